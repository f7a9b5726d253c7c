using System.Numerics;
using Brivo;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics3D;
using Engine.Rendering;
using Frame;
using Frame.Hub;
using Frame.Look;
using Frame.UiKit;
using static Scenes.BrivoLook;

namespace Scenes;

/// <summary>
/// "Brivo", the crosshair shooting game: a start screen whose parts glide away in the intro, a
/// playfield with six spawn points in front of a background, the clock bar, score and streak labels,
/// the game-over panel with play again, menu, share and rate, and a home button in the corner.
/// Depth: enemies stand at z 0 with their shapes just behind (z 0.5) so the crosshair's +z shot meets
/// them; the background's shape is at z 5; everything the player taps is nearer the camera than z 0.
/// </summary>
public static class BrivoScene
{
    /// <summary>The camera's centre height and half height, in world units (9 units wide at 9:16).</summary>
    public const float CameraY = 2f, CameraSize = 8f;

    /// <summary>Where the playfield comes to rest at the end of the intro (its first move's target).</summary>
    public static readonly Vector3 PlayfieldRest = new(0, 1, 0);

    /// <summary>World units from the middle of an enemy's picture down to its feet.</summary>
    public const float EnemyFeet = 0.76f;

    /// <summary>Spawn points relative to the playfield's resting place: where an enemy's feet stand, on its pad.</summary>
    public static readonly Vector3[] SpawnPoints =
    {
        new(-2.8f, 2.8f - EnemyFeet, 0), new(0, 3.4f - EnemyFeet, 0), new(2.8f, 2.8f - EnemyFeet, 0),
        new(-2.8f, -1.2f - EnemyFeet, 0), new(0, -0.6f - EnemyFeet, 0), new(2.8f, -1.2f - EnemyFeet, 0),
    };

    public static SceneDefinition Definition => new(SceneNames.Shooter, _ =>
    {
        var cam = UiFactory.Camera("Main Camera", CameraSize, Palette.SkyTop);
        cam.Transform.LocalPosition = new Vector3(0, CameraY, -10);

        var hub = new SceneObject("GoToScene").AddComponent<GoToScene>();
        hub.eventGame = new[] { new SceneEvent(), new SceneEvent(), new SceneEvent() };

        var controllerObject = new SceneObject("GameController") { Tag = "GameController" };
        var playfield = Playfield(out var spawnPoints);
        var startGroup = StartScreen(out var leftMascot, out var rightMascot);
        var timer = TimerBar(out var timerBar, out var timerText);
        var score = Node("ScoreGroup", null, new Vector3(0, 14f, -0.1f));
        var uiScore = Label(score.Transform, "Score", "Score: 0", TypeSize.Heading, Vector3.Zero, Palette.White);
        var streakGroup = Node("StreakGroup", null, new Vector3(-4, 14f, 0));
        var uiStreak = Label(streakGroup.Transform, "Streak", "x0", TypeSize.Heading, new Vector3(0.2f, 0, -0.1f), Palette.Coin, Engine.UI.TextAnchor.MiddleLeft);

        var controller = controllerObject.AddComponent<GameController>();
        controller.timerBar = timerBar;
        controller.timerText = timerText;
        controller.uiScore = uiScore;
        controller.uiStreak = uiStreak;
        controller.spawnPoints = spawnPoints;
        controller.enemy = EnemyTemplate();
        GameOverPanel(controller);

        var crosshairObject = Node("Crosshair", null, new Vector3(0, 1, 0));
        Sprite(crosshairObject, "crosshair", Color.White);
        crosshairObject.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var crosshair = crosshairObject.AddComponent<PlayerCrosshair>();
        crosshair.shootSfx = Resources.Clip("shoot");
        crosshair.hitSfx = Resources.Clip("hit");
        crosshair.splashEffect = Burst("SplashTemplate", "fx/splash");
        crosshair.dustEffect = Burst("DustTemplate", "fx/dust");
        crosshair.redFader = RedFaderTemplate();
        crosshair.resultPanel = ResultTemplate();

        var input = new SceneObject("GlobalInputManager").AddComponent<GlobalInputManager>();
        input.tapSfx = Resources.Clip("click");
        input.startAnimObject = new[] { playfield, startGroup, leftMascot, rightMascot, timer, score, streakGroup };
        input.SceneObject.AddComponent<BackAction>().OnBack.AddPersistent(input, i => i.TouchBack());

        Button(null, GlobalInputManager.BtnHome, "Home", new Vector3(-3.15f, 8.25f, -1f), new Vector2(2.3f, 0.95f), ButtonStyle.Secondary);

        var sharing = new SceneObject("SharingSystem").AddComponent<SharingSystem>();
        sharing.cameraSfx = Resources.Clip("pop");

        NotificationPopup.Create(UiFactory.Canvas("Toasts", 20).Transform);
    });

