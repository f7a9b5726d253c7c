using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics3D;
using Engine.Rendering;
using Engine.UI;
using Frame.Look;

namespace Frame.UiKit;

/// <summary>
/// Where a toast stands so that it hides nothing the player needs next: the buttons and headings (text
/// at heading size or larger) of what is open. What is open is what is drawn after the last dim that
/// covers the whole window (a screen's backdrop); with no dim it is everything, world buttons (tappable
/// sprites) and world headings included. The toast takes the height nearest its usual one, in the window
/// below the banner strip, where it meets none of them, and, in this order of preference, neither does
/// its rise as it fades, or its rise meets no heading, or it only meets none before it rises. With no
/// such height it keeps its usual one.
/// </summary>
internal static class ToastPlacement
{
    /// <summary>Reference pixels between candidate heights.</summary>
    const float Step = 10f;
    /// <summary>Reference pixels kept free between a toast and what it keeps clear of.</summary>
    const float Margin = 12f;
    /// <summary>Ink width of a world label per character, in line heights (the bold house font's widest run).</summary>
    const float LabelCharWidth = 0.65f;

    /// <summary>A vertical span a toast must keep clear of, in the toast canvas's space.</summary>
    readonly record struct Band(float Low, float High, bool Heading);

    /// <summary>
    /// The height (anchored y on <paramref name="canvas"/>, a centre-anchored toast) for a toast of
    /// <paramref name="size"/> made at <paramref name="usualY"/> that rises <paramref name="rise"/> as it fades.
    /// </summary>
    public static float ClearY(Canvas canvas, Vector2 size, float usualY, float rise)
    {
        var taken = TakenBands(canvas, size.X / 2f);
        float halfHeight = canvas.RectTransform.SizeDelta.Y / 2f;
        float highest = halfHeight - UiFactory.BelowBanner - size.Y / 2f;
        float lowest = -halfHeight + size.Y / 2f + Margin;
        if (highest < lowest) return usualY;
        foreach (var (riseOverButtons, riseOverHeadings) in new[] { (rise, rise), (0f, rise), (0f, 0f) })
        {
            bool Fits(float y) => taken.All(b => Apart(b, y, size.Y, b.Heading ? riseOverHeadings : riseOverButtons));
            if (Fits(usualY)) return usualY;
            for (float offset = Step; offset <= highest - lowest + Step; offset += Step)
                foreach (float y in new[] { usualY + offset, usualY - offset })
                    if (y <= highest && y >= lowest && Fits(y)) return y;
        }
        return usualY;
    }

    /// <summary>Whether a toast centred at <paramref name="y"/>, and over the <paramref name="rise"/> above it, stays clear of <paramref name="band"/>.</summary>
    static bool Apart(Band band, float y, float height, float rise) =>
        band.Low >= y + height / 2f + rise + Margin || band.High <= y - height / 2f - Margin;

    /// <summary>The spans, in <paramref name="canvas"/>'s space, of what a toast centred across the window between ±<paramref name="halfWidth"/> would cover.</summary>
    static List<Band> TakenBands(Canvas canvas, float halfWidth)
    {
        var seen = new List<(RectF Rect, bool Heading, int Order)>();
        int order = 0, lastDim = -1;
        var platform = Runtime.Current.Platform;
        var window = new Vector2(platform.ScreenWidth, platform.ScreenHeight);
        foreach (var other in Runtime.Current.Rendering.Canvases.Where(c => c && c != canvas).OrderBy(c => c.SortOrder).ToList())
            Walk(other, canvas, other.SceneObject, 1f, null, window, seen, ref order, ref lastDim);
        var bands = new List<Band>();
        foreach (var (rect, heading, at) in seen)
            if (at > lastDim && rect.XMin < halfWidth && rect.XMax > -halfWidth) bands.Add(new Band(rect.YMin, rect.YMax, heading));
        // The world draws under every canvas: it counts only while nothing dims it.
        if (lastDim < 0) bands.AddRange(WorldBands(canvas, halfWidth));
        return bands;
    }

