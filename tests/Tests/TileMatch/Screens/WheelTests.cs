/*
 * Checks the prize wheel from its angle arithmetic up to whole spins on the built popup. A spin
 * picks an index by weight, maps it to a slot, turns the wheel clockwise to that slot's angle and
 * then hands the slot's prize line to the reward list, through the play controller if there is
 * one. Most tests open the wheel with a shared helper that waits until its buttons are out, while
 * tests that need altered data or an earlier moment build it themselves. The tests on the daily
 * free spin replace the config's clock, so that elapsed seconds are exact.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

public sealed class WheelTests
{
    /// <summary>
    /// Picks count from 1, so pick 8 comes round to slot 0 while 1 to 7 keep their number.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(7, 7)]
    [InlineData(8, 0)]
    [InlineData(0, 0)]
    public void A_pick_maps_onto_its_slot(int pick, int slot) => Assert.Equal(slot, SpinMath.SlotForPick(pick));

    /// <summary>
    /// The turn is the slot's angle minus the normalized start, minus four full rounds of 360. For
    /// start -90 and slot 1 the start becomes 270, so 45 - 270 - 1440 = -1665, and 270 - 1665 comes
    /// to rest at 45.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, -1440f, 0f)]
    [InlineData(90f, 2, -1440f, 90f)]
    [InlineData(0f, 7, -1125f, 315f)]
    [InlineData(359f, 0, -1799f, 0f)]
    [InlineData(-90f, 1, -1665f, 45f)]
    public void The_wheel_turns_clockwise_and_rests_on_the_slot(float start, int slot, float turn, float end)
    {
        float change = SpinMath.TurnTo(start, slot);
        Assert.Equal(turn, change, 3);
        Assert.Equal(end, SpinMath.Normalize(SpinMath.Normalize(start) + change), 3);
    }

    /// <summary>
    /// The whole road of one spin on the built wheel: the weight that wins, the wheel's start angle, the slot,
    /// the clockwise turn, the rest angle and the ticks heard. At 60 frames a second the wheel never moves a
    /// whole 45-degree sector in one frame, so there is one tick per sector border it passes, plus one on the
    /// first frame when the wheel starts outside the stored sector 0.
    /// </summary>
    [Theory]
    [InlineData(7, 0f, 0, -1440f, 0f, 32)]
    [InlineData(0, 0f, 1, -1395f, 45f, 31)]
    [InlineData(1, 90f, 2, -1440f, 90f, 33)]
    [InlineData(6, 0f, 7, -1125f, 315f, 25)]
    [InlineData(3, 180f, 4, -1440f, 180f, 33)]
    [InlineData(7, 315f, 0, -1755f, 0f, 40)]
    public void One_spin_from_the_winning_weight_to_the_rest_angle(int weight, float start, int slot, float turn, float end, int ticks)
    {
        using var w = new ScreenWorld();
        // The balance is exactly the price of one spin, which is enough to pay for it.
        w.SetCoins(Config.SPIN_PRICE);
        var wheel = OpenWheel(w);
        // All the weight lies on one index, which makes the draw certain. Index 7 is pick 8 and so
        // wins slot 0; index 0 is pick 1 and wins slot 1.
        wheel.listPercents = Enumerable.Range(0, 8).Select(j => j == weight ? 100f : 0f).ToList();
        var t = wheel.spinObj.Transform;
        t.LocalRotation = start;
        // Ticks are counted from here, so that sounds played earlier in this world do not enter
        // the sum.
        int before = w.Played("spin_tick");
        wheel.TouchSpinCoin();
        // The result is fixed when the spin starts, before a single frame has run; the turning
        // only shows it.
        Assert.Equal(slot, wheel.indexResult);
        // The angle is back in the range of one round once the spin has ended, so the full turn
        // can be read only while the wheel is moving. Its lowest value on the way stands for the
        // distance turned.
        float lowest = t.LocalRotation;
        int frames = 0;
        // The limit of 400 frames makes a spin that never ends fail the test instead of hanging
        // it.
        while (wheel.isSpin && frames++ < 400)
        {
            w.Host.Step();
            if (wheel.isSpin) lowest = MathF.Min(lowest, t.LocalRotation);
        }
        Assert.False(wheel.isSpin);
        // About 300 frames at 60 a second make a spin of five seconds.
        Assert.InRange(frames, 295, 305);
        // The last frame's value is seen only after the spin has ended; InOutExpo leaves well under a degree for it.
        Assert.InRange(lowest - start, turn, turn + 1f);
        Assert.Equal(end, t.LocalRotation, 2);
        Assert.Equal(ticks, w.Played("spin_tick") - before);
        var list = w.Play.rewardPopup;
        Assert.True(list.SceneObject.ActiveSelf);
        // The list must hold exactly one entry, and it must be the same object as the wheel's
        // line, not an equal one.
        Assert.Same(wheel.listSpinDatas[slot], Assert.Single(list.listDatas));
        // The slot won is the one under the pointer, straight above the wheel's centre, and shows the prize.
        var points = wheel.listItemsPos.Select(a => ScreenPoints.Of(w.Runtime, a).Value).ToList();
        var centre = ScreenPoints.Of(w.Runtime, wheel.spinObj).Value;
        Assert.Equal(points.Min(p => p.Y), points[slot].Y, 1); // window pixels: y grows downward
        Assert.Equal(centre.X, points[slot].X, 1);
        var label = wheel.listItemsPos[slot].GetComponentInChildren<SpinItem>();
        Assert.Same(wheel.listSpinDatas[slot], label.configItemShopData);
        Assert.Equal("+" + label.configItemShopData.countItem, label.txtCountItem.Value);
    }

    /// <summary>
    /// The reward list is created before the wheel and is given to the controller when the world
    /// has one; without a controller the prize has to find the list by itself. The wait of 2.3 s
    /// lies past the moment the last button, the close button, appears, so callers can click at
    /// once.
    /// </summary>
    static SpinPopup OpenWheel(ScreenWorld w)
    {
        var list = RewardListScreen.Create(w.Root);
        if (w.Play) w.Play.rewardPopup = list;
        var wheel = WheelScreen.Create(w.Root);
        wheel.OpenSpinPopup();
        w.Advance(2.3f);
        return wheel;
    }

    [Theory]
    [InlineData(86400, false)]
    [InlineData(86401, true)]
    public void The_free_spin_waits_strictly_more_than_a_day(int secondsSinceSpin, bool free)
    {
        using var w = new ScreenWorld();
        var now = new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // The clock stands still, so the time that passes while the wheel opens cannot push 86400
        // seconds over the limit.
        Config.utcNow = () => now;
        Runtime.Current.Prefs.SetString(Config.SPIN_LASTTIME, (Config.GetTimeStamp() - secondsSinceSpin).ToString());
        var wheel = OpenWheel(w);
        Assert.Equal(free, wheel.btnWatchAds.Interactable);
    }

    [Fact]
    public void A_coin_spin_with_150_coins_spins_stamps_and_hands_the_prize_on()
    {
        using var w = new ScreenWorld();
        w.SetCoins(150);
        var wheel = OpenWheel(w);
        w.Click(wheel.btnCoin);
        Assert.Equal(0, Config.currCoin);
        Assert.True(wheel.isSpin);
        w.Advance(SpinPopup.SpinSeconds + 0.2f);
        Assert.False(wheel.isSpin);
        Assert.Contains(nameof(GamePlayManager.OpenRewardPopup), w.Play.hookCalls);
        Assert.True(Config.GetSpinLastTime() > 0);
        float rest = SpinMath.Normalize(wheel.spinObj.Transform.LocalRotation);
        // Slots lie 45 degrees apart, so slot 2 must come to rest at 90.
        Assert.Equal(SpinMath.SlotDegrees * wheel.indexResult % 360f, rest, 2);
        int ticks = w.Played("spin_tick");
        // The winner is not forced here, so the number of ticks depends on the draw and only a
        // range can be checked.
        Assert.InRange(ticks, 1, 40);
    }

    [Fact]
    public void A_coin_spin_with_149_coins_opens_the_shop_and_spins_nothing()
    {
        using var w = new ScreenWorld();
        w.SetCoins(149);
        var wheel = OpenWheel(w);
        w.Click(wheel.btnCoin);
        Assert.Equal(149, Config.currCoin);
        Assert.False(wheel.isSpin);
        Assert.Contains("Not enough Coin!", w.SeenToasts);
        Assert.Contains(nameof(GamePlayManager.OpenShopPopup), w.Play.hookCalls);
        // The fallback "0" comes back when nothing is stored, which shows that a refused spin
        // leaves no time stamp.
        Assert.Equal("0", Runtime.Current.Prefs.GetString(Config.SPIN_LASTTIME, "0"));
    }

    [Fact]
    public void Without_a_controller_the_prize_reaches_the_reward_list_and_is_granted_once()
    {
        using var w = new ScreenWorld(withPlay: false);
        w.SetCoins(200);
        var wheel = OpenWheel(w);
        // With the same prize on all lines the outcome does not depend on the slot drawn.
        wheel.listDatas.ForEach(l => { l.shopItemType = Config.SHOPITEM.COIN; l.countItem = 50; });
        // The wheel is opened again because its labels were already dealt from the lines as they
        // were before the change.
        wheel.OpenSpinPopup();
        w.Advance(2.3f);
        w.Click(wheel.btnCoin);
        w.Advance(SpinPopup.SpinSeconds + 1.5f);
        var list = RewardPopup.instance;
        Assert.True(list.SceneObject.ActiveSelf);
        w.Click(list.btnClose);
        w.Advance(1f);
        // 200 coins less 150 for the spin plus a prize of 50 make 100; a prize granted twice would
        // give 150.
        Assert.Equal(100, Config.currCoin);
        Assert.False(list.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Each_opening_deals_the_same_lines_in_a_new_order_with_fresh_labels()
    {
        using var w = new ScreenWorld();
        var wheel = OpenWheel(w);
        var first = wheel.listSpinDatas.ToList();
        Assert.Equal(8, first.Count);
        Assert.Equal(wheel.listDatas.ToHashSet(), first.ToHashSet());
        // An order is written as the positions of the dealt lines in listDatas, so two deals
        // compare as plain strings.
        var orders = new HashSet<string> { string.Join(",", first.Select(l => wheel.listDatas.IndexOf(l))) };
        for (int i = 0; i < 4; i++)
        {
            wheel.InitListItems();
            w.Host.Step();
            orders.Add(string.Join(",", wheel.listSpinDatas.Select(l => wheel.listDatas.IndexOf(l))));
            // Dealing again must replace the old label, not add to it, so after one more frame
            // each anchor has a single child.
            Assert.All(wheel.listItemsPos, a => Assert.Single(a.Transform.Children));
        }
        // A shuffle may repeat an order, so five deals need only show two different ones.
        Assert.True(orders.Count > 1);
    }

    [Fact]
    public void Bad_wheel_data_is_logged_and_skipped()
    {
        using var w = new ScreenWorld();
        var wheel = WheelScreen.Create(w.Root);
        RewardListScreen.Create(w.Root);
        // The data is broken before the wheel opens: six lines for eight anchors, an undefined
        // prize kind, and ten weights with the only chance at index 9.
        wheel.listDatas.RemoveRange(6, 2);
        wheel.listDatas[0].shopItemType = (Config.SHOPITEM)42;
        wheel.listPercents = new List<float> { 0, 0, 0, 0, 0, 0, 0, 0, 0, 100 };
        w.SetCoins(500);
        wheel.OpenSpinPopup();
        w.Advance(2.3f);
        w.Click(wheel.btnCoin);
        w.Advance(SpinPopup.SpinSeconds + 0.5f);
        // Index 9 is pick 10, and it stays 10 because only picks on the wheel have a slot. The
        // spin must still end and release the lock, or the popup could not be used any more.
        Assert.Equal(10, wheel.indexResult);
        Assert.False(wheel.isSpin);
        Assert.False(wheel.IsLocked);
        Assert.Contains(w.Lines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("slot anchors for 6 prize lines"));
        Assert.Contains(w.Lines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("prize kind '42'"));
        Assert.Contains(w.Lines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("slot 10 has no prize line"));
        Assert.DoesNotContain(nameof(GamePlayManager.OpenRewardPopup), w.Play.hookCalls);
    }

    [Fact]
    public void An_unparsable_spin_time_counts_as_zero_with_a_warning()
    {
        using var w = new ScreenWorld();
        Runtime.Current.Prefs.SetString(Config.SPIN_LASTTIME, "yesterday");
        var wheel = OpenWheel(w);
        // A time of zero lies far more than a day back, so the free spin is offered.
        Assert.True(wheel.btnWatchAds.Interactable);
        Assert.Contains(w.Lines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("treated as 0"));
    }

    [Fact]
    public void A_watched_video_spins_for_free()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        // Ten coins could not pay for a spin, so the wheel can only be turning because of the
        // video.
        w.SetCoins(10);
        var wheel = OpenWheel(w);
        Assert.True(wheel.btnWatchAds.Interactable);
        w.Click(wheel.btnWatchAds);
        w.WatchVideo();
        Assert.True(wheel.isSpin);
        Assert.Equal(10, Config.currCoin);
        Assert.False(wheel.btnWatchAds.Interactable);
    }

    [Fact]
    public void A_coin_spin_keeps_the_free_spin_for_this_opening_and_stamps_the_next_one_away()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        var now = new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        Config.utcNow = () => now;
        w.SetCoins(Config.SPIN_PRICE);
        var wheel = OpenWheel(w);
        Assert.True(wheel.btnWatchAds.Interactable);
        w.Click(wheel.btnCoin);
        w.Advance(SpinPopup.SpinSeconds + 0.2f);
        Assert.Equal(Config.GetTimeStamp(), Config.GetSpinLastTime());
        // The button is judged when the wheel opens. The fresh stamp therefore does not take the
        // free spin away until the next opening.
        Assert.True(wheel.btnWatchAds.Interactable);
        w.Play.rewardPopup.TouchClose();
        w.Advance(1f);
        w.Click(wheel.btnWatchAds);
        w.WatchVideo();
        Assert.True(wheel.isSpin);

        w.Advance(SpinPopup.SpinSeconds + 0.2f);
        // The clock lambda reads this variable, so the change takes effect at once. Exactly one
        // day after the stamp is still too early, as the wheel wants strictly more.
        now = now.AddSeconds(Config.TIME_SPIN);
        wheel.OpenSpinPopup();
        w.Advance(2.3f);
        Assert.False(wheel.btnWatchAds.Interactable);
    }

    [Fact]
    public void A_video_closed_early_grants_no_spin_and_no_stamp()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        var wheel = OpenWheel(w);
        w.Click(wheel.btnWatchAds);
        // The popup is locked while the video runs, and skipping it must unlock it again.
        Assert.True(wheel.IsLocked);
        w.SkipVideo();
        Assert.False(wheel.isSpin);
        Assert.False(wheel.IsLocked);
        // The free spin is used up for this opening even though the video brought no reward.
        Assert.False(wheel.btnWatchAds.Interactable);
        Assert.Equal("0", Runtime.Current.Prefs.GetString(Config.SPIN_LASTTIME, "0"));
        Assert.Contains(w.Lines.Lines, l => l.Message == "SpinPopup TouchWatchAdsTouchWatchAds:False");
    }

    /// <summary>
    /// The sampled moments lie between the steps of the reveal: the slots come out one after
    /// another from about half a second on, then the free button, the coin button and last the
    /// close button.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 0, false, false, false)]
    [InlineData(0.55f, 1, false, false, false)]
    [InlineData(1.25f, 8, false, false, false)]
    [InlineData(1.55f, 8, true, false, false)]
    [InlineData(1.75f, 8, true, true, false)]
    [InlineData(2.05f, 8, true, true, true)]
    public void The_wheel_reveals_its_slots_and_then_its_buttons(float at, int slots, bool free, bool coin, bool close)
    {
        using var w = new ScreenWorld();
        var wheel = WheelScreen.Create(w.Root);
        wheel.OpenSpinPopup();
        w.Advance(at);
        Assert.True(wheel.popup.SceneObject.ActiveSelf);
        Assert.Equal(slots, wheel.listItemsPos.Count(a => a.ActiveSelf));
        Assert.Equal(free, wheel.btnWatchAds.SceneObject.ActiveSelf);
        Assert.Equal(coin, wheel.btnCoin.SceneObject.ActiveSelf);
        Assert.Equal(close, wheel.btnClose.SceneObject.ActiveSelf);
        Assert.False(wheel.IsLocked);
    }

    [Fact]
    public void The_built_wheel_has_eight_lines_of_equal_weight_on_eight_anchors()
    {
        using var w = new ScreenWorld();
        var wheel = WheelScreen.Create(w.Root);
        Assert.Equal(8, wheel.listDatas.Count);
        Assert.Equal(8, wheel.listItemsPos.Count);
        Assert.Equal(8, wheel.listPercents.Count);
        // Equal weights leave one distinct value, which gives the eight lines the same chance.
        Assert.Single(wheel.listPercents.Distinct());
        Assert.All(wheel.listDatas, l => Assert.True(l.countItem > 0));
        Assert.Equal(4, wheel.listDatas.Select(l => l.shopItemType).Distinct().Count());
    }
}
