using Engine.Core;
using Frame.UiKit;
using Mosaro;
using static Tests.FloorTiles.FloorWorld;

namespace Tests.FloorTiles;

public class FloorProgressTests
{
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

    /// <summary>
    /// The game opens on the stored level, so the level shown is the one a win counts: its title, the
    /// stored value on opening, and what a win of it stores. Nothing stored opens level 1. Past the last
    /// level (as a win of the last one leaves it) a random earlier level opens and is stored, as Next does.
    /// A value below 1 opens level 1 silently; a stored level that can't be built (damaged data) is told,
    /// and level 1 opens with nothing stored.
    /// </summary>
    [Theory]
    [InlineData(null, 1, null, false)]
    [InlineData(1, 1, 1, false)]
    [InlineData(5, 5, 5, false)]
    [InlineData(9, 9, 9, false)]
    [InlineData(20, 20, 20, false)]
    [InlineData(21, -1, -1, false)]
    [InlineData(500, -1, -1, false)]
    [InlineData(0, 1, 0, false)]
    [InlineData(-7, 1, -7, false)]
    [InlineData(3, 1, 3, true)]
    public void TheGameOpensOnTheStoredLevelAndAWinCountsTheLevelShown(int? stored, int shown, int? storedOnOpening, bool told)
    {
        Action<Engine.Assets.AssetStore> damaged = stored == 3 ? a => a.SetData(GameManager.LevelPath + 3, (FloorTilesLevel)null) : null;
        using var w = new FloorWorld(storedLevel: stored, levels: damaged);
        w.Host.Step();
        int level = w.Manager.currentLevel;
        if (shown > 0) Assert.Equal(shown, level);
        else
        {
            Assert.InRange(level, 1, w.Manager.maxLevel - 1);
            storedOnOpening = level;
        }
        Assert.Equal("Level " + level, w.Title);
        Assert.Equal("Level" + level, w.Manager.level.Name);
        Assert.Equal(storedOnOpening ?? -1, w.Stored);
        var toasts = SceneObject.FindObjectsOfType<ItemNotification>().Select(t => t.txtContent.Value).ToList();
        Assert.Equal(told ? new[] { $"Level {Math.Max(0, stored ?? 0)} can't be played right now" } : Array.Empty<string>(), toasts);

        w.WinByTaps();
        Assert.Equal(level + 1, w.Stored);
        Assert.True(w.Host.TapObject("BtnNext"));
        if (level < w.Manager.maxLevel) Assert.Equal("Level " + (level + 1), w.Title);
    }

    [Fact]
    public void BackFromTapThreeTheStoredLevelOpensAgain()
    {
        using var w = new FloorWorld(storedLevel: 9);
        Assert.Equal("Level 9", w.Title);
        Assert.True(w.Host.TapObject("BtnTapThree"));
        w.Host.Advance(0.5f);
        Assert.Equal(Scenes.SceneNames.TapThree, w.Host.Runtime.Scenes.ActiveScene.Name);
        Assert.True(w.Host.TapObject("BtnBack"));
        w.Host.Advance(0.5f);
        Assert.Equal(Scenes.SceneNames.FloorTiles, w.Host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal("Level 9", w.Title);
        Assert.Equal(9, w.Stored);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void PastTheLastLevelARandomEarlierOneIsPlayedAndStored(int seed)
    {
        using var w = new FloorWorld(seed, storedLevel: 20);
        Assert.Equal("Level 20", w.Title);
        w.WinByTaps();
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
