/*
 * Breaks text into lines by measuring it through the graphics backend, and sizes the resulting
 * block. The list from Lines feeds Widest and its count feeds Height, with one text size
 * throughout.
 */
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Line breaking for text drawn through a graphics backend.</summary>
public static class TextLayout
{
    /// <summary>Line advance as a multiple of the text size.</summary>
    public const float LineSpacing = 1.15f;

    public static List<string> Lines(IGraphics g, string text, float size, float maxWidth)
    {
        var result = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (maxWidth == float.MaxValue || g.MeasureText(paragraph, size).X <= maxWidth) { result.Add(paragraph); continue; }
            var words = paragraph.Split(' ');
            var line = "";
            // Greedy fill: a line is closed when the next word would push it past the limit. A
            // single word wider than the limit stays whole and overflows.
            foreach (var word in words)
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && g.MeasureText(candidate, size).X > maxWidth) { result.Add(line); line = word; }
                else line = candidate;
            }
            result.Add(line);
        }
        return result;
    }

    /// <summary>
    /// Three lines at size 20 give 20 + 2 * 20 * 1.15 = 66.
    /// </summary>
    public static float Height(int lineCount, float size) => lineCount <= 0 ? 0 : size + (lineCount - 1) * size * LineSpacing;

    public static float Widest(IGraphics g, List<string> lines, float size)
    {
        float w = 0;
        foreach (var l in lines) w = MathF.Max(w, g.MeasureText(l, size).X);
        return w;
    }
}
