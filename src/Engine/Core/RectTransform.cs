using System.Numerics;
using Engine.Mathematics;

namespace Engine.Core;

/// <summary>
/// Transform of a UI object: a rectangle placed by anchors (fractions of the parent's rectangle),
/// a pivot (fraction of its own rectangle) and an anchored position (reference pixels from the
/// anchor point to the pivot). Its local position follows from those, so moving it either way
/// keeps both views in step.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Reference pixels from the anchor reference point to the pivot.</summary>
    public Vector2 AnchoredPosition;
    /// <summary>Size in reference pixels beyond what the anchors span.</summary>
    public Vector2 SizeDelta = new(100, 100);
    float z;

    Vector2 ParentSize => parent is RectTransform pr ? pr.Size : Vector2.Zero;
    Vector2 ParentRectMin => parent is RectTransform pr ? -pr.Pivot * pr.Size : Vector2.Zero;

    /// <summary>Width and height in reference pixels.</summary>
    public Vector2 Size => ParentSize * (AnchorMax - AnchorMin) + SizeDelta;
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public RectF Rect { get { var s = Size; return new RectF(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y); } }

    Vector2 AnchorReference => ParentRectMin + ParentSize * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);

    public override Vector3 LocalPosition
    {
        get { var p = AnchorReference + AnchoredPosition; return new Vector3(p.X, p.Y, z); }
        set { AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference; z = value.Z; }
    }

    /// <summary>The local position the pivot would have at a given anchored position.</summary>
    public Vector3 LocalPositionFor(Vector2 anchored) { var p = AnchorReference + anchored; return new Vector3(p.X, p.Y, z); }

    /// <summary>Sets the size, keeping the anchors (on a stretched axis the size beyond the anchors changes).</summary>
    public void SetSize(float width, float height)
    {
        var span = ParentSize * (AnchorMax - AnchorMin);
        SizeDelta = new Vector2(width - span.X, height - span.Y);
    }

    /// <summary>Anchors all four edges to the parent's edges with the given insets in reference pixels.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2(left * (1 - Pivot.X) - right * Pivot.X, bottom * (1 - Pivot.Y) - top * Pivot.Y);
    }

    /// <summary>The four corners in canvas space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>Whether a canvas-space point lies inside the (possibly rotated) rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        if (!Matrix3x2.Invert(LocalToWorld, out var inv)) return false;
        return Rect.Contains(Vector2.Transform(point, inv));
    }

    internal override void CopyFrom(Transform other)
    {
        base.CopyFrom(other);
        if (other is RectTransform r)
        {
            AnchorMin = r.AnchorMin; AnchorMax = r.AnchorMax; Pivot = r.Pivot;
            AnchoredPosition = r.AnchoredPosition; SizeDelta = r.SizeDelta; z = r.z;
        }
    }
}
