using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Frame.UiKit;

/// <summary>
/// Lets the mouse wheel scroll a vertical <see cref="ScrollRect"/> on the same object: each notch adds a
/// glide that the scroll view's inertia eases out, so wheel scrolling is smooth rather than stepped. Only
/// while the pointer is over the view, so a wheel turn scrolls the list under it and no other. Lifecycle:
/// Update adds the turn of this frame before the scroll view moves its content in its LateUpdate.
/// </summary>
public sealed class WheelGlide : Behaviour
{
    /// <summary>Reference pixels per second added per notch (a glide of about one row of a list).</summary>
    public float speed = 900f;

    ScrollRect scroll;

    protected override void Awake() => scroll = GetComponent<ScrollRect>();

    protected override void Update()
    {
        float wheel = Pointer.Scroll;
        if (wheel == 0 || !scroll || !scroll.Vertical || scroll.IsDragging || !PointerInside()) return;
        // A notch up (positive) shows what lies above: the content moves down.
        scroll.Velocity += new Vector2(0, -wheel * speed);
    }

    bool PointerInside()
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas is null) return false;
        var world = canvas.Transform.TransformPoint(new Vector3(canvas.FromScreen(Pointer.Position), 0));
        return scroll.RectTransform.ContainsWorldPoint(new Vector2(world.X, world.Y));
    }
}
