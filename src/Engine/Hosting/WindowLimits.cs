namespace Engine.Hosting;

/// <summary>
/// The window sizes the app accepts, in pixels: the same limits for the size it opens at and for every
/// later resize a script asks for, so no request can make the display server refuse the window or make
/// the back buffer larger than the machine can hold.
/// </summary>
public static class WindowLimits
{
    /// <summary>Smallest window size; the layouts are not made for less.</summary>
    public const int MinWidth = 270, MinHeight = 480;

    /// <summary>Largest window side.</summary>
    public const int MaxSide = 16384;

    /// <summary>Whether a window of <paramref name="width"/> × <paramref name="height"/> pixels is within the limits.</summary>
    public static bool Allows(int width, int height) =>
        width >= MinWidth && height >= MinHeight && width <= MaxSide && height <= MaxSide;

    /// <summary>The limits in words, for a message that refuses a size.</summary>
    public static string Described => $"at least {MinWidth}x{MinHeight} and at most {MaxSide} a side";
}
