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

    /// <summary>The value of a row's kind and value columns as read from the file, or null when they do not fit together.</summary>
    public static PreferenceValue? FromColumns(object kind, object raw) => kind is long k ? k switch
    {
        KindInt when raw is long l && l >= int.MinValue && l <= int.MaxValue => new PreferenceValue(KindInt, l, null),
        KindFloat when raw is double d => new PreferenceValue(KindFloat, (float)d, null),
        KindFloat when raw is long l => new PreferenceValue(KindFloat, (float)l, null),
        KindFloat when raw is DBNull => new PreferenceValue(KindFloat, float.NaN, null),
        KindString when raw is string s => new PreferenceValue(KindString, 0, s),
        _ => null,
    } : null;
}
