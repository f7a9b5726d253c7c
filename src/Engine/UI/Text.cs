using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Text in its rectangle, in the app's one font. Size is the line height in reference pixels; lines
/// break at "\n" and, with <see cref="Wrap"/>, at spaces to fit the width. Formatting ("{0}") is the caller's.
/// </summary>
public sealed class Text : Graphic
{
    [CloneField] string value = "";
    public float FontSize = 44;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public bool Wrap = true;
    /// <summary>Shrinks the size (down to half) so the text fits its rectangle.</summary>
    public bool BestFit;

    /// <summary>The last layout and what it was made for, so unchanged text is not broken into lines every frame.</summary>
    (IGraphics g, string value, float size, float width, float height, bool wrap, bool bestFit) laidOut;
    List<string> lines;
    float fittedSize;

    public Text() { RaycastTarget = false; Color = Color.Hex("#3A3550"); }

    public string Value { get => value; set => this.value = value ?? ""; }

    internal override void Draw(IGraphics g, Canvas canvas, float alpha)
    {
        var rt = RectTransform;
        var tint = DrawColor; tint.A *= alpha;
        if (rt is null || tint.A <= 0 || value.Length == 0) return;
        var m = rt.LocalToWorld;
        SpriteDrawing.Decompose(m, out var scale, out var rotation);
        float pxPerRef = canvas.Scale * MathF.Abs(scale.Y);
        var rect = rt.Rect;
        float size = FontSize * pxPerRef;
        float width = rect.Width * MathF.Abs(scale.X) * canvas.Scale, height = rect.Height * pxPerRef;
        var layout = (g, value, size, width, height, Wrap, BestFit);
        if (!laidOut.Equals(layout))
        {
            laidOut = layout;
            lines = TextLayout.Lines(g, value, size, Wrap ? width : float.MaxValue);
            if (BestFit)
            {
                for (int i = 0; i < 8 && (TextLayout.Height(lines.Count, size) > height || TextLayout.Widest(g, lines, size) > width) && size > FontSize * pxPerRef * 0.5f; i++)
                {
                    size *= 0.9f;
                    lines = TextLayout.Lines(g, value, size, Wrap ? width : float.MaxValue);
                }
            }
            fittedSize = size;
        }
        size = fittedSize;
        var pivotScreen = canvas.ToScreen(new Vector2(m.M31, m.M32));
        // Rectangle corner (top-left) relative to the pivot, in window pixels (y down).
        var topLeft = new Vector2(-rt.Pivot.X * width, -(1 - rt.Pivot.Y) * height);
        float blockHeight = TextLayout.Height(lines.Count, size);
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        float y = row == 0 ? 0 : row == 1 ? (height - blockHeight) / 2 : height - blockHeight;
        for (int i = 0; i < lines.Count; i++)
        {
            float w = g.MeasureText(lines[i], size).X;
            float x = col == 0 ? 0 : col == 1 ? (width - w) / 2 : width - w;
            var local = topLeft + new Vector2(x, y + i * size * TextLayout.LineSpacing);
            g.DrawText(lines[i], pivotScreen, size, -rotation, -local, tint);
        }
    }
}
