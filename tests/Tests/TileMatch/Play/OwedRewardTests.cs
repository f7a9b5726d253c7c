/*
 * Plays the whole app up to a chosen moment of a wheel spin or a chest opening, cuts the run with
 * EndAndRestart, and checks what the next run offers and stores. Each test takes Holdings before
 * the reward, and the theories compute the expected tuple from that snapshot with Plus. Every
 * restart replaces the app, its host and its menu, so popups must be fetched again through
 * OpenMenu, and reward lines needed later are copied before the cut. A last restart in each test
 * shows that nothing is owed any longer.
 */
using Engine.Core;
using Engine.Hosting;
using Frame.Ads;
using Frame.UiKit;
using Mosaro;

namespace Tests.TileMatch.Play;

/// <summary>
/// The wheel's prize and the chest's rewards when the app ends at any moment: the next run starts on the
/// data as saved, and the player ends up with exactly what a finished run would have given.
/// </summary>
public sealed class OwedRewardTests : IDisposable
{
    const int StartCoins = 300;
    /// <summary>
    /// The seed is written and saved before the first run starts, so the app boots with these
    /// values and later restarts inherit them through the copied file.
    /// </summary>
    readonly RestartableApp app = new(p =>
    {
        p.SetInt(Config.COIN, StartCoins);
        p.SetInt(Config.CURR_LEVEL, 3);
        // No tutorial overlay over the buttons.
        foreach (var tut in new[] { Config.TUT_1, Config.TUT_3, Config.TUT_4 }) p.SetInt(tut, 1);
    });

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Read through app on each use because EndAndRestart creates a new host; a reference kept in a
    /// field would point at the disposed one.
    /// </summary>
    HeadlessHost Host => app.Host;

    /// <summary>
    /// The tap goes to a screen position, so a hidden button is caught first with a clear message.
    /// The 0.6 s afterwards lets the click animation finish and its callback run.
    /// </summary>
    void Click(NimUIButton button)
    {
        Assert.True(button.SceneObject.ActiveInHierarchy, $"{button.Name} is not shown");
        Host.Tap(ScreenPoints.Of(app.App.Runtime, button.SceneObject).Value);
        Host.Advance(0.6f);
    }

    /// <summary>
    /// Adds each reward line to a holdings tuple, giving the result of exactly one grant. For
    /// example (200, 3, 4, 4) with 60 coins and 1 undo becomes (260, 4, 4, 4). A type other than
    /// COIN, UNDO or SUGGEST is counted as shuffle.
    /// </summary>
    static (int coin, int undo, int suggest, int shuffle) Plus((int coin, int undo, int suggest, int shuffle) h, IEnumerable<ConfigItemShopData> lines)
    {
        foreach (var l in lines)
            h = l.shopItemType switch
            {
                Config.SHOPITEM.COIN => h with { coin = h.coin + l.countItem },
                Config.SHOPITEM.UNDO => h with { undo = h.undo + l.countItem },
                Config.SHOPITEM.SUGGEST => h with { suggest = h.suggest + l.countItem },
                _ => h with { shuffle = h.shuffle + l.countItem },
            };
        return h;
    }

    /// <summary>
    /// Turns lines into tuples, which compare by value, so the lists of two different runs can be
    /// checked for equality although they hold different objects.
    /// </summary>
    static List<(Config.SHOPITEM, int)> Values(IEnumerable<ConfigItemShopData> lines) => lines.Select(l => (l.shopItemType, l.countItem)).ToList();

    /// <summary>
    /// Declared in the order a spin passes through them; the test compares with &gt;=, so
    /// reordering the values would change which steps run.
    /// </summary>
    public enum WheelEnd { WheelOpen, SpinStarted, SpinEnded, ListShown, Collected }

