using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z. Its object's position (with z) is the view centre;
/// <see cref="OrthographicSize"/> is half the view height in world units. The first enabled camera
/// tagged "MainCamera" (else the first enabled camera) is <see cref="Main"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    [CloneField] float orthographicSize = 5f;
    public Color BackgroundColor = Color.Hex("#7EC8F2");
    /// <summary>Whether the view is cleared with <see cref="BackgroundColor"/> before drawing.</summary>
    public bool ClearBackground = true;
    public int Depth;

    /// <summary>Half the view height, in world units.</summary>
    public float OrthographicSize { get => orthographicSize; set => orthographicSize = value > 0.0001f ? value : 0.0001f; }

    public static Camera Main => Runtime.Current?.Rendering.MainCamera;

    /// <summary>Width / height of the screen.</summary>
    public float Aspect
    {
        get { var p = Runtime.Current.Platform; return p.ScreenHeight <= 0 ? 1 : p.ScreenWidth / (float)p.ScreenHeight; }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Runtime.Current.Platform.ScreenHeight / (2f * orthographicSize);

    protected override void OnEnable() => Runtime.Current.Rendering.AddCamera(this);
    protected override void OnDisable() => Runtime.Current.Rendering.RemoveCamera(this);

    /// <summary>Screen pixels (y up from the bottom-left) to world units, at the camera's z plane + 10.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var p = Runtime.Current.Platform;
        var c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(c.X + (screen.X - p.ScreenWidth / 2f) / ppu, c.Y + (screen.Y - p.ScreenHeight / 2f) / ppu, c.Z + 10f);
    }

    /// <summary>
    /// The ray through a screen point (pixels, y up from the bottom-left): it starts on the camera's z plane
    /// under that point and runs along +z, the view direction of an orthographic camera.
    /// </summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var w = ScreenToWorld(screen);
        return new Ray(new Vector3(w.X, w.Y, Transform.Position.Z), Vector3.UnitZ);
    }

    /// <summary>World units to screen pixels, y up from the bottom-left.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var p = Runtime.Current.Platform;
        var c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector2(p.ScreenWidth / 2f + (world.X - c.X) * ppu, p.ScreenHeight / 2f + (world.Y - c.Y) * ppu);
    }

    /// <summary>The visible world rectangle.</summary>
    public RectF ViewRect
    {
        get
        {
            var c = Transform.Position;
            float h = orthographicSize * 2, w = h * Aspect;
            return new RectF(c.X - w / 2, c.Y - h / 2, w, h);
        }
    }
}
