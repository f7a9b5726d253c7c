/*
 * Tests the two screens that hand out boosters during play: one sells them for coins, the other
 * gives one for a watched video. Each test builds its own ScreenWorld, opens the screen for one
 * booster kind, advances time until its buttons are up, clicks, and compares the counts in Config
 * with those taken before. The calls recorded in w.Play.hookCalls show what the screen told the
 * play scene, such as a granted item or the end of the pause.
 */
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

public sealed class BuyBoosterTests
{
    /// <summary>
    /// A booster costs 100 coins. With 350, three taps buy three and leave 50; with 100, the first
    /// tap buys one and the second only raises the shortfall toast and asks for the shop.
    /// </summary>
    [Theory]
    [InlineData(350, 3, 3, 50, 0)]
    [InlineData(100, 2, 1, 0, 1)]
    public void Boosters_are_bought_for_coins_even_with_no_video(int coins, int taps, int bought, int left, int shortfalls)
    {
        using var w = new ScreenWorld(ads: "none");
        w.SetCoins(coins);
        var screen = BoosterScreens.BuyBooster(w.Root);
        ShopScreen.Create(w.Root);
        int before = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST);
        screen.OpenBuyItemPopup(Config.ITEMHELP_TYPE.SUGGEST);
        w.Advance(1.5f);
        // On this screen btnWatchAds is the button that buys with coins, so it stays usable
        // although the world has no ads.
        Assert.True(screen.btnWatchAds.Interactable);
        for (int i = 0; i < taps; i++) w.Click(screen.btnWatchAds);
        Assert.Equal(before + bought, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
        Assert.Equal(left, Config.currCoin);
        Assert.Equal(bought, w.SeenToasts.Count(t => t == "Buy Success!"));
        Assert.Equal(shortfalls, w.SeenToasts.Count(t => t == "Not enough Coin!"));
        Assert.Equal(shortfalls, w.Play.hookCalls.Count(h => h == nameof(GamePlayManager.OpenShopPopup)));
        Assert.Equal(bought, w.Play.hookCalls.Count(h => h == nameof(GamePlayManager.SetFreeItem_Success)));
        // Neither a purchase nor a shortfall closes the offer; the close button does, and the game
        // state is then PLAYING.
        Assert.True(screen.SceneObject.ActiveSelf);
        w.Click(screen.btnClose);
        w.Advance(0.6f);
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }

    [Fact]
    public void The_offer_reveals_the_panel_then_the_buy_button_then_the_close_button()
    {
        using var w = new ScreenWorld();
        var screen = BoosterScreens.BuyBooster(w.Root);
        screen.OpenBuyItemPopup(Config.ITEMHELP_TYPE.UNDO);
        Assert.Equal(1, w.Played(SoundManager.instance.sfx_popup.Name));
        Assert.False(screen.IsLocked);
        // The checks fall at 0.2, 0.5 and 1.3 s after opening. They fix the order of the reveal
        // and bound its times, not the exact moment each part appears.
        w.Advance(0.2f);
        Assert.True(screen.popup.SceneObject.ActiveSelf);
        Assert.False(screen.btnWatchAds.SceneObject.ActiveSelf);
        w.Advance(0.3f);
        Assert.True(screen.btnWatchAds.SceneObject.ActiveSelf);
        Assert.False(screen.btnClose.SceneObject.ActiveSelf);
        w.Advance(0.8f);
        Assert.True(screen.btnClose.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Config.ITEMHELP_TYPE.UNDO, Config.SHOPITEM.UNDO, "icon/undo")]
    [InlineData(Config.ITEMHELP_TYPE.SUGGEST, Config.SHOPITEM.SUGGEST, "icon/suggest")]
    [InlineData(Config.ITEMHELP_TYPE.SHUFFLE, Config.SHOPITEM.SHUFFLE, "icon/shuffle")]
    public void The_offer_shows_the_tapped_booster(Config.ITEMHELP_TYPE tapped, Config.SHOPITEM kind, string sprite)
    {
        using var w = new ScreenWorld();
        var screen = BoosterScreens.BuyBooster(w.Root);
        screen.OpenBuyItemPopup(tapped);
        // The tapped booster and the shop line use two separate enums, so this checks the mapping
        // between them; a wrong match would sell one booster under another's icon.
        Assert.Equal(kind, screen.configItemShop.shopItemType);
        Assert.Equal(1, screen.configItemShop.countItem);
        Assert.Equal(100, screen.configItemShop.price);
        Assert.Equal(sprite, screen.icon.Sprite.Name);
        Assert.Equal("1", screen.txtCount.Value);
    }

    [Fact]
    public void The_free_item_screen_grants_one_booster_for_a_video_and_resumes()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        var screen = BoosterScreens.FreeItem(w.Root);
        // The count is taken first and compared as a difference, so the test does not depend on
        // how many boosters a new player holds.
        int before = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO);
        screen.OpenFreeItemPopup(Config.ITEMHELP_TYPE.UNDO);
        w.Advance(1.5f);
        Assert.True(screen.btnWatchAds.Interactable);
        w.Click(screen.btnWatchAds);
        w.WatchVideo();
        w.Advance(0.6f);
        Assert.Equal(before + 1, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.Contains(nameof(GamePlayManager.SetFreeItem_Success), w.Play.hookCalls);
        // Being the last recorded call, SetUnPause must come after the grant: play resumes only
        // once the booster has been handed over.
        Assert.Equal(nameof(GamePlayManager.SetUnPause), w.Play.hookCalls[^1]);
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_and_the_screen_stays_for_another_try()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        var screen = BoosterScreens.FreeItem(w.Root);
        int before = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST);
        screen.OpenFreeItemPopup(Config.ITEMHELP_TYPE.SUGGEST);
        w.Advance(1.5f);
        w.Click(screen.btnWatchAds);
        // The screen is locked while the video is up. Skipping it must release the lock, or the
        // second try further down could not be clicked.
        Assert.True(screen.IsLocked);
        w.SkipVideo();
        Assert.False(screen.IsLocked);
        Assert.False(screen.isSuccess);
        Assert.True(screen.SceneObject.ActiveSelf);
        Assert.Equal(before, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
        // Gives the ads time to load again, so that the second click has a video to show.
        w.LetAdsLoad();
        w.Click(screen.btnWatchAds);
        w.WatchVideo();
        w.Advance(0.6f);
        Assert.Equal(before + 1, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
        Assert.False(screen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_video_the_free_item_screen_only_closes()
    {
        using var w = new ScreenWorld(ads: "none");
        var screen = BoosterScreens.FreeItem(w.Root);
        screen.OpenFreeItemPopup(Config.ITEMHELP_TYPE.SHUFFLE);
        w.Advance(1.5f);
        // Unlike the buying screen, this one has nothing to offer without a video, so its button
        // is greyed and closing is the way out.
        Assert.False(screen.btnWatchAds.Interactable);
        w.Click(screen.btnClose);
        w.Advance(0.6f);
        Assert.False(screen.SceneObject.ActiveSelf);
        // Closing must resume play without reporting a grant, hence one hook absent and the other
        // present.
        Assert.DoesNotContain(nameof(GamePlayManager.SetFreeItem_Success), w.Play.hookCalls);
        Assert.Contains(nameof(GamePlayManager.SetUnPause), w.Play.hookCalls);
    }
}