    [Theory]
    [InlineData(WheelEnd.WheelOpen)]
    [InlineData(WheelEnd.SpinStarted)]
    [InlineData(WheelEnd.SpinEnded)]
    [InlineData(WheelEnd.ListShown)]
    [InlineData(WheelEnd.Collected)]
    public void A_coin_spin_ended_at_any_moment_leaves_the_coins_before_it_or_the_prize_granted_once(WheelEnd end)
    {
        var menu = app.OpenMenu();
        Click(menu.btnPlay);
        Assert.True(app.App.StepUntilScene("Play", 300));
        Assert.True(Host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 300));
        Host.Advance(1.6f);
        var play = GamePlayManager.instance;
        var before = app.Holdings();
        Assert.Equal(StartCoins, before.coin);
        Assert.True(Host.TapObject("BtnSpin"));
        Host.Advance(2.6f);
        var wheel = play.spinPopup;
        List<ConfigItemShopData> won = null;
        // With WheelOpen nothing is paid and won stays null, which is why the expected value below
        // tests for that case before calling Plus.
        if (end != WheelEnd.WheelOpen)
        {
            Host.Tap(ScreenPoints.Of(app.App.Runtime, wheel.btnCoin.SceneObject).Value);
            Assert.True(Host.StepUntil(() => wheel.isSpin, 60));
            // The result index is read as soon as isSpin is true, while the wheel is still
            // turning, so even a run cut at SpinStarted knows which prize must come back.
            won = new() { new ConfigItemShopData { shopItemType = wheel.listSpinDatas[wheel.indexResult].shopItemType, countItem = wheel.listSpinDatas[wheel.indexResult].countItem } };
            Host.Advance(1f);
        }
        // SpinEnded, ListShown and Collected all pass through this wait; each later stage then
        // adds its own steps on top.
        if (end >= WheelEnd.SpinEnded) Assert.True(Host.StepUntil(() => play.rewardPopup.SceneObject.ActiveSelf, 400));
        if (end >= WheelEnd.ListShown) Assert.True(Host.StepUntil(() => play.rewardPopup.btnClose.SceneObject.ActiveInHierarchy, 120));
        if (end == WheelEnd.ListShown) Host.Advance(0.6f);
        if (end == WheelEnd.Collected)
        {
            Host.Advance(0.6f);
            Click(play.rewardPopup.btnClose);
            // Collecting in the same run gives the start coins less the spin price plus the prize,
            // before any restart is involved.
            Assert.Equal(Plus(before with { coin = before.coin - Config.SPIN_PRICE }, won), app.Holdings());
        }

        app.EndAndRestart();
        var next = app.OpenMenu();
        // Nothing is owed when the wheel was only open, as no spin was paid for, nor after
        // collecting, as the prize is already stored.
        bool owed = end is WheelEnd.SpinStarted or WheelEnd.SpinEnded or WheelEnd.ListShown;
        Assert.Equal(owed, next.rewardPopup.SceneObject.ActiveSelf);
        if (owed)
        {
            Assert.Equal(Values(won), Values(next.rewardPopup.listDatas));
            Host.Advance(1f);
            Click(next.rewardPopup.btnClose);
            Assert.True(Host.StepUntil(() => !next.rewardPopup.SceneObject.ActiveSelf, 60));
        }
        // Whether the prize was collected before the cut or after the restart, the total is the
        // same: one price paid, one prize added.
        var expected = end == WheelEnd.WheelOpen ? before : Plus(before with { coin = before.coin - Config.SPIN_PRICE }, won);
        Assert.Equal(expected, app.Holdings());
        // The count held in memory must agree with the stored one after the grant.
        Assert.Equal(expected.coin, Config.currCoin);
        // A spin that began used up the day's free spin, whenever the run ended.
        Assert.Equal(end != WheelEnd.WheelOpen, Config.GetSpinLastTime() > 0);

