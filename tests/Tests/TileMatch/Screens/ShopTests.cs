/*
 * Tests the coin shop: its opening and closing, the daily free coins, the daily quota of rewarded
 * videos, the booster lines and the scrolling list. A test opens the shop through Open, buys with
 * real clicks, and reads coins and booster counts from Config. Days pass by replacing
 * Config.localNow with a delegate over a local variable; a refill shows up when the shop is closed
 * and opened again. Tests that play videos first let the simulated ads load.
 */
using Engine.Core;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

public sealed class ShopTests
{
    /// <summary>
    /// Opens the shop and waits 0.8 s, by which time the input lock is off. Pass the shop from an
    /// earlier call to reopen the same screen; without it a new one is built under the root.
    /// </summary>
    static (ShopPopup2 shop, ItemShop_FreeCoin free, ItemShop_VideoCoin video) Open(ScreenWorld w, ShopPopup2 shop = null)
    {
        shop ??= ShopScreen.Create(w.Root);
        shop.OpenPopup();
        w.Advance(0.8f);
        return (shop, shop.GetComponentInChildren<ItemShop_FreeCoin>(), shop.GetComponentInChildren<ItemShop_VideoCoin>());
    }

    static void Close(ScreenWorld w, ShopPopup2 shop)
    {
        // Click already waits 0.6 s for the button's animation and handler; the second wait lets
        // the panel finish hiding before the check.
        w.Click(shop.btnClose);
        w.Advance(0.6f);
        Assert.False(shop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_fresh_install_offers_free_coins_and_ten_videos()
    {
        using var w = new ScreenWorld();
        var (shop, free, video) = Open(w);
        Assert.False(shop.IsLocked);
        Assert.True(free.btnBuy.Interactable);
        Assert.True(video.btnBuy.Interactable);
        Assert.Equal("10", video.txtCountVideo.Value);
    }

    [Fact]
    public void Opening_blocks_input_until_the_panel_is_in_and_starts_at_the_top_of_the_list()
    {
        using var w = new ScreenWorld();
        Config.gameState = Config.GAME_STATE.SHOP;
        var shop = ShopScreen.Create(w.Root);
        shop.OpenPopup();
        // The reveal has stages: locked with the panel hidden at first, panel in by 0.15 s, close
        // button by 0.25 s, and the lock off by 0.85 s.
        Assert.True(shop.IsLocked);
        Assert.False(shop.popup.SceneObject.ActiveSelf);
        w.Advance(0.15f);
        Assert.True(shop.popup.SceneObject.ActiveSelf);
        Assert.False(shop.btnClose.SceneObject.ActiveSelf);
        w.Advance(0.1f);
        Assert.True(shop.btnClose.SceneObject.ActiveSelf);
        w.Advance(0.6f);
        Assert.False(shop.IsLocked);

        var content = shop.scrollView.Content;
        // Stands in for a player's scrolling, so that the reopened shop has an offset to reset.
        content.AnchoredPosition = new System.Numerics.Vector2(0, 300);
        Close(w, shop);
        // A closed shop stays locked, and the next opening lifts the lock after its reveal.
        Assert.True(shop.IsLocked);
        shop.OpenPopup();
        Assert.Equal(0, content.AnchoredPosition.Y);
        // Opening and closing leave a SHOP state as it was and call no hook on the play
        // controller.
        Assert.Equal(Config.GAME_STATE.SHOP, Config.gameState);
        Assert.Empty(w.Play.hookCalls);
    }

    [Theory]
    // day offset of the reopening, whether the free coins are offered again
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Free_coins_come_once_a_calendar_day(int daysLater, bool offered)
    {
        using var w = new ScreenWorld();
        var day = new DateTime(2024, 3, 10, 23, 0, 0);
        // The delegate captures the variable, not its value, so assigning a new day below moves
        // the game's clock.
        Config.localNow = () => day;
        w.SetCoins(0);
        var (shop, free, _) = Open(w);
        w.Click(free.btnBuy);
        Assert.Equal(ShopScreen.FreeCoins, Config.currCoin);
        // The button goes dead as soon as the coins are claimed, without waiting for the shop to
        // reopen.
        Assert.False(free.btnBuy.Interactable);
        Close(w, shop);
        day = day.AddDays(daysLater);
        Open(w, shop);
        Assert.Equal(offered, free.btnBuy.Interactable);
    }

    [Fact]
    public void The_last_video_of_the_day_empties_the_entry_until_the_next_day()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        var day = new DateTime(2024, 3, 10, 12, 0, 0);
        Config.localNow = () => day;
        w.SetCoins(0);
        var (shop, free, video) = Open(w);
        // Leaves one grant in the stored count, so a single video reaches the end of the quota and
        // the test need not play ten.
        Config.SetDaily_VideoCoin_Count(1);
        w.Click(video.btnBuy);
        w.WatchVideo();
        Assert.Equal(ShopScreen.VideoCoins, Config.currCoin);
        Assert.Equal("0", video.txtCountVideo.Value);
        Assert.False(video.btnBuy.Interactable);
        Assert.True(free.btnBuy.Interactable); // unchanged until the shop reopens
        Close(w, shop);
        Open(w, shop);
        // Only a video was claimed, yet the reopened shop withholds the free coins too, so the two
        // entries are not independent within a day.
        Assert.False(free.btnBuy.Interactable);
        Assert.Equal("0", video.txtCountVideo.Value);
        Close(w, shop);
        day = day.AddDays(1);
        Open(w, shop);
        Assert.Equal("10", video.txtCountVideo.Value);
        Assert.True(video.btnBuy.Interactable);
    }

    /// <summary>
    /// Watches one video to its end, then waits for the next ad to load, so calls can follow each
    /// other directly.
    /// </summary>
    static void WatchOne(ScreenWorld w, ItemShop_VideoCoin video)
    {
        w.Click(video.btnBuy);
        w.WatchVideo();
        w.LetAdsLoad();
    }

    [Theory]
    // local time of the claims (free coins and two videos), local time of the next opening,
    // then what that opening offers: free coins, video grants left
    [InlineData("2024-03-10 09:00", "2024-03-10 23:59", false, "8")]
    [InlineData("2024-03-10 23:59", "2024-03-11 00:01", true, "10")]
    [InlineData("2024-02-28 12:00", "2024-03-01 12:00", true, "10")]
    [InlineData("2024-12-31 22:00", "2025-01-01 08:00", true, "10")]
    [InlineData("2024-03-10 12:00", "2024-03-09 12:00", false, "8")]
    public void The_daily_free_and_video_coins_follow_the_local_calendar_day(string claimedAt, string reopenedAt, bool freeOffered, string videosLeft)
    {
        // What counts is the calendar day, not the hours between: two minutes across midnight
        // refill the shop, almost fifteen hours within one day do not. Further cases cross a leap
        // day and a new year, and the last sets the clock back a day, which must not bring new
        // grants.
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        // The invariant culture keeps the parsing independent of the machine's regional settings.
        var now = DateTime.Parse(claimedAt, System.Globalization.CultureInfo.InvariantCulture);
        Config.localNow = () => now;
        w.SetCoins(0);
        var (shop, free, video) = Open(w);
        w.Click(free.btnBuy);
        WatchOne(w, video);
        WatchOne(w, video);
        Assert.Equal(ShopScreen.FreeCoins + 2 * ShopScreen.VideoCoins, Config.currCoin);
        Assert.Equal("8", video.txtCountVideo.Value);
        Close(w, shop);

        now = DateTime.Parse(reopenedAt, System.Globalization.CultureInfo.InvariantCulture);
        Open(w, shop);
        Assert.Equal(freeOffered, free.btnBuy.Interactable);
        Assert.Equal(videosLeft, video.txtCountVideo.Value);
        Assert.True(video.btnBuy.Interactable);
        // Where the free coins are offered again, the claim must also pay out, not merely light up
        // the button.
        if (!freeOffered) return;
        int before = Config.currCoin;
        w.Click(free.btnBuy);
        Assert.Equal(before + ShopScreen.FreeCoins, Config.currCoin);
    }

    [Fact]
    public void Ten_watched_videos_use_up_the_day_and_the_next_day_refills_them()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        var now = new DateTime(2024, 6, 1, 10, 0, 0);
        Config.localNow = () => now;
        w.SetCoins(0);
        var (shop, _, video) = Open(w);
        for (int i = 1; i <= Config.DAILY_VIDEOCOIN_MAX; i++)
        {
            WatchOne(w, video);
            // The label counts down with each video: 9 after the first, 0 after the tenth.
            Assert.Equal((Config.DAILY_VIDEOCOIN_MAX - i).ToString(), video.txtCountVideo.Value);
        }
        Assert.Equal(Config.DAILY_VIDEOCOIN_MAX * ShopScreen.VideoCoins, Config.currCoin);
        Assert.False(video.btnBuy.Interactable);
        Assert.Equal(0, Config.GetDaily_VideoCoin_Count());
        Close(w, shop);
        now = now.AddHours(13); // 23:00, the same day
        Open(w, shop);
        Assert.Equal("0", video.txtCountVideo.Value);
        Assert.False(video.btnBuy.Interactable);
        Close(w, shop);
        // From 23:00 this lands on midnight exactly, the first moment of the next day.
        now = now.AddHours(1);
        Open(w, shop);
        Assert.Equal("10", video.txtCountVideo.Value);
        Assert.True(video.btnBuy.Interactable);
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_and_uses_no_grant()
    {
        using var w = new ScreenWorld();
        w.LetAdsLoad();
        w.SetCoins(0);
        var (_, _, video) = Open(w);
        w.Click(video.btnBuy);
        w.SkipVideo();
        // SkipVideo steps the host without noting toasts; Advance does note them, so SeenToasts
        // would lack the message without this short run.
        w.Advance(0.1f);
        Assert.Equal(0, Config.currCoin);
        Assert.Equal(10, Config.GetDaily_VideoCoin_Count());
        Assert.Contains("Claim Reward Fail!", w.SeenToasts);
        // With the lock group off, the entry can be tried again.
        Assert.False(video.lockGroup.ActiveSelf);
    }

    [Fact]
    public void Without_a_video_the_entry_says_so()
    {
        // In this mode there is no video to play, so the click must end in a toast and leave the
        // entry unlocked.
        using var w = new ScreenWorld(ads: "none");
        var (_, _, video) = Open(w);
        w.Click(video.btnBuy);
        Assert.Contains("No Video Available!", w.SeenToasts);
        Assert.False(video.lockGroup.ActiveSelf);
    }

    [Theory]
    [InlineData(100, 0, true)]
    [InlineData(99, 99, false)]
    public void A_booster_entry_sells_for_its_price(int coins, int left, bool sold)
    {
        // The price is 100: a balance of exactly 100 is enough and ends at 0, while 99 is refused
        // and stays untouched.
        using var w = new ScreenWorld();
        w.SetCoins(coins);
        var (shop, _, _) = Open(w);
        var undo = shop.GetComponentsInChildren<ItemShop>().First(i => i.itemShopData.shopItemType == Config.SHOPITEM.UNDO);
        int before = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO);
        w.Click(undo.btnBuy);
        Assert.Equal(left, Config.currCoin);
        Assert.Equal(before + (sold ? 1 : 0), Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        Assert.Contains(sold ? "Buy Success!" : "Not enough Coin!", w.SeenToasts);
        // A refusal is logged as an error as well as shown in a toast; a sale logs no such line.
        Assert.Equal(!sold, w.Lines.Lines.Contains((Engine.Logging.LogLevel.Error, "Not enough Coin!")));
    }

    [Theory]
    // entry, booster, amount, price, coins owned, purchases that go through out of two taps
    [InlineData("ItemShop_Undo", Config.ITEMHELP_TYPE.UNDO, 1, 100, 250, 2)]
    [InlineData("ItemShop_Shuffle", Config.ITEMHELP_TYPE.SHUFFLE, 1, 100, 150, 1)]
    [InlineData("ItemShop_HintBundle", Config.ITEMHELP_TYPE.SUGGEST, 5, 400, 500, 1)]
    public void Each_line_shows_its_amount_and_price_and_sells_while_coins_last(string entry, Config.ITEMHELP_TYPE kind, int amount, int price, int coins, int sold)
    {
        // Two taps against a limited purse: 250 coins pay for two undos and leave 50, 150 pay for
        // one shuffle and leave 50, and 500 pay for one bundle of five hints at 400 and leave 100.
        using var w = new ScreenWorld();
        w.SetCoins(coins);
        var (shop, _, _) = Open(w);
        var item = shop.GetComponentsInChildren<ItemShop>().Single(i => i.Name == entry);
        // The last lines lie below the fold: the wheel brings them up.
        w.Host.Wheel(Engine.Hosting.ScreenPoints.Of(w.Runtime, shop.scrollView.SceneObject).Value, -4);
        // The list glides after the wheel turn, so the item's place on screen has to settle before
        // it is clicked.
        w.Advance(1.5f);
        Assert.True(shop.scrollView.Content.AnchoredPosition.Y > 0);
        Assert.Equal("x" + amount, item.txtCounItem.Value);
        Assert.Equal(price.ToString(), item.txtPrice.Value);
        int before = Config.GetCount_ItemHelp(kind);
        w.Click(item.btnBuy);
        w.Click(item.btnBuy);
        Assert.Equal(before + sold * amount, Config.GetCount_ItemHelp(kind));
        Assert.Equal(coins - sold * price, Config.currCoin);
        // Each tap gives one answer, so the sale and refusal toasts add up to two.
        Assert.Equal(sold, w.Toasts("Buy Success!"));
        Assert.Equal(2 - sold, w.Toasts("Not enough Coin!"));
    }

    [Theory]
    // wheel over the list or beside it (reference canvas, from the top-left), notches, whether the list moves
    [InlineData(540, 1100, -3, true)]
    [InlineData(540, 1100, 3, false)]
    [InlineData(540, 60, -3, false)]
    public void A_scripted_wheel_turn_glides_the_list_under_the_pointer_only(int x, int y, int notches, bool moves)
    {
        // Negative notches scroll down the list. Turning up at the top has nowhere to go, and a
        // turn at y = 60 is above the list, so both leave the offset near zero.
        using var w = new ScreenWorld();
        var (shop, _, _) = Open(w);
        var script = new Engine.Hosting.ScriptRunner(w.Host);
        // The script's failures become the assertion message, so a command that could not run is
        // not mistaken for a list that did not move.
        Assert.True(script.Run(new[] { $"wheel {x} {y} {notches}", "frames 3" }), string.Join("; ", script.Failures));
        w.Advance(1.5f);
        float settled = shop.scrollView.Content.AnchoredPosition.Y;
        Assert.Equal(moves, settled > 1);
    }
}
