using System.Numerics;
using Engine.Core;
using VarkMobileAds;

namespace Frame.Ads;

/// <summary>
/// The banner of the simulated network: a strip across the top or bottom edge of the screen. It takes no
/// input, so the screens under it stay usable. Lifecycle: none of its own; the network shows and hides it.
/// </summary>
public sealed class AdBannerStrip : Behaviour
{
    /// <summary>Strip height in reference pixels for the standard and smart formats.</summary>
    public const float Height = 130f;
    /// <summary>Strip height in reference pixels for the adaptive format.</summary>
    public const float AdaptiveHeight = 170f;

    public BannerPosition Position { get; private set; }

    public void Show(BannerPosition position, BannerType type)
    {
        Position = position;
        var rt = SceneObject.RectTransform;
        float y = position == BannerPosition.TOP ? 1f : 0f;
        rt.AnchorMin = new Vector2(0, y);
        rt.AnchorMax = new Vector2(1, y);
        rt.Pivot = new Vector2(0.5f, y);
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = new Vector2(0, type == BannerType.Adaptive ? AdaptiveHeight : Height);
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);
}
