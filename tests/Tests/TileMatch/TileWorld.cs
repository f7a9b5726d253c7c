using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Mosaro;
using Tests.Support;

namespace Tests.TileMatch;

/// <summary>
/// A headless runtime for the tile game: generated art, the tile layers, a camera, a play controller
/// shell at a chosen level and a board built from a small level file. Frames are stepped, never timed.
/// </summary>
internal sealed class TileWorld : IDisposable
{
    public HeadlessHost Host { get; }
    readonly LogCapture log = new();
    public CaptureLogSink Lines => log.Lines;
    public GamePlayManager Play { get; private set; }
    public GameLevelManager Board { get; private set; }

    public TileWorld(int seed = 1)
    {
        Host = new HeadlessHost(new RuntimeOptions { Seed = seed });
        global::Frame.ArtLibrary.Register(Host.Runtime.Assets);
        TileGame.ResetStatics();
        TileLayers.Register();
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>().OrthographicSize = 11.04f;
    }

    /// <summary>A play controller shell playing <paramref name="level"/>.</summary>
    public GamePlayManager WithPlay(int level)
    {
        var o = new SceneObject("GamePlayManager");
        Play = o.AddComponent<GamePlayManager>();
        // Only the board's hooks are wanted: the controller's own start (level choice, HUD) stays off.
        Play.Enabled = false;
        Play.level = level;
        return Play;
    }

    /// <summary>Builds the board (its Start runs on the next frame).</summary>
    public GameLevelManager Build(LevelFile file)
    {
        if (!Play) WithPlay(7);
        Board = LevelObjectFactory.Create(file, "Level");
        return Board;
    }

    /// <summary>Builds and steps until play has started and every tile has landed.</summary>
    public GameLevelManager BuildAndStart(LevelFile file)
    {
        Build(file);
        Assert.True(Host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 200), "play did not start");
        Host.Advance(0.2f);
        return Board;
    }

    public List<ItemTile> Tiles => Board.listAllTiles.Where(t => t).ToList();
    public ItemTile Tile(int index) => Board.listAllTiles[index];
    public ItemData Kind(int index) => Board.listItemDataOnMaps[index];

    /// <summary>Gives tiles chosen kinds (by index into the level's kinds), whatever the deal gave them.</summary>
    public void SetKinds(params int[] kindIndexes)
    {
        for (int i = 0; i < kindIndexes.Length; i++)
        {
            Tile(i).itemData = Kind(kindIndexes[i]);
            Tile(i).SetItemTile_Shuffle_ChangeItemData();
        }
    }

    /// <summary>The bar's kinds as letters, A = the level's first kind.</summary>
    public string Bar => string.Concat(Board.listItemSlots.Select(s => (char)('A' + Board.listItemDataOnMaps.IndexOf(s.itemTile.itemData))));

    public void Tap(int index) => Tile(index).SetTouchItemTile();

    /// <summary>Taps tiles one by one, letting each land (0.35 s) before the next.</summary>
    public void Send(params int[] tiles)
    {
        foreach (var t in tiles) { Tap(t); Host.Advance(0.35f); }
    }

    public int Count(string hook) => Play.hookCalls.Count(h => h == hook);

    public void Dispose()
    {
        Host.Dispose();
        log.Dispose();
        TileGame.ResetStatics();
    }

    /// <summary>One floor with cells in a row along y = 0, x from 0 (no cover between them).</summary>
    public static LevelFile Row(int cells, int kinds = 3)
    {
        var list = new List<int>();
        for (int x = 0; x < cells; x++) { list.Add(x - 4); list.Add(0); }
        return new LevelFile { floors = { new LevelFloor { cells = list.ToArray() } }, kinds = Enumerable.Range(1, kinds).ToArray() };
    }
}
