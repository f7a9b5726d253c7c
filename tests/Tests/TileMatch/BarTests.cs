/*
 * Sends tiles from the floors to the slot bar and checks how they group, when triples clear, and
 * when the game is lost or won. The constructor starts a board of nine tiles; tests that need more
 * dispose it and build their own. SetKinds replaces the dealt kinds so that results are fixed, and
 * world.Bar spells the bar with A for kind 0, B for 1 and C for 2. Landings and the win and lose
 * checks take time, so the steps between taps matter.
 */
using Mosaro;

namespace Tests.TileMatch;

public sealed class BarTests : IDisposable
{
    readonly TileWorld world = new();

    public BarTests() => world.BuildAndStart(TileWorld.Row(9));

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A new tile goes in after the last of its kind, or at the end. For 0, 1, 2, 1, 0 the bar
    /// reads A, AB, ABC, ABBC, AABBC.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 1, 1 }, "A")]
    [InlineData(new[] { 0, 1, 0 }, "AAB")]
    [InlineData(new[] { 2 }, "C")]
    [InlineData(new[] { 1, 0, 1 }, "BBA")]
    [InlineData(new[] { 0, 1, 2, 1, 0 }, "AABBC")]
    public void TilesJoinTheirKindAndTriplesVanish(int[] kinds, string bar)
    {
        // Fills the row up to nine with kind 2, as the board has nine tiles; the fillers are not
        // sent, so they do not affect the bar.
        world.SetKinds(kinds.Concat(new[] { 2, 2, 2, 2, 2, 2, 2, 2 }).Take(9).ToArray());
        world.Send(Enumerable.Range(0, kinds.Length).ToArray());
        world.Host.Advance(0.5f);
        Assert.Equal(bar, world.Bar);
    }

    [Fact]
    public void SlotsCloseUpAtTheirPlaces()
    {
        world.SetKinds(0, 1, 0, 2, 2, 2, 1, 1, 0);
        world.Send(0, 1, 2);
        world.Host.Advance(0.3f);
        // Slots lie 1.2 apart from -3.6, so a seventh would be at 3.6 and the full bar is centred
        // on zero.
        Assert.Equal(new[] { -3.6f, -2.4f, -1.2f }, world.Board.listItemSlots.Select(s => MathF.Round(s.Transform.LocalPosition.X, 3)).ToArray());
    }

    [Fact]
    public void ThreeQuickTapsClearTogetherWhenTheFirstLands()
    {
        world.SetKinds(0, 0, 0, 1, 1, 1, 2, 2, 2);
        world.Tap(0); world.Host.Advance(0.05f);
        world.Tap(1); world.Host.Advance(0.05f);
        world.Tap(2);
        // The clock is now 0.32 s past the first tap but only 0.22 s past the third. The first
        // tile has landed, and the triple clears without waiting for the others' full flights.
        world.Host.Advance(0.22f);
        Assert.Empty(world.Board.listItemSlots);
        Assert.Equal(1, world.Count(nameof(GamePlayManager.SetAddScore)));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AFullBarLosesAfterASecondUnlessUndone(bool undo, int losses)
    {
        var file = TileWorld.Row(21, kinds: 7);
        // The worlds share static state such as Config, so the first must go before the next is
        // built. The class's Dispose then runs on it again, so a second call has to be harmless.
        world.Dispose();
        using var w = new TileWorld();
        w.BuildAndStart(file);
        // With i % 7 the first seven tiles all differ, so they fill the bar without making a
        // triple.
        w.SetKinds(Enumerable.Range(0, 21).Select(i => i % 7).ToArray());
        w.Send(Enumerable.Range(0, 7).ToArray());
        Assert.Equal(7, w.Board.listItemSlots.Count);
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, w.Tile(7).itemTileState);
        w.Tap(7);
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, w.Tile(7).itemTileState);
        Assert.True(w.Lines.Contains("Chua the chuyen xuong slot"));
        // 0.6 s is inside the one-second wait and 1.2 s is past it. An undo in between leaves six
        // tiles, and the loss must not come.
        w.Host.Advance(0.6f);
        Assert.Equal(0, w.Count(nameof(GamePlayManager.SetGameLose)));
        if (undo) w.Board.SetUndo();
        w.Host.Advance(0.6f);
        Assert.Equal(losses, w.Count(nameof(GamePlayManager.SetGameLose)));
        Assert.Equal(undo ? Config.GAME_STATE.PLAYING : Config.GAME_STATE.LOSE, Config.gameState);
    }

    [Fact]
    public void TheLastTripleWinsHalfASecondLater()
    {
        world.SetKinds(0, 0, 0, 1, 1, 1, 2, 2, 2);
        world.Send(0, 1, 2, 3, 4, 5, 6, 7);
        world.Tap(8);
        // The last tile has landed by now, but the win waits a further half second.
        world.Host.Advance(0.32f);
        Assert.Equal(0, world.Count(nameof(GamePlayManager.SetGameWin)));
        world.Host.Advance(0.5f);
        Assert.Equal(1, world.Count(nameof(GamePlayManager.SetGameWin)));
        Assert.True(world.Board.CheckGameFinished());
    }

    [Fact]
    public void AnUndoDuringTheWinWaitDoesNotWinWithTilesLeft()
    {
        world.SetKinds(0, 0, 0, 1, 1, 1, 2, 2, 2);
        // B B, then the C triple, which clears, then A A. That leaves one B and one A on the floor
        // for the two timed taps.
        world.Send(3, 4, 6, 7, 8, 0, 1);
        Assert.Equal("BBAA", world.Bar);
        world.Tap(5);                 // the last B: its triple empties the floors when it lands
        world.Host.Advance(0.1f);
        world.Tap(2);                 // the last A, still flying when the B lands
        world.Host.Advance(0.22f);
        // True although the last A is still in flight, so the win wait is already running when the
        // undo comes.
        Assert.True(world.Board.CheckGameFinished());
        world.Board.SetUndo();        // the A goes home inside the win check's wait
        world.Host.Advance(0.8f);
        Assert.Equal(0, world.Count(nameof(GamePlayManager.SetGameWin)));
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, world.Tile(2).itemTileState);
        world.Tap(2);
        world.Host.Advance(0.9f);
        Assert.Equal(1, world.Count(nameof(GamePlayManager.SetGameWin)));
    }

    [Fact]
    public void CheersOnTheFirstAndFourthTriple()
    {
        var file = TileWorld.Row(15, kinds: 5);
        world.Dispose();
        using var w = new TileWorld();
        w.BuildAndStart(file);
        w.SetKinds(0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4);
        global::Mosaro.TileAudio.CreateManagers();
        var cheers = new List<int>();
        // Only four of the five triples are sent, so no win falls among the cheers. Clearing the
        // history each round ties the count to one triple.
        for (int t = 0; t < 4; t++)
        {
            Engine.Core.Runtime.Current.Audio.ClearHistory();
            w.Send(3 * t, 3 * t + 1, 3 * t + 2);
            cheers.Add(Engine.Core.Runtime.Current.Audio.History.Count(p => p.Clip is "cheer" or "reward"));
        }
        Assert.Equal(new[] { 1, 0, 0, 1 }, cheers);
    }
}
