using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.Tweening;

namespace Mosaro;

/// <summary>
/// The board of the level being played: turns the floors' tile maps into cells, deals kinds in threes,
/// creates the tiles, brings in the bar and starts play; then runs the bar and matching, undo, shuffle,
/// revive, suggestions and the first tutorial's hand. Lifecycle: Awake makes this the
/// <see cref="instance"/>; Start runs the building sequence (bar hidden, fly-in sides, cells, deal,
/// tiles, bar entrance) and, once the floors have landed, reports the start of play to the play
/// controller. Every routine and tween belongs to the level object or its tiles and dies with them.
/// </summary>
public sealed partial class GameLevelManager : Behaviour
{
    public static GameLevelManager instance;

    public ConfigLevelGame configLevelGame = new();
    /// <summary>The kinds this level deals.</summary>
    public List<ItemData> listItemDataOnMaps = new();
    public ItemTile itemTileTemplate;
    public SceneObject tileMapGroup;
    /// <summary>One occupancy map per floor, bottom first.</summary>
    public List<TileMap> listTileMaps = new();
    /// <summary>One transform per floor, same indexing; tiles of floor f are its children.</summary>
    public List<Transform> listFloors = new();
    public SceneObject slotBG;
    public ItemTileSlot itemTileSlotTemplate;
    public Transform slotParentTranform;

