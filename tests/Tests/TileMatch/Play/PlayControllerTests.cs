/*
 * Checks how a level is chosen and how the play controller handles wins, losses, revives, boosters
 * and a level that fails to load. The first class calls ChooseLevel directly on a world made
 * without play; the second starts levels in the whole app through PlayWorld and calls the
 * controller's methods itself. Both depend on Config statics and stored preferences, so values are
 * set before the level starts, and each test has its own world, disposed afterwards. A win or loss
 * may bring up an interstitial, which CloseAd clears before the screens are examined.
 */
using Engine.Core;
using Frame.Ads;
using Frame.UiKit;
using Mosaro;

using Tests.TileMatch.Screens;

namespace Tests.TileMatch.Play;

public sealed class LevelChoiceTests : IDisposable
{
    readonly ScreenWorld world = new(withPlay: false);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Null leaves the key unset, which gives level 1. Stored values are clamped at both ends: -3
    /// becomes 1 and 1500 becomes 1000.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(7, 7)]
    [InlineData(1000, 1000)]
    [InlineData(1500, 1000)]
    [InlineData(-3, 1)]
    public void TheStoredLevelIsPlayedWithinOneToAThousand(int? stored, int played)
    {
        if (stored is { } s) world.Host.Runtime.Prefs.SetInt(Config.CURR_LEVEL, s);
        // The 99 is a test level that must be ignored while the first argument is false.
        Assert.Equal(played, GamePlayManager.ChooseLevel(false, 99));
    }

    /// <summary>
    /// A pick lasts for one call: the first returns 4 and clears isSelectLevel, so the second falls
    /// back to the stored 12.
    /// </summary>
    [Fact]
    public void APickedLevelIsPlayedOnceThenTheStoredOne()
    {
        world.Host.Runtime.Prefs.SetInt(Config.CURR_LEVEL, 12);
        Config.currSelectLevel = 4;
        Config.isSelectLevel = true;
        Assert.Equal(4, GamePlayManager.ChooseLevel(false, 1));
        Assert.False(Config.isSelectLevel);
        Assert.Equal(12, GamePlayManager.ChooseLevel(false, 1));
    }

    /// <summary>
    /// With the first argument true the given level wins over the pick of 3, clamped to 1 to 1000,
    /// and the pick is left pending because isSelectLevel is not cleared.
    /// </summary>
    [Theory]
    [InlineData(9, 9)]
    [InlineData(-5, 1)]
    [InlineData(4000, 1000)]
    public void ATestLevelIsKeptButClamped(int set, int played)
    {
        Config.isSelectLevel = true;
        Config.currSelectLevel = 3;
        Assert.Equal(played, GamePlayManager.ChooseLevel(true, set));
        Assert.True(Config.isSelectLevel);
    }
}

public sealed class PlayControllerTests : IDisposable
{
    readonly PlayWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Uses ActiveInHierarchy, so a popup under a hidden parent does not count as open.
    /// </summary>
    static bool Open(Component c) => c && c.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Undo opens at level 2, suggest at 3 and shuffle at 4, and each stays open from then on. The
    /// Lock child of the undo button is active exactly while undo is closed.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(2, true, false, false)]
    [InlineData(3, true, true, false)]
    [InlineData(4, true, true, true)]
    public void BoostersOpenFromTheirLevels(int level, bool undo, bool suggest, bool shuffle)
    {
        var play = world.Start(level);
        Assert.Equal(level, play.level);
        Assert.Equal("Level: " + level, play.txtLevel.Value);
        Assert.Equal(new[] { undo, suggest, shuffle }, new[] { play.btnUndo.Interactable, play.btnSuggest.Interactable, play.btnShuffle.Interactable });
        Assert.Equal(!undo, play.btnUndo.Transform.Find("Lock").SceneObject.ActiveSelf);
    }

    [Fact]
    public void AWinEndsTheLevelOnceAndStoresTheNextLevel()
    {
        var play = world.Start(1);
        Assert.False(play.lockGroup.ActiveSelf);
        // Only the difference from this count matters, as ads may have been requested before the
        // win.
        int before = world.InterstitialRequests;
        play.SetGameWin();
        world.CloseAd();
        Assert.Equal(before + 1, world.InterstitialRequests);
        Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);
        Assert.True(Open(play.winPopup));
        Assert.Equal(2, world.App.Runtime.Prefs.GetInt(Config.CURR_LEVEL, 0));
        Assert.Equal(2, Config.currSelectLevel);
        Assert.False(play.btnUndo.Interactable);

