using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Drags <see cref="Content"/> inside its own rectangle (the viewport) along the enabled axes, glides on
/// with inertia after release (real time) and springs back or stops at the content's ends. An axis that
/// is not enabled, or along which the content fits inside the view, never moves: the content keeps the
/// place its layout gave it there. Positions are reference pixels.
/// Lifecycle: the drag handlers move the content while a drag lasts; LateUpdate glides and springs back.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler
{
    public RectTransform Content;
    public bool Horizontal = false, Vertical = true;
    public ScrollMovement Movement = ScrollMovement.Elastic;
    public bool Inertia = true;
    /// <summary>Fraction of velocity kept per second while gliding.</summary>
    public float DecelerationRate = 0.135f;
    /// <summary>Seconds an elastic overshoot takes to settle.</summary>
    public float Elasticity = 0.1f;
    public SceneEvent<Vector2> OnValueChanged = new();

    /// <summary>Reference pixels per second.</summary>
    public Vector2 Velocity;
    bool dragging;
    Vector2 pointerStartLocal, contentStart;

    public bool IsDragging => dragging;

    public void OnPointerDown(PointerEventData e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content is null) return;
        dragging = true;
        Velocity = Vector2.Zero;
        pointerStartLocal = PointerLocal(e);
        contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || Content is null) return;
        var delta = PointerLocal(e) - pointerStartLocal;
        var target = contentStart + Mask(delta);
        var offset = Mask(Overshoot(target));
        if (Movement == ScrollMovement.Clamped) target -= offset;
        else if (Movement == ScrollMovement.Elastic) target -= offset * 0.5f;
        SetContent(target, fromDrag: true);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    /// <summary>Keeps only the parts along the axes the content scrolls on.</summary>
    Vector2 Mask(Vector2 v) => new(Scrolls(0) ? v.X : 0, Scrolls(1) ? v.Y : 0);

    /// <summary>Whether the content moves along an axis (0 = x, 1 = y): the axis is enabled and, unless movement is unrestricted, the content is larger than the view there.</summary>
    bool Scrolls(int axis)
    {
        if (!(axis == 0 ? Horizontal : Vertical)) return false;
        if (Movement == ScrollMovement.Unrestricted || Content is null) return true;
        var view = RectTransform.Rect;
        var c = Content.Rect;
        return axis == 0 ? c.Width > view.Width : c.Height > view.Height;
    }

    Vector2 PointerLocal(PointerEventData e)
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas is null) return Vector2.Zero;
        var p = Transform.InverseTransformPoint(new Vector3(canvas.FromScreen(e.Position), 0));
        return new Vector2(p.X, p.Y);
    }

    void SetContent(Vector2 position, bool fromDrag)
    {
        var old = Content.AnchoredPosition;
        if (old == position) return;
        Content.AnchoredPosition = position;
        if (fromDrag && Time.UnscaledDeltaTime > 0)
            Velocity = Vector2.Lerp(Velocity, (position - old) / Time.UnscaledDeltaTime, Math.Min(1f, Time.UnscaledDeltaTime * 10f));
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>How far the content lies past its ends at a position, in reference pixels (0 inside).</summary>
    Vector2 Overshoot(Vector2 anchored)
    {
        var view = RectTransform.Rect;
        var c = Content.Rect;
        var contentMin = Content.LocalPositionFor(anchored);
        float minX = contentMin.X + c.XMin, maxX = contentMin.X + c.XMax, minY = contentMin.Y + c.YMin, maxY = contentMin.Y + c.YMax;
        return new Vector2(Axis(minX, maxX, view.XMin, view.XMax), Axis(minY, maxY, view.YMin, view.YMax));
    }

    /// <summary>Overshoot on one axis; content that fits inside the view has none, wherever it lies.</summary>
    static float Axis(float min, float max, float viewMin, float viewMax)
    {
        if (max - min <= viewMax - viewMin) return 0;
        if (min > viewMin) return min - viewMin;
        if (max < viewMax) return max - viewMax;
        return 0;
    }

    /// <summary>Scroll position as fractions (0 = left/bottom end, 1 = right/top end).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null) return Vector2.Zero;
            var view = RectTransform.Rect;
            var c = Content.Rect;
            var lp = Content.LocalPosition;
            float rangeX = c.Width - view.Width, rangeY = c.Height - view.Height;
            float x = rangeX <= 0 ? 0 : (view.XMin - (lp.X + c.XMin)) / rangeX;
            float y = rangeY <= 0 ? 0 : (view.YMin - (lp.Y + c.YMin)) / rangeY;
            return new Vector2(x, y);
        }
    }

    protected override void LateUpdate()
    {
        if (Content is null || dragging) return;
        float dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        var pos = Content.AnchoredPosition;
        var offset = Movement == ScrollMovement.Unrestricted ? Vector2.Zero : Overshoot(pos);
        var next = pos;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis))
            {
                if (axis == 0) Velocity.X = 0; else Velocity.Y = 0;
                continue;
            }
            float o = axis == 0 ? offset.X : offset.Y;
            float v = axis == 0 ? Velocity.X : Velocity.Y;
            float p = axis == 0 ? pos.X : pos.Y;
            if (Movement == ScrollMovement.Elastic && o != 0)
            {
                float k = Math.Min(1f, dt / Math.Max(Elasticity, 1e-3f));
                p -= o * k;
                v = 0;
            }
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(v) < 1f) v = 0;
                p += v * dt;
            }
            else v = 0;
            if (Movement == ScrollMovement.Clamped)
            {
                float after = axis == 0 ? Overshoot(new Vector2(p, pos.Y)).X : Overshoot(new Vector2(pos.X, p)).Y;
                if (after != 0) { p -= after; v = 0; }
            }
            if (axis == 0) { next.X = p; Velocity.X = v; }
            else { next.Y = p; Velocity.Y = v; }
        }
        if (next != pos) { Content.AnchoredPosition = next; OnValueChanged.Invoke(NormalizedPosition); }
    }
}
