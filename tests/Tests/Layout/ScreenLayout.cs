using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics3D;
using Engine.Rendering;
using Engine.UI;
using Frame.Ads;

namespace Tests.Layout;

/// <summary>
/// What the player sees of one frame, as rectangles in window pixels (y down from the top-left): the
/// buttons and labels the player can reach (drawn, not hidden under a later full-screen layer or a
/// mask), UI and world alike, and the banner strip reserved at the top. Built from the live objects of
/// a headless runtime; labels measure their lines with the headless font advance.
/// </summary>
internal sealed class ScreenLayout
{
    public enum Kind { Button, Label }

    public sealed record Control(SceneObject Object, Kind Kind, RectF Rect, bool OnAdLayer)
    {
        public string Name => Object.Name;
        public override string ToString() => $"{Kind} '{Path(Object)}' at {Describe(Rect)}";
    }

    readonly Runtime runtime;
    readonly Dictionary<SceneObject, int> drawIndex = new();
    /// <summary>Drawing order of the graphics that catch the pointer over the whole window (blockers, dim backdrops).</summary>
    readonly List<int> layers = new();
    /// <summary>The last whole-window dim drawn (a screen's backdrop), if any: its drawing order and the screen it belongs to.</summary>
    (int Order, SceneObject Screen, Canvas Canvas)? topDim;
    public List<Control> Controls { get; } = new();
    /// <summary>Drawn graphics that catch the pointer and are smaller than the window (panels, buttons, images), in drawing order.</summary>
    public List<(SceneObject Object, RectF Rect, int Order)> Surfaces { get; } = new();
    /// <summary>Every drawn image smaller than the window, whether or not it catches the pointer, in drawing order.</summary>
    public List<(SceneObject Object, RectF Rect, int Order)> Images { get; } = new();
    /// <summary>Every drawn text, a button's own too, clipped by its masks.</summary>
    readonly List<Control> texts = new();
    /// <summary>Texts drawn but under a later whole-window layer (a screen's dim or blocker), a button's own too.</summary>
    public List<Control> DimmedLabels { get; } = new();
    public int Width { get; }
    public int Height { get; }
    /// <summary>The strip a banner across the top edge takes, whether or not one is showing.</summary>
    public RectF BannerStrip { get; }

    public ScreenLayout(Runtime runtime)
    {
        this.runtime = runtime;
        Width = runtime.Platform.ScreenWidth;
        Height = runtime.Platform.ScreenHeight;
        float adScale = MathF.Min(Width / CanvasScaler.ReferenceWidth, Height / CanvasScaler.ReferenceHeight);
        foreach (var c in runtime.Rendering.Canvases)
            if (!c.destroyed && c.SceneObject.Name == AdLayerBuilder.LayerName) adScale = c.Scale;
        BannerStrip = new RectF(0, 0, Width, AdBannerStrip.Height * adScale);

        int index = 0;
        foreach (var canvas in runtime.Rendering.Canvases.Where(c => !c.destroyed).OrderBy(c => c.SortOrder))
            Walk(canvas, canvas.SceneObject, 1f, null, canvas.SceneObject.Name == AdLayerBuilder.LayerName, ref index);
        // Covering is judged once every canvas has its drawing order.
        DimmedLabels.AddRange(texts.Where(c => Covered(c.Object, c.Rect)));
        Controls.RemoveAll(c => Covered(c.Object, c.Rect));
        CollectWorld();
    }

    /// <summary>Active buttons and labels, except the advertising layer's own.</summary>
    public IEnumerable<Control> GameControls => Controls.Where(c => !c.OnAdLayer);
    public IEnumerable<Control> Buttons => GameControls.Where(c => c.Kind == Kind.Button);