    public List<ItemTileData> listItemTileDatas = new();
    /// <summary>Highest floor whose landing sound has played.</summary>
    public int indexMoveBoardStart = -1;
    public List<ItemTile> listItemTile_Tutorials = new();
    /// <summary>Cover of every tile, by the tile's cover id.</summary>
    public CoverTracker coverTracker = new();
    /// <summary>Every tile created, by cover id.</summary>
    public readonly List<ItemTile> listAllTiles = new();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (slotBG)
        {
            slotBG.SetActive(false);
            if (Config.CheckTutorial_1() && slotBG.GetComponent<SpriteRenderer>() is { } r) r.SortingLayer = "TutUI";
        }
        InitListMoveType();
        ReadDataTileMap();
        StartRoutine(ShowSlotBG());
    }

    static GamePlayManager Play => GamePlayManager.instance ? GamePlayManager.instance : null;
    static int PlayingLevel => Play?.level ?? 0;

    /// <summary>A random order of the four sides; floor i enters from order[i mod 4].</summary>
    public void InitListMoveType()
    {
        Config.listStartMoveType.Clear();
        var pool = new List<Config.START_MOVE_TYPE> { Config.START_MOVE_TYPE.TOP, Config.START_MOVE_TYPE.BOTTOM, Config.START_MOVE_TYPE.RIGHT, Config.START_MOVE_TYPE.LEFT };
        var order = new List<Config.START_MOVE_TYPE>(4);
        for (int i = 0; i < 4; i++)
        {
            int r = Rand.Range(0, pool.Count);
            order.Add(pool[r]);
            pool.RemoveAt(r);
        }
        for (int i = 0; i < listFloors.Count; i++) Config.listStartMoveType.Add(order[i % 4]);
    }

    /// <summary>Cells floor by floor, bottom row first, left to right, numbered from 1; then the deal.</summary>
    public void ReadDataTileMap()
    {
        listItemTileDatas.Clear();
        int k = 0;
        for (int f = 0; f < listTileMaps.Count; f++)
        {
            foreach (var cell in listTileMaps[f].CellsByRow())
                listItemTileDatas.Add(new ItemTileData(f, ++k, cell));
        }
        if (Play is { isPlayTest: true }) ApplyTestLayout();
        if (tileMapGroup) tileMapGroup.SetActive(false);
        GenerateItemData();
    }

    /// <summary>Shows a level whose tallest column of occupied cells spans 9 rows or more at scale 1, lowered.</summary>
    void ApplyTestLayout()
    {
        int height = 0;
        foreach (var map in listTileMaps)
            foreach (var column in map.CellsByColumn().GroupBy(c => c.x))
            {
                // Columns come bottom to top, so the first and last cells are the lowest and highest.
                int low = Math.Min(100, column.First().y), high = Math.Max(-100, column.Last().y);
                height = Math.Max(height, high - low + 1);
            }
        Log.Info("heightheightheightheight" + height);
        if (height < 9) return;
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        InitSlotPosition(new Vector3(posSlotBG.X, posSlotBG.Y, 0));
    }

    /// <summary>Deals the kinds: a random order of the level's kinds, whole triples from it in turn, then a random cell for each.</summary>
    public void GenerateItemData()
    {
        int n = listItemTileDatas.Count;
        Log.Info("GenerateItemDataGenerateItemData:" + n);
        if (n % 3 != 0 || n == 0 || listItemDataOnMaps.Count == 0)
        {
            // Such a level can never be finished; say so instead of leaving the player on a dead board.
            var reason = n % 3 != 0 ? "Số phần tử phải là x3: " + n : n == 0 ? "The level has no cells" : "The level names no tile kinds";
            Log.Error(reason);
            Play?.SetLevelFailed(reason);
            return;
        }
        var pool = new List<ItemData>(listItemDataOnMaps);
        var kindOrder = new List<ItemData>(pool.Count);
        for (int i = 0; i < listItemDataOnMaps.Count; i++)
        {
            int r = Rand.Range(0, pool.Count);
            kindOrder.Add(pool[r]);
            pool.RemoveAt(r);
        }
        var bag = new List<ItemData>(n);
        for (int i = 0; i < n / 3; i++)
        {
            var kind = kindOrder[i % kindOrder.Count];
            bag.Add(kind); bag.Add(kind); bag.Add(kind);
        }
        Log.Info("1111111111111111111:" + bag.Count);
        foreach (var cell in listItemTileDatas)
        {
            int r = Rand.Range(0, bag.Count);
            cell.itemData = bag[r];
            bag.RemoveAt(r);
        }
        Log.Info("222222222222:" + bag.Count);
        if (PlayingLevel == 1 && listFloors.Count > 1)
        {
            var kind = listItemDataOnMaps[Rand.Range(0, listItemDataOnMaps.Count)];
            listItemTileDatas.Add(new ItemTileData(1, 100, (0, 0)) { itemData = kind });
            listItemTileDatas.Add(new ItemTileData(1, 101, (-1, 0)) { itemData = kind });
            listItemTileDatas.Add(new ItemTileData(1, 102, (-2, 0)) { itemData = kind });
            listItemTile_Tutorials.Clear();
        }
        FloorGenerateItemTileDatas();
    }

    /// <summary>One tile per cell under its floor, each flying in; play starts once every floor has landed.</summary>
    public void FloorGenerateItemTileDatas()
    {
        Log.Info("FloorGenerateItemTileDatasFloorGenerateItemTileDatas");
        bool tutorial = Config.CheckTutorial_1();
        int count = listItemTileDatas.Count;
        var floorsWithTiles = new SortedSet<int>();
        for (int i = 0; i < count; i++)
        {
            var cell = listItemTileDatas[i];
            var tile = SceneObject.Instantiate(itemTileTemplate, listFloors[cell.floorIndex]);
            tile.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var floorPos = listFloors[cell.floorIndex].LocalPosition;
            tile.coverId = coverTracker.Add(cell.floorIndex, new Vector2(floorPos.X + ItemTile.TILE_SIZE * cell.posTile.x, floorPos.Y + ItemTile.TILE_SIZE * cell.posTile.y));
            listAllTiles.Add(tile);
            tile.InitTile(i, cell.indexOnMap, cell.floorIndex, cell.posTile, cell.itemData);
            floorsWithTiles.Add(cell.floorIndex);
            if (tutorial && i >= count - 3)
            {
                listItemTile_Tutorials.Add(tile);
                tile.SetItemTileTut();
            }
        }
        // One landing cue per floor that has tiles; a routine per tile would do the same with hundreds of waits.
        foreach (var f in floorsWithTiles) StartRoutine(PlaySound_MoveBoardStart(f));
        StartRoutine(SetStartLevelGaME());
    }

    void OnCoverCountChanged(int id, int before, int after)
    {
        if (id < listAllTiles.Count && listAllTiles[id] is { } tile && tile && tile.itemTileCheckCollision)
            tile.itemTileCheckCollision.OnCoverCountChanged(before, after);
    }

    protected override void OnEnable() => coverTracker.CountChanged = OnCoverCountChanged;

    /// <summary>Seconds from the build to the start of play for <paramref name="floors"/> floors.</summary>
    public static float StartDelay(int floors) => floors * 0.04f + 1.05f;

    public IEnumerator SetStartLevelGaME()
    {
        yield return new WaitForSeconds(StartDelay(listFloors.Count));
        Play?.SetStartPlayingGame();
    }

    public IEnumerator PlaySound_MoveBoardStart(int floorIndex)
    {
        yield return new WaitForSeconds(floorIndex * 0.2f + 0.18f);
        if (floorIndex <= indexMoveBoardStart) yield break;
        Log.Info("PlaySound_MoveBoardStartPlaySound_MoveBoardStartPlaySound_MoveBoardStartPlaySound_MoveBoardStart");
        indexMoveBoardStart = floorIndex;
        if (SoundManager.instance) SoundManager.instance.PlaySound_ShowBoard();
    }

    /// <summary>The bar drops out of sight at once and rises into place from 0.5 s to 1.0 s.</summary>
    public IEnumerator ShowSlotBG()
    {
        if (!slotBG) yield break;
        var t = slotBG.Transform;
        t.LocalPosition = new Vector3(t.LocalPosition.X, -5, t.LocalPosition.Z);
        yield return new WaitForSeconds(0.5f);
        slotBG.SetActive(true);
        t.TweenMoveLocalY(0, 0.5f).SetEase(Ease.OutQuart);
    }
}
