using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Frame.UiKit;
using Mosaro;
using Tests.Support;
using VarkMobileAds;

namespace Tests.FloorTiles;

/// <summary>
/// A headless runtime running the "FloorTiles" scene as the app builds it, with a stand-in hub and the
/// "TapThree" scene beside it. Level templates a test registers before the scene loads replace the
/// shipped ones. Frames are stepped, never timed.
/// </summary>
internal sealed class FloorWorld : IDisposable
{
    public HeadlessHost Host { get; }
    readonly LogCapture log = new();
    public CaptureLogSink Lines => log.Lines;

    public FloorWorld(int seed = 1, Action<AssetStore> levels = null, int? storedLevel = null, string scene = Scenes.SceneNames.FloorTiles)
    {
        Constants.Reset();
        Host = new HeadlessHost(new RuntimeOptions { Seed = seed });
        global::Frame.ArtLibrary.Register(Host.Runtime.Assets);
        UIKitSettings.ResetForNewRun();
        Host.Runtime.Assets.SetData(Constants.SettingsAssetName, new AdSettings { homeScene = Scenes.SceneNames.Hub });
        levels?.Invoke(Host.Runtime.Assets);
        if (storedLevel is int stored) Host.Runtime.Prefs.SetInt(GameManager.ProgressKey, stored);
        Host.Runtime.Scenes.AddToBuild(new SceneDefinition(Scenes.SceneNames.Hub, _ => { }));
        Host.Runtime.Scenes.AddToBuild(Scenes.FloorTilesScene.Definition);
        Host.Runtime.Scenes.AddToBuild(Scenes.TapThreeScene.Definition);
        Host.Runtime.Scenes.Load(scene);
        Host.Step();
    }

    /// <summary>Registers a level built from data under "Level/Level" + number.</summary>
    public static Action<AssetStore> Levels(params (int Number, FloorTilesLevel Data)[] levels) => assets =>
    {
        foreach (var (number, data) in levels)
            assets.AddTemplate(GameManager.LevelPath + number, () => FloorTilesLibrary.BuildLevel(data, number));
    };

    /// <summary>One floor level from places given as x, y pairs in half-tile steps.</summary>
    public static FloorTilesLevel Data(int[] kinds, int[] amounts, params int[][] floors) =>
        new() { kinds = kinds, amounts = amounts, floors = floors.ToList() };

    /// <summary>A row of <paramref name="count"/> places two steps (one tile) apart on one floor: nothing covers anything.</summary>
    public static int[] Row(int count, int y = 0) => Enumerable.Range(0, count).SelectMany(i => new[] { 2 * i - (count - 1), y }).ToArray();

    public GameManager Manager => GameManager.instance;
    public LevelController Level => Manager.level.Live()?.GetComponent<LevelController>();
    public SceneObject WinPopUp => Manager.winPopUp;

    /// <summary>Tiles on floor <paramref name="f"/> now, in hierarchy order.</summary>
    public List<Tile> FloorTiles(int f) => Level.floors[f].Children.Select(c => c.GetComponent<Tile>()).Where(t => t is not null && t.SceneObject).ToList();
    public List<Tile> AllTiles => Level.floors.SelectMany((_, f) => FloorTiles(f)).ToList();
    public Tile Tile(string name) => SceneObject.Find(name).GetComponent<Tile>();
    public List<Tile> OfKind(int kind) => AllTiles.Where(t => t.tileType == kind).ToList();

    /// <summary>Steps until the floors have slid in and the first cover check has run.</summary>
    public void WaitPlayable() => Host.Advance(0.6f);

    /// <summary>Taps a tile with the pointer, then lets its move into the bar finish.</summary>
    public void Tap(Tile tile, float wait = 0.6f)
    {
        Assert.True(Host.TapObject(tile.SceneObject.Name), "cannot tap " + tile.SceneObject.Name);
        if (wait > 0) Host.Advance(wait);
    }

    /// <summary>
    /// Wins the level on screen as a player would: taps with the pointer in an order found for the deal on
    /// screen, until the win pop-up shows.
    /// </summary>
    public void WinByTaps()
    {
        WaitPlayable();
        var tiles = AllTiles;
        var floorOf = tiles.Select(t => Array.IndexOf(Level.floors, t.Transform.Parent)).ToList();
        var pieces = tiles.Select((t, i) => new FloorSolver.Piece(floorOf[i], t.x, t.y, t.tileType)).ToList();
        var order = FloorSolver.Solve(pieces);
        Assert.NotNull(order);
        foreach (var i in order)
        {
            Assert.True(tiles[i].isClickable, $"{tiles[i].SceneObject.Name} should be free");
            Tap(tiles[i], wait: 0.55f);
            Assert.Same(Level.bar, tiles[i].Transform.Parent);
        }
        Assert.True(Host.StepUntil(() => WinPopUp.ActiveSelf, 200), "no win pop-up");
    }

    /// <summary>What the level's title shows, or null with no level on screen.</summary>
    public string Title => Manager.level.Live()?.Transform.Find("Title")?.GetComponent<Engine.UI.Text>()?.Value;

    /// <summary>The bar's kinds slot by slot; '.' for an empty slot.</summary>
    public string Bar => string.Concat(Level.tilesInBar.Select(t => t ? (char)('A' + t.GetComponent<Tile>().tileType) : '.'));

    public int Stored => Host.Runtime.Prefs.GetInt(GameManager.ProgressKey, -1);

    public void Dispose()
    {
        Host.Dispose();
        log.Dispose();
        GameManager.instance = null;
        AdMode.instance = null;
        Constants.Reset();
    }
}
