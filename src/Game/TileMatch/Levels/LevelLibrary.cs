using Engine.Assets;
using Engine.Logging;

namespace Mosaro;

/// <summary>Finds and checks level files "NewLevel/Level" + number. Static, no lifecycle hooks.</summary>
public static class LevelLibrary
{
    public const string PathPrefix = "NewLevel/Level";

    /// <summary>A level number brought into 1 to <see cref="Config.MAX_LEVEL"/> (0 and negatives give 1).</summary>
    public static int ClampLevel(int level) => Math.Clamp(level, 1, Config.MAX_LEVEL);

    public static string PathOf(int level) => PathPrefix + level;

    /// <summary>
    /// The level's file, or null with an error line when <see cref="Check"/> finds it unplayable: missing,
    /// unreadable, empty, too large or too spread out, or not dealt in whole triples of distinct kinds.
    /// </summary>
    public static LevelFile Load(int level, out string problem)
    {
        var file = Resources.Data<LevelFile>(PathOf(level));
        problem = Check(file);
        if (problem is null) return file;
        Log.Error($"Level {level} cannot be played: {problem}");
        return null;
    }

    /// <summary>Floors that draw apart: each has a sorting layer of its own ("Floor1" to "Floor12").</summary>
    public const int MaxFloors = 12;
    /// <summary>Most cells a level may have over all its floors.</summary>
    public const int MaxCells = 1000;
    /// <summary>Farthest a cell or a floor's offset may lie from the board's centre on either axis, in cells.</summary>
    public const int MaxReach = 100;

    /// <summary>
    /// What makes a level file unplayable, or null when it is fine. Its work grows with the cells the
    /// file lists, never with the area between them.
    /// </summary>
    public static string Check(LevelFile file)
    {
        if (file is null) return "the level file is missing or unreadable";
        if (file.floors is null || file.floors.Count == 0) return "it has no floors";
        if (file.floors.Count > MaxFloors) return $"it has {file.floors.Count} floors, more than {MaxFloors}";
        int cells = 0;
        for (int f = 0; f < file.floors.Count; f++)
        {
            var floor = file.floors[f];
            if (floor is null) continue;
            if (!WithinReach(floor.OffsetX) || !WithinReach(floor.OffsetY))
                return $"floor {f} is shifted by ({floor.OffsetX}, {floor.OffsetY}), beyond {MaxReach} cells";
            var map = floor.ToTileMap();
            if (map.Count > 0 && (map.XMin < -MaxReach || map.YMin < -MaxReach || map.XMax - 1 > MaxReach || map.YMax - 1 > MaxReach))
                return $"floor {f} has cells beyond {MaxReach} cells of the centre";
            cells += map.Count;
            if (cells > MaxCells) return $"it has more than {MaxCells} cells";
        }
        if (cells == 0) return "it has no cells";
        if (cells % 3 != 0) return $"its cell count {cells} is not a multiple of 3";
        if (file.kinds is null || file.kinds.Length == 0) return "it names no tile kinds";
        var named = new HashSet<int>();
        foreach (var k in file.kinds)
        {
            if (!Enum.IsDefined(typeof(Config.ITEM_TYPE), k)) return $"it names an unknown tile kind {k}";
            if (!named.Add(k)) return $"it names tile kind {k} twice";
        }
        if (file.config is { } c && (c.listScrore_Stars is not { Count: >= 4 } || c.listRewards_CoinValue is not { Count: >= 4 }))
            return "its settings need four star thresholds and four coin values";
        return null;
    }

    static bool WithinReach(float offset) => float.IsFinite(offset) && MathF.Abs(offset) <= MaxReach;
}
