using Engine.Core;
using Engine.Hosting;
using Frame.UiKit;
using Mosaro;

namespace Tests.TileMatch.Play;

/// <summary>
/// The booster tutorials of levels 2 to 4, played through the pointer as a player meets them: the
/// overlay dims the HUD, tile taps are ignored, and only a press of the taught booster (drawn above
/// the overlay) ends it and stores it as done.
/// </summary>
public sealed class BoosterTutorialTests : IDisposable
{
    readonly PlayWorld world = new();

    public void Dispose() => world.Dispose();

    HeadlessHost Host => world.Host;

    static bool Shown(int tutorial) => tutorial switch { 2 => Config.isShowTut2, 3 => Config.isShowTut3, _ => Config.isShowTut4 };

    static (NimUIButton button, SceneObject overlay) Taught(GamePlayManager play, int level) => level switch
    {
        2 => (play.btnUndo, play.tut2Obj),
        3 => (play.btnSuggest, play.tut3Obj),
        _ => (play.btnShuffle, play.tut4Obj),
    };

    /// <summary>The tiles on their floors that nothing covers, highest number (top floor) first.</summary>
    static List<ItemTile> FreeTiles() => GameLevelManager.instance.listAllTiles
        .Where(t => t && t.itemTileState == Config.ITEMTILE_STATE.FLOOR && !GameLevelManager.instance.coverTracker.IsCovered(t.coverId))
        .OrderByDescending(t => t.coverId).ToList();

    void Tap(SceneObject obj)
    {
        var at = ScreenPoints.Of(world.App.Runtime, obj);
        Assert.True(at.HasValue, $"{obj.Name} is not on screen");
        Host.Tap(at.Value);
        Host.Advance(0.5f);
    }

    /// <summary>What a tap at the centre of the button reaches: the button itself or one of its children.</summary>
    void AssertReachable(NimUIButton button)
    {
        var at = ScreenPoints.Of(world.App.Runtime, button.SceneObject).Value;
        var p = world.App.Runtime.Platform;
        var hit = world.App.Runtime.Events.Raycast(new System.Numerics.Vector2(at.X, p.ScreenHeight - at.Y), out bool ui);
        Assert.True(ui && hit.Transform.IsChildOf(button.Transform), $"a tap on {button.Name} reaches {hit?.Name ?? "nothing"}");
    }

    GamePlayManager StartWithTutorialDue(int level)
    {
        var prefs = world.App.Runtime.Prefs;
        for (int i = 1; i <= 4; i++) prefs.SetInt("tut_" + i, i == level ? 0 : 1);
        return world.Start(level);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void TheTutorialHoldsTheBoardUntilItsBoosterIsPressedThenIsStoredAsDone(int level, int siblingIndex)
    {
        var play = StartWithTutorialDue(level);
        var (button, overlay) = Taught(play, level);
        if (level == 2)
        {
            // The undo tutorial waits for the first tile in the bar.
            Assert.False(overlay.ActiveSelf);
            Tap(FreeTiles()[0].SceneObject);
            Assert.Single(GameLevelManager.instance.listItemSlots);
        }
        Assert.True(overlay.ActiveSelf, "the tutorial's overlay is not shown");
        Assert.True(Shown(level));
        Assert.Equal(button.Transform.Parent.ChildCount - 1, button.Transform.SiblingIndex);
        Assert.True(play.handGuild && play.handGuild.Transform.IsChildOf(button.Transform), "no hand on the booster");
        AssertReachable(button);

        int inBar = GameLevelManager.instance.listItemSlots.Count;
        var ignored = FreeTiles()[0];
        Tap(ignored.SceneObject);
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, ignored.itemTileState);
        Assert.Equal(inBar, GameLevelManager.instance.listItemSlots.Count);
        Assert.Equal(0, world.App.Runtime.Prefs.GetInt("tut_" + level, -1));

        Tap(button.SceneObject);
        Assert.False(overlay.ActiveSelf, "the overlay stays after the booster press");
        Assert.False(Shown(level));
        Assert.Equal(1, world.App.Runtime.Prefs.GetInt("tut_" + level, -1));
        Assert.Equal(siblingIndex, button.Transform.SiblingIndex);
        Assert.False(play.handGuild, "the hand stays after the booster press");

        // The board takes taps again.
        var next = FreeTiles()[0];
        Tap(next.SceneObject);
        Assert.NotEqual(Config.ITEMTILE_STATE.FLOOR, next.itemTileState);
    }

    /// <summary>A done tutorial never shows again; a new player counts the undo tutorial as done.</summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void ADoneTutorialDoesNotShowAgain(int level, bool stored)
    {
        var prefs = world.App.Runtime.Prefs;
        for (int i = 1; i <= 4; i++) if (stored || i != level) prefs.SetInt("tut_" + i, 1);
        var play = world.Start(level);
        var (_, overlay) = Taught(play, level);
        var tile = FreeTiles()[0];
        Tap(tile.SceneObject);
        Assert.False(overlay.ActiveSelf);
        Assert.NotEqual(Config.ITEMTILE_STATE.FLOOR, tile.itemTileState);
    }
}
