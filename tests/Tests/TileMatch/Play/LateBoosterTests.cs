using Engine.Core;
using Mosaro;

namespace Tests.TileMatch.Play;

/// <summary>
/// A booster pressed as the level ends: its action comes only once its click animation has played, so
/// a press near the end must either still help (an undo pressed before the loss is declared) or be left
/// unspent; a booster is never used up by a level that is already over.
/// </summary>
public sealed class LateBoosterTests : IDisposable
{
    readonly PlayWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>What the player is left with: stored counts, the count shown on each button, whether the level was lost, the bar.</summary>
    public sealed record Outcome(int Undo, int Suggest, int Shuffle, string UndoShown, string SuggestShown, string ShuffleShown,
        bool LoseScreenShown, string State, int BarTiles, int HudButtonsAnswering);

    Outcome Read(GamePlayManager play) => new(
        world.App.Runtime.Prefs.GetInt("UNDO", -1), world.App.Runtime.Prefs.GetInt("SUGGEST", -1), world.App.Runtime.Prefs.GetInt("SHUFFLE", -1),
        play.txtUndoCount.Value, play.txtSuggestCount.Value, play.txtShuffleCount.Value,
        play.losePopup.SceneObject.ActiveInHierarchy, Config.gameState.ToString(), GameLevelManager.instance.listItemSlots.Count,
        HudButtonsAnswering(play));

    /// <summary>How many of the HUD's five buttons answer (are not greyed).</summary>
    static int HudButtonsAnswering(GamePlayManager play) =>
        new[] { play.btnPause, play.btnUndo, play.btnSuggest, play.btnShuffle, play.btnWatchVideo }.Count(b => b.Interactable);

    /// <summary>
    /// The last level, where seven of the tiles free at the start hold no triple: all seven go to the bar
    /// at once, and the frame the last of them lands in the full bar starts the second until the
    /// loss is declared.
    /// </summary>
    GamePlayManager FillTheBarWithoutATriple()
    {
        var prefs = world.App.Runtime.Prefs;
        for (int i = 1; i <= 4; i++) prefs.SetInt("tut_" + i, 1);
        prefs.SetInt("UNDO", 3);
        prefs.SetInt("SUGGEST", 4);
        prefs.SetInt("SHUFFLE", 4);
        var play = world.Start(1000);
        foreach (var tile in new[] { 252, 253, 254, 255, 256, 257, 258 }) Assert.True(world.Host.TapObject(tile.ToString()));
        var slots = GameLevelManager.instance.listItemSlots;
        Assert.True(world.Host.StepUntil(() => slots.Count == 7 && slots.All(s => s.itemTile.itemTileState == Config.ITEMTILE_STATE.SLOT), 240),
            $"the bar never filled ({slots.Count} tiles)");
        return play;
    }

    [Theory]
    // Pressed a tenth of a second before the loss, done after it: the undo is what the player asked for in time.
    [InlineData("BtnUndo", 0.9f, 2, 4, 4, false, "PLAYING", 6)]
    [InlineData("BtnUndo", 0.5f, 2, 4, 4, false, "PLAYING", 6)]
    // A shuffle or a suggestion cannot empty a full bar: the loss comes and the booster is kept.
    [InlineData("BtnShuffle", 0.9f, 3, 4, 4, true, "LOSE", 7)]
    [InlineData("BtnSuggest", 0.9f, 3, 4, 4, true, "LOSE", 7)]
    // Pressed once the loss is declared: the greyed button takes no press.
    [InlineData("BtnUndo", 1.2f, 3, 4, 4, true, "LOSE", 7)]
    public void A_booster_pressed_as_the_bar_fills_helps_or_is_kept(string button, float pressedAfterLanding,
        int undo, int suggest, int shuffle, bool lost, string state, int barTiles)
    {
        var play = FillTheBarWithoutATriple();
        world.Host.Advance(pressedAfterLanding);
        // The loss is declared a second after the landing.
        Assert.Equal(pressedAfterLanding < 1f ? Config.GAME_STATE.PLAYING : Config.GAME_STATE.LOSE, Config.gameState);
        world.Host.TapObject(button);
        world.Host.Advance(2f);
        world.CloseAd();
        world.Host.Advance(1f);
        var outcome = Read(play);
        // The level over, every HUD button is greyed, also the one whose click was still playing.
        Assert.Equal(new Outcome(undo, suggest, shuffle, undo.ToString(), suggest.ToString(), shuffle.ToString(), lost, state, barTiles,
            lost ? 0 : 5), outcome);
    }

    /// <summary>A shuffle whose click animation is still playing when the level is won does nothing and is kept.</summary>
    [Fact]
    public void A_shuffle_that_completes_after_the_win_is_kept()
    {
        var play = FillTheBarWithoutATriple();
        Assert.True(world.Host.TapObject("BtnShuffle"));
        // The board is won while the shuffle's click animation plays (as the last triple's wait ends).
        play.SetGameWin();
        world.Host.Advance(1f);
        world.CloseAd();
        world.Host.Advance(0.5f);
        Assert.Equal(4, world.App.Runtime.Prefs.GetInt("SHUFFLE", -1));
        Assert.Equal("4", play.txtShuffleCount.Value);
        Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);
        Assert.Equal(0, HudButtonsAnswering(play));
        Assert.False(play.buyItemPopup.SceneObject.ActiveInHierarchy);
        Assert.True(play.winPopup.SceneObject.ActiveInHierarchy);
    }
}
