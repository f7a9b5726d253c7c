namespace Mosaro.LevelGen;

/// <summary>
/// A simple player: finishes pairs in the bar first, then kinds it can finish from free tiles, and
/// prefers tiles that free others; it avoids a move that fills the bar without a triple. Static, no
/// lifecycle hooks.
/// </summary>
public static class GreedyPlayer
{
    /// <summary>Plays the model to its end; true when every tile was cleared.</summary>
    public static bool Play(BoardModel model)
    {
        var free = new List<int>();
        var freeByKind = new Dictionary<int, int>();
        while (!model.Won && !model.Lost)
        {
            free.Clear(); freeByKind.Clear();
            for (int i = 0; i < model.CellCount; i++)
                if (model.IsFree(i)) { free.Add(i); freeByKind[model.Kinds[i]] = freeByKind.GetValueOrDefault(model.Kinds[i]) + 1; }
            if (free.Count == 0) return false;
            int best = -1; double bestScore = double.NegativeInfinity;
            foreach (var cell in free)
            {
                double s = Score(model, cell, freeByKind);
                if (s > bestScore) { bestScore = s; best = cell; }
            }
            model.Take(best);
        }
        return model.Won;
    }

    static double Score(BoardModel model, int cell, Dictionary<int, int> freeByKind)
    {
        int kind = model.Kinds[cell];
        int inBar = 0;
        foreach (var k in model.Bar) if (k == kind) inBar++;
        int freeOfKind = freeByKind[kind];
        bool completes = inBar == 2;
        int barAfter = completes ? model.Bar.Count - 2 : model.Bar.Count + 1;
        double s = 0;
        if (completes) s += 1000;
        else if (inBar == 1 && freeOfKind >= 2) s += 500;
        else if (inBar == 0 && freeOfKind >= 3) s += 300;
        else if (inBar == 1) s += 120;
        if (!completes && barAfter >= BarRules.SlotCount) s -= 5000;
        // Tiles this one alone keeps covered become free when it leaves.
        int freed = 0;
        foreach (var below in model.Cover.Below(cell)) if (model.IsOnBoard(below) && model.Cover.CoverCount(below) == 1) freed++;
        s += 25 * freed;
        s -= 40 * Math.Max(0, barAfter - 3);
        // Prefer the higher floors: they hide the most.
        s += model.Floors[cell];
        return s;
    }
}
