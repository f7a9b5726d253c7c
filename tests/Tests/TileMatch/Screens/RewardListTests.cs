/*
 * Drives the reward list popup through a headless ScreenWorld and checks what it shows, what it
 * grants and which game state it leaves behind. Each test builds its own world, opens the list
 * with prize lines, advances simulated time past the reveal, then collects with the close button
 * or doubles the prize through a rewarded video. Results are read from Config, whose coins,
 * booster counts and game state are static, so a test sets or records the starting values it
 * depends on. The wheel tests put a WheelScreen under the list, because the two popups hand
 * Config.gameState back and forth.
 */
using Engine.Core;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

public sealed class RewardListTests
{
    /// <summary>
    /// Builds a fresh line per call, so a test can keep a reference to its prize and check later
    /// whether the claim changed it.
    /// </summary>
    static ConfigItemShopData Coins(int n) => new() { shopItemType = Config.SHOPITEM.COIN, countItem = n };

    [Fact]
    public void Three_lines_show_their_amounts_and_are_granted_once()
    {
        using var w = new ScreenWorld();
        // Starting from zero makes the final balance equal to the amount granted.
        w.SetCoins(0);
        var list = RewardListScreen.Create(w.Root);
        var lines = new List<ConfigItemShopData> { Coins(50), new() { shopItemType = Config.SHOPITEM.UNDO, countItem = 2 }, new() { shopItemType = Config.SHOPITEM.SHUFFLE, countItem = 1 } };
        // Booster counts and the sound history are compared as differences, so the test does not
        // depend on what they held before the list opened.
        int undo = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO), shuffle = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE);
        int pops = w.Played("pop");
        list.OpenRewardPopup(lines, true);
        // Pins the reveal order: no pop by 0.55 s, three pops by 0.65 s, the close button still
        // hidden at 0.95 s and clickable by 1.2 s. The other tests wait 1.2 s before they collect
        // for the same reason; an earlier click would fail, since Click asserts that the button is
        // shown.
        w.Advance(0.55f);
        Assert.Equal(0, w.Played("pop") - pops);
        Assert.False(list.btnClose.SceneObject.ActiveSelf);
        w.Advance(0.1f);
        Assert.Equal(3, w.Played("pop") - pops);
        w.Advance(0.3f);
        Assert.False(list.btnClose.SceneObject.ActiveSelf);
        w.Advance(0.25f);
        var items = list.contentReward.GetComponentsInChildren<RewardItem>().ToList();
        Assert.Equal(new[] { "+50", "+2", "+1" }, items.Select(i => i.txtCountItem.Value));
        Assert.All(items, i => Assert.True(i.view.SceneObject.ActiveSelf));
        // The count is still three after the full reveal, so no line pops a second time.
        Assert.Equal(3, w.Played("pop") - pops);
        w.Click(list.btnClose);
        list.TouchClose(); // a second collect (a double tap) grants nothing more
        w.Advance(1f);
        Assert.Equal(50, Config.currCoin);
        Assert.Equal(undo + 2, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        Assert.Equal(shuffle + 1, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE));
        Assert.False(list.SceneObject.ActiveSelf);
        Assert.Contains(nameof(GamePlayManager.SetRewardPpopup_Finished), w.Play.hookCalls);
    }

    [Fact]
    public void The_doubled_claim_grants_twice_through_a_copy_and_leaves_the_line_alone()
    {
        using var w = new ScreenWorld();
        // The rewarded video must have loaded before TouchWatchAds, or WatchVideo would find no ad
        // to close.
        w.LetAdsLoad();
        w.SetCoins(0);
        var list = RewardListScreen.Create(w.Root);
        var prize = Coins(50);
        list.OpenRewardPopup(new List<ConfigItemShopData> { prize }, true);
        w.Advance(1.2f);
        list.TouchWatchAds();
        w.WatchVideo();
        w.Advance(1f);
        Assert.Equal(100, Config.currCoin);
        // The coins rise by 2 x 50 = 100 while the caller's line still reads 50. Doubling the line
        // in place would also change the prize for whoever else holds that object, such as the
        // wheel.
        Assert.Equal(50, prize.countItem);
        Assert.False(list.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Reopening_removes_the_old_items_first()
    {
        using var w = new ScreenWorld();
        var list = RewardListScreen.Create(w.Root);
        list.OpenRewardPopup(new List<ConfigItemShopData> { Coins(1), Coins(2) }, true);
        w.Advance(1.2f);
        // Opened again without closing first, so the two items of the first opening are still
        // there when the new line arrives.
        list.OpenRewardPopup(new List<ConfigItemShopData> { Coins(3) }, true);
        w.Advance(1.2f);
        Assert.Equal(new[] { "+3" }, list.contentReward.GetComponentsInChildren<RewardItem>().Select(i => i.txtCountItem.Value));
    }

    [Fact]
    public void Closing_the_list_over_the_wheel_gives_the_wheel_its_state_back()
    {
        using var w = new ScreenWorld();
        var wheel = WheelScreen.Create(w.Root);
        var list = RewardListScreen.Create(w.Root);
        // The wheel is opened directly here, so the test sets the SHOP state itself; in the
        // controller test below it is in place after Play.OpenSpinPopup.
        Config.gameState = Config.GAME_STATE.SHOP;
        wheel.OpenSpinPopup();
        w.Advance(2.3f);
        Config.gameState = Config.GAME_STATE.WIN; // as the controller sets it when it opens the list
        list.OpenRewardPopup(new List<ConfigItemShopData> { Coins(5) }, true);
        w.Advance(1.2f);
        w.Click(list.btnClose);
        w.Advance(1f);
        // Two closings unwind two states: the list gives SHOP back to the wheel beneath it, and
        // the wheel then gives PLAYING back to the board.
        Assert.Equal(Config.GAME_STATE.SHOP, Config.gameState);
        w.Click(wheel.btnClose);
        w.Advance(1f);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }

    [Fact]
    public void The_light_keeps_one_turn_however_often_the_list_opens()
    {
        using var w = new ScreenWorld();
        var list = RewardListScreen.Create(w.Root);
        // Each pass reopens the list 0.7 s after the last opening, without a close between them,
        // which is where a second rotation could start on top of the first.
        for (int i = 0; i < 3; i++) { list.OpenRewardPopup(new List<ConfigItemShopData> { Coins(1) }, true); w.Advance(0.7f); }
        float a0 = list.objLight.Transform.LocalRotation;
        w.Advance(1f);
        // One turn moves the light by -90 degrees a second. Precision 0 compares whole degrees,
        // which absorbs the frame rounding of Advance.
        Assert.Equal(-90f, list.objLight.Transform.LocalRotation - a0, 0);
    }

    [Fact]
    public void A_wheel_prize_through_the_controller_leaves_the_wheel_in_charge_until_it_closes()
    {
        using var w = new ScreenWorld();
        // Exactly one spin is affordable, so the price takes the balance to zero and the 50 coins
        // at the end are the prize alone.
        w.SetCoins(Config.SPIN_PRICE);
        var list = RewardListScreen.Create(w.Root);
        var wheel = WheelScreen.Create(w.Root);
        w.Play.rewardPopup = list;
        w.Play.spinPopup = wheel;
        // With the same 50 coins on each line, the outcome does not depend on where the wheel
        // stops.
        wheel.listDatas.ForEach(l => { l.shopItemType = Config.SHOPITEM.COIN; l.countItem = 50; });
        Config.gameState = Config.GAME_STATE.PLAYING;
        w.Play.OpenSpinPopup();
        Assert.Equal(Config.GAME_STATE.SHOP, Config.gameState);
        w.Advance(2.3f);
        w.Click(wheel.btnCoin);
        w.Advance(SpinPopup.SpinSeconds + 0.2f);
        // The controller has opened the list over the wheel by now, and the state moves from SHOP
        // to WIN until the list is collected.
        Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);
        Assert.True(list.SceneObject.ActiveSelf);
        Assert.Equal("+50", list.contentReward.GetComponentInChildren<RewardItem>().txtCountItem.Value);
        w.Advance(1.2f);
        w.Click(list.btnClose);
        w.Advance(1f);
        Assert.False(list.SceneObject.ActiveSelf);
        Assert.Equal(50, Config.currCoin);
        Assert.Equal(Config.GAME_STATE.SHOP, Config.gameState);
        Assert.True(wheel.SceneObject.ActiveSelf);
        w.Click(wheel.btnClose);
        w.Advance(1f);
        Assert.False(wheel.SceneObject.ActiveSelf);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }

    [Fact]
    public void After_a_doubled_claim_the_wheel_prize_still_reads_its_amount()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        w.SetCoins(Config.SPIN_PRICE);
        var list = RewardListScreen.Create(w.Root);
        var wheel = WheelScreen.Create(w.Root);
        w.Play.rewardPopup = list;
        wheel.OpenSpinPopup();
        w.Advance(2.3f);
        w.Click(wheel.btnCoin);
        w.Advance(SpinPopup.SpinSeconds + 1.5f);
        var prize = Assert.Single(list.listDatas);
        int amount = prize.countItem;
        var kind = prize.shopItemType;
        // The wheel's lines keep their real kinds here, so the balance to compare is picked by the
        // kind won. It is read after the spin, which keeps the spin price out of the difference.
        int before = kind == Config.SHOPITEM.COIN ? Config.currCoin : Config.GetCount_ItemHelp(HelpOf(kind));
        list.TouchWatchAds();
        w.WatchVideo();
        w.Advance(1f);
        int after = kind == Config.SHOPITEM.COIN ? Config.currCoin : Config.GetCount_ItemHelp(HelpOf(kind));
        Assert.Equal(2 * amount, after - before);
        Assert.Equal(amount, prize.countItem);
        // The claim must leave both the list's line and the wheel's own entry at the single
        // amount, or a later spin could offer a doubled prize.
        Assert.Equal(amount, wheel.listSpinDatas[wheel.indexResult].countItem);
        // Both sides are sorted, so the amounts are compared without regard to their order on the
        // wheel.
        Assert.Equal(WheelScreen.PrizeLines().Select(l => l.countItem).OrderBy(n => n), wheel.listDatas.Select(l => l.countItem).OrderBy(n => n));
    }

    /// <summary>
    /// Callers handle COIN before they get here, so the default arm stands for SHUFFLE.
    /// </summary>
    static Config.ITEMHELP_TYPE HelpOf(Config.SHOPITEM kind) => kind switch
    {
        Config.SHOPITEM.UNDO => Config.ITEMHELP_TYPE.UNDO,
        Config.SHOPITEM.SUGGEST => Config.ITEMHELP_TYPE.SUGGEST,
        _ => Config.ITEMHELP_TYPE.SHUFFLE,
    };

    [Fact]
    public void A_doubled_claim_closed_early_grants_nothing_and_the_list_stays()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        w.SetCoins(0);
        var list = RewardListScreen.Create(w.Root);
        list.OpenRewardPopup(new List<ConfigItemShopData> { Coins(50) }, true);
        w.Advance(1.2f);
        list.TouchWatchAds();
        // Input is locked while the video is open. Closing it early must release the lock, or the
        // single claim could not be collected afterwards.
        Assert.True(list.IsLocked);
        w.SkipVideo();
        Assert.False(list.IsLocked);
        Assert.True(list.SceneObject.ActiveSelf);
        Assert.Equal(0, Config.currCoin);
        w.Click(list.btnClose);
        w.Advance(1f);
        Assert.Equal(50, Config.currCoin);
    }

    [Fact]
    public void A_line_of_an_unknown_kind_or_no_line_is_logged_and_skipped()
    {
        using var w = new ScreenWorld();
        w.SetCoins(0);
        var list = RewardListScreen.Create(w.Root);
        // The two unusable lines come before the good one, so the test fails if either of them
        // stops the loop rather than being passed over.
        var lines = new List<ConfigItemShopData> { new() { shopItemType = (Config.SHOPITEM)42, countItem = 9 }, null, Coins(7) };
        list.OpenRewardPopup(lines, true);
        w.Advance(1.2f);
        Assert.Equal(new[] { "+7" }, list.contentReward.GetComponentsInChildren<RewardItem>().Select(i => i.txtCountItem.Value));
        Assert.Contains(w.Lines.Lines, l => l.Level == Engine.Logging.LogLevel.Warning && l.Message.Contains("reward kind '42'"));
        Assert.Contains(w.Lines.Lines, l => l.Level == Engine.Logging.LogLevel.Warning && l.Message.Contains("empty reward line"));
        // Collecting walks the same lines again: the skipped ones must neither add coins nor keep
        // the list from closing.
        w.Click(list.btnClose);
        w.Advance(1f);
        Assert.Equal(7, Config.currCoin);
        Assert.False(list.SceneObject.ActiveSelf);
    }
}
