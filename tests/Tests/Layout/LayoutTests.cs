using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Frame;
using Mosaro;
using Scenes;
using Tests.Frame.Startup;

namespace Tests.Layout;

/// <summary>
/// Every scene and every tile-game screen, at the default window, a 3:4 window, a landscape one and a
/// phone-tall one (9:19.5, where the view grows taller instead): no
/// control or label the player can reach lies under the banner strip, no button overlaps another, every
/// button lies inside the window, and the world's play pieces stay clear of the controls beside them.
/// Also: no image is drawn across a label, no dimmed label peeks out at the edge of the screen over it,
/// a screen's buttons sit on its panels, the tile game's buttons keep their gap to the window's edges,
/// named counters stay clear of every button, a toast lies clear of the controls and labels under it,
/// and world pieces that frame the play (the merge jar) show whole.
/// </summary>
public class LayoutTests
{
    /// <summary>One screen to look at: the scene to load, what to open in it, and world pieces that must keep clear of named controls.</summary>
    public sealed record Screen(string Name, string Scene, Action<Runtime> Open = null, float Settle = 2.5f, params (string World, string[] Controls)[] Clear)
    {
        /// <summary>Stored progress to set before the scene loads.</summary>
        public Action<Runtime> Before { get; init; }

        /// <summary>World pieces that must show whole, inside the window.</summary>
        public string[] Whole { get; init; } = Array.Empty<string>();

        /// <summary>A toast raised once the screen has settled, looked at in its first frame.</summary>
        public string Toast { get; init; }

        /// <summary>What to hold still once the screen has settled (a moving part at the place to judge), one frame before measuring.</summary>
        public Action<Runtime> Pose { get; init; }

        /// <summary>Readiness of the simulated ads ("none": no interstitial comes before the screen); null keeps them ready.</summary>
        public string Ads { get; init; }

        /// <summary>Counters (by object name) that no button may meet, dimmed or not: the player watches them change.</summary>
        public string[] Counters { get; init; } = Array.Empty<string>();

        public override string ToString() => Name;
    }

    /// <summary>Design pixels a button keeps from the window's edges, as the corner buttons and the booster row do.</summary>
    const float EdgeMargin = 30;

    /// <summary>Scenes whose buttons keep <see cref="EdgeMargin"/>.</summary>
    static readonly string[] TileScenes = { SceneNames.TileBoot, SceneNames.TileMenu, SceneNames.TilePlay };

    static readonly string[] RescueHud = { "LevelText", "ClockText", "BtnHome", "Complete", "Fail" };
    static readonly string[] Jar = { "Floor", "WallLeft", "WallRight" };

