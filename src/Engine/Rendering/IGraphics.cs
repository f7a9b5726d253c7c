using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// What the engine asks of a drawing backend. All positions are window pixels, y down from the top-left;
/// rotations are degrees, clockwise on screen.
/// </summary>
public interface IGraphics
{
    int Width { get; }
    int Height { get; }
    void Clear(Color color);
    /// <summary>Draws a texture region (negative source width or height flips it) into a rectangle placed at
    /// <paramref name="position"/>, turned about <paramref name="origin"/> (pixels inside the rectangle).</summary>
    void DrawTexture(Texture texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotation, Color tint);
    /// <summary>Textured triangles; uvs are fractions of the texture, y down.</summary>
    void DrawTriangles(Texture texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color tint);
    void FillRect(RectF rect, Color color);
    /// <summary>Draws one line of text with its top-left at <paramref name="position"/>; size is the line height in pixels.</summary>
    void DrawText(string text, Vector2 position, float size, float rotation, Vector2 origin, Color color);
    /// <summary>Width and height of one line of text in pixels.</summary>
    Vector2 MeasureText(string text, float size);
    void PushClip(RectF rect);
    void PopClip();
}
