using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Frame;
using Frame.Look;
using Pelmo;
using Pelmo.Drawing;

namespace Scenes;

/// <summary>
/// "Level", one level of the rescue game: the tuning, the drawing module (manager, pen, block line), the
/// level controller (which builds the level from its file) and the HUD with the clock, the result banners
/// and panels, a way home, the persistent audio manager and the switches' component (no panel here). The tuning is built before the controller so
/// the level's surfaces exist when the level is laid out.
/// </summary>
public static class RescueLevelScene
{
    /// <summary>Seconds the dogs must be kept safe.</summary>
    public const float TimerMax = 10f;

    static readonly Color Meadow = Color.Hex("#DDF6D3");

    public static SceneDefinition Definition => new(SceneNames.RescueLevel, _ =>
    {
        RescueAudio.CreateManager();
        // Applies the stored switches here too, so a level opened straight away (a script, a replay after
        // a restart) plays its bees with the player's sound setting.
        new SceneObject("Setting").AddComponent<Setting>();
        UiFactory.Camera(background: Meadow);
        RescueTemplates.Register();
        var adjustment = Tuning();
        var drawing = Drawing();
        adjustment.drawingManager = drawing;
        // The line and tap points share the tuned line surface, so its friction and bounce reach them.
        drawing.material = adjustment.linePhysicsMaterial2D;

        var canvas = UiFactory.Canvas("Canvas");
        var ui = canvas.AddComponent<UIManager>();
        ui.timerMax = TimerMax;
        RescueHud.Build(canvas.Transform, ui);

        var controller = new SceneObject("GameController").AddComponent<GameController>();
        controller.maxLevel = RescueLevels.Count;
        controller.uiManager = ui;
        var esc = controller.SceneObject.AddComponent<BackAction>();
        esc.OnBack.AddPersistent(ui, u => u.Home());
    });

    static Adjustment Tuning()
    {
        var a = new SceneObject("Adjustment").AddComponent<Adjustment>();
        a.characterPhysicsMaterial2D = new PhysicsMaterial2D();
        a.targetPhysicsMaterial2D = new PhysicsMaterial2D();
        a.greenObstaclePhysicsMaterial2D = new PhysicsMaterial2D();
        a.yellowObstaclePhysicsMaterial2D = new PhysicsMaterial2D();
        a.linePhysicsMaterial2D = new PhysicsMaterial2D();
        (a.characterFriction, a.characterBounciness) = (0.6f, 0f);
        (a.targetFriction, a.targetBounciness) = (0.4f, 0f);
        (a.greenObstacleFriction, a.greenObstacleBounciness) = (0.8f, 0f);
        (a.yellowObstacleFriction, a.yellowObstacleBounciness) = (0.5f, 0.1f);
        (a.lineFriction, a.lineBounciness) = (0.9f, 0f);
        a.lineThickness = 0.25f;
        a.lineMass = 0.5f;
        return a;
    }

    static DrawingManager Drawing()
    {
        int onDraw = PhysicsLayers.NameToLayer(RescueTemplates.OnDrawLayer);
        var pen = new SceneObject("MousePointer") { Layer = onDraw };
        var penBody = pen.AddComponent<Rigidbody2D>();
        penBody.GravityScale = 0;
        penBody.FreezeRotation = true;
        var penCircle = pen.AddComponent<CircleCollider2D>();
        penCircle.Radius = 0.5f;
        penCircle.IsTrigger = true;
        pen.AddComponent<TargetJoint2D>().Frequency = 12f;

        var block = new SceneObject("BlockLine");
        var blockLine = block.AddComponent<LineRenderer>();
        blockLine.StartColor = blockLine.EndColor = Palette.Danger.WithAlpha(0.8f);
        blockLine.StartWidth = blockLine.EndWidth = 0.12f;
        blockLine.Order = 6;
        blockLine.PositionCount = 2;
        block.SetActive(false);

        var manager = new SceneObject("DrawingManager").AddComponent<DrawingManager>();
        manager.path = Engine.Assets.Resources.Template(RescueTemplates.Path);
        manager.pointTemplate = Engine.Assets.Resources.Template(RescueTemplates.Point);
        manager.blockLine = blockLine;
        manager.layerMask = 1 << PhysicsLayers.Default;
        return manager;
    }
}
