/*
 * Drives two scenes by tapping named objects in a headless host: a coin spin on the wheel during
 * play, and a full chest opened from the menu. xUnit makes a new instance of the class for each
 * test, so each gets its own PlayWorld and disposes it afterwards. Tap lets simulated time run on
 * after a hit, so the checks that follow see the screen after it has reacted.
 */
using Engine.Core;
using Mosaro;

namespace Tests.TileMatch.Play;

public sealed class WheelAndChestSceneTests : IDisposable
{
    readonly PlayWorld world = new();

    public void Dispose() => world.Dispose();

    HeadlessHost Host => world.Host;

    void Tap(string name)
    {
        Assert.True(Host.TapObject(name), name + " is not tappable");
        Host.Advance(0.6f);
    }

    [Fact]
    public void In_play_the_wheel_button_opens_the_wheel_and_a_coin_spin_pays_out_and_starts_the_countdown()
    {
        var play = world.Start(2);
        // The balance is exactly one spin's price, so the later 0 proves a single charge, and a
        // coin prize then becomes the whole balance.
        Config.SetCoin(Config.SPIN_PRICE);
        var button = SceneObject.Find("BtnSpin").GetComponent<SpinButtonManager>();
        Assert.True(button.IsAvailableState);
        Tap("BtnSpin");
        var wheel = play.spinPopup;
        Assert.True(wheel.SceneObject.ActiveSelf);
        Assert.Equal(Config.GAME_STATE.SHOP, Config.gameState);
        Assert.Equal(8, wheel.listItemsPos.Count(a => a.GetComponentInChildren<SpinItem>(true) != null));
        Host.Advance(2f);
        Tap("BtnSpinCoin");
        Assert.Equal(0, Config.currCoin);
        Host.Advance(SpinPopup.SpinSeconds + 1.5f);
        Assert.False(button.IsAvailableState);
        Assert.True(button.countDownTimeGroup.SceneObject.ActiveInHierarchy);
        var prize = Assert.Single(play.rewardPopup.listDatas);
        Assert.True(play.rewardPopup.SceneObject.ActiveSelf);
        play.rewardPopup.TouchClose();
        Host.Advance(1f);
        // The prize is drawn at random, so the balance is compared only when coins were won.
        if (prize.shopItemType == Config.SHOPITEM.COIN) Assert.Equal(prize.countItem, Config.currCoin);
        // The wheel is still open under the closed reward list, so the state returns to PLAYING
        // only once the wheel closes too.
        Assert.Equal(Config.GAME_STATE.SHOP, Config.gameState);
        play.spinPopup.TouchClose();
        Host.Advance(1f);
        Assert.False(wheel.SceneObject.ActiveSelf);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }

    [Fact]
    public void In_the_menu_a_full_chest_button_empties_the_chest_and_opens_it()
    {
        world.App.Runtime.Prefs.SetInt(Config.CHEST_STAR, Config.CHEST_STAR_MAX);
        world.App.Runtime.Scenes.Load("Menu");
        Assert.True(world.App.StepUntilScene("Menu", 5));
        Host.Advance(1.5f);
        var chestButton = SceneObject.Find("BtnChest").GetComponent<StarChestButton>();
        Assert.Equal("15/15", chestButton.txtChest.Value);
        Assert.True(chestButton.btnChest.Interactable);
        // The pulse swings the scale up and down, so it is polled for up to 40 steps instead of
        // being read at one instant.
        Assert.True(Host.StepUntil(() => chestButton.btnChest.Transform.LocalScale.X > 1.05f, 40), "the full chest does not pulse");
        Tap("BtnChest");
        Assert.Equal(0, Config.GetChestCountStar());
        Assert.Equal("0/15", chestButton.txtChest.Value);
        var chest = MenuManager.instance.chestPopup;
        Assert.True(chest.SceneObject.ActiveSelf);
        Assert.InRange(chest.listDatas.Count, 2, 4);
    }
}