    static SceneObject Playfield(out SceneObject[] spawnPoints)
    {
        var playfield = Node("Playfield", null, new Vector3(0, 22, 0));
        var background = Node("Background", playfield.Transform, new Vector3(0, 0.6f, 5));
        background.Tag = "Background";
        Sprite(background, "ui/round_square", Color.Hex("#DDF3E4"), new Vector2(8.6f, 7.6f));
        // Wider than the screen: every shot that misses an enemy lands on the background.
        background.AddComponent<BoxCollider3D>().Size = new Vector3(40, 40, 0.2f);
        var hills = Node("Hills", playfield.Transform, new Vector3(0, -2.4f, 4.9f));
        Sprite(hills, "ui/round_square", Color.Hex("#9ED9AE"), new Vector2(8.6f, 1.6f));
        // The points stand where the field comes to rest, not on the gliding field: a quick restart
        // places enemies from the first frame, while the intro still brings the field in from above.
        var points = Node("SpawnPoints", null, PlayfieldRest);
        spawnPoints = new SceneObject[SpawnPoints.Length];
        for (int i = 0; i < SpawnPoints.Length; i++)
        {
            spawnPoints[i] = Node("SpawnPoint" + i, points.Transform, SpawnPoints[i]);
            var pad = Node("Pad" + i, playfield.Transform, SpawnPoints[i] + new Vector3(0, -0.02f, 4.8f));
            Sprite(pad, "ui/round_square", Color.Hex("#7CC58F"), new Vector2(1.8f, 0.36f));
        }
        return playfield;
    }

    static SceneObject StartScreen(out SceneObject leftMascot, out SceneObject rightMascot)
    {
        var group = Node("StartGroup", null, new Vector3(0, 0, 0));
        var panel = Panel(group.Transform, "TitlePanel", new Vector3(0, 5.2f, -0.4f), new Vector2(7.6f, 3.2f));
        Label(panel.Transform, "Title", "Brivos!", TypeSize.Title * 1.3f, new Vector3(0, 0.5f, -0.05f), Palette.TextDark);
        Label(panel.Transform, "Subtitle", "Tap to shoot before the clock runs out", TypeSize.Small, new Vector3(0, -0.7f, -0.05f), Palette.TextDark);
        var start = Button(group.Transform, GlobalInputManager.BtnStart, "Start", new Vector3(0, 1.2f, -0.5f), new Vector2(4.2f, 1.4f));
        start.AddComponent<ScaleAnimator>().intensity = 1.08f;
        leftMascot = Mascot("LeftMascot", new Vector3(-2.4f, -2.6f, -0.3f), Color.White);
        rightMascot = Mascot("RightMascot", new Vector3(2.4f, -2.6f, -0.3f), Color.Hex("#FFD0C4"));
        return group;
    }

    static SceneObject Mascot(string name, Vector3 at, Color tint)
    {
        var o = Node(name, null, at);
        Sprite(o, "enemy", tint);
        o.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        o.AddComponent<ScaleAnimator>().intensity = 1.1f;
        return o;
    }

    static SceneObject TimerBar(out SceneObject timerBar, out TextLabel timerText)
    {
        var group = Node("TimerGroup", null, new Vector3(1.45f, 14f, -0.2f));
        var back = Node("TimerBack", group.Transform, new Vector3(-1.1f, 0, 0));
        Sprite(back, "ui/progress_bg", Color.White, new Vector2(4.2f, 0.5f));
        // Scaled in x from its left end: the fill is offset by half its width inside it.
        timerBar = Node("TimerBar", group.Transform, new Vector3(-3.2f, 0, -0.01f));
        var fill = Node("Fill", timerBar.Transform, new Vector3(2.1f, 0, 0));
        Sprite(fill, "ui/white", Palette.Primary, new Vector2(4.2f, 0.5f));
        timerText = Label(group.Transform, "TimerText", "0:15", TypeSize.Body, new Vector3(1.55f, 0, -0.02f), Palette.TextDark, Engine.UI.TextAnchor.MiddleLeft);
        return group;
    }

