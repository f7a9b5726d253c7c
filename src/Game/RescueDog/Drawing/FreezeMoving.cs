using Engine.Core;
using Engine.Physics;

namespace Pelmo.Drawing;

/// <summary>
/// On a finished line: holds its body still while the pointer is pressed, when the drawing manager asks
/// for that (it does not by default). Lifecycle: Start finds its body and the active "DrawingManager"
/// object; Update applies the freeze.
/// </summary>
public sealed class FreezeMoving : Behaviour
{
    /// <summary>True while the pointer is held (written by the drawing manager).</summary>
    public static bool freeze;

    public Rigidbody2D rigiThis;
    public SceneObject drawingManager;

    DrawingManager manager;

    protected override void Start()
    {
        rigiThis = GetComponent<Rigidbody2D>();
        drawingManager = SceneObject.Find("DrawingManager");
        manager = drawingManager.Live()?.GetComponent<DrawingManager>();
    }

    protected override void Update()
    {
        if (!manager || !manager.freezeWhileDrawing || !rigiThis) return;
        rigiThis.BodyType = freeze ? RigidbodyType2D.Static : RigidbodyType2D.Dynamic;
    }
}
