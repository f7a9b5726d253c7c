using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Frundle;

/// <summary>
/// Moves its object sideways with the pointer after a press on its collider, keeping the grab offset,
/// at local height 3. Lifecycle: pointer down/up on the collider; Update while held.
/// </summary>
public sealed class DragFingerMove : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool held;
    /// <summary>Pointer world x minus the object's local x at the press, world units.</summary>
    public float startPox;

    public void OnPointerDown(PointerEventData e)
    {
        if (!Pointer.Pressed) return;
        startPox = PointerWorldX() - Transform.LocalPosition.X;
        held = true;
    }

    public void OnPointerUp(PointerEventData e) => held = false;

    protected override void Update()
    {
        if (held) Transform.LocalPosition = new Vector3(PointerWorldX() - startPox, 3, 0);
    }

    static float PointerWorldX() => Camera.Main is { } cam ? cam.ScreenToWorld(Pointer.Position).X : Pointer.WorldPosition.X;
}