        // Once the level is won, a second win, a loss, an unpause and a closing shop must all
        // leave the state at WIN and request no further ad.
        play.SetGameWin();
        play.SetGameLose();
        play.SetUnPause();
        play.CloseShopSucces();
        world.Host.Step();
        world.CloseAd();
        Assert.Equal(before + 1, world.InterstitialRequests);
        Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);
        Assert.False(Open(play.losePopup));
    }

    /// <summary>
    /// Winning level 7 with 12 stored must not write 8: progress only moves forward, and the next
    /// selected level is the stored 12.
    /// </summary>
    [Fact]
    public void WinningAnOlderLevelKeepsTheProgress()
    {
        world.App.Runtime.Prefs.SetInt(Config.CURR_LEVEL, 12);
        Config.GetCurrLevel();
        var play = world.Start(7);
        play.SetGameWin();
        Assert.Equal(12, world.App.Runtime.Prefs.GetInt(Config.CURR_LEVEL, 0));
        Assert.Equal(12, Config.currSelectLevel);
    }

    /// <summary>
    /// The first outcome stands. The refused win also leaves the stored level alone; the default of
    /// 1 lets an unset key pass too.
    /// </summary>
    [Fact]
    public void ALossCannotOpenOverAWinNorAWinOverALoss()
    {
        var play = world.Start(1);
        play.SetGameLose();
        world.CloseAd();
        Assert.True(Open(play.losePopup));
        play.SetGameWin();
        Assert.Equal(Config.GAME_STATE.LOSE, Config.gameState);
        Assert.False(Open(play.winPopup));
        Assert.Equal(1, world.App.Runtime.Prefs.GetInt(Config.CURR_LEVEL, 1));
    }

    /// <summary>
    /// At level 2 only undo is unlocked, so a revive may re-enable undo but not the other two. The
    /// second loss tells the lose screen that a revive was already used.
    /// </summary>
    [Fact]
    public void AReviveResumesPlayButKeepsLockedBoostersLocked()
    {
        var play = world.Start(2);
        play.SetGameLose();
        world.CloseAd();
        play.SetRevive_Success();
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        Assert.True(play.isRevive);
        Assert.True(play.btnUndo.Interactable);
        Assert.False(play.btnSuggest.Interactable);
        Assert.False(play.btnShuffle.Interactable);
        play.SetGameLose();
        world.CloseAd();
        Assert.True(play.losePopup.isRevive);
    }

    [Fact]
    public void AnUnplayableLevelTellsThePlayerAndReturnsToTheMenu()
    {
        // An empty level file replaces level 6 before the scene loads, so building it fails. The
        // scene is loaded by hand because Start would run on for another 1.6 s, and the toast is
        // examined right after the failure.
        world.App.Runtime.Assets.SetData(LevelLibrary.PathOf(6), new LevelFile());
        Config.currSelectLevel = 6;
        Config.isSelectLevel = true;
        world.App.Runtime.Scenes.Load("Play");
        Assert.True(world.App.StepUntilScene("Play", 5));
        world.Host.Step();
        var play = world.Play;
        Assert.NotNull(play.lastFailure);
        Assert.True(play.lockGroup.ActiveSelf);
        Assert.Contains(SceneObject.FindObjectsOfType<ItemNotification>(), t => t.txtContent.Value.Contains("Level 6"));
        Assert.True(world.App.StepUntilScene("Menu", 200));
    }

    /// <summary>
    /// A count of zero swaps the number for the add mark. Suggest is left unset and shows its
    /// default of 4.
    /// </summary>
    [Fact]
    public void ABoosterAtZeroShowsItsAddMark()
    {
        world.App.Runtime.Prefs.SetInt("UNDO", 0);
        var play = world.Start(2);
        Assert.True(play.txtUndoAdd.SceneObject.ActiveSelf);
        Assert.False(play.txtUndoCount.SceneObject.ActiveSelf);
        Assert.Equal("4", play.txtSuggestCount.Value);
    }

    [Fact]
    public void UndoWithNothingToUndoKeepsTheCountAndRestartsTheIdleTimer()
    {
        world.App.Runtime.Prefs.SetInt("UNDO", 2);
        var play = world.Start(2);
        // A non-zero idle time is planted so that the reset is visible: the tap sets it to 0
        // although nothing is undone and the count stays 2.
        play.timeAutoSuggest_Shuffle = 4;
        play.TouchUndo();
        Assert.Equal(2, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        Assert.Equal(0, play.timeAutoSuggest_Shuffle);
    }
}
