namespace Frame.Look;

/// <summary>Text sizes on the reference canvas, in reference pixels.</summary>
public static class TypeSize
{
    public const float Title = 96, Heading = 64, Button = 56, Body = 44, Small = 36;
}
