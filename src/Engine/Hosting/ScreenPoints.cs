using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>Where things are on the window, in pixels from the top-left (what a host feeds as raw pointer input).</summary>
public static class ScreenPoints
{
    /// <summary>A reference-canvas point ((0, 0) at the centre, y up) in window pixels, through the topmost canvas's scale.</summary>
    public static Vector2 FromCanvas(Runtime runtime, Vector2 canvasPoint)
    {
        var p = runtime.Platform;
        float scale = TopCanvas(runtime)?.Scale ?? MathF.Min(p.ScreenWidth / CanvasScaler.ReferenceWidth, p.ScreenHeight / CanvasScaler.ReferenceHeight);
        return new Vector2(p.ScreenWidth / 2f + canvasPoint.X * scale, p.ScreenHeight / 2f - canvasPoint.Y * scale);
    }

    /// <summary>Centre of a UI object's rectangle or of a world object (its collider, sprite or position), or null when off-screen data is missing.</summary>
    public static Vector2? Of(Runtime runtime, SceneObject obj)
    {
        if (obj is null) return null;
        var p = runtime.Platform;
        if (obj.RectTransform is { } rt)
        {
            var canvas = obj.GetComponentInParent<Canvas>();
            if (canvas is null) return null;
            var r = rt.Rect;
            var center = Vector2.Transform(r.Center, rt.LocalToWorld);
            return canvas.ToScreen(center);
        }
        var cam = runtime.Rendering.MainCamera;
        if (cam is null) return null;
        Vector2 world;
        var col = obj.GetComponent<Physics.Collider2D>();
        var spr = obj.GetComponent<SpriteRenderer>();
        var col3 = obj.GetComponent<Physics3D.Collider3D>();
        if (col3 is not null) { var c3 = col3.Bounds.center; world = new Vector2(c3.X, c3.Y); }
        else if (col is not null) world = col.Bounds.Center;
        else if (spr is not null && spr.Sprite is not null) world = spr.Bounds.Center;
        else { var pos = obj.Transform.Position; world = new Vector2(pos.X, pos.Y); }
        var s = cam.WorldToScreen(new Vector3(world, 0));
        return new Vector2(s.X, p.ScreenHeight - s.Y);
    }

    static Canvas TopCanvas(Runtime runtime)
    {
        Canvas top = null;
        foreach (var c in runtime.Rendering.Canvases) if (!c.destroyed && (top is null || c.SortOrder >= top.SortOrder)) top = c;
        return top;
    }

    /// <summary>The first active object with this name, or else the first active button whose label says it.</summary>
    public static SceneObject FindTappable(string name)
    {
        var obj = SceneObject.Find(name);
        if (obj is not null) return obj;
        foreach (var b in SceneObject.FindObjectsOfType<Button>())
        {
            var label = b.GetComponentInChildren<Text>();
            if (label is not null && label.Value == name) return b.SceneObject;
        }
        return null;
    }
}
