/*
 * Checks the reward chest from the roll to the payout. ChestPopup.RollRewards is called directly
 * under fixed seeds, while the popup and its button are built inside a ScreenWorld and driven by
 * advancing simulated time and clicking. Coins, hint counts and star progress are read back
 * through the static Config, so each test that compares them sets or records the starting value
 * before it opens the chest.
 */
using Engine.Core;
using Engine.Hosting;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileScreens;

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
        // Twenty rolls come from one seeded runtime, so each seed covers a run of successive
        // results and not just the first one.
        using var host = new HeadlessHost(new RuntimeOptions { Seed = seed });
        for (int i = 0; i < 20; i++)
        {
            var list = ChestPopup.RollRewards(true);
            Assert.Equal(Config.SHOPITEM.COIN, list[0].shopItemType);
            Assert.InRange(list[0].countItem, 50, 99);
            Assert.InRange(list.Count, 2, 4);
            // Single throws unless exactly one entry matches, so this also requires hints to be
            // listed once.
            Assert.InRange(list.Single(l => l.shopItemType == Config.SHOPITEM.SUGGEST).countItem, 1, 2);
            Assert.All(list, l => { Assert.Equal(0, l.price); Assert.True(l.countItem >= 1); });
            var kinds = list.Select(l => l.shopItemType).ToList();
            // Sorting by kind must change nothing, so the list has to arrive in ascending enum
            // order.
            Assert.Equal(kinds.OrderBy(k => k), kinds);
        }
    }

    [Fact]
    public void The_same_seed_rolls_the_same_chest()
    {
        // Each call builds its own host and disposes it, so the second roll starts again from seed
        // 5 instead of continuing the first sequence.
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
        // A copy taken at opening, so the payout is compared with what was rolled even if the
        // popup's own list changes later.
        var rolled = chest.listDatas.ToList();
        int suggest = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST);
        w.Advance(3.7f);
        // At 3.7 seconds the video offer is up while the close button is still hidden.
        Assert.True(chest.btnWatchAds.SceneObject.ActiveSelf);
        Assert.False(chest.btnClose.SceneObject.ActiveSelf);
        Assert.Equal(rolled.Count, chest.contentReward.GetComponentsInChildren<RewardItem>().Count());
        w.Click(chest.btnWatchAds);
        w.WatchVideo();
        w.Advance(1f);
        // Coins were set to zero above, so the whole balance must equal the first entry, which is
        // the coin reward.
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
        // One second must turn the light by 90 degrees, rounded to a whole degree. A rotation left
        // over from the first opening would add to the new one and change the figure.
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
        Assert.Equal(stars / 15f, button.imgChest.FillAmount, 3);
        Assert.Equal(open, button.btnChest.Interactable);
        button.SetAnimation();
        w.Advance(0.2f);
        // The pulse shows as a scale above 1.01 shortly after SetAnimation, and a chest at 14 of
        // 15 must stay still.
        Assert.Equal(open, button.btnChest.Transform.LocalScale.X > 1.01f);
        if (!open) return;
        w.Click(button.btnChest);
        // Opening spends the stars, so the count drops from 15 to 0 and the label follows at once.
        Assert.Equal(0, Config.GetChestCountStar());
        Assert.Equal("0/15", button.txtChest.Value);
        Assert.True(chest.SceneObject.ActiveSelf);
    }
}
