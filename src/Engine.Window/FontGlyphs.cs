namespace Engine.Window;

/// <summary>
/// The characters the app's font is rasterised with: every Latin letter (with the Vietnamese ones),
/// the general punctuation ("…", dashes, quotes, bullets) and the few symbols the games print. A
/// character outside this list draws as the font's fallback, so every text the app writes must keep
/// to it.
/// </summary>
public static class FontGlyphs
{
    static readonly (int first, int last)[] Ranges =
    {
        (0x20, 0x7E),     // ASCII
        (0xA0, 0xFF),     // Latin-1
        (0x100, 0x24F),   // Latin Extended-A and -B
        (0x1EA0, 0x1EFF), // Vietnamese letters
        (0x2010, 0x2027), // dashes, quotes, bullets, "…"
        (0x2030, 0x205E), // per mille, primes, guillemets and the rest of the punctuation
    };

    const string Symbols = "€−→×✓★";

    static int[] codepoints;
    static HashSet<int> set;

    /// <summary>The code points in the order they are loaded.</summary>
    public static IReadOnlyList<int> Codepoints => codepoints ??= Build();

    /// <summary>Whether a character is in the list (control characters never are).</summary>
    public static bool Covers(int codepoint)
    {
        set ??= new HashSet<int>(Codepoints);
        return set.Contains(codepoint);
    }

    /// <summary>The first character of <paramref name="text"/> outside the list, or null when there is none.</summary>
    public static int? FirstMissing(string text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value != '\n' && !Covers(rune.Value)) return rune.Value;
        return null;
    }

    static int[] Build()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
            for (int c = first; c <= last; c++) list.Add(c);
        foreach (var rune in Symbols.EnumerateRunes())
            if (!list.Contains(rune.Value)) list.Add(rune.Value);
        return list.ToArray();
    }
}