        // Collected once: a further run finds nothing owed.
        app.EndAndRestart();
        var third = app.OpenMenu();
        Assert.False(third.rewardPopup.SceneObject.ActiveSelf);
        Assert.Equal(expected, app.Holdings());
    }

    /// <summary>
    /// Tapped is the only value below Shown, so the &gt;= test below covers the other four. Closed
    /// follows Collected in number only: it closes the chest without a video.
    /// </summary>
    public enum ChestEnd { Tapped, Shown, WatchingVideo, Collected, Closed }

    [Theory]
    [InlineData(ChestEnd.Tapped)]
    [InlineData(ChestEnd.Shown)]
    [InlineData(ChestEnd.WatchingVideo)]
    [InlineData(ChestEnd.Collected)]
    [InlineData(ChestEnd.Closed)]
    public void A_chest_ended_before_its_screen_closed_is_offered_again_with_the_same_rewards(ChestEnd end)
    {
        // The chest needs a full star count, and it is set before the menu opens.
        app.App.Runtime.Prefs.SetInt(Config.CHEST_STAR, Config.CHEST_STAR_MAX);
        var menu = app.OpenMenu();
        var before = app.Holdings();
        var chest = menu.chestPopup;
        Assert.True(Host.TapObject("BtnChest"));
        Assert.True(Host.StepUntil(() => chest.SceneObject.ActiveSelf, 60));
        // Two copies are taken before the cut: rolled is compared with the list offered later, and
        // lines feeds Plus.
        var rolled = Values(chest.listDatas);
        var lines = chest.listDatas.ToList();
        // Seven seconds let the chest's opening play out, so that its buttons can be clicked.
        if (end >= ChestEnd.Shown) Host.Advance(7f);
        if (end is ChestEnd.WatchingVideo or ChestEnd.Collected)
        {
            Assert.True(chest.btnWatchAds.Interactable, "a rewarded video is ready");
            Click(chest.btnWatchAds);
            Assert.Equal(AdKind.Rewarded, SimulatedAdNetwork.Instance.FullScreenKind);
        }
        if (end == ChestEnd.Collected)
        {
            Host.Advance(SimulatedAdNetwork.RewardedVideoSeconds);
            Assert.True(Host.TapObject(AdLayerBuilder.CloseButtonName));
            Host.Step(2);
            // The grant happens when the finished video is closed, so it is already stored before
            // the restart.
            Assert.Equal(Plus(before, lines), app.Holdings());
        }
        if (end == ChestEnd.Closed) Click(chest.btnClose);

        app.EndAndRestart();
        var next = app.OpenMenu();
        // The stars are spent in all five cases, even when the run ended right after the tap; what
        // survives is the offered chest, not the star count.
        Assert.Equal(0, Config.GetChestCountStar());
        bool offered = end is ChestEnd.Tapped or ChestEnd.Shown or ChestEnd.WatchingVideo;
        Assert.Equal(offered, next.chestPopup.SceneObject.ActiveSelf);
        // A chest that is merely offered again has granted nothing yet, so only Collected raises
        // the holdings here.
        var expected = end == ChestEnd.Collected ? Plus(before, lines) : before;
        Assert.Equal(expected, app.Holdings());
        if (!offered) return;

        // The same chest under the same rule: its rewards need a watched video, closing grants nothing.
        Assert.Equal(rolled, Values(next.chestPopup.listDatas));
        Host.Advance(7f);
        Assert.True(next.chestPopup.btnWatchAds.Interactable);
        Click(next.chestPopup.btnWatchAds);
        Host.Advance(SimulatedAdNetwork.RewardedVideoSeconds);
        Assert.True(Host.TapObject(AdLayerBuilder.CloseButtonName));
        Assert.True(Host.StepUntil(() => !next.chestPopup.SceneObject.ActiveSelf, 120));
        Assert.Equal(Plus(before, lines), app.Holdings());

        app.EndAndRestart();
        Assert.False(app.OpenMenu().chestPopup.SceneObject.ActiveSelf);
        Assert.Equal(Plus(before, lines), app.Holdings());
    }

    /// <summary>
    /// Closing without a video settles the chest restored by the restart: the holdings stay as they
    /// were and the following run does not offer it again.
    /// </summary>
    [Fact]
    public void A_chest_closed_after_a_restart_still_grants_nothing()
    {
        app.App.Runtime.Prefs.SetInt(Config.CHEST_STAR, Config.CHEST_STAR_MAX);
        app.OpenMenu();
        var before = app.Holdings();
        Assert.True(Host.TapObject("BtnChest"));
        Host.Advance(1f);
        app.EndAndRestart();
        var chest = app.OpenMenu().chestPopup;
        Assert.True(chest.SceneObject.ActiveSelf);
        Host.Advance(7f);
        Click(chest.btnClose);
        Assert.True(Host.StepUntil(() => !chest.SceneObject.ActiveSelf, 120));
        Assert.Equal(before, app.Holdings());
        app.EndAndRestart();
        Assert.False(app.OpenMenu().chestPopup.SceneObject.ActiveSelf);
    }
}