    static void GameOverPanel(GameController controller)
    {
        var panel = Panel(null, "GameoverPanel", new Vector3(0, 20, -1.5f), new Vector2(8f, 10.6f));
        var t = panel.Transform;
        Label(t, "Heading", "Time's up!", TypeSize.Title, new Vector3(0, 4.3f, -0.05f), Palette.TextDark);
        Label(t, "ScoreCaption", "Score", TypeSize.Body, new Vector3(-1.8f, 3.0f, -0.05f), Palette.Locked);
        controller.uiGameoverRoundScore = Label(t, "RoundScore", "0", TypeSize.Heading, new Vector3(-1.8f, 2.2f, -0.05f), Palette.TextDark);
        Label(t, "BestCaption", "Best", TypeSize.Body, new Vector3(1.8f, 3.0f, -0.05f), Palette.Locked);
        controller.uiGameoverBestScore = Label(t, "BestScore", "0", TypeSize.Heading, new Vector3(1.8f, 2.2f, -0.05f), Palette.TextDark);
        var mark = Node("NewBest", t, new Vector3(0, 1.2f, -0.06f));
        Label(mark.Transform, "Text", "New best!", TypeSize.Heading, Vector3.Zero, Palette.Danger);
        mark.AddComponent<ScaleAnimator>().intensity = 1.15f;
        controller.uiGameoverNewBestScore = mark;
        Button(t, GlobalInputManager.BtnPlayAgain, "Play again", new Vector3(0, -0.2f, -0.1f), new Vector2(5.4f, 1.3f));
        Button(t, GlobalInputManager.BtnMenu, "Menu", new Vector3(0, -1.8f, -0.1f), new Vector2(5.4f, 1.2f), ButtonStyle.Secondary);
        Button(t, SharingSystem.BtnShare, "Share", new Vector3(-1.45f, -3.4f, -0.1f), new Vector2(2.6f, 1.1f), ButtonStyle.Secondary);
        Button(t, SharingSystem.BtnRate, "Rate", new Vector3(1.45f, -3.4f, -0.1f), new Vector2(2.6f, 1.1f), ButtonStyle.Secondary);
        controller.uiGameoverPanel = panel;
    }

    static SceneObject EnemyTemplate()
    {
        var enemy = new SceneObject("EnemyTemplate") { Tag = "Enemy" };
        // Flat already: a copy is drawn in the frame it is placed, before its start flattens it. Its origin
        // is at its feet, so it rises from the pad and sinks back into it.
        enemy.Transform.LocalScale = new Vector3(1, 0.02f, 1);
        var image = Node("Image", enemy.Transform, new Vector3(0, EnemyFeet, 0.3f));
        Sprite(image, "enemy", Color.White);
        image.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
        enemy.AddComponent<BoxCollider3D>().Center = new Vector3(0, EnemyFeet, 0.5f);
        enemy.GetComponent<BoxCollider3D>().Size = new Vector3(1.6f, 1.6f, 0.2f);
        var controller = enemy.AddComponent<EnemyController>();
        controller.myImage = image;
        controller.availableMats = new[] { Color.White, Color.Hex("#FFC9C2"), Color.Hex("#C8F0D0"), Color.Hex("#CFE3FF") };
        enemy.SetActive(false);
        return enemy;
    }

    static SceneObject Burst(string name, string sheet)
    {
        var o = new SceneObject(name);
        var renderer = Sprite(o, sheet, Color.White);
        var atlas = o.AddComponent<AnimatedAtlas>();
        atlas.sheet = renderer.Sprite;
        atlas.tileX = Art.ShooterArt.Cells;
        atlas.tileY = Art.ShooterArt.Cells;
        o.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1);
        o.SetActive(false);
        return o;
    }

    static SceneObject RedFaderTemplate()
    {
        var o = new SceneObject("RedFaderTemplate");
        var renderer = Sprite(o, "ui/white", new Color(Palette.Danger.R, Palette.Danger.G, Palette.Danger.B, 0));
        // Far wider than any screen shape the camera fitting allows.
        var size = renderer.Sprite.WorldSize;
        o.Transform.LocalScale = new Vector3(60f / size.X, 60f / size.Y, 1);
        o.AddComponent<Fader>();
        o.SetActive(false);
        return o;
    }

    static SceneObject ResultTemplate()
    {
        var o = new SceneObject("ResultTemplate") { Tag = "ShootResult" };
        var result = o.AddComponent<ShootResultController>();
        // Dark type: the popup stands on the pale field, where white or gold would barely show.
        // Blank until the popup's start fills them in: a copy is drawn once before that.
        result.labelScore = Label(o.Transform, "LabelScore", "", TypeSize.Heading, new Vector3(0, 0.3f, 0), Palette.TextDark);
        result.labelTime = Label(o.Transform, "LabelTime", "", TypeSize.Body, new Vector3(0, -0.35f, 0), Palette.TextDark);
        result.labelStreak = Label(o.Transform, "LabelStreak", "", TypeSize.Body, new Vector3(0, -0.95f, 0), Palette.Danger);
        o.SetActive(false);
        return o;
    }
}
