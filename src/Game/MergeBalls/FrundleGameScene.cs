using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Frame;
using Frame.Look;
using Frame.Sound;
using Frame.UiKit;
using Frundle;

namespace Scenes;

/// <summary>
/// "Game", one level of the merge game: a jar with a floor and two side walls (layer 4), the spawner that
/// the player drags along the top, the dead zone above the line at y = 2.2 and the danger area below it,
/// the merge resolver, the score and level labels, and the win and lose panels.
/// </summary>
public static class FrundleGameScene
{
    public const string Name = SceneNames.MergePlay;
    public const float FloorTop = -4.4f, WallInside = 3.1f, WallThickness = 0.3f, DeadLine = 2.2f, DangerBottom = 1.2f;
    /// <summary>World units between the jar's outer walls and the design area's side edges.</summary>
    public const float JarMargin = 0.1f;
    /// <summary>
    /// Half the visible height in world units at 9:16: the design area holds the whole jar, walls and a
    /// margin included, so the walls show whole on every window shape.
    /// </summary>
    public const float ViewSize = (WallInside + WallThickness + JarMargin) / ScreenShape.DesignAspect;
    /// <summary>Height of the spawner's root in world units (the spawner holds 3 above it).</summary>
    public const float SpawnerRootY = -0.3f;
    /// <summary>World height of the spawner, where a held ball waits: the drag holds it 3 above its root.</summary>
    public const float SpawnerY = SpawnerRootY + 3;
    static readonly Color WallColour = Color.Hex("#C9A97A"), LineColour = Color.Hex("#F0645A");

    public static SceneDefinition Definition => new(Name, _ =>
    {
        UiFactory.Camera(orthographicSize: ViewSize, background: FrundleLook.Sky);
        ShellSound.Create();
        // Gravity belongs to the whole runtime; another game's scene may have changed it.
        new SceneObject("Ghep_Fixing").AddComponent<Frame.Hub.Ghep_Fixing>().Gravity2d = -9.81f;
        var templates = FrundleLook.BallTemplates();

        var game = new SceneObject("GameManager").AddComponent<GameManager>();
        var plus = new SceneObject("PlusManager").AddComponent<PlusManager>();
        plus.gameManagerS = game;
        plus.plusBall4 = templates[4]; plus.plusBall8 = templates[8]; plus.plusBall16 = templates[16];
        plus.plusBall32 = templates[32]; plus.plusBall64 = templates[64]; plus.plusBall128 = templates[128];
        plus.plusBall256 = templates[256]; plus.plusBall512 = templates[512];

        var jar = new SceneObject("Jar");
        FrundleLook.Wall(jar.Transform, "Floor", new Vector2(0, FloorTop - 0.3f), new Vector2(2 * WallInside + 2 * WallThickness, 0.6f), WallColour);
        FrundleLook.Wall(jar.Transform, "WallLeft", new Vector2(-WallInside - WallThickness / 2, 0), new Vector2(WallThickness, 9.4f), WallColour, Ball.NoDangerLayer);
        FrundleLook.Wall(jar.Transform, "WallRight", new Vector2(WallInside + WallThickness / 2, 0), new Vector2(WallThickness, 9.4f), WallColour, Ball.NoDangerLayer);

        var deadZone = FrundleLook.Area(jar.Transform, "DeadZone", new Vector2(0, DeadLine + 1.2f), new Vector2(2 * WallInside, 2.4f));
        var dead = deadZone.AddComponent<DeadZoneManger>();
        var line = FrundleLook.Bar(deadZone.Transform, "StarLine", new Vector2(0, -1.2f), new Vector2(2 * WallInside, 0.06f), LineColour, 4);
        dead.starLine = line.SceneObject;
        line.SceneObject.SetActive(false);
        FrundleLook.Area(jar.Transform, "DangerZone", new Vector2(0, (DeadLine + DangerBottom) / 2), new Vector2(2 * WallInside, DeadLine - DangerBottom))
            .AddComponent<DeadZone_Show>();

        // The spawner holds at local height 3; its root sits a little lower, so the largest ball it holds
        // keeps clear of the score under the HUD's top row.
        var spawnerRoot = new SceneObject("SpawnerRoot");
        spawnerRoot.Transform.LocalPosition = new Vector3(0, SpawnerRootY, 0);
        var spawnerObject = SceneObject.Create("Spawner", spawnerRoot.Transform);
        spawnerObject.Transform.LocalPosition = new Vector3(0, 3, 0);
        var spawner = spawnerObject.AddComponent<BallSpawner>();
        spawner.Ball = new[] { templates[2], templates[4], templates[8], templates[16] };
        spawner.timeToSpawn = 0.6f;
        spawnerObject.AddComponent<DragFingerMove>();
        spawnerObject.AddComponent<StayInside>();
        // The grab area covers the whole field, so a press anywhere below the HUD moves the spawner. It
        // stands nearer the camera than the balls, so it outranks them for pointer hits.
        var grabArea = SceneObject.Create("GrabArea", spawnerObject.Transform);
        grabArea.Transform.LocalPosition = new Vector3(0, 0, -1);
        var grab = grabArea.AddComponent<BoxCollider2D>();
        grab.IsTrigger = true;
        grab.Size = new Vector2(14, 18);
        grab.Offset = new Vector2(0, -3);
        // The drop guide runs from the spawner down to the floor's top, under the balls (order 1).
        float guideLength = SpawnerY - FloorTop;
        FrundleLook.Bar(spawnerObject.Transform, "Guide", new Vector2(0, -guideLength / 2), new Vector2(0.04f, guideLength), new Color(1, 1, 1, 0.45f), 0);

        Hud(game);
    });

