/*
 * Covers the older win screen: coins and the video offer, the timing of stars and buttons, the
 * tutorial hand, the chest gauge and the ad before the next level. Open builds the win and chest
 * screens and shows the result; rewards and counters change in that call, while the visuals follow
 * as the clock advances. Tests therefore set saved progress before Open, read totals straight
 * after it, and advance past a reveal before clicking a button.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Frame.Ads;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

/// <summary>The earlier win screen, which a scene may still carry and no code opens.</summary>
public sealed class OlderWinScreenTests
{
    /// <summary>
    /// The chest screen is attached to the play manager before the win is shown, because a full
    /// gauge opens it from there. The bgCatching argument sets whether the background takes touches
    /// beforehand.
    /// </summary>
    static WinPopup Open(ScreenWorld w, int level, int stars, bool bgCatching = true)
    {
        var win = OlderScreens.Win(w.Root);
        win.bgPopup.RaycastTarget = bgCatching;
        w.Play.chestPopup = ChestScreen.Create(w.Root);
        win.ShowWinPopup(level, stars, 999);
        return win;
    }

    [Fact]
    public void Three_stars_grant_twelve_coins_at_once_and_a_watched_video_ten_times_that()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        int before = Config.GetCoin();
        var win = Open(w, 5, 3);
        // Three stars pay 12 coins and, in the test without a video, two pay 8: four coins a star.
        // The offer shows ten times the amount.
        Assert.Equal(before + 12, Config.GetCoin());
        Assert.Equal("12", win.txtRewardCoin.Value);
        Assert.Equal("120", win.txtOffer.Value);
        Assert.Equal(1, Config.interstitialAd_countWin);
        Assert.Equal(3, Config.LevelStar(5));
        w.Advance(1.6f);
        Assert.True(win.btnReward.SceneObject.ActiveSelf);
        Assert.False(win.btnNext.SceneObject.ActiveSelf);
        w.Click(win.btnReward);
        w.WatchVideo();
        // The total ends at 120 above the start, not 132: the video tops up the 12 already paid by
        // 108.
        Assert.Equal(before + 120, Config.GetCoin());
        Assert.Equal("120", win.txtRewardCoin.Value);
        Assert.False(win.btnReward.Interactable);
        // Moving on is not immediate after the video; the next scene is there only after the
        // further 1.6 seconds.
        Assert.DoesNotContain(nameof(GamePlayManager.SetNextGame), w.Play.hookCalls);
        w.Advance(1.6f);
        Assert.Equal(Scenes.SceneNames.TilePlay, w.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void With_no_video_the_offer_goes_straight_to_the_next_level()
    {
        using var w = new ScreenWorld(ads: "none");
        int before = Config.GetCoin();
        var win = Open(w, 5, 2);
        w.Advance(1.6f);
        w.Click(win.btnReward);
        Assert.Contains(nameof(GamePlayManager.SetNextGame), w.Play.hookCalls);
        // The two-star payment stands alone: without a video the offer adds nothing and raises no
        // toast.
        Assert.Equal(before + 8, Config.GetCoin());
        Assert.Empty(w.SeenToasts);
    }

    [Theory]
    [InlineData(1, 1.8f)]
    [InlineData(2, 3.5f)]
    public void Only_the_stars_won_pop_and_next_comes_later_after_the_first_level(int level, float nextAt)
    {
        using var w = new ScreenWorld();
        var win = Open(w, level, 2);
        w.Advance(0.9f);
        Assert.Equal(new[] { true, true, false }, win.listStars.Select(s => s.ActiveSelf).ToArray());
        // Stops 0.05 seconds short of the expected moment, and the next advance goes 0.05 past it.
        // For level 1 that means hidden at 1.75 and shown at 1.85.
        w.Advance(nextAt - 0.9f - 0.05f);
        Assert.False(win.btnNext.SceneObject.ActiveSelf);
        w.Advance(0.1f);
        Assert.True(win.btnNext.SceneObject.ActiveSelf);
        // The next-level tutorial is marked finished only when level 1 is won.
        Assert.Equal(level == 1, Config.GetTut_Finished(Config.TUT.TUT_NEXTLEVEL_LEVEL1));
    }

    [Fact]
    public void The_next_level_hint_points_at_the_next_button_in_the_world()
    {
        using var w = new ScreenWorld();
        var win = Open(w, 1, 3);
        w.Advance(2f);
        var hand = w.Play.handGuild;
        Assert.True(hand);
        var onScreen = Camera.Main.WorldToScreen(hand.Transform.Position);
        var button = Engine.Hosting.ScreenPoints.Of(w.Runtime, win.btnNext.SceneObject).Value;
        Assert.Equal(button.X, onScreen.X, 1);
        // The two positions measure Y from opposite edges of the screen, so one is subtracted from
        // the screen height before comparing.
        Assert.Equal(button.Y, w.Runtime.Platform.ScreenHeight - onScreen.Y, 1);
    }

    /// <summary>
    /// Only improvement counts. 13 plus 3 reaches the 15 needed, opens the chest and leaves 0, not
    /// the one left over; 5 plus (3 - 1) gives 7; 2 stars against a best of 3 add none.
    /// </summary>
    [Theory]
    // chest progress before, best stars of the level before, stars won, progress after, chest opened
    [InlineData(13, 0, 3, 0, true)]
    [InlineData(5, 1, 3, 7, false)]
    [InlineData(5, 3, 2, 5, false)]
    public void The_stars_beyond_the_best_fill_the_chest_gauge(int chest, int best, int stars, int after, bool opened)
    {
        using var w = new ScreenWorld(ads: "none");
        Config.SetChestCountStar(chest);
        // A best of 0 is set up by storing nothing, as for a level never won.
        if (best > 0) Config.SetLevelStar(5, best);
        var win = Open(w, 5, stars, bgCatching: false);
        Assert.Equal(Math.Max(0, stars - best), win.addStar);
        // Still the old progress: the label moves only once the stars have flown in.
        Assert.Equal($"{chest}/15", win.txtChestCountStar.Value);
        w.Advance(2.2f);
        Assert.Equal(after, Config.GetChestCountStar());
        Assert.Equal(opened, w.Play.chestPopup.SceneObject.ActiveSelf);
        // After a chest opens, the label keeps the full gauge although the stored progress is
        // already back at 0.
        Assert.Equal(opened ? "15/15" : $"{after}/15", win.txtChestCountStar.Value);
        Assert.True(win.listChest_EfxStars.All(fx => !fx.SceneObject.ActiveSelf));
        // Opening the chest over the older win screen stops its background from catching touches.
        Assert.Equal(opened, win.bgPopup.RaycastTarget);
        var chestImage = win.btnChest.GetComponent<Image>();
        // An opened chest is dimmed to 200 of 255, compared to three decimals. The check is
        // skipped when the button carries no image.
        if (chestImage) Assert.Equal(opened ? 200 / 255f : 1f, chestImage.Color.R, 3);
    }

    /// <summary>
    /// Both starting values give the same result: disabling turns touch catching on and enabling
    /// turns it off, so the earlier setting is not restored.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disabling_then_enabling_the_native_ad_leaves_the_background_open_to_touches(bool catchingBefore)
    {
        using var w = new ScreenWorld();
        var win = OlderScreens.Win(w.Root);
        win.bgPopup.RaycastTarget = catchingBefore;
        win.SetDisableNativeAd();
        Assert.True(win.bgPopup.RaycastTarget);
        win.SetEnableNativeAd();
        Assert.False(win.bgPopup.RaycastTarget);
    }

    [Theory]
    // current level, wins counted (after this one), interstitial before the next level
    [InlineData(5, 3, true)]
    [InlineData(5, 4, false)]
    [InlineData(15, 2, true)]
    [InlineData(15, 3, false)]
    [InlineData(21, 1, true)]
    public void Next_shows_an_interstitial_by_level_and_wins(int level, int wins, bool interstitial)
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        Config.currLevel = level;
        // One less than the row's count, because showing the win adds one. The rows agree with an
        // ad on each third win at level 5, each second at 15 and each win at 21.
        Config.interstitialAd_countWin = wins - 1;
        var win = Open(w, level, 1);
        // Just past 3.5 seconds, when the next button appears on levels after the first.
        w.Advance(3.6f);
        w.Click(win.btnNext);
        Assert.Equal(interstitial, SimulatedAdNetwork.Instance.FullScreenKind == AdKind.Interstitial);
        Assert.Equal(!interstitial, w.Play.hookCalls.Contains(nameof(GamePlayManager.SetNextGame)));
        if (!interstitial) return;
        Assert.True(w.Host.TapObject(AdLayerBuilder.CloseButtonName));
        w.Host.Step(2);
        Assert.Contains(nameof(GamePlayManager.SetNextGame), w.Play.hookCalls);
    }
}