    static readonly Screen[] Screens =
    {
        new("hub", SceneNames.Hub),
        new("tile boot", SceneNames.TileBoot, Settle: 1.5f),
        new("tile menu", SceneNames.TileMenu),
        new("tile menu settings", SceneNames.TileMenu, _ => MenuManager.instance.OpenSettingPopup()),
        new("tile level picker", SceneNames.TileMenu, _ => MenuManager.instance.OpenPopupLevel()),
        new("tile menu chest", SceneNames.TileMenu, _ => MenuManager.instance.OpenChestPopup(true), Settle: 7.5f) { Counters = new[] { "CoinGroup" } },
        new("tile play", SceneNames.TilePlay, Settle: 4f, Clear: ("Bar", new[] { "Footer", "BtnUndo", "BtnSuggest", "BtnShuffle" })),
        new("tile pause", SceneNames.TilePlay, _ => GamePlayManager.instance.TouchPause()),
        new("tile win", SceneNames.TilePlay, _ => GamePlayManager.instance.SetGameWin(), Settle: 4f),
        new("tile win, needle on x5", SceneNames.TilePlay, _ => GamePlayManager.instance.SetGameWin(), Settle: 4f) { Ads = "none", Pose = _ => HoldNeedle(0.5f) },
        new("tile lose", SceneNames.TilePlay, _ => GamePlayManager.instance.SetGameLose(), Settle: 4f),
        new("tile wheel", SceneNames.TilePlay, _ => GamePlayManager.instance.OpenSpinPopup()),
        new("tile wheel, free spin used", SceneNames.TilePlay, _ => GamePlayManager.instance.OpenSpinPopup()) { Before = _ => Config.StoreSpinStamp() },
        new("tile play chest", SceneNames.TilePlay, _ => GamePlayManager.instance.OpenChestPopup(true), Settle: 7.5f),
        new("tile reward list", SceneNames.TilePlay, _ => GamePlayManager.instance.OpenRewardPopup(new List<ConfigItemShopData>
        {
            Line(Config.SHOPITEM.COIN, 100), Line(Config.SHOPITEM.UNDO, 1), Line(Config.SHOPITEM.SUGGEST, 1), Line(Config.SHOPITEM.SHUFFLE, 1),
        }, true), Settle: 4f),
        new("tile shop", SceneNames.TilePlay, _ => GamePlayManager.instance.OpenShopPopup()),
        new("tile shop, a toast", SceneNames.TilePlay, _ => GamePlayManager.instance.OpenShopPopup()) { Toast = "Not enough Coin!" },
        new("tile buy booster", SceneNames.TilePlay, _ => GamePlayManager.instance.OpenBuyItemPopup(Config.ITEMHELP_TYPE.UNDO)),
        new("tile buy booster, a toast", SceneNames.TilePlay, _ => GamePlayManager.instance.OpenBuyItemPopup(Config.ITEMHELP_TYPE.UNDO)) { Toast = "Buy Success!" },
        new("tile rate", SceneNames.TilePlay, _ => GamePlayManager.instance.OpenRatePopup()),
        new("tile free item", SceneNames.TilePlay, _ => GamePlayManager.instance.OpenFreeItemPopup(Config.ITEMHELP_TYPE.SHUFFLE)),
        new("merge home", SceneNames.MergeHome),
        new("merge game", SceneNames.MergePlay, Clear: ("Spawner", new[] { "Score", "MaxScore", "LevelLabel", "BtnHome", "BtnReplay" })) { Whole = Jar },
        new("merge game, largest ball held", SceneNames.MergePlay, _ => HoldLargestBall(), Clear: ("Spawner", new[] { "Score", "MaxScore", "LevelLabel", "BtnHome", "BtnReplay" })) { Whole = Jar },
        new("rescue home", SceneNames.RescueHome),
        new("rescue level 1", SceneNames.RescueLevel, Clear: ("Hive", RescueHud)),
        new("rescue level 3", SceneNames.RescueLevel, Clear: ("Hive", RescueHud)) { Before = RescueLevel(3) },
        new("rescue saved", SceneNames.RescueLevel, _ => Pelmo.GameController.instance.uiManager.complete.SetActive(true), Clear: ("Hive", RescueHud)) { Before = RescueLevel(3) },
        new("rescue lost", SceneNames.RescueLevel, _ => Pelmo.GameController.instance.uiManager.fail.SetActive(true), Clear: ("Hive", RescueHud)),
        new("shooter start", SceneNames.Shooter),
        new("shooter play", SceneNames.Shooter, _ => SceneObject.FindObjectOfType<Brivo.GlobalInputManager>().btnPlay(), Settle: 3f),
        new("shooter game over, a toast", SceneNames.Shooter, _ => ShooterTimeUp(), Settle: 3f) { Ads = "none", Toast = "Screenshot saved as gameshot.png" },
        new("floor tiles", SceneNames.FloorTiles),
        new("floor tiles win", SceneNames.FloorTiles, _ => global::Mosaro.GameManager.instance.WinPhase(), Settle: 4f),
        // Level 2 (stored) has four kinds of three: two each of three kinds and one of the fourth fill the bar, and its message shows.
        new("floor tiles bar full", SceneNames.FloorTiles, _ => FillFloorBar(), Settle: 1f) { Before = r => r.Prefs.SetInt(global::Mosaro.GameManager.ProgressKey, 2) },
        new("tap three", SceneNames.TapThree),
    };

    /// <summary>Stores rescue level <paramref name="number"/> (1-based) as the one to play; the store counts from 0.</summary>
    static Action<Runtime> RescueLevel(int number) => r => r.Prefs.SetInt(Pelmo.RescuePrefs.CURRENT_LEVEL, number - 1);

