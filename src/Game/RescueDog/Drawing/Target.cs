using Engine.Core;
using Engine.Physics;

namespace Pelmo.Drawing;

/// <summary>
/// Marks an object a stroke may be drawn across. Lifecycle: Awake fills an empty tag name; its trigger
/// callback does nothing.
/// </summary>
public sealed class Target : Behaviour, ITriggerHandler
{
    public string targetTagName;

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(targetTagName)) targetTagName = "Character";
    }

    // Only its presence matters (the drawing looks for this component); overlaps need no answer.
    public void OnTriggerEnter2D(Collider2D other) { }
    public void OnTriggerStay2D(Collider2D other) { }
    public void OnTriggerExit2D(Collider2D other) { }
}
