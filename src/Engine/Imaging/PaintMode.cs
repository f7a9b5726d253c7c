namespace Engine.Imaging;

/// <summary>How a <see cref="Painter"/> combines new paint with the pixels already in the picture.</summary>
public enum PaintMode
{
    /// <summary>Source-over: paint lies on top, its alpha letting the old pixels show through.</summary>
    Normal,

    /// <summary>Destination-out: covered pixels lose alpha by the paint's coverage; the paint colour is ignored. Used to punch holes.</summary>
    Erase,

    /// <summary>Source-atop: paint only tints pixels that already exist and never changes their alpha. Used for shading clipped to a shape.</summary>
    Atop,
}