    /// <summary>Makes the spawner hold the largest ball it deals.</summary>
    static void HoldLargestBall()
    {
        var spawner = SceneObject.FindObjectOfType<global::Frundle.BallSpawner>();
        spawner.Ball = new[] { spawner.Ball[^1] };
        if (spawner.currentBall) SceneObject.Destroy(spawner.currentBall);
        spawner.ballOnSpawner = false;
    }

    /// <summary>Starts a shooter round and ends its clock at once, so the game-over panel comes up.</summary>
    static void ShooterTimeUp()
    {
        SceneObject.FindObjectOfType<Brivo.GlobalInputManager>().btnPlay();
        Brivo.GameController.availableGameTime = 0;
    }

    /// <summary>Stops the win gauge's needle at <paramref name="value"/> (0 to 1 across the bands).</summary>
    static void HoldNeedle(float value)
    {
        var slider = GamePlayManager.instance.winPopup.sliderReward;
        Engine.Tweening.Tweens.Kill(slider);
        slider.Value = value;
    }

    /// <summary>Taps seven floor tiles that hold no triple: two of each kind but the last, one of that.</summary>
    static void FillFloorBar()
    {
        var level = global::Mosaro.GameManager.instance.level.GetComponent<global::Mosaro.LevelController>();
        var tiles = level.floors.SelectMany(f => f.Children).Select(c => c.GetComponent<global::Mosaro.Tile>()).Where(t => t is not null);
        var groups = tiles.GroupBy(t => t.tileType).ToList();
        foreach (var tile in groups.SelectMany((g, i) => g.Take(i < groups.Count - 1 ? 2 : 1)).Take(global::Mosaro.LevelController.BarSlots).ToList())
            tile.OnClicked();
        Assert.Single(SceneObject.FindObjectsOfType<global::Frame.UiKit.ItemNotification>());
    }

    static ConfigItemShopData Line(Config.SHOPITEM kind, int count) => new() { shopItemType = kind, countItem = count };

