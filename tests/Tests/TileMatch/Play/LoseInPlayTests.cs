/*
 * Runs level 6 in the real play scene, loses it and walks through a revive paid with coins. The
 * first press, one coin short of the price, must open the shop over the lose screen; after coins
 * are added and the shop is closed, the same button must revive and bring play back.
 */
using Mosaro;

namespace Tests.TileMatch.Play;

/// <summary>The lose screen in the real play scene, with its coin shop.</summary>
public sealed class LoseInPlayTests : IDisposable
{
    readonly PlayWorld world = new();

    public void Dispose() => world.Dispose();

    void Press(Engine.Core.Component button)
    {
        Assert.True(world.Host.TapObject(button.SceneObject.Name));
        world.Host.Advance(0.4f);
    }

    [Fact]
    public void ShortOfCoinsTheShopOpensAndAfterBuyingTheSameButtonRevives()
    {
        var play = world.Start(6);
        Config.SetCoin(99);
        play.SetGameLose();
        world.CloseAd();
        var lose = play.losePopup;
        world.Host.Advance(0.9f);

        Press(lose.btnContinue_Coin);
        Assert.True(play.shopPopup.SceneObject.ActiveSelf);
        Assert.Equal(99, Config.currCoin);
        Assert.True(lose.SceneObject.ActiveSelf);
        Assert.False(play.isRevive);

        // Setting the balance directly takes the place of a purchase. The revive then costs 100
        // and leaves 50.
        Config.SetCoin(150);
        world.Host.Advance(0.5f);
        Press(play.shopPopup.btnClose);
        Assert.True(world.Host.StepUntil(() => !play.shopPopup.SceneObject.ActiveSelf, 120));
        // Closing the shop must lead back to the lost state, or the revive button would be pressed
        // in a level that is already running.
        Assert.Equal(Config.GAME_STATE.LOSE, Config.gameState);

        Press(lose.btnContinue_Coin);
        Assert.Equal(50, Config.currCoin);
        Assert.True(play.isRevive);
        Assert.True(world.Host.StepUntil(() => !lose.SceneObject.ActiveSelf, 120));
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }
}