    static void Hud(GameManager game)
    {
        var hud = UiFactory.Canvas("HUD");
        var top = new Vector2(0.5f, 1f);
        var ui = hud.AddComponent<CanvasUiManager>();
        game.levelUi = ui;
        ui.thisLevelNo = UiFactory.Label(hud.Transform, "LevelLabel", "Level 1", TypeSize.Heading, new Vector2(0, -90 - UiFactory.BelowBanner), new Vector2(600, 90), Palette.TextDark, anchor: top);
        game.scoreText = UiFactory.Label(hud.Transform, "Score", "0", TypeSize.Title, new Vector2(-160, -200 - UiFactory.BelowBanner), new Vector2(300, 120), Palette.TextDark, TextAnchor.MiddleRight, top);
        game.maxScoreText = UiFactory.Label(hud.Transform, "MaxScore", "/50", TypeSize.Heading, new Vector2(150, -206 - UiFactory.BelowBanner), new Vector2(300, 100), Palette.TextDark, TextAnchor.MiddleLeft, top);
        var home = UiFactory.Button(hud.Transform, "BtnHome", "", new Vector2(-430, -110 - UiFactory.BelowBanner), new Vector2(150, 150), ButtonStyle.Secondary, top);
        UiFactory.Icon(home.Transform, "Icon", "icon/home", new Vector2(0, 6), new Vector2(90, 90));
        home.OnClick.AddPersistent(ui, u => u.Home());
        var reload = UiFactory.Button(hud.Transform, "BtnReload", "", new Vector2(430, -110 - UiFactory.BelowBanner), new Vector2(150, 150), ButtonStyle.Secondary, top);
        UiFactory.Icon(reload.Transform, "Icon", "icon/replay", new Vector2(0, 6), new Vector2(90, 90));
        reload.OnClick.AddPersistent(ui, u => u.Reload());

        var screens = UiFactory.Canvas("Panels", 10);
        game.winPanel = EndPanel(screens.Transform, "WinPanel", "Level Complete!", ui, "BtnNext", "Next", u => u.Next());
        game.losePanel = EndPanel(screens.Transform, "LosePanel", "Game Over", ui, "BtnRetry", "Retry", u => u.RetryGame());

        var back = hud.AddComponent<BackAction>();
        back.OnBack.AddPersistent(ui, u => u.Home());
    }

    static SceneObject EndPanel(Transform parent, string name, string title, CanvasUiManager ui, string buttonName, string label, Action<CanvasUiManager> action)
    {
        var root = UiFactory.Blocker(parent, name, 0.45f).SceneObject;
        var body = UiFactory.Panel(root.Transform, "Panel", Vector2.Zero, new Vector2(860, 700));
        UiFactory.Label(body.Transform, "Title", title, TypeSize.Heading, new Vector2(0, 210), new Vector2(780, 110));
        var main = UiFactory.Button(body.Transform, buttonName, label, new Vector2(0, 10), new Vector2(560, 160));
        main.OnClick.AddPersistent(ui, action);
        var home = UiFactory.Button(body.Transform, "BtnPanelHome", "Home", new Vector2(0, -190), new Vector2(460, 140), ButtonStyle.Secondary);
        home.OnClick.AddPersistent(ui, u => u.Home());
        BackAction.Presses(root, home);
        root.SetActive(false);
        return root;
    }
}
