using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Collects what is drawn and draws a frame: the main camera's clear colour, the world drawables sorted
/// by sorting layer, order in layer, z (farther first) and hierarchy order, then each UI canvas in
/// canvas order, its elements in hierarchy order (later siblings on top), and last the world drawables
/// on the <see cref="SortingLayers.AboveUI"/> layer.
/// </summary>
public sealed class RenderSystem
{
    readonly Runtime runtime;
    readonly List<Camera> cameras = new();
    readonly List<IWorldDrawable> world = new();
    readonly List<Canvas> canvases = new();
    /// <summary>Reused each frame, so a frame's drawing allocates nothing.</summary>
    readonly List<Canvas> drawing = new();
    readonly List<SceneObject> roots = new();
    readonly List<(IWorldDrawable d, int rank, int order, float z, int seq, bool aboveUI)> sortBuffer = new();
    readonly Dictionary<Transform, int> hierarchyIndex = new(ReferenceEqualityComparer.Instance);

    public SortingLayers Layers { get; } = new();
    /// <summary>Colour behind everything when no camera clears the screen.</summary>
    public Color FallbackClear = Color.Hex("#7EC8F2");

    internal RenderSystem(Runtime runtime) { this.runtime = runtime; }

    public Camera MainCamera
    {
        get
        {
            Camera first = null;
            foreach (var c in cameras)
            {
                if (c.destroyed) continue;
                if (c.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void AddCamera(Camera c) { if (!cameras.Contains(c)) cameras.Add(c); }
    internal void RemoveCamera(Camera c) => cameras.Remove(c);
    internal void AddWorld(IWorldDrawable d) => world.Add(d);
    internal void RemoveWorld(IWorldDrawable d) => world.Remove(d);
    internal void AddCanvas(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    public int WorldDrawableCount => world.Count;

    /// <summary>Sizes every canvas to the screen; runs before input so hit tests see this frame's layout.</summary>
    internal void PrepareFrame()
    {
        var p = runtime.Platform;
        foreach (var c in canvases) c.FitToScreen(p.ScreenWidth, p.ScreenHeight);
    }

    public void Render(IGraphics g)
    {
        PrepareFrame();
        var cam = MainCamera;
        g.Clear(cam is not null && cam.ClearBackground ? cam.BackgroundColor : FallbackClear);
        var view = cam is not null ? DrawWorld(g, cam) : default;
        canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        // Drawn from a copy: drawing may enable or disable canvases.
        drawing.Clear();
        drawing.AddRange(canvases);
        foreach (var c in drawing) if (!c.destroyed) c.Draw(g);
        drawing.Clear();
        if (cam is null) return;
        foreach (var e in sortBuffer) if (e.aboveUI) e.d.Draw(g, view);
    }

    WorldView DrawWorld(IGraphics g, Camera cam)
    {
        var cp = cam.Transform.Position;
        var view = new WorldView(new Vector2(cp.X, cp.Y), g.Height / (2f * cam.OrthographicSize), g.Width, g.Height);
        IndexHierarchy();
        sortBuffer.Clear();
        foreach (var d in world)
        {
            if (!d.IsVisible) continue;
            var t = d.Transform;
            hierarchyIndex.TryGetValue(t, out int seq);
            sortBuffer.Add((d, Layers.Rank(d.SortingLayerName), d.SortingOrder, t.Position.Z, seq, d.SortingLayerName == SortingLayers.AboveUI));
        }
        sortBuffer.Sort(static (a, b) =>
        {
            int c = a.rank.CompareTo(b.rank);
            if (c != 0) return c;
            c = a.order.CompareTo(b.order);
            if (c != 0) return c;
            c = b.z.CompareTo(a.z);
            return c != 0 ? c : a.seq.CompareTo(b.seq);
        });
        foreach (var e in sortBuffer) if (!e.aboveUI) e.d.Draw(g, view);
        return view;
    }

    void IndexHierarchy()
    {
        hierarchyIndex.Clear();
        int next = 0;
        roots.Clear();
        runtime.Objects.CollectLiveRoots(roots);
        foreach (var root in roots) Index(root.Transform, ref next);
        roots.Clear();
    }

    void Index(Transform t, ref int next)
    {
        hierarchyIndex[t] = next++;
        foreach (var c in t.children) Index(c, ref next);
    }
}
