/*
 * Plays the purchase of an undo booster for coins, from the HUD button through the buy screen to
 * the coin shop when money runs out. Preferences and coins are set first, then the level is
 * started and the buttons are tapped at their screen positions. Click and Advance step the host
 * frame by frame and collect toasts on the way, so a test can count messages that have already
 * faded.
 */
using Engine.Core;
using Engine.Hosting;
using Frame;
using Frame.UiKit;
using Mosaro;

namespace Tests.TileMatch.Play;

/// <summary>The whole "Play" scene with no advertisement ever ready: boosters at 0 are bought for coins.</summary>
public sealed class BuyBoosterInPlayTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the mode from before the
    /// test changes it. AdsMode is static and is put back in Dispose.
    /// </summary>
    readonly string adsModeBefore = AppFlags.AdsMode;
    readonly PlayWorld world;

    public BuyBoosterInPlayTests()
    {
        // Set before the world is created, so that the app starts with no ads available.
        AppFlags.AdsMode = "none";
        world = new PlayWorld();
    }

    public void Dispose()
    {
        world.Dispose();
        AppFlags.AdsMode = adsModeBefore;
    }

    void Click(NimUIButton button)
    {
        var at = ScreenPoints.Of(world.App.Runtime, button.SceneObject);
        Assert.True(at.HasValue, $"{button.Name} is not on screen");
        world.Host.Tap(at.Value);
        NoteToasts();
        Advance(0.6f);
    }

    /// <summary>
    /// Steps one frame at a time so that short-lived toasts are seen. The small tolerance absorbs
    /// float rounding: a sum that ends just under the target does not cost an extra frame.
    /// </summary>
    void Advance(float seconds)
    {
        for (float t = 0; t + 1e-5f < seconds; t += world.Host.FrameSeconds) { world.Host.Step(); NoteToasts(); }
    }

    /// <summary>Every toast shown so far, in order (a toast fades and is gone after a while).</summary>
    readonly List<string> Toasts = new();
    /// <summary>
    /// A toast stays on screen for many frames but is recorded once; two toasts with the same text
    /// still count as two, because the component is remembered and not its text.
    /// </summary>
    readonly HashSet<ItemNotification> noted = new();

    void NoteToasts()
    {
        foreach (var n in SceneObject.FindObjectsOfType<ItemNotification>())
            if (noted.Add(n) && n.txtContent) Toasts.Add(n.txtContent.Value);
    }

    [Fact]
    public void A_booster_stored_below_zero_reads_as_zero_shows_its_add_mark_and_opens_the_buy_screen()
    {
        world.App.Runtime.Prefs.SetInt("UNDO", -3);
        var play = world.Start(2);
        Assert.True(play.txtUndoAdd.SceneObject.ActiveSelf);
        Assert.False(play.txtUndoCount.SceneObject.ActiveSelf);
        Click(play.btnUndo);
        Assert.True(play.buyItemPopup.SceneObject.ActiveInHierarchy);
        Assert.Equal(Config.GAME_STATE.SHOP, Config.gameState);
    }

    /// <summary>
    /// One booster costs 100 coins: 350 pays for three and leaves 50, while 100 pays for one and
    /// the second tap opens the coin shop.
    /// </summary>
    [Theory]
    // coins owned, taps on the buy button, boosters bought, coins left
    [InlineData(350, 3, 3, 50)]
    [InlineData(100, 2, 1, 0)]
    public void A_booster_at_zero_is_bought_for_coins_while_play_waits(int coins, int taps, int bought, int left)
    {
        world.App.Runtime.Prefs.SetInt("UNDO", 0);
        Config.SetCoin(coins);
        var play = world.Start(2);
        Click(play.btnUndo);
        var buy = play.buyItemPopup;
        Assert.True(buy.SceneObject.ActiveInHierarchy);
        Assert.Equal(Config.GAME_STATE.SHOP, Config.gameState);
        Advance(1.3f);
        // Despite its name, this button takes coins here, since no ad is ready. It is checked only
        // after the wait, once it can be pressed.
        Assert.True(buy.btnWatchAds.Interactable);

        for (int i = 0; i < taps; i++)
        {
            if (play.shopPopup.IsOpen) break;
            Click(buy.btnWatchAds);
        }
        Assert.Equal(bought, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        Assert.Equal(left, Config.currCoin);
        // The default of -1 tells a missing entry from a stored 0, which the second row expects.
        Assert.Equal(left, world.App.Runtime.Prefs.GetInt(Config.COIN, -1));
        Assert.Equal(bought.ToString(), play.txtUndoCount.Value);
        Assert.Equal(bought, Toasts.Count(t => t == "Buy Success!"));
        bool shortOfCoins = bought < taps;
        Assert.Equal(shortOfCoins, Toasts.Contains("Not enough Coin!"));
        Assert.Equal(shortOfCoins, play.shopPopup.IsOpen);
        if (shortOfCoins)
        {
            // The coin shop is an overlay: closing it leaves the buy screen and the waiting play as they were.
            Advance(0.5f);
            Click(play.shopPopup.btnClose);
            Assert.False(play.shopPopup.IsOpen);
            Assert.Equal(Config.GAME_STATE.SHOP, Config.gameState);
        }
        Assert.True(buy.SceneObject.ActiveInHierarchy);
        Click(buy.btnClose);
        Assert.False(buy.SceneObject.ActiveInHierarchy);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }
}
