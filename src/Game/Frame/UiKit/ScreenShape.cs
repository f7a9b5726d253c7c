using Engine.Core;

namespace Frame.UiKit;

/// <summary>The window's shape as the fitting components see it: width / height, and a key that changes when the window is resized.</summary>
internal static class ScreenShape
{
    /// <summary>The design shape: 9:16 portrait.</summary>
    public const float DesignAspect = 0.5625f;

    public static float Aspect
    {
        get
        {
            var p = Runtime.Current.Platform;
            return p.ScreenHeight <= 0 ? 1f : p.ScreenWidth / (float)p.ScreenHeight;
        }
    }

    public static (int, int) Size
    {
        get { var p = Runtime.Current.Platform; return (p.ScreenWidth, p.ScreenHeight); }
    }
}
