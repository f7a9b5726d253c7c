using System.Numerics;

namespace Mosaro.LevelGen;

/// <summary>
/// A dealt level without any scene objects: cells on floors, the cover between them and the bar, with
/// the board's own rules (deal in threes, cover by higher floors, bar placement and triples). Used to
/// check levels and to author them. A plain class with no lifecycle hooks.
/// </summary>
public sealed class BoardModel
{
    public readonly List<int> Floors = new();
    public readonly List<int> Kinds = new();
    readonly List<bool> onBoard = new();
    public readonly CoverTracker Cover = new();
    /// <summary>Kinds in the bar, left to right.</summary>
    public readonly List<int> Bar = new();
    public int OnBoardCount { get; private set; }

    public int CellCount => Floors.Count;
    public bool IsOnBoard(int cell) => onBoard[cell];
    public bool IsFree(int cell) => onBoard[cell] && !Cover.IsCovered(cell);
    public bool Won => OnBoardCount == 0 && Bar.Count == 0;
    public bool Lost => Bar.Count >= BarRules.SlotCount;

    /// <summary>
    /// Deals a level as the board does: a random order of its kinds, whole triples taken from it in
    /// turn, a random kind for each cell, and on level 1 the tutorial's extra triple on floor index 1.
    /// </summary>
    public static BoardModel Deal(LevelFile file, int level, Random random)
    {
        var model = new BoardModel();
        var cells = new List<(int floor, int x, int y)>();
        for (int f = 0; f < file.floors.Count; f++)
        {
            foreach (var (x, y) in file.floors[f].ToTileMap().CellsByRow()) cells.Add((f, x, y));
        }
        var pool = new List<int>(file.kinds);
        var order = new List<int>();
        while (pool.Count > 0) { int r = random.Next(pool.Count); order.Add(pool[r]); pool.RemoveAt(r); }
        var bag = new List<int>();
        for (int i = 0; i < cells.Count / 3; i++) { var k = order[i % order.Count]; bag.Add(k); bag.Add(k); bag.Add(k); }
        var kinds = new List<int>();
        foreach (var _ in cells) { int r = random.Next(bag.Count); kinds.Add(bag[r]); bag.RemoveAt(r); }
        if (level == 1 && file.floors.Count > 1)
        {
            int k = file.kinds[random.Next(file.kinds.Length)];
            for (int x = 0; x >= -2; x--) { cells.Add((1, x, 0)); kinds.Add(k); }
        }
        for (int i = 0; i < cells.Count; i++)
        {
            var (f, x, y) = cells[i];
            var floor = file.floors[f];
            model.Add(f, kinds[i], new Vector2((floor.OffsetX + x) * ItemTile.TILE_SIZE, (floor.OffsetY + y) * ItemTile.TILE_SIZE));
        }
        return model;
    }

    void Add(int floor, int kind, Vector2 centre)
    {
        Floors.Add(floor); Kinds.Add(kind); onBoard.Add(true);
        Cover.Show(Cover.Add(floor, centre));
        OnBoardCount++;
    }

    /// <summary>Sends a cell's tile to the bar; a completed triple leaves at once. False if the tile is not free or the bar is full.</summary>
    public bool Take(int cell)
    {
        if (!IsFree(cell) || Lost) return false;
        onBoard[cell] = false;
        OnBoardCount--;
        Cover.Hide(cell);
        int kind = Kinds[cell];
        Bar.Insert(BarRules.InsertIndex(Bar, kind), kind);
        if (Bar.Count(k => k == kind) == 3) Bar.RemoveAll(k => k == kind);
        return true;
    }
}
