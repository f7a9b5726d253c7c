namespace Mosaro.LevelGen;

/// <summary>
/// Authors the shipped levels along a difficulty curve: more floors, cells and kinds as levels rise.
/// Even floors are centred on the grid, odd floors are staggered by half a cell so each of their tiles
/// rests on up to four below. Every level is dealt in whole triples and is kept only when the greedy
/// player wins enough random deals of it. Deterministic: a level number always gives the same file.
/// Static, no lifecycle hooks.
/// </summary>
public static class LevelGenerator
{
    /// <summary>Random deals the greedy player tries on each candidate layout.</summary>
    public const int TrialDeals = 8;
    /// <summary>Deals of <see cref="TrialDeals"/> that must be won for a layout to ship.</summary>
    public const int RequiredWins = 7;

    /// <summary>The file of level <paramref name="level"/> (1 to 1000).</summary>
    public static LevelFile Generate(int level)
    {
        if (level <= 1) return FirstLevel();
        for (int attempt = 0; ; attempt++)
        {
            // Layouts that the greedy player finds too hard get gentler: fewer kinds first, then fewer floors.
            var file = Layout(level, attempt, easing: attempt / 6);
            if (LevelLibrary.Check(file) is null && WinsOf(file, level, TrialDeals, seed: level * 7919 + attempt) >= RequiredWins) return file;
        }
    }

    /// <summary>Greedy wins over <paramref name="deals"/> random deals.</summary>
    public static int WinsOf(LevelFile file, int level, int deals, int seed)
    {
        var random = new Random(seed);
        int wins = 0;
        for (int d = 0; d < deals; d++) if (GreedyPlayer.Play(BoardModel.Deal(file, level, random))) wins++;
        return wins;
    }

    /// <summary>
    /// The tutorial level: nine free cells on two floors, and room on floor index 1 at (0, 0), (−1, 0) and
    /// (−2, 0) for the extra triple the tutorial points at. Both floors shift one cell right so the board is centred.
    /// </summary>
    static LevelFile FirstLevel() => new()
    {
        floors = new List<LevelFloor>
        {
            new() { offset = new float[] { 1, 0 }, cells = new[] { -2, -1, -1, -1, 0, -1, -2, 1, -1, 1, 0, 1 } },
            new() { offset = new float[] { 1, 0 }, cells = new[] { -2, 2, -1, 2, 0, 2 } },
        },
        kinds = new[] { 1, 2, 3 },
    };

    static LevelFile Layout(int level, int attempt, int easing)
    {
        var random = new Random(level * 104729 + attempt * 31);
        double t = Math.Clamp((level - 2) / 998.0, 0, 1);
        int floors = Math.Max(2, 2 + (int)Math.Round(5 * Math.Pow(t, 0.6)) - easing / 2);
        int width = 5 + 2 * (int)Math.Round(2 * Math.Pow(t, 0.5));   // 5, 7 or 9 cells
        int height = 5 + 2 * (int)Math.Round(2 * Math.Pow(t, 0.5));
        double density = 0.55 + 0.25 * t;

        var file = new LevelFile();
        for (int f = 0; f < floors; f++)
        {
            int shrink = 2 * ((f + 1) / 3);
            int w = Math.Max(3, width - shrink), h = Math.Max(3, height - shrink);
            file.floors.Add(f % 2 == 0 ? Floor(w, h, 0, density, random) : Floor(w - 1, h - 1, 0.5f, density, random));
        }
        TrimToTriples(file, random);
        for (int f = 0; f < file.floors.Count; f++)
            file.floors[f] = LevelFloor.FromMap(file.floors[f].ToTileMap(), file.floors[f].OffsetX, file.floors[f].OffsetY);

        int triples = file.CellCount() / 3;
        int kinds = Math.Clamp(3 + (int)Math.Round(14 * Math.Pow(t, 0.7)) - easing, 2, 20);
        kinds = Math.Min(kinds, Math.Max(1, triples));
        var all = Enumerable.Range(1, 20).ToList();
        var chosen = new List<int>();
        for (int i = 0; i < kinds; i++) { int r = random.Next(all.Count); chosen.Add(all[r]); all.RemoveAt(r); }
        chosen.Sort();
        file.kinds = chosen.ToArray();
        return file;
    }

    // A w × h block centred on the board (shifted by `shift` cells), with holes mirrored left to right.
    static LevelFloor Floor(int w, int h, float shift, double density, Random random)
    {
        int x0 = -(w / 2), y0 = -(h / 2);
        var cells = new List<int>();
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + (w + 1) / 2; x++)
            {
                if (random.NextDouble() > density) continue;
                int mirror = x0 + w - 1 - (x - x0);
                cells.Add(x); cells.Add(y);
                if (mirror != x) { cells.Add(mirror); cells.Add(y); }
            }
        // A half-shifted even block is centred by its offset; the offset is in cells.
        float centre = w % 2 == 0 ? 0.5f : 0f;
        return new LevelFloor { offset = new[] { shift == 0 ? centre : 0.5f, shift == 0 ? (h % 2 == 0 ? 0.5f : 0f) : 0.5f }, cells = cells.ToArray() };
    }

    // Removes cells from the top floors until the count is a whole number of triples (and at least one).
    static void TrimToTriples(LevelFile file, Random random)
    {
        int total = file.CellCount();
        if (total < 3)
        {
            file.floors[0].cells = new[] { -1, 0, 0, 0, 1, 0 };
            return;
        }
        for (int f = file.floors.Count - 1; f >= 0 && total % 3 != 0; f--)
        {
            var list = file.floors[f].cells.ToList();
            while (list.Count >= 2 && total % 3 != 0)
            {
                int pair = random.Next(list.Count / 2);
                list.RemoveRange(pair * 2, 2);
                total--;
            }
            file.floors[f].cells = list.ToArray();
        }
        file.floors.RemoveAll(f => f.cells.Length == 0);
    }
}
