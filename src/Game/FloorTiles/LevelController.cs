using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.UI;

namespace Mosaro;

/// <summary>
/// The root of one floor-tile level. At creation it deals the level's tiles over the placeholders of
/// its floors (bottom floor first); at the start step the floors slide in and, 0.5 s later, the cover
/// rule makes the uncovered tiles tappable. Tapped tiles go to the seven-slot bar (see the bar part).
/// </summary>
public sealed partial class LevelController : Behaviour
{
    /// <summary>Slots in the bar.</summary>
    public const int BarSlots = 7;
    /// <summary>A tile of the next floor up within this many reference pixels on both axes covers one below.</summary>
    public const float CoverReach = 75f;

    /// <summary>The floors, bottom first; each carries a <see cref="Floor"/>.</summary>
    public Transform[] floors = Array.Empty<Transform>();
    /// <summary>Tile templates, one per kind of the level.</summary>
    public List<SceneObject> TypeOfLevel = new();
    /// <summary>Tiles of each kind, in the order of <see cref="TypeOfLevel"/>.</summary>
    public List<int> TileAmount = new();
    /// <summary>The dealt sequence, one template per placeholder.</summary>
    public List<SceneObject> TilesOfLevel = new();
    /// <summary>Parent of the tiles in the bar.</summary>
    public Transform bar;
    /// <summary>The bar's slots left to right; null where empty.</summary>
    public Transform[] tilesInBar = new Transform[BarSlots];
    /// <summary>Each kind that has entered the bar, in order of first arrival; never shrinks.</summary>
    public List<int> TypeInBar = new();
    public Button undoBtn;
    /// <summary>Slot of the last tile put in the bar.</summary>
    public int undoIndex;
    /// <summary>Local position on its floor of the last tile put in the bar.</summary>
    public System.Numerics.Vector3 UndoPos;
    /// <summary>The floor the last tile put in the bar came from.</summary>
    public Transform oldParent;

    bool winReported;

    protected override void Awake()
    {
        TilesOfLevel = new List<SceneObject>();
        for (int i = 0; i < TypeOfLevel.Count; i++)
            for (int n = 0; n < (i < TileAmount.Count ? TileAmount[i] : 0); n++)
                TilesOfLevel.Add(TypeOfLevel[i]);
        ShufferTiles();
        InitTiles();
        tilesInBar = new Transform[BarSlots];
        TypeInBar = new List<int>();
    }

    protected override void Start()
    {
        FloorTransition();
        undoBtn?.OnClick.AddListener(Undo);
    }

    /// <summary>Forward Fisher–Yates over the dealt sequence.</summary>
    public void ShufferTiles()
    {
        int n = TilesOfLevel.Count;
        for (int i = 0; i < n; i++)
        {
            int r = Rand.Range(i, n);
            (TilesOfLevel[i], TilesOfLevel[r]) = (TilesOfLevel[r], TilesOfLevel[i]);
        }
    }

    /// <summary>
    /// Replaces each placeholder (an active object carrying a <see cref="Tile"/> under a floor, in floor
    /// order and then hierarchy order) with the next dealt tile at the placeholder's local position.
    /// A template with more placeholders than dealt tiles loses the extra placeholders, so no empty
    /// stand-in is left on the board.
    /// </summary>
    public void InitTiles()
    {
        int k = 0, dropped = 0;
        foreach (var floor in floors)
        {
            if (!floor) continue;
            foreach (var placeholder in floor.GetComponentsInChildren<Tile>())
            {
                if (k >= TilesOfLevel.Count) { SceneObject.Destroy(placeholder.SceneObject); dropped++; continue; }
                var tile = SceneObject.Instantiate(TilesOfLevel[k], floor);
                tile.Name = "Tile" + k;
                tile.Transform.LocalPosition = placeholder.Transform.LocalPosition;
                SceneObject.Destroy(placeholder.SceneObject);
                k++;
            }
        }
        if (dropped > 0) Log.Error($"Level '{SceneObject.Name}' has {dropped} more places than dealt tiles; those places stay empty");
        if (k < TilesOfLevel.Count) Log.Error($"Level '{SceneObject.Name}' deals {TilesOfLevel.Count - k} more tiles than it has places; those are left out");
    }

    /// <summary>Even floors slide in from the right, odd ones from the left; tiles become tappable 0.5 s later.</summary>
    public void FloorTransition()
    {
        for (int i = 0; i < floors.Length; i++)
        {
            var floor = floors[i].Live()?.GetComponent<Floor>();
            if (floor is null) continue;
            StartRoutine(i % 2 == 0 ? floor.MoveLeft(1) : floor.MoveRight(1));
        }
        StartRoutine(WaitSomeThing(0.5f));
    }

    /// <summary>Counts <paramref name="duration"/> seconds of game time down, then runs the cover check.</summary>
    public IEnumerator WaitSomeThing(float duration)
    {
        float left = duration;
        while (left > 0)
        {
            left -= Time.DeltaTime;
            yield return null;
        }
        CheckClicked();
    }

    /// <summary>
    /// The cover rule and the win test: every floor tile is tappable unless an active tile of the floor
    /// just above lies within 75 px of its recorded place on both axes; no tile left on any floor wins.
    /// </summary>
    public void CheckClicked()
    {
        int total = 0;
        var lists = new List<Floor>(floors.Length);
        foreach (var t in floors)
        {
            var floor = t.Live()?.GetComponent<Floor>();
            lists.Add(floor);
            if (floor is null) continue;
            floor.SetTiles();
            total += floor.GetTilesCount();
        }
        if (total == 0 && !winReported)
        {
            // A level wins once: later cover checks (bar moves still ending) must not win it again.
            winReported = true;
            GameManager.instance.Live()?.WinPhase();
        }
        for (int f = 0; f + 1 < lists.Count; f++)
        {
            if (lists[f] is null || lists[f + 1] is null) continue;
            foreach (var below in lists[f].tiles)
            {
                var t = below.GetComponent<Tile>();
                foreach (var above in lists[f + 1].tiles)
                {
                    var u = above.GetComponent<Tile>();
                    if (!u.isActive) continue;
                    var p = above.LocalPosition;
                    if (MathF.Abs(p.X - t.x) <= CoverReach && MathF.Abs(p.Y - t.y) <= CoverReach) t.SetClickAble(false);
                }
            }
        }
    }
}
