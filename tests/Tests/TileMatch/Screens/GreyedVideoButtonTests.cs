using Frame.UiKit;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

/// <summary>
/// A video button greyed because no video can be shown says so when tapped, as the other screens do
/// with "No Video Available!"; greyed for another reason (the free spin's day not yet over) it stays
/// quiet, and a button that can show a video starts it.
/// </summary>
public sealed class GreyedVideoButtonTests
{
    public enum Screen { Chest, Wheel }

    /// <param name="spinDue">For the wheel: whether its day since the last free spin is over.</param>
    /// <param name="taps">Taps on the video button, 0.6 s apart.</param>
    /// <param name="toasts">"No Video Available!" toasts those taps raise.</param>
    /// <param name="greyed">Whether the button shows greyed afterwards.</param>
    [Theory]
    [InlineData(Screen.Chest, "none", true, 1, 1, true)]
    [InlineData(Screen.Chest, "none", true, 3, 3, true)]
    [InlineData(Screen.Wheel, "none", true, 1, 1, true)]
    [InlineData(Screen.Wheel, "none", true, 3, 3, true)]
    [InlineData(Screen.Wheel, "ready", false, 2, 0, true)]
    [InlineData(Screen.Wheel, "none", false, 2, 0, true)]
    public void A_tap_on_a_video_button_greyed_for_want_of_a_video_says_why(Screen screen, string ads, bool spinDue, int taps, int toasts, bool greyed)
    {
        using var w = new ScreenWorld(ads: ads);
        if (ads == "ready") w.LetAdsLoad();
        if (!spinDue) Config.StoreSpinStamp();
        var button = OpenVideoButton(w, screen);
        int coins = Config.GetCoin();
        for (int i = 0; i < taps; i++) w.Click(button);

        Assert.Equal(toasts, w.Toasts(TileScreen.NoVideoToast));
        Assert.Equal(greyed, !button.Interactable);
        Assert.Equal(coins, Config.GetCoin());
    }

    /// <summary>Opens the screen and waits until its video button (the chest's Collect, the wheel's Free Spin) is shown.</summary>
    static NimUIButton OpenVideoButton(ScreenWorld w, Screen screen)
    {
        if (screen == Screen.Chest)
        {
            var chest = ChestScreen.Create(w.Root);
            chest.OpenChestPopup(true);
            w.Advance(3.7f);
            return chest.btnWatchAds;
        }
        var wheel = WheelScreen.Create(w.Root);
        wheel.OpenSpinPopup();
        w.Advance(2.3f);
        return wheel.btnWatchAds;
    }

    [Theory]
    [InlineData(Screen.Chest)]
    [InlineData(Screen.Wheel)]
    public void A_video_button_that_can_show_a_video_starts_it_without_a_toast(Screen screen)
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        var button = OpenVideoButton(w, screen);
        Assert.True(button.Interactable);
        w.Click(button);
        Assert.Equal(0, w.Toasts(TileScreen.NoVideoToast));
        Assert.NotNull(global::Frame.Ads.SimulatedAdNetwork.Instance.FullScreenKind);
    }
}
