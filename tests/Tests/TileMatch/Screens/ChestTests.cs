/*
 * Tests the star chest, from rolling its rewards to collecting or refusing them. The roll tests
 * call ChestPopup.RollRewards under a seeded host; the others build the screen in a ScreenWorld,
 * advance through the timed opening and click its buttons. Clicking a full chest button empties
 * the star count and opens the popup, and the listed rewards are paid only after a video is
 * watched to its end. Stars, coins and the pending roll are kept through Config and the runtime's
 * Prefs, so tests prepare them before creating or clicking the button.
 */
using Engine.Core;
using Engine.Hosting;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

public sealed class ChestTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(99)]
    public void A_full_chest_rolls_coins_and_one_or_two_hints(int seed)
    {
        // The host is not used by name below; creating it with a seed is what makes the rolls
        // repeatable.
        using var host = new HeadlessHost(new RuntimeOptions { Seed = seed });
        for (int i = 0; i < 20; i++)
        {
            var list = ChestPopup.RollRewards(true);
            Assert.Equal(Config.SHOPITEM.COIN, list[0].shopItemType);
            Assert.InRange(list[0].countItem, 50, 99);
            Assert.InRange(list.Count, 2, 4);
            // Single also fails when the hint line is missing or appears twice, so a full chest
            // must hold exactly one such line.
            Assert.InRange(list.Single(l => l.shopItemType == Config.SHOPITEM.SUGGEST).countItem, 1, 2);
            Assert.All(list, l => { Assert.Equal(0, l.price); Assert.True(l.countItem >= 1); });
            var kinds = list.Select(l => l.shopItemType).ToList();
            // The lines must already be in enum order, which is also why the coins can be read
            // from index 0.
            Assert.Equal(kinds.OrderBy(k => k), kinds);
        }
    }

    [Fact]
    public void The_same_seed_rolls_the_same_chest()
    {
        // Each call makes and disposes its own host, so the second roll starts again from the seed
        // instead of continuing the first one's sequence.
        string Roll() { using var h = new HeadlessHost(new RuntimeOptions { Seed = 5 }); return string.Join(";", ChestPopup.RollRewards(false).Select(l => $"{l.shopItemType}{l.countItem}")); }
        Assert.Equal(Roll(), Roll());
    }

    [Fact]
    public void A_watched_video_grants_exactly_the_listed_rewards()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        w.SetCoins(0);
        var chest = ChestScreen.Create(w.Root);
        w.Play.Enabled = true;
        chest.OpenChestPopup(true);
        // Copies the list before the video, so the expected rewards stay fixed whatever the popup
        // does with its own list.
        var rolled = chest.listDatas.ToList();
        int suggest = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST);
        w.Advance(3.7f);
        Assert.True(chest.btnWatchAds.SceneObject.ActiveSelf);
        Assert.False(chest.btnClose.SceneObject.ActiveSelf);
        Assert.Equal(rolled.Count, chest.contentReward.GetComponentsInChildren<RewardItem>().Count());
        w.Click(chest.btnWatchAds);
        w.WatchVideo();
        w.Advance(1f);
        // The balance started at 0 and coins are the first line, so it must now equal that line's
        // count.
        Assert.Equal(rolled[0].countItem, Config.currCoin);
        Assert.Equal(suggest + rolled.Single(l => l.shopItemType == Config.SHOPITEM.SUGGEST).countItem, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
        Assert.False(chest.SceneObject.ActiveSelf);
        Assert.Contains(nameof(GamePlayManager.SetUpdate_CountItem), w.Play.hookCalls);
    }

    [Fact]
    public void Closing_grants_nothing_and_the_light_turns_at_one_speed_on_a_second_opening()
    {
        using var w = new ScreenWorld(ads: "none");
        w.SetCoins(0);
        var chest = ChestScreen.Create(w.Root);
        chest.OpenChestPopup(true);
        // Long enough for the close button, which on a chest with ads ready appears between about
        // 6.45 and 6.65 s.
        w.Advance(6.8f);
        Assert.False(chest.btnWatchAds.Interactable);
        w.Click(chest.btnClose);
        w.Advance(1f);
        Assert.Equal(0, Config.currCoin);
        Assert.False(chest.SceneObject.ActiveSelf);
        chest.OpenChestPopup(true);
        w.Advance(3.5f);
        float a0 = chest.objLight.Transform.LocalRotation;
        w.Advance(1f);
        // The light turns by -90 in one second, compared to the nearest whole number. If the first
        // opening's turning were still running, the two would add up to a faster turn.
        Assert.Equal(-90f, chest.objLight.Transform.LocalRotation - a0, 0);
    }

    [Theory]
    [InlineData(14, "14/15", false)]
    [InlineData(15, "15/15", true)]
    public void The_chest_button_opens_only_when_full(int stars, string text, bool open)
    {
        using var w = new ScreenWorld();
        Config.SetChestCountStar(stars);
        var chest = ChestScreen.Create(w.Root);
        var button = ChestScreen.Button(w.Root, new System.Numerics.Vector2(0, -600));
        w.Advance(0.3f);
        Assert.Equal(text, button.txtChest.Value);
        // The fill is the share of 15 stars, to three decimals: 14 stars give 0.933.
        Assert.Equal(stars / 15f, button.imgChest.FillAmount, 3);
        Assert.Equal(open, button.btnChest.Interactable);
        // The pulse is requested in both cases, but only a full chest's button may grow.
        button.SetAnimation();
        w.Advance(0.2f);
        Assert.Equal(open, button.btnChest.Transform.LocalScale.X > 1.01f);
        // The button of a chest that is not full cannot be clicked, so that case ends here.
        if (!open) return;
        w.Click(button.btnChest);
        Assert.Equal(0, Config.GetChestCountStar());
        Assert.Equal("0/15", button.txtChest.Value);
        Assert.True(chest.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(42)]
    public void A_chest_that_is_not_full_rolls_coins_and_at_most_one_of_each_booster(int seed)
    {
        using var host = new HeadlessHost(new RuntimeOptions { Seed = seed });
        var coins = new HashSet<int>();
        var sizes = new HashSet<int>();
        for (int i = 0; i < 600; i++)
        {
            var list = ChestPopup.RollRewards(false);
            Assert.Equal(Config.SHOPITEM.COIN, list[0].shopItemType);
            coins.Add(list[0].countItem);
            sizes.Add(list.Count);
            // Skips the coin line, whose count is an amount of coins and not a number of boosters.
            Assert.All(list.Skip(1), l => Assert.Equal(1, l.countItem));
            var kinds = list.Select(l => l.shopItemType).ToList();
            // Distinct makes a repeated kind show up as a length difference, so this checks both
            // order and uniqueness.
            Assert.Equal(kinds.Distinct().OrderBy(k => k), kinds);
        }
        // Every amount from 50 to 99 must turn up, and nothing outside that range. The many rolls
        // make room for all 50 values, and the fixed seed keeps the result the same on each run.
        Assert.Equal(Enumerable.Range(50, 50).ToHashSet(), coins);
        Assert.Equal(new HashSet<int> { 1, 2, 3, 4 }, sizes);
    }

    [Fact]
    public void The_opening_flies_the_chest_in_bursts_and_shows_the_buttons_on_time()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        var chest = ChestScreen.Create(w.Root);
        chest.OpenChestPopup(true);
        // The checks below fall at roughly these times: 0.4 s the chest has landed, 2.65 s the
        // panel is up, 2.75 s the chest is gone and two bursts play, 3.15 s the third burst and
        // the items show, 3.55 s the collect button is there. The close button follows between
        // 6.45 and 6.65 s.
        w.Host.Step();
        Assert.True(chest.objChest2.ActiveSelf);
        w.Advance(0.4f);
        Assert.Equal(ChestPopup.ChestLanding, chest.objChest2.RectTransform.AnchoredPosition);
        Assert.Equal(1f, chest.objChest2.Transform.LocalScale.X, 2);
        w.Advance(2.25f);
        Assert.True(chest.popup.SceneObject.ActiveSelf);
        Assert.False(chest.fx1.SceneObject.ActiveSelf);
        w.Advance(0.1f);
        Assert.False(chest.objChest2.ActiveSelf);
        Assert.True(chest.fx1.SceneObject.ActiveSelf && chest.fx2.SceneObject.ActiveSelf);
        Assert.False(chest.fx3.SceneObject.ActiveSelf);
        // The reward items may exist by now, but their views stay hidden until the third burst.
        Assert.DoesNotContain(chest.contentReward.GetComponentsInChildren<RewardItem>(), i => i.view.SceneObject.ActiveSelf);
        w.Advance(0.4f);
        Assert.True(chest.fx3.SceneObject.ActiveSelf);
        Assert.All(chest.contentReward.GetComponentsInChildren<RewardItem>(), i => Assert.True(i.view.SceneObject.ActiveSelf));
        Assert.False(chest.btnWatchAds.SceneObject.ActiveSelf);
        w.Advance(0.4f);
        Assert.True(chest.btnWatchAds.SceneObject.ActiveSelf);
        Assert.True(chest.btnWatchAds.Interactable);
        w.Advance(2.9f);
        Assert.False(chest.btnClose.SceneObject.ActiveSelf);
        w.Advance(0.2f);
        Assert.True(chest.btnClose.SceneObject.ActiveSelf);
        w.Click(chest.btnClose);
        w.Advance(1f);
        Assert.False(chest.SceneObject.ActiveSelf);
        // Closing also switches off the bursts, so they are not left active for the next opening.
        Assert.False(chest.fx1.SceneObject.ActiveSelf || chest.fx2.SceneObject.ActiveSelf || chest.fx3.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_and_can_be_tried_again()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        w.SetCoins(0);
        var chest = ChestScreen.Create(w.Root);
        chest.OpenChestPopup(true);
        w.Advance(3.7f);
        w.Click(chest.btnWatchAds);
        w.SkipVideo();
        Assert.Equal(0, Config.currCoin);
        // Skipping must release the lock and leave the screen open, since the second try uses the
        // same popup.
        Assert.False(chest.IsLocked);
        Assert.True(chest.SceneObject.ActiveSelf);
        w.LetAdsLoad();
        w.Click(chest.btnWatchAds);
        w.WatchVideo();
        w.Advance(1f);
        // The retry pays the chest's current list, and as the skipped video left the balance at 0,
        // the coin line alone accounts for it.
        Assert.Equal(chest.listDatas[0].countItem, Config.currCoin);
    }

    [Fact]
    public void A_second_opening_lists_only_its_own_rewards()
    {
        using var w = new ScreenWorld(ads: "none");
        var chest = ChestScreen.Create(w.Root);
        chest.OpenChestPopup(true);
        w.Advance(6.8f);
        w.Click(chest.btnClose);
        w.Advance(1f);
        chest.OpenChestPopup(false);
        w.Advance(3.3f);
        var items = chest.contentReward.GetComponentsInChildren<RewardItem>().ToList();
        // Compares the whole sequences, so an item left over from the first opening would make the
        // second one longer than its list and fail.
        Assert.Equal(chest.listDatas, items.Select(i => i.configItemShopData));
        Assert.Equal(chest.listDatas.Select(l => "+" + l.countItem), items.Select(i => i.txtCountItem.Value));
    }

    [Fact]
    public void A_full_chest_button_in_the_play_scene_opens_the_play_scene_chest()
    {
        using var w = new ScreenWorld();
        Config.SetChestCountStar(Config.CHEST_STAR_MAX);
        // With the static instance cleared below, the button can only reach the chest through the
        // play scene's own chestPopup field.
        w.Play.chestPopup = ChestScreen.Create(w.Root);
        ChestPopup.instance = null; // as in a built scene, where a screen sets it only when first opened
        var button = ChestScreen.Button(w.Root, new System.Numerics.Vector2(0, -600));
        w.Advance(0.3f);
        w.Click(button.btnChest);
        Assert.Equal(0, Config.GetChestCountStar());
        Assert.True(w.Play.chestPopup.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A full chest opened from the menu's button (or offered again from the store after a run that ended
    /// with it open) and closed: with no video to watch the player refused nothing, so its 15 stars are
    /// back and the button is full and tappable again; a player who could watch forfeits them. Either way
    /// the roll is forgotten, in the same save.
    /// </summary>
    [Theory]
    [InlineData("none", false, 15)]
    [InlineData("none", true, 15)]
    [InlineData("ready", false, 0)]
    [InlineData("ready", true, 0)]
    public void Closing_the_chest_keeps_its_stars_only_when_no_video_could_be_watched(string ads, bool fromStore, int stars)
    {
        using var w = new ScreenWorld(ads: ads);
        if (ads == "ready") w.LetAdsLoad();
        var chest = ChestScreen.Create(w.Root);
        var button = ChestScreen.Button(w.Root, new System.Numerics.Vector2(0, -600));
        if (fromStore)
        {
            // What an earlier run left: the chest emptied and its roll pending.
            Config.SetChestCountStar(0);
            Config.SetPendingReward(Config.CHEST_PENDING, new[] { ConfigItemShopData.Coins(60) });
            w.Advance(0.3f);
            chest.OpenStoredChest(Config.GetPendingReward(Config.CHEST_PENDING));
        }
        else
        {
            Config.SetChestCountStar(Config.CHEST_STAR_MAX);
            w.Advance(0.3f);
            w.Click(button.btnChest);
            // The stars are taken and the roll stored at the click, before anything is collected,
            // so a run that ends with the chest open leaves a roll that can be offered again.
            Assert.Equal(0, Config.GetChestCountStar());
            Assert.NotNull(Config.GetPendingReward(Config.CHEST_PENDING));
        }
        w.Advance(6.8f);
        Assert.Equal(ads == "ready", chest.btnWatchAds.Interactable);
        w.Click(chest.btnClose);
        w.Advance(0.5f);

        Assert.False(chest.SceneObject.ActiveSelf);
        // Reads the saved value with -1 as the default, so a missing key cannot pass for 0 stars.
        Assert.Equal(stars, w.Runtime.Prefs.GetInt("chest_countStar", -1));
        Assert.False(w.Runtime.Prefs.HasKey(Config.CHEST_PENDING));
        // The test never sets the coins, so 100 is the untouched starting balance; had the stored
        // roll of 60 been paid, it would be 160.
        Assert.Equal(100, Config.GetCoin());
        // The button must follow the new star count without being rebuilt: text, tappable state
        // and fill all reflect the 15 returned or the 0 forfeited.
        Assert.Equal($"{stars}/15", button.txtChest.Value);
        Assert.Equal(stars == 15, button.btnChest.Interactable);
        Assert.Equal(stars / 15f, button.imgChest.FillAmount, 3);
    }
}
