using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>A drawing backend that draws nothing; it counts calls and measures text with a fixed advance.</summary>
public sealed class HeadlessGraphics : IGraphics
{
    /// <summary>Advance of one character as a fraction of the text size (close to the app's font).</summary>
    public const float CharAdvance = 0.58f;

    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public int DrawCalls { get; private set; }
    public List<string> TextsDrawn { get; } = new();

    public void Clear(Color color) { DrawCalls = 0; TextsDrawn.Clear(); }
    public void DrawTexture(Texture texture, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotation, Color tint) => DrawCalls++;
    public void DrawTriangles(Texture texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, Color tint) => DrawCalls++;
    public void FillRect(RectF rect, Color color) => DrawCalls++;
    public void DrawText(string text, Vector2 position, float size, float rotation, Vector2 origin, Color color) { DrawCalls++; TextsDrawn.Add(text); }
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * CharAdvance, size);
    // Nothing is drawn, so there is nothing to clip.
    public void PushClip(RectF rect) { }
    public void PopClip() { }
}