    /// <summary>
    /// Notes, in drawing order, the buttons and headings under <paramref name="obj"/> as far as they show
    /// inside <paramref name="clip"/> (a scroll list's mask), and the last whole-window dim.
    /// </summary>
    static void Walk(Canvas from, Canvas to, SceneObject obj, float alpha, RectF? clip, Vector2 window,
        List<(RectF, bool, int)> seen, ref int order, ref int lastDim)
    {
        if (!obj.ActiveInHierarchy) return;
        int mine = order++;
        if (obj.GetComponent<CanvasGroup>() is { } group && group.IsActiveAndEnabled) alpha *= group.Alpha;
        if (alpha <= 0.05f) return;
        if (obj.RectTransform is { } rt)
        {
            var rect = InCanvas(from, to, rt);
            var graphic = obj.GetComponent<Graphic>();
            bool drawn = graphic is not null && graphic.IsActiveAndEnabled && graphic.Color.A * alpha > 0.2f;
            if (drawn && graphic.RaycastTarget && rect.Width * from.Scale >= window.X - 2 && rect.Height * from.Scale >= window.Y - 2)
                lastDim = mine;
            else if (Within(clip, ref rect))
            {
                if (obj.GetComponent<Button>() is { } button && button.IsActiveAndEnabled) seen.Add((rect, false, mine));
                else if (drawn && graphic is Text text && IsHeading(text)) seen.Add((rect, true, mine));
            }
            if (obj.GetComponent<RectMask>() is { } mask && mask.IsActiveAndEnabled)
            {
                var own = InCanvas(from, to, rt);
                clip = Within(clip, ref own) ? own : new RectF(own.X, own.Y, 0, 0);
            }
        }
        foreach (var child in obj.Transform.Children.ToArray())
            if (child) Walk(from, to, child.SceneObject, alpha, clip, window, seen, ref order, ref lastDim);
    }

    static bool IsHeading(Text text) =>
        text.Value.Trim().Length > 0 && text.FontSize * MathF.Abs(text.RectTransform.LossyScale.Y) >= TypeSize.Heading - 0.5f;

    /// <summary>Cuts <paramref name="rect"/> to <paramref name="clip"/>; whether anything of it is left.</summary>
    static bool Within(RectF? clip, ref RectF rect)
    {
        if (clip is not { } c) return true;
        var min = Vector2.Max(c.Min, rect.Min);
        var max = Vector2.Min(c.Max, rect.Max);
        if (max.X <= min.X || max.Y <= min.Y) return false;
        rect = RectF.FromMinMax(min, max);
        return true;
    }

    /// <summary>The rectangle of <paramref name="rt"/> on canvas <paramref name="from"/>, in the space of canvas <paramref name="to"/> (y up).</summary>
    static RectF InCanvas(Canvas from, Canvas to, RectTransform rt)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var height = Runtime.Current.Platform.ScreenHeight;
        foreach (var c in corners)
        {
            var s = from.ToScreen(c);
            var p = to.FromScreen(new Vector2(s.X, height - s.Y));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return RectF.FromMinMax(min, max);
    }

    /// <summary>World headings and tappable world sprites (a sprite on an object with a box shape), in the canvas's space.</summary>
    static IEnumerable<Band> WorldBands(Canvas canvas, float halfWidth)
    {
        var cam = Camera.Main;
        if (cam is null) yield break;
        var rects = new List<(RectF Rect, bool Heading)>();
        float headingUnits = TypeSize.Heading * canvas.Scale / cam.PixelsPerUnit - 1e-3f;
        foreach (var label in SceneObject.FindObjectsOfType<TextLabel>())
        {
            float line = label.Size * MathF.Abs(label.Transform.LossyScale.Y);
            if (!label.IsActiveAndEnabled || !label.IsVisible || label.Value.Trim().Length == 0 || line < headingUnits) continue;
            var lines = label.Value.Split('\n');
            float h = TextLayout.Height(lines.Length, line);
            float w = lines.Max(l => l.Length) * line * LabelCharWidth;
            var at = label.Transform.Position;
            int col = (int)label.Alignment % 3, row = (int)label.Alignment / 3;
            float x = col == 0 ? at.X : col == 1 ? at.X - w / 2 : at.X - w;
            float top = row == 0 ? at.Y : row == 1 ? at.Y + h / 2 : at.Y + h;
            rects.Add((new RectF(x, top - h, w, h), true));
        }
        foreach (var box in SceneObject.FindObjectsOfType<BoxCollider3D>())
            if (box.IsActiveAndEnabled && box.GetComponent<SpriteRenderer>() is { } sprite && sprite.IsActiveAndEnabled && sprite.IsVisible)
                rects.Add((sprite.Bounds, false));
        foreach (var (world, heading) in rects)
        {
            var a = canvas.FromScreen(cam.WorldToScreen(new Vector3(world.XMin, world.YMin, 0)));
            var b = canvas.FromScreen(cam.WorldToScreen(new Vector3(world.XMax, world.YMax, 0)));
            if (a.X < halfWidth && b.X > -halfWidth) yield return new Band(a.Y, b.Y, heading);
        }
    }
}
