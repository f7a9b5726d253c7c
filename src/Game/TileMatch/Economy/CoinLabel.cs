using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Mosaro;

/// <summary>How a coin counter shows the coins. Static, no lifecycle hooks.</summary>
public static class CoinLabel
{
    /// <summary>Writes <see cref="Config.currCoin"/> and restarts the punch from scale 1: 0.3 over 0.2 s, three times.</summary>
    public static void Show(Text label)
    {
        if (!label) return;
        var t = label.Transform;
        Tweens.Kill(t);
        label.Value = Config.currCoin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        t.LocalScale = Vector3.One;
        t.TweenPunchScale(new Vector3(0.3f, 0.3f, 0.3f), 0.2f, 10, 2).SetEase(Ease.InOutBack).SetRelative().SetLoops(3, LoopType.Restart);
    }
}