    public static IEnumerable<object[]> Cases()
    {
        foreach (var (w, h) in new[] { (540, 960), (720, 960), (1280, 720), (540, 1170) })
            foreach (var s in Screens) yield return new object[] { s, w, h };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void NothingHidesUnderTheBannerOrAnotherControl(Screen screen, int width, int height)
    {
        using var ads = screen.Ads is null ? null : new Tests.Frame.AdsModeScope(screen.Ads);
        using var app = new AppHost(keepLogging: false);
        app.Host.Resize(width, height);
        try
        {
            Assert.True(app.StepUntilScene(SceneNames.Hub));
            screen.Before?.Invoke(app.Runtime);
            if (screen.Scene != SceneNames.Hub)
            {
                app.Runtime.Scenes.Load(screen.Scene);
                Assert.True(app.StepUntilScene(screen.Scene, 30));
                if (screen.Open is not null) app.Host.Advance(screen.Scene == SceneNames.TilePlay ? 4f : 2f);
            }
            screen.Open?.Invoke(app.Runtime);
            app.Host.Advance(screen.Settle);
            if (screen.Pose is not null)
            {
                screen.Pose(app.Runtime);
                app.Host.Step();
            }
            Assert.Equal(screen.Scene, app.ActiveScene);
            if (screen.Toast is not null)
            {
                global::Frame.UiKit.NotificationPopup.Show(screen.Toast);
                app.Host.Step();
            }

            var layout = new ScreenLayout(app.Runtime);
            var faults = Faults(layout, screen).ToList();
            Assert.True(faults.Count == 0, $"{screen} at {width}x{height}:\n" + string.Join("\n", faults));
        }
        finally { TileGame.ResetStatics(); }
    }

    static IEnumerable<string> Faults(ScreenLayout layout, Screen screen)
    {
        foreach (var c in layout.GameControls)
            if (ScreenLayout.Meet(c.Rect, layout.BannerStrip)) yield return $"under the banner: {c}";
        var buttons = layout.Buttons.ToList();
        var window = new RectF(-1, -1, layout.Width + 2, layout.Height + 2);
        foreach (var b in buttons)
            if (b.Rect.X < window.X || b.Rect.Y < window.Y || b.Rect.XMax > window.XMax || b.Rect.YMax > window.YMax)
                yield return $"outside the window: {b}";
        foreach (var c in layout.AboveTheDim()) yield return $"bright above the dim: {c}";
        foreach (var b in buttons)
            foreach (var over in layout.DrawnOver(b)) yield return $"drawn over: {b} under '{ScreenLayout.Path(over)}'";
        float margin = EdgeMargin * layout.DesignScale;
        foreach (var b in TileScenes.Contains(screen.Scene) ? buttons : new())
            if (b.Rect.X < margin - 1 || b.Rect.Y < margin - 1 || b.Rect.XMax > layout.Width - margin + 1 || b.Rect.YMax > layout.Height - margin + 1)
                yield return $"nearer the window edge than {margin:0} px: {b}";
        foreach (var label in layout.GameControls.Where(c => c.Kind == ScreenLayout.Kind.Label))
            foreach (var over in layout.ImagesOver(label)) yield return $"label covered: {label} under '{ScreenLayout.Path(over)}'";
        foreach (var (label, edge) in layout.PeekingOut()) yield return $"peeks out beside the screen: {label} at the edge of '{ScreenLayout.Path(edge)}'";
        foreach (var b in layout.OffTheirPanel()) yield return $"off its panel: {b}";
        foreach (var name in screen.Counters)
        {
            if (layout.RectOf(name) is not { } counter) { yield return $"no counter '{name}'"; continue; }
            foreach (var b in buttons)
                if (ScreenLayout.Meet(b.Rect, counter)) yield return $"meets the counter '{name}': {b}";
        }
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                if (ScreenLayout.Meet(buttons[i].Rect, buttons[j].Rect)) yield return $"buttons overlap: {buttons[i]} and {buttons[j]}";
        foreach (var worldName in screen.Whole)
        {
            var pieces = WorldPieces(worldName);
            if (pieces.Count == 0) { yield return $"no world piece '{worldName}'"; continue; }
            foreach (var piece in pieces)
                if (layout.SpritesOf(piece) is { } rect && (rect.X < window.X || rect.Y < window.Y || rect.XMax > window.XMax || rect.YMax > window.YMax))
                    yield return $"'{worldName}' at {ScreenLayout.Describe(rect)} is cut by the window's edge";
        }
        // A toast lies clear of every control and label of the screen it shows over.
        foreach (var toast in SceneObject.FindObjectsOfType<global::Frame.UiKit.ItemNotification>())
        {
            if (toast.bg is not { } bg || !bg.IsActiveAndEnabled || bg.Color.A < 0.05f || bg.GetComponentInParent<Engine.UI.Canvas>() is not { } canvas) continue;
            var rect = ScreenLayout.UiRect(canvas, bg.RectTransform);
            foreach (var c in layout.GameControls)
                if (!c.Object.Transform.IsChildOf(toast.Transform) && ScreenLayout.Meet(rect, c.Rect)) yield return $"toast '{toast.txtContent?.Value}' over: {c}";
        }
        foreach (var (worldName, controls) in screen.Clear)
        {
            var pieces = WorldPieces(worldName);
            if (pieces.Count == 0) { yield return $"no world piece '{worldName}'"; continue; }
            foreach (var piece in pieces)
            {
                if (layout.SpritesOf(piece) is not { } rect) continue;
                foreach (var c in layout.GameControls.Where(c => controls.Contains(c.Name) || controls.Contains(c.Object.Transform.Parent?.SceneObject.Name)))
                    if (ScreenLayout.Meet(rect, c.Rect)) yield return $"'{worldName}' at {ScreenLayout.Describe(rect)} meets {c}";
            }
        }
    }

    static List<SceneObject> WorldPieces(string name) => SceneObject.FindObjectsOfType<Engine.Core.Transform>()
        .Select(t => t.SceneObject).Where(o => o.Name == name && o.ActiveInHierarchy && o.RectTransform is null).ToList();
}