    void Walk(Canvas canvas, SceneObject obj, float alpha, RectF? clip, bool adLayer, ref int index)
    {
        if (!obj.ActiveInHierarchy) return;
        drawIndex[obj] = index++;
        var rt = obj.RectTransform;
        foreach (var c in obj.components)
        {
            if (c is CanvasGroup g && g.IsActiveAndEnabled) alpha *= g.Alpha;
            if (c is RectMask m && m.IsActiveAndEnabled && rt is not null) clip = Intersect(clip, UiRect(canvas, rt));
        }
        if (alpha > 0.05f && rt is not null && obj.GetComponent<Graphic>() is { } graphic && graphic.IsActiveAndEnabled
            && graphic.RaycastTarget && graphic.Color.A * alpha > 0.05f && !adLayer)
        {
            var r = UiRect(canvas, rt);
            if (clip is { } c) r = Intersect(c, r) ?? default;
            if (r.Width >= Width - 2 && r.Height >= Height - 2)
            {
                layers.Add(drawIndex[obj]);
                if (graphic.Color.A * alpha > 0.2f && !adLayer) topDim = (drawIndex[obj], obj.Transform.Parent?.SceneObject, canvas);
            }
            else if (r.Width > 1 && r.Height > 1) Surfaces.Add((obj, r, drawIndex[obj]));
        }
        if (alpha > 0.05f && rt is not null && !adLayer && obj.GetComponent<Image>() is { } image && image.IsActiveAndEnabled && image.Color.A * alpha > 0.05f)
        {
            var r = UiRect(canvas, rt);
            if (clip is { } c) r = Intersect(c, r) ?? default;
            if (r.Width > 1 && r.Height > 1 && (r.Width < Width - 2 || r.Height < Height - 2)) Images.Add((obj, r, drawIndex[obj]));
        }
        if (alpha > 0.05f && rt is not null && !adLayer && obj.GetComponent<Text>() is { } drawn && drawn.IsActiveAndEnabled
            && drawn.Value.Trim().Length > 0 && drawn.Color.A * alpha > 0.05f)
        {
            var r = InkRect(canvas, drawn);
            if (clip is not { } c || Intersect(c, r) is { } shown && (r = shown).Width >= 2 && r.Height >= 2) texts.Add(new Control(obj, Kind.Label, r, false));
        }
        if (alpha > 0.05f && rt is not null)
        {
            var button = obj.GetComponent<Button>();
            if (button is not null && button.IsActiveAndEnabled)
                Add(obj, Kind.Button, UiRect(canvas, rt), clip, adLayer);
            else if (obj.GetComponent<Text>() is { } text && text.IsActiveAndEnabled && text.Value.Trim().Length > 0
                     && text.Color.A * alpha > 0.05f && obj.GetComponentInParent<Button>() is null)
                Add(obj, Kind.Label, InkRect(canvas, text), clip, adLayer);
        }
        foreach (var child in obj.Transform.Children.ToArray())
            if (!child.destroyed) Walk(canvas, child.SceneObject, alpha, clip, adLayer, ref index);
    }

    void Add(SceneObject obj, Kind kind, RectF rect, RectF? clip, bool adLayer)
    {
        if (clip is { } c)
        {
            var r = Intersect(c, rect);
            if (r is null || r.Value.Width < 2 || r.Value.Height < 2) return;
            rect = r.Value;
        }
        Controls.Add(new Control(obj, kind, rect, adLayer));
    }

    /// <summary>
    /// Whether a whole-window layer (a screen's backdrop or blocker) is drawn over the control; a world
    /// control is also hidden where a UI element catches the pointer at its middle.
    /// </summary>
    bool Covered(SceneObject obj, RectF rect)
    {
        if (!drawIndex.TryGetValue(obj, out int mine))
            return layers.Count > 0 || runtime.Events.Raycast(new Vector2(rect.Center.X, Height - rect.Center.Y), out bool isUI) is not null && isUI;
        return layers.Any(l => l > mine);
    }

