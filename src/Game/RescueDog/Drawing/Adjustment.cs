using Engine.Core;
using Engine.Physics;

namespace Pelmo.Drawing;

/// <summary>
/// The rescue game's tuning: surfaces of characters, targets, the two obstacle kinds and the line, and the
/// line's thickness (world units) and mass factor, written into the drawing manager. Lifecycle: Awake sets
/// <see cref="instance"/>; Start writes the values once (there is no live editor to tune against).
/// </summary>
public sealed class Adjustment : Behaviour
{
    public static Adjustment instance;

    public PhysicsMaterial2D characterPhysicsMaterial2D, targetPhysicsMaterial2D, greenObstaclePhysicsMaterial2D,
        yellowObstaclePhysicsMaterial2D, linePhysicsMaterial2D;
    public float characterFriction, characterBounciness, targetFriction, targetBounciness, greenObstacleFriction,
        greenObstacleBounciness, yellowObstacleFriction, yellowObstacleBounciness, lineFriction, lineBounciness;
    public float lineThickness = 0.2f, lineMass = 1f;
    public DrawingManager drawingManager;

    protected override void Awake() => instance = this;

    protected override void OnDestroy() { if (ReferenceEquals(instance, this)) instance = null; }

    protected override void Start() => setConfigure();

    public void setConfigure()
    {
        Write(characterPhysicsMaterial2D, characterFriction, characterBounciness);
        Write(targetPhysicsMaterial2D, targetFriction, targetBounciness);
        Write(greenObstaclePhysicsMaterial2D, greenObstacleFriction, greenObstacleBounciness);
        Write(yellowObstaclePhysicsMaterial2D, yellowObstacleFriction, yellowObstacleBounciness);
        Write(linePhysicsMaterial2D, lineFriction, lineBounciness);
        if (!drawingManager) return;
        drawingManager.widthStart = drawingManager.widthEnd = lineThickness;
        drawingManager.massScale = lineMass;
    }

    static void Write(PhysicsMaterial2D material, float friction, float bounciness)
    {
        if (material is null) return;
        material.Friction = friction;
        material.Bounciness = bounciness;
    }
}
