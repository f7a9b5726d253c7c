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
    /// The level's file, or null with an error line when it is missing, unreadable, empty, names no
    /// kinds or an unknown kind, or its cell count is not a multiple of 3; such a level cannot be finished.
    /// </summary>
    public static LevelFile Load(int level, out string problem)
    {
        var file = Resources.Data<LevelFile>(PathOf(level));
        problem = Check(file);
        if (problem is null) return file;
        Log.Error($"Level {level} cannot be played: {problem}");
        return null;
    }

    /// <summary>What makes a level file unplayable, or null when it is fine.</summary>
    public static string Check(LevelFile file)
    {
        if (file is null) return "the level file is missing or unreadable";
        if (file.floors is null || file.floors.Count == 0) return "it has no floors";
        int cells = file.CellCount();
        if (cells == 0) return "it has no cells";
        if (cells % 3 != 0) return $"its cell count {cells} is not a multiple of 3";
        if (file.kinds is null || file.kinds.Length == 0) return "it names no tile kinds";
        foreach (var k in file.kinds)
            if (!Enum.IsDefined(typeof(Config.ITEM_TYPE), k)) return $"it names an unknown tile kind {k}";
        if (file.config is { } c && (c.listScrore_Stars is not { Count: >= 4 } || c.listRewards_CoinValue is not { Count: >= 4 }))
            return "its settings need four star thresholds and four coin values";
        return null;
    }
}
