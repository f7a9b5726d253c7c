using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Draws a polyline through its points as a band of flat colour with round joints and ends. Widths are in
/// world units and run from <see cref="StartWidth"/> at the first point to <see cref="EndWidth"/> at the
/// last; colours blend likewise, segment by segment. Points are world units, in the object's local space
/// unless <see cref="UseWorldSpace"/> (their z is kept for the caller and ignored in drawing). Lifecycle:
/// drawn while enabled, from OnEnable to OnDisable.
/// </summary>
public sealed class LineRenderer : Behaviour, IWorldDrawable
{
    const int JointSides = 10;

    [CloneField] List<Vector3> points = new();
    public bool UseWorldSpace = true;
    public float StartWidth = 0.1f, EndWidth = 0.1f;
    public Color StartColor = Color.White, EndColor = Color.White;
    public string SortingLayer = "Default";
    public int Order;

    public string SortingLayerName => SortingLayer;
    public int SortingOrder => Order;
    public bool IsVisible => points.Count >= 1 && (StartColor.A > 0 || EndColor.A > 0) && (StartWidth > 0 || EndWidth > 0);

    /// <summary>Number of points; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => points.Count;
        set
        {
            value = Math.Max(0, value);
            if (value < points.Count) points.RemoveRange(value, points.Count - value);
            while (points.Count < value) points.Add(Vector3.Zero);
        }
    }

    /// <summary>Sets one point; an index past the end is ignored.</summary>
    public void SetPosition(int index, Vector3 position) { if (index >= 0 && index < points.Count) points[index] = position; }

    public Vector3 GetPosition(int index) => index >= 0 && index < points.Count ? points[index] : Vector3.Zero;

    public void SetPositions(IEnumerable<Vector3> positions) { points.Clear(); points.AddRange(positions); }

    protected override void OnEnable() => Runtime.Current.Rendering.AddWorld(this);
    protected override void OnDisable() => Runtime.Current.Rendering.RemoveWorld(this);

    /// <summary>A point in world units, whichever space the points are kept in.</summary>
    public Vector2 WorldPoint(int index)
    {
        var p = GetPosition(index);
        var flat = new Vector2(p.X, p.Y);
        return UseWorldSpace ? flat : Vector2.Transform(flat, Transform.LocalToWorld);
    }

    public void Draw(IGraphics g, WorldView view)
    {
        int n = points.Count;
        if (n == 0) return;
        var white = UI.UiDrawing.WhiteSprite;
        Span<Vector2> quad = stackalloc Vector2[6];
        Span<Vector2> uv = stackalloc Vector2[6];
        uv.Fill(new Vector2(0.5f, 0.5f));
        Span<Vector2> fan = stackalloc Vector2[JointSides * 3];
        Span<Vector2> fanUv = stackalloc Vector2[JointSides * 3];
        fanUv.Fill(new Vector2(0.5f, 0.5f));
        float scale = view.Scale * Scale();
        for (int i = 0; i < n; i++)
        {
            float t = n == 1 ? 0 : i / (float)(n - 1);
            float half = Mathf.Lerp(StartWidth, EndWidth, t) * scale / 2;
            var color = Color.Lerp(StartColor, EndColor, t);
            var a = view.ToScreen(WorldPoint(i));
            Joint(g, white.Texture, a, half, color, fan, fanUv);
            if (i + 1 >= n) break;
            float t2 = (i + 1) / (float)(n - 1);
            float half2 = Mathf.Lerp(StartWidth, EndWidth, t2) * scale / 2;
            var b = view.ToScreen(WorldPoint(i + 1));
            var d = b - a;
            if (d.LengthSquared() < 1e-6f) continue;
            var normal = Vector2.Normalize(new Vector2(-d.Y, d.X));
            quad[0] = a + normal * half; quad[1] = a - normal * half; quad[2] = b - normal * half2;
            quad[3] = a + normal * half; quad[4] = b - normal * half2; quad[5] = b + normal * half2;
            g.DrawTriangles(white.Texture, quad, uv, Color.Lerp(color, Color.Lerp(StartColor, EndColor, t2), 0.5f));
        }
    }

    static void Joint(IGraphics g, Texture texture, Vector2 c, float r, Color color, Span<Vector2> fan, Span<Vector2> uv)
    {
        if (r <= 0.25f) return;
        for (int k = 0; k < JointSides; k++)
        {
            float a0 = k * MathF.Tau / JointSides, a1 = (k + 1) * MathF.Tau / JointSides;
            fan[k * 3] = c;
            fan[k * 3 + 1] = c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r;
            fan[k * 3 + 2] = c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r;
        }
        g.DrawTriangles(texture, fan, uv, color);
    }

    // Local points are drawn with the object's scale; world points are not scaled.
    float Scale()
    {
        if (UseWorldSpace) return 1f;
        var s = Transform.LossyScale;
        return MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
    }
}
