using RlColor = Raylib_cs.Color;
using EColor = Engine.Mathematics.Color;

namespace Engine.Window;

/// <summary>Turns engine values into the library's own structs.</summary>
internal static class RaylibConvert
{
    public static RlColor ToRaylib(this EColor c) => new(c.RByte, c.GByte, c.BByte, c.AByte);
}
