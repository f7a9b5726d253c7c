using System.Numerics;

namespace Mosaro;

/// <summary>
/// Which tiles are covered: a tile is covered while any shown checker square of a tile on a strictly
/// higher floor overlaps its own square with positive area. Counts change only when a checker is shown
/// or hidden, and each change that starts or ends cover is reported. Pure bookkeeping in board units
/// (the floors' local plane), shared by the board and by level checking; no lifecycle hooks.
/// </summary>
public sealed class CoverTracker
{
    // Overlap tests allow for float noise, so squares that only touch never count.
    const float Epsilon = 1e-3f;

    readonly List<Vector2> centres = new();
    readonly List<int> floors = new();
    readonly List<bool> shown = new();
    readonly List<int> counts = new();
    readonly List<List<int>> above = new();   // overlapping squares on higher floors
    readonly List<List<int>> below = new();   // overlapping squares on lower floors
    readonly float size;

    /// <summary>Called with a square's id and its count before and after, whenever the count changes.</summary>
    public Action<int, int, int> CountChanged;

    /// <param name="squareSize">Side of every checker square, board units.</param>
    public CoverTracker(float squareSize = ItemTile.TILE_SIZE) { size = squareSize; }

    public int Count => centres.Count;

    /// <summary>Adds a hidden square and returns its id (ids count up from 0).</summary>
    public int Add(int floor, Vector2 centre)
    {
        int id = centres.Count;
        centres.Add(centre); floors.Add(floor); shown.Add(false); counts.Add(0);
        var up = new List<int>(); var down = new List<int>();
        for (int j = 0; j < id; j++)
        {
            if (floors[j] == floor || !Overlap(centres[j], centre)) continue;
            if (floors[j] > floor) { up.Add(j); below[j].Add(id); }
            else { down.Add(j); above[j].Add(id); }
        }
        above.Add(up); below.Add(down);
        return id;
    }

    bool Overlap(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < size - Epsilon && MathF.Abs(a.Y - b.Y) < size - Epsilon;

    public bool IsShown(int id) => shown[id];

    /// <summary>Shown checkers of higher floors overlapping this square.</summary>
    public int CoverCount(int id) => counts[id];

    public bool IsCovered(int id) => counts[id] > 0;

    /// <summary>The squares of higher floors that overlap this one, shown or not.</summary>
    public IReadOnlyList<int> Above(int id) => above[id];

    /// <summary>The squares of lower floors that this one overlaps, shown or not.</summary>
    public IReadOnlyList<int> Below(int id) => below[id];

    public void Show(int id)
    {
        if (shown[id]) return;
        shown[id] = true;
        foreach (var j in below[id]) Change(j, +1);
    }

    public void Hide(int id)
    {
        if (!shown[id]) return;
        shown[id] = false;
        foreach (var j in below[id]) Change(j, -1);
    }

    void Change(int id, int delta)
    {
        int before = counts[id];
        counts[id] = before + delta;
        CountChanged?.Invoke(id, before, counts[id]);
    }
}
