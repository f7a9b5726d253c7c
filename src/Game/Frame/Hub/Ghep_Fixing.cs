using System.Numerics;
using Engine.Core;

namespace Frame.Hub;

/// <summary>
/// A scene's fixer: sets the scene's 2D gravity at start and removes listed objects by name, including
/// ones that arrive later (such as objects that survive scene loads). Each name is used once.
/// Lifecycle: Start sets the gravity (when <see cref="Gravity2d"/> is not 0); Update runs one clean-up pass.
/// </summary>
public sealed class Ghep_Fixing : Behaviour
{
    public List<string> txtName2Kill = new();
    /// <summary>Vertical gravity in world units per second squared; 0 leaves the physics setting alone.</summary>
    public float Gravity2d;

    protected override void Start()
    {
        if (Gravity2d != 0) Runtime.Current.Physics.Gravity = new Vector2(0, Gravity2d);
    }

    protected override void Update()
    {
        if (txtName2Kill is null) return;
        // The name after a removed one moves into its place and so waits for the next frame's pass.
        for (int i = 0; i < txtName2Kill.Count; i++)
        {
            var obj = SceneObject.Find(txtName2Kill[i]);
            if (obj == null) continue;
            Destroy(obj);
            txtName2Kill.RemoveAt(i);
        }
    }
}
