using Mosaro;

namespace Tests.TileMatch;

public sealed class SuggestTests : IDisposable
{
    readonly TileWorld world = new();

    public void Dispose() => world.Dispose();

    // 21 free tiles; tile i has kind i mod 7, so kind A is on tiles 0, 7 and 14.
    void StartRow()
    {
        world.BuildAndStart(TileWorld.Row(21, kinds: 7));
        world.SetKinds(Enumerable.Range(0, 21).Select(i => i % 7).ToArray());
    }

    [Theory]
    [InlineData(new int[0], new[] { 20, 13, 6 })]          // empty bar: the first kind met (latest tiles first) with three free
    [InlineData(new[] { 0 }, new[] { 14, 7 })]              // a single: its two latest free partners
    [InlineData(new[] { 0, 7 }, new[] { 14 })]              // a pair: the one that completes it
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 14, 7 })]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, new[] { 14, 7 })]
    [InlineData(new[] { 0, 7, 1, 2, 3, 4 }, new[] { 14 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, new int[0])]    // six singles: nothing helps
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6 }, new int[0])] // a full bar
    public void TheChoiceFollowsTheBar(int[] sent, int[] chosen)
    {
        StartRow();
        world.Send(sent);
        if (sent.Length < 7) Assert.Equal(sent.Length, world.Board.listItemSlots.Count);
        var board = world.Board;
        bool available = board.CheckSuggestAvaiable();
        Assert.Equal(chosen, board.AI_Suggest().Select(t => board.listAllTiles.IndexOf(t)).ToArray());
        Assert.Equal(chosen.Length > 0, available);
    }

    [Fact]
    public void SuggestingSendsTheTilesOneByOneAndUsesOneBooster()
    {
        StartRow();
        world.Send(0);
        int before = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST);
        world.Board.SetSuggest();
        Assert.Equal(before - 1, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
        world.Host.Advance(0.05f);
        Assert.Equal(Config.ITEMTILE_STATE.MOVE_TO_SLOT, world.Tile(14).itemTileState);
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, world.Tile(7).itemTileState);
        world.Host.Advance(0.8f);
        Assert.Equal("", world.Bar);
        Assert.Equal(1, world.Count(nameof(GamePlayManager.SetAddScore)));
    }

    [Fact]
    public void ATileStillReturningFromAnUndoCanBeSuggested()
    {
        StartRow();
        world.Send(0, 7, 1, 2, 3, 4);
        world.Tap(14);
        world.Host.Advance(0.05f);
        world.Board.SetUndo();
        world.Host.Advance(0.02f);
        // On its way home the tile is not yet touchable, so only the all-tiles rule can pick it.
        Assert.True(world.Board.CheckSuggestAvaiable());
        Assert.Equal(new[] { 14 }, world.Board.AI_Suggest().Select(t => world.Board.listAllTiles.IndexOf(t)).ToArray());
        world.Board.SetSuggest();
        world.Host.Advance(1.0f);
        Assert.Equal("BCDE", world.Bar);
        Assert.Equal(1, world.Count(nameof(GamePlayManager.SetAddScore)));
    }

    [Fact]
    public void NoSuggestionUsesNoBooster()
    {
        StartRow();
        world.Send(0, 1, 2, 3, 4, 5);
        int before = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST);
        world.Board.SetSuggest();
        Assert.Equal(before, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
        Assert.Equal(0, world.Count(nameof(GamePlayManager.SetSuggestSuccess)));
    }

    [Fact]
    public void ASuggestedTileTappedBeforeItsTurnIsNotAddedTwice()
    {
        StartRow();
        world.Board.SetSuggest();                 // chooses 20, 13, 6
        world.Host.Advance(0.05f);
        world.Tap(6);                             // the player takes the third before it is sent
        world.Host.Advance(1.0f);
        Assert.Equal("", world.Bar);
        Assert.Empty(world.Board.listCheckUndo_ItemTileSlots);
        Assert.Equal(1, world.Count(nameof(GamePlayManager.SetAddScore)));
        Assert.Equal(18, world.Tiles.Count);
    }

    [Fact]
    public void WithNoFreeTripleCoveredTilesAreSuggested()
    {
        // Floor 0: A at x = 0, 2, 4 under three B on floor 1; floor 1 is dealt B B B.
        var file = new LevelFile
        {
            floors =
            {
                new LevelFloor { cells = new[] { 0, 0, 2, 0, 4, 0 } },
                new LevelFloor { offset = new[] { 0.5f, 0.5f }, cells = new[] { 0, 0, 2, 0, 4, 0 } },
            },
            kinds = new[] { 1, 2 },
        };
        world.BuildAndStart(file);
        world.SetKinds(0, 0, 0, 1, 1, 1);
        world.Tap(3);
        world.Tap(4);
        world.Host.Advance(0.4f);
        Assert.Equal("BB", world.Bar);
        // Bar [B, B] with the last B free: it completes the pair first.
        world.Board.CheckSuggestAvaiable();
        Assert.Equal(new[] { 5 }, world.Board.AI_Suggest().Select(t => world.Board.listAllTiles.IndexOf(t)));
        world.Board.SetUndo(); world.Board.SetUndo();
        world.Host.Advance(0.4f);
        // Empty bar: the three free B (the undone ones went back as the floor's last children).
        world.Board.CheckSuggestAvaiable();
        Assert.Equal(new[] { 3, 4, 5 }, world.Board.AI_Suggest().Select(t => world.Board.listAllTiles.IndexOf(t)));
        // No kind has three free tiles: the first kind with three in all is taken, covered tile 1 included.
        world.SetKinds(0, 1, 0, 1, 0, 1);
        world.Board.CheckSuggestAvaiable();
        Assert.False(world.Tile(1).GetTouch_Avaiable());
        Assert.Equal(new[] { 3, 5, 1 }, world.Board.AI_Suggest().Select(t => world.Board.listAllTiles.IndexOf(t)));
    }
}
