namespace Engine.Storage;

/// <summary>One stored preference: its type tag plus the number (ints and floats) or the text.</summary>
internal readonly record struct PreferenceValue(int Kind, double Number, string Text)
{
    /// <summary>Tag of a 32-bit integer; also the value written to the kind column.</summary>
    public const int KindInt = 0;

    /// <summary>Tag of a 32-bit float.</summary>
    public const int KindFloat = 1;

    /// <summary>Tag of a string.</summary>
    public const int KindString = 2;
}