    static bool IsWithin(SceneObject obj, SceneObject ancestor)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent) if (t.SceneObject == ancestor) return true;
        return false;
    }

    /// <summary>Controls of the dimmed canvas drawn after its dim that are no part of the screen the dim belongs to: left bright above it.</summary>
    public IEnumerable<Control> AboveTheDim()
    {
        if (topDim is not { } dim || dim.Screen is null) yield break;
        foreach (var c in GameControls)
            if (drawIndex.TryGetValue(c.Object, out int order) && order > dim.Order && !IsWithin(c.Object, dim.Screen)
                && c.Object.GetComponentInParent<Canvas>() == dim.Canvas)
                yield return c;
    }

    /// <summary>Surfaces drawn over a control that are no part of it (nor it of them).</summary>
    public IEnumerable<SceneObject> DrawnOver(Control control)
    {
        if (!drawIndex.TryGetValue(control.Object, out int mine)) yield break;
        foreach (var (o, r, order) in Surfaces)
            if (order > mine && Meet(r, control.Rect) && !IsWithin(o, control.Object) && !IsWithin(control.Object, o)) yield return o;
    }

    /// <summary>Images drawn over a label that are no part of it (a needle or an icon laid across its text).</summary>
    public IEnumerable<SceneObject> ImagesOver(Control label)
    {
        if (!drawIndex.TryGetValue(label.Object, out int mine)) yield break;
        foreach (var (o, r, order) in Images)
            if (order > mine && Meet(r, label.Rect) && !IsWithin(o, label.Object) && !IsWithin(label.Object, o)) yield return o;
    }

    /// <summary>
    /// Dimmed labels that the top screen covers in part: drawn under the screen, yet some of the text
    /// shows beside the edge of one of its surfaces (a digit or two peeking out at a panel's edge).
    /// </summary>
    public IEnumerable<(Control Label, SceneObject Edge)> PeekingOut()
    {
        if (topDim is not { } dim || dim.Screen is null) yield break;
        foreach (var label in DimmedLabels)
        {
            if (IsWithin(label.Object, dim.Screen)) continue;
            var over = Surfaces.Where(s => s.Order > dim.Order && IsWithin(s.Object, dim.Screen) && Meet(s.Rect, label.Rect)).ToList();
            if (over.Count == 0 || over.Any(s => Contains(s.Rect, label.Rect))) continue;
            yield return (label, over[0].Object);
        }
    }

    /// <summary>
    /// Buttons of the top screen whose middle lies on none of its panels (the surfaces of the screen that
    /// are no button nor part of one): floating over what the screen dims.
    /// </summary>
    public IEnumerable<Control> OffTheirPanel()
    {
        if (topDim is not { } dim || dim.Screen is null) yield break;
        var panels = Surfaces.Where(s => s.Order > dim.Order && IsWithin(s.Object, dim.Screen) && s.Object.GetComponentInParent<Button>() is null).ToList();
        foreach (var b in Buttons)
            if (IsWithin(b.Object, dim.Screen) && !panels.Any(p => p.Rect.Contains(b.Rect.Center))) yield return b;
    }

    /// <summary>Window rectangle of the first active UI object named <paramref name="name"/>, drawn or dimmed, or null.</summary>
    public RectF? RectOf(string name)
    {
        foreach (var canvas in runtime.Rendering.Canvases.Where(c => !c.destroyed))
            foreach (var rt in canvas.SceneObject.GetComponentsInChildren<RectTransform>())
                if (rt.SceneObject.Name == name && rt.SceneObject.ActiveInHierarchy) return UiRect(canvas, rt);
        return null;
    }

    /// <summary>Scale of the design canvas in window pixels (the letterbox fit).</summary>
    public float DesignScale => MathF.Min(Width / CanvasScaler.ReferenceWidth, Height / CanvasScaler.ReferenceHeight);

    static bool Contains(RectF outer, RectF inner, float tolerance = 1f) =>
        inner.X >= outer.X - tolerance && inner.Y >= outer.Y - tolerance && inner.XMax <= outer.XMax + tolerance && inner.YMax <= outer.YMax + tolerance;

    /// <summary>Buttons of the world (the shooting game's): named "Btn…", with a box shape and a sprite; and the world's text labels.</summary>
    void CollectWorld()
    {
        var cam = runtime.Rendering.MainCamera;
        if (cam is null) return;
        foreach (var box in SceneObject.FindObjectsOfType<BoxCollider3D>())
        {
            var o = box.SceneObject;
            if (!o.ActiveInHierarchy || !o.Name.StartsWith("Btn") || o.GetComponent<SpriteRenderer>() is not { } sprite) continue;
            var rect = WorldRect(sprite.Bounds);
            if (!Covered(o, rect)) Controls.Add(new Control(o, Kind.Button, rect, false));
        }
        foreach (var label in SceneObject.FindObjectsOfType<TextLabel>())
        {
            var o = label.SceneObject;
            if (!label.IsActiveAndEnabled || !label.IsVisible || label.Value.Trim().Length == 0) continue;
            if (o.Transform.Parent is { } p && p.SceneObject.Name.StartsWith("Btn")) continue;
            var p3 = o.Transform.Position;
            float scale = MathF.Abs(o.Transform.LossyScale.Y);
            float w = label.Value.Length * label.Size * scale * HeadlessGraphics.CharAdvance, h = label.Size * scale;
            int col = (int)label.Alignment % 3;
            float x = col == 0 ? p3.X : col == 1 ? p3.X - w / 2 : p3.X - w;
            var rect = WorldRect(new RectF(x, p3.Y - h / 2, w, h));
            if (!Covered(o, rect)) Controls.Add(new Control(o, Kind.Label, rect, false));
        }
    }

    /// <summary>A world rectangle (units, y up) in window pixels.</summary>
    public RectF WorldRect(RectF world)
    {
        var cam = runtime.Rendering.MainCamera;
        var a = cam.WorldToScreen(new Vector3(world.XMin, world.YMax, 0));
        var b = cam.WorldToScreen(new Vector3(world.XMax, world.YMin, 0));
        return new RectF(a.X, Height - a.Y, b.X - a.X, a.Y - b.Y);
    }

    /// <summary>Window rectangle of every active sprite under a world object (the union), or null when none draws.</summary>
    public RectF? SpritesOf(SceneObject root)
    {
        RectF? all = null;
        foreach (var s in root.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!s.IsActiveAndEnabled || !s.IsVisible) continue;
            var r = WorldRect(s.Bounds);
            all = all is { } u ? RectF.FromMinMax(Vector2.Min(u.Min, r.Min), Vector2.Max(u.Max, r.Max)) : r;
        }
        return all;
    }

    public static RectF UiRect(Canvas canvas, RectTransform rt)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var s = canvas.ToScreen(c);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        return RectF.FromMinMax(min, max);
    }

    /// <summary>The part of the label's rectangle its lines cover, as the label aligns them (a best-fit label shrinks to its box).</summary>
    static RectF InkRect(Canvas canvas, Text text)
    {
        var box = UiRect(canvas, text.RectTransform);
        float size = text.FontSize * canvas.Scale * MathF.Abs(text.RectTransform.LossyScale.Y);
        var lines = text.Value.Split('\n');
        float w = lines.Max(l => l.Length) * size * HeadlessGraphics.CharAdvance;
        int rows = lines.Length;
        if (text.Wrap && w > box.Width) { rows = (int)MathF.Ceiling(w / box.Width); w = box.Width; }
        float h = TextLayout.Height(rows, size);
        if (text.BestFit) { w = MathF.Min(w, box.Width); h = MathF.Min(h, box.Height); }
        int col = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        float x = col == 0 ? box.X : col == 1 ? box.X + (box.Width - w) / 2 : box.XMax - w;
        float y = row == 0 ? box.Y : row == 1 ? box.Y + (box.Height - h) / 2 : box.YMax - h;
        return new RectF(x, y, w, h);
    }

    static RectF? Intersect(RectF? a, RectF b)
    {
        if (a is not { } r) return b;
        var min = Vector2.Max(r.Min, b.Min);
        var max = Vector2.Min(r.Max, b.Max);
        return max.X > min.X && max.Y > min.Y ? RectF.FromMinMax(min, max) : null;
    }

    /// <summary>Whether two rectangles share more than a pixel's sliver.</summary>
    public static bool Meet(RectF a, RectF b, float tolerance = 1f) =>
        a.X + tolerance < b.XMax && b.X + tolerance < a.XMax && a.Y + tolerance < b.YMax && b.Y + tolerance < a.YMax;

    public static string Path(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t is not null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    public static string Describe(RectF r) => $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})";
}
