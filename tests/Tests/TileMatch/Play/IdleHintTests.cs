/*
 * Starts levels in a PlayWorld and checks what play does around idle time and automatic prompts:
 * the spin popup on level 5, the hand that appears after ten idle seconds, and the size of a lost
 * star. The hint tests go through StartIdle, which settles tutorials and booster counts before the
 * level starts and restarts the idle clock after it. They then advance the host's time to either
 * side of the ten-second mark.
 */
using Engine.Core;
using Mosaro;

namespace Tests.TileMatch.Play;

/// <summary>The wheel that opens by itself on level 5, and the idle hand that points at a booster.</summary>
public sealed class IdleHintTests : IDisposable
{
    readonly PlayWorld world = new();

    public void Dispose() => world.Dispose();

    static bool Open(Component c) => c && c.SceneObject.ActiveInHierarchy;

    [Fact]
    public void LevelFiveOpensTheWheelAtTheStartOfPlayOnlyTheFirstTime()
    {
        var play = world.Start(5);
        Assert.True(Open(play.spinPopup));
        Assert.Equal(Config.GAME_STATE.SHOP, Config.gameState);
        Assert.True(Config.GetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5));

        // The tutorial flag set by the first start is still in Config, so the same level now goes
        // straight to PLAYING instead of SHOP.
        play = world.Start(5);
        Assert.False(Open(play.spinPopup));
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }

    GamePlayManager StartIdle(int level, int suggest, int shuffle)
    {
        // With this flag unset, level 5 would open the wheel and sit in SHOP, and the PLAYING
        // assertion below would fail.
        Config.SetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
        Config.SetTut_4_Finished();
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, suggest);
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE, shuffle);
        var play = world.Start(level);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        // Reset last, so the times in the tests count from StartIdle's return and not from the
        // level's start.
        play.ResetTimeAutoSuggest();
        return play;
    }

    [Theory]
    [InlineData(0, 0, "BtnSuggest")]
    [InlineData(0, 2, "BtnShuffle")]
    public void AfterTenIdleSecondsTheHandPointsAtAUsefulBooster(int suggest, int shuffle, string button)
    {
        var play = StartIdle(5, suggest, shuffle);
        // 9.8 seconds is just short of the limit and the next 0.4 brings it to 10.2, so the hand
        // must appear within that window.
        world.Host.Advance(9.8f);
        Assert.False(play.handGuild);
        world.Host.Advance(0.4f);
        Assert.True(play.handGuild);
        Assert.Equal(button, play.handGuild.Transform.Parent.SceneObject.Name);
        Assert.True(play.isShowAutoSuggest_Shuffle);
    }

    [Fact]
    public void BelowLevelFiveTheHandNeverShows()
    {
        var play = StartIdle(4, 0, 0);
        world.Host.Advance(12f);
        Assert.False(play.handGuild);
        Assert.False(play.isShowAutoSuggest_Shuffle);
    }

    [Fact]
    public void AHintDueUnderAnOpenScreenWaitsForTheNextPress()
    {
        var play = StartIdle(5, 0, 0);
        play.shopPopup.SceneObject.SetActive(true);
        world.Host.Advance(10.2f);
        // The flag is set although no hand appears: the hint counts as given. That is why closing
        // the shop and idling 12 more seconds brings nothing, until HideTut_HandGuide lets a fresh
        // ten-second wait begin.
        Assert.True(play.isShowAutoSuggest_Shuffle);
        Assert.False(play.handGuild);

        play.shopPopup.SceneObject.SetActive(false);
        world.Host.Advance(12f);
        Assert.False(play.handGuild);

        play.HideTut_HandGuide();
        world.Host.Advance(10.2f);
        Assert.True(play.handGuild);
    }

    [Fact]
    public void ALostStarKeepsTheSizeOfTheLitOnes()
    {
        var play = StartIdle(12, 0, 0);
        var stars = play.starGroup.listStars;
        play.starGroup.ChangeStar();
        world.Host.Advance(0.5f);
        // One ChangeStar leaves currStar at 2, so the star at index 2 is the lost one, and index 0
        // serves as the lit one to measure against.
        Assert.Equal(2, play.starGroup.currStar);
        Assert.Same(play.starGroup.spriteStar_Dark, stars[2].Sprite);
        Assert.Equal(stars[0].RectTransform.Rect.Width, stars[2].RectTransform.Rect.Width, 0.01f);
        Assert.Equal(stars[0].RectTransform.Rect.Height, stars[2].RectTransform.Rect.Height, 0.01f);
    }
}
