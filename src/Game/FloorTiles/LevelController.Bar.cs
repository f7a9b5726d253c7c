using System.Collections;
using System.Numerics;
using Engine.Core;
using Frame.UiKit;

namespace Mosaro;

public sealed partial class LevelController
{
    /// <summary>Distance in reference pixels between bar slots; slot i sits at x = 150 × i − 450.</summary>
    public const float SlotSpacing = 150f;

    public static Vector3 SlotPosition(int slot) => new(SlotSpacing * slot - 450f, 0, 0);

    /// <summary>Told once each time the bar fills up without a triple: there is no loss, so the player needs the way on.</summary>
    public const string FullBarMessage = "The bar is full: tap Undo or Home";

    /// <summary>Whether the bar's present filling has been told, so further taps on a full bar stay quiet.</summary>
    bool fullBarTold;

    /// <summary>
    /// Moves a tapped floor tile into the first empty slot (nothing happens when the bar is full), then
    /// looks for a triple. The tile leaves its floor at once, so later cover checks no longer count it.
    /// </summary>
    public void PutTileToBar(SceneObject tileObject)
    {
        int slot = Array.FindIndex(tilesInBar, s => !s);
        if (slot >= 0)
        {
            var tile = tileObject.GetComponent<Tile>();
            var t = tileObject.Transform;
            UndoPos = t.LocalPosition;
            oldParent = t.Parent;
            t.SetParent(bar);
            tile.isActive = false;
            tilesInBar[slot] = t;
            undoIndex = slot;
            StartRoutine(MoveTileToBar(0.5f, t, SlotPosition(slot)));
            if (!TypeInBar.Contains(tile.tileType)) TypeInBar.Add(tile.tileType);
        }
        CheckMatchTile();
        TellFullBar();
    }

    /// <summary>
    /// Shows the full-bar message when every slot holds a tile and that filling has not been told yet; an
    /// empty slot (a triple taken out, an undo) makes the next filling a new one.
    /// </summary>
    void TellFullBar()
    {
        if (Array.Exists(tilesInBar, s => !s)) { fullBarTold = false; return; }
        if (fullBarTold) return;
        fullBarTold = true;
        NotificationPopup.Show(FullBarMessage, GameManager.MessageSeconds);
    }

    /// <summary>
    /// Each frame until <paramref name="duration"/> seconds of game time have passed, moves the tile
    /// half-way to the target (local); then puts it there and runs the cover check. A newer move of
    /// the same tile takes over and this one stops without finishing: otherwise a tile tapped while
    /// its 1 s undo move runs would land in the bar at its old floor place once the undo ended.
    /// </summary>
    public IEnumerator MoveTileToBar(float duration, Transform tile, Vector3 target)
    {
        int move = ++moveCount;
        if (tile) latestMove[tile] = move;
        float elapsed = 0;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            if (tile && IsSuperseded(tile, move)) yield break;
            if (tile) tile.LocalPosition = Vector3.Lerp(tile.LocalPosition, target, 0.5f);
            yield return null;
        }
        if (tile && IsSuperseded(tile, move)) yield break;
        if (tile) tile.LocalPosition = target;
        CheckClicked();
    }

    int moveCount;
    /// <summary>Each tile's newest move; kept after the move ends, so an older one still running stays stopped.</summary>
    readonly Dictionary<Transform, int> latestMove = new();

    bool IsSuperseded(Transform tile, int move) => latestMove[tile] != move;

    /// <summary>
    /// Finds the first kind to reach three tiles, scanning the slots left to right; its first three
    /// tiles leave their slots at once and pop out 0.3 s later. True when a triple was found.
    /// </summary>
    public bool CheckMatchTile()
    {
        var counts = new int[Math.Max(TileAmount.Count, TypeInBar.Count)];
        int found = -1;
        for (int s = 0; s < tilesInBar.Length && found < 0; s++)
        {
            var kind = KindIn(s);
            if (kind < 0) continue;
            int index = TypeInBar.IndexOf(kind);
            if (index < 0) continue;
            if (++counts[index] == 3) found = kind;
        }
        if (found < 0) return false;

        var triple = new SceneObject[3];
        int taken = 0;
        for (int s = 0; s < tilesInBar.Length && taken < 3; s++)
        {
            if (KindIn(s) != found) continue;
            triple[taken++] = tilesInBar[s].SceneObject;
            tilesInBar[s] = null;
        }
        StartRoutine(DisableTileInBar(0.3f, triple));
        return true;
    }

    int KindIn(int slot)
    {
        var t = tilesInBar[slot];
        if (!t) return -1;
        var tile = t.GetComponent<Tile>();
        return tile is null ? -1 : tile.tileType;
    }

    /// <summary>After <paramref name="duration"/> seconds the three tiles pop out and the rest of the bar closes up to the left.</summary>
    public IEnumerator DisableTileInBar(float duration, SceneObject[] objs)
    {
        float elapsed = 0;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            yield return null;
        }
        foreach (var o in objs) o.Live()?.GetComponent<ScaleTransision>()?.Disable();

        var remaining = tilesInBar.Where(t => t).ToList();
        for (int s = 0; s < tilesInBar.Length; s++) tilesInBar[s] = s < remaining.Count ? remaining[s] : null;
        for (int s = 0; s < remaining.Count; s++) StartRoutine(MoveTileToBar(0.5f, remaining[s], SlotPosition(s)));
    }

    /// <summary>
    /// Takes back the tile in the slot of the last tile put in the bar, over 1 s to its old floor place.
    /// Nothing happens when that slot is empty (nothing put in yet, already undone, or part of a triple).
    /// </summary>
    public void Undo()
    {
        var tile = tilesInBar[undoIndex];
        if (!tile || !oldParent) return;
        tile.SetParent(oldParent);
        StartRoutine(MoveTileToBar(1f, tile, UndoPos));
        tile.GetComponent<Tile>().isActive = true;
        tilesInBar[undoIndex] = null;
        TellFullBar();
    }
}
