using Engine.Core;
using Mosaro;
using static Tests.FloorTiles.FloorWorld;

namespace Tests.FloorTiles;

public class FloorProgressTests
{
    /// <summary>Level 1 as shipped: nine tiles of three kinds on one floor, so any tap order wins.</summary>
    static void WinShownLevel(FloorWorld w)
    {
        w.WaitPlayable();
        foreach (var tile in w.AllTiles) w.Tap(tile);
    }

    [Fact]
    public void EmptyFloorsStoreTheNextLevelAndShowThePopUpOneSecondLater()
    {
        using var w = new FloorWorld();
        Assert.Equal("Level1", w.Manager.level.Name);
        w.WaitPlayable();
        var tiles = w.AllTiles;
        foreach (var tile in tiles.Take(tiles.Count - 1)) w.Tap(tile);
        Assert.Equal(-1, w.Stored);
        w.Tap(tiles[^1], wait: 0.55f);
        Assert.Equal(2, w.Stored);
        // The pop-up follows the first cover check that found the floors empty by 1 s.
        Assert.False(w.WinPopUp.ActiveSelf);
        w.Host.Advance(1f);
        Assert.True(w.WinPopUp.ActiveSelf);
        Assert.False(w.Manager.level, "the won level is removed");

        // An end-of-level screen keeps Esc: the scene stays and the pop-up waits for Next.
        w.Host.PressKey(Engine.Input.Key.Escape);
        w.Host.Advance(0.5f);
        Assert.Equal(Scenes.SceneNames.FloorTiles, w.Host.Runtime.Scenes.ActiveScene.Name);
        Assert.True(w.WinPopUp.ActiveSelf);

        Assert.True(w.Host.TapObject("BtnNext"));
        Assert.Equal("Level2", w.Manager.level.Name);
        Assert.False(w.WinPopUp.ActiveSelf);
        Assert.Equal(0, w.Manager.level.Transform.SiblingIndex);
        Assert.Equal(1, w.WinPopUp.Transform.SiblingIndex);
        w.Host.PressKey(Engine.Input.Key.Escape);
        w.Host.Advance(0.5f);
        Assert.Equal(Scenes.SceneNames.Hub, w.Host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void StoredProgressTakesEffectFromTheFirstWin()
    {
        using var w = new FloorWorld(storedLevel: 5);
        Assert.Equal("Level1", w.Manager.level.Name);
        WinShownLevel(w);
        w.Host.Advance(1.2f);
        Assert.Equal(6, w.Stored);
        w.Host.TapObject("BtnNext");
        Assert.Equal("Level6", w.Manager.level.Name);
        Assert.Equal(6, w.Manager.currentLevel);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void PastTheLastLevelARandomEarlierOneIsPlayedAndStored(int seed)
    {
        using var w = new FloorWorld(seed, storedLevel: 20);
        WinShownLevel(w);
        w.Host.Advance(1.2f);
        Assert.Equal(21, w.Stored);
        w.Host.TapObject("BtnNext");
        int picked = w.Manager.currentLevel;
        Assert.InRange(picked, 1, 19);
        Assert.Equal(picked, w.Stored);
        Assert.Equal("Level" + picked, w.Manager.level.Name);
    }

    [Fact]
    public void SeveralBarMovesEndingAfterTheLastFloorTileWinOnlyOnce()
    {
        using var w = new FloorWorld();
        w.WaitPlayable();
        var tiles = w.AllTiles;
        foreach (var tile in tiles.Take(tiles.Count - 3)) w.Tap(tile);
        // The last three leave within a few frames, so three moves end after the floors are empty.
        foreach (var tile in tiles.Skip(tiles.Count - 3)) w.Tap(tile, wait: 0.02f);
        Assert.True(w.Host.StepUntil(() => w.WinPopUp.ActiveSelf, 200));
        // Next at the first frame the pop-up shows, before the other moves' endings would come.
        w.WinPopUp.GetComponent<WinPopUp>().Next();
        var next = w.Manager.level;
        w.Host.Advance(1.5f);
        Assert.True(next, "a late win ending must not remove the level just loaded");
        Assert.False(w.WinPopUp.ActiveSelf);
        Assert.Equal(2, w.Stored);
    }

    [Fact]
    public void EscGoesHomeAndTheTapThreeButtonOpensTheGrid()
    {
        using (var w = new FloorWorld())
        {
            Assert.True(w.Host.TapObject("BtnTapThree"));
            w.Host.Advance(0.5f);
            Assert.Equal(Scenes.SceneNames.TapThree, w.Host.Runtime.Scenes.ActiveScene.Name);
            w.Host.PressKey(Engine.Input.Key.Escape);
            w.Host.Advance(0.5f);
            Assert.Equal(Scenes.SceneNames.FloorTiles, w.Host.Runtime.Scenes.ActiveScene.Name);
            Assert.NotNull(GameManager.instance.Live());
            w.Host.PressKey(Engine.Input.Key.Escape);
            w.Host.Advance(0.5f);
            Assert.Equal(Scenes.SceneNames.Hub, w.Host.Runtime.Scenes.ActiveScene.Name);
            Assert.Null(GameManager.instance);
        }
    }
}
