using System.Numerics;

namespace Engine.Rendering;

/// <summary>The mapping from world units to window pixels (y down) for one frame's drawing.</summary>
public readonly struct WorldView
{
    public readonly Vector2 Center;
    /// <summary>Window pixels per world unit.</summary>
    public readonly float Scale;
    public readonly int Width, Height;

    public WorldView(Vector2 center, float scale, int width, int height) { Center = center; Scale = scale; Width = width; Height = height; }

    public Vector2 ToScreen(Vector2 world) => new(Width / 2f + (world.X - Center.X) * Scale, Height / 2f - (world.Y - Center.Y) * Scale);
}
