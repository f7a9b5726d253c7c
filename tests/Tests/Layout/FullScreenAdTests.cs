using Engine.Core;
using Engine.UI;
using Frame.Ads;
using Tests.Frame;
using VarkMobileAds;

namespace Tests.Layout;

public class FullScreenAdTests
{
    /// <summary>A full-screen ad hides the whole window under one opaque layer: the banner and its "Ad" badge too.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void AFullScreenAdCoversTheWholeWindowBannerIncluded(int width, int height)
    {
        using var w = new AdsWorld();
        w.Host.Resize(width, height);
        w.LetAdsLoad();
        w.Network.ShowBanner(BannerPosition.TOP, BannerType.Banner);
        w.Host.Advance(SimulatedAdNetwork.BannerLoadSeconds + 0.2f);
        Assert.True(w.Network.ShowInterstitial(() => { }));
        w.Host.Step();

        var layer = SceneObject.Find(AdLayerBuilder.LayerName);
        var canvas = layer.GetComponent<Canvas>();
        var banner = SceneObject.Find("Ad Banner");
        var blocker = SceneObject.Find("Ad Blocker");
        Assert.True(banner.ActiveInHierarchy && blocker.ActiveInHierarchy);
        Assert.Equal(1f, blocker.GetComponent<Image>().Color.A);
        var rect = ScreenLayout.UiRect(canvas, blocker.RectTransform);
        Assert.True(rect.X <= 0 && rect.Y <= 0 && rect.XMax >= width && rect.YMax >= height, ScreenLayout.Describe(rect));
        // Drawn after the banner: its screen comes later among the layer's children.
        Assert.True(blocker.Transform.Parent.SiblingIndex > banner.Transform.SiblingIndex);
    }
}
