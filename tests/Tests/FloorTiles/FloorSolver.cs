namespace Tests.FloorTiles;

/// <summary>
/// Plays a floor-tile deal on paper: a tile is free when no remaining tile of the next floor up lies
/// within 75 px on both axes; the bar holds seven, and a kind leaves it at its third tile. Depth-first
/// over the set of tiles taken (the bar follows from it), preferring kinds already waiting in the bar.
/// </summary>
internal static class FloorSolver
{
    public readonly record struct Piece(int Floor, float X, float Y, int Kind);

    /// <summary>An order of taps (indexes into <paramref name="pieces"/>) that empties every floor, or null.</summary>
    public static List<int> Solve(IReadOnlyList<Piece> pieces, int nodeLimit = 2_000_000)
    {
        if (pieces.Count > 64) throw new ArgumentException("at most 64 tiles");
        var coveredBy = new ulong[pieces.Count];
        for (int i = 0; i < pieces.Count; i++)
            for (int j = 0; j < pieces.Count; j++)
                if (pieces[j].Floor == pieces[i].Floor + 1 && MathF.Abs(pieces[j].X - pieces[i].X) <= 75 && MathF.Abs(pieces[j].Y - pieces[i].Y) <= 75)
                    coveredBy[i] |= 1UL << j;
        var dead = new HashSet<ulong>();
        var path = new List<int>();
        int nodes = 0;
        ulong all = pieces.Count == 64 ? ulong.MaxValue : (1UL << pieces.Count) - 1;

        bool Go(ulong taken)
        {
            if (taken == all) return true;
            if (++nodes > nodeLimit || dead.Contains(taken)) return false;
            var inBar = new Dictionary<int, int>();
            for (int i = 0; i < pieces.Count; i++)
                if ((taken >> i & 1) != 0) inBar[pieces[i].Kind] = (inBar.GetValueOrDefault(pieces[i].Kind) + 1) % 3;
            int barCount = inBar.Values.Sum();
            var moves = new List<int>();
            for (int i = 0; i < pieces.Count; i++)
                if ((taken >> i & 1) == 0 && (coveredBy[i] & ~taken) == 0) moves.Add(i);
            moves.Sort((a, b) => inBar.GetValueOrDefault(pieces[b].Kind).CompareTo(inBar.GetValueOrDefault(pieces[a].Kind)));
            foreach (var m in moves)
            {
                int waiting = inBar.GetValueOrDefault(pieces[m].Kind);
                // The seventh tile without a triple leaves a full bar: a dead end.
                if (waiting < 2 && barCount + 1 >= 7) continue;
                path.Add(m);
                if (Go(taken | 1UL << m)) return true;
                path.RemoveAt(path.Count - 1);
            }
            dead.Add(taken);
            return false;
        }

        return Go(0) ? path : null;
    }
}
