using System.Globalization;
using System.Text.Json;
using Engine.Logging;
using Engine.Storage;

namespace Mosaro;

public static partial class Config
{
    /// <summary>Raises the level's best stars (never lowers them), then rewrites, logs and stores the whole list.</summary>
    public static void SetLevelStar(int level, int star)
    {
        if (currDic_LevelStars.TryGetValue(level, out var best)) { if (star > best) currDic_LevelStars[level] = star; }
        else currDic_LevelStars.Add(level, star);
        var list = new List<string>(currDic_LevelStars.Count);
        foreach (var (l, s) in currDic_LevelStars)
            list.Add(l.ToString(CultureInfo.InvariantCulture) + "_" + s.ToString(CultureInfo.InvariantCulture));
        Log.Info(JsonSerializer.Serialize(list));
        StoreString(LEVEL_STAR, JsonSerializer.Serialize(list));
    }

    /// <summary>
    /// Reloads the map from "levelStar". Damaged data never stops the boot: an unreadable list loads
    /// nothing, a bad entry is skipped, stars outside 0 to 3 are read as the nearest of them, each with a
    /// warning, and a level listed twice keeps its best.
    /// </summary>
    public static void GetLevelStar()
    {
        currDic_LevelStars.Clear();
        if (!Prefs.HasKey(LEVEL_STAR)) return;
        var text = Prefs.GetString(LEVEL_STAR, "");
        string[] entries;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new JsonException("not a list");
            entries = doc.RootElement.EnumerateArray()
                .Select(e => e.ValueKind == JsonValueKind.String ? e.GetString() : null).ToArray();
        }
        catch (JsonException)
        {
            Log.Warning($"Stored \"{LEVEL_STAR}\" is not a list of texts; no level stars loaded");
            return;
        }
        foreach (var entry in entries)
        {
            if (!TryParseLevelStar(entry, out var level, out var star))
            {
                Log.Warning($"Stored \"{LEVEL_STAR}\": entry '{entry}' skipped");
                continue;
            }
            if (star is < 0 or > MAX_LEVEL_STARS)
            {
                int used = Math.Clamp(star, 0, MAX_LEVEL_STARS);
                StoredRange.Report(Prefs, LEVEL_STAR, entry, level.ToString(CultureInfo.InvariantCulture) + "_" + used.ToString(CultureInfo.InvariantCulture));
                star = used;
            }
            if (currDic_LevelStars.TryGetValue(level, out var best)) currDic_LevelStars[level] = Math.Max(best, star);
            else currDic_LevelStars.Add(level, star);
        }
    }

    static bool TryParseLevelStar(string entry, out int level, out int star)
    {
        level = star = 0;
        if (entry is null) return false;
        var parts = entry.Split('_');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out level)
            && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out star);
    }

    /// <summary>Most stars a level can earn.</summary>
    public const int MAX_LEVEL_STARS = 3;

    public static int LevelStar(int level) => currDic_LevelStars.TryGetValue(level, out var s) ? s : 0;

    public static int GetCountStars() { int sum = 0; foreach (var (_, s) in currDic_LevelStars) sum += s; return sum; }

    /// <summary>Raises the highest unlocked level; a lower or equal value changes nothing.</summary>
    public static void SetCurrLevel(int _currLevel)
    {
        if (_currLevel <= currLevel) return;
        currLevel = _currLevel;
        StoreInt(CURR_LEVEL, _currLevel);
    }

    public static void GetCurrLevel() => currLevel = StoredCurrLevel();

    /// <summary>The stored "CURR_LEVEL" (1 when absent); a value below 1 is read as 1.</summary>
    public static int StoredCurrLevel() => Prefs.GetIntInRange(CURR_LEVEL, 1, 1);

    public static void SetTut_1_Finished() => StoreInt(TUT_1, 1);
    public static void SetTut_2_Finished() => StoreInt(TUT_2, 1);
    public static void SetTut_3_Finished() => StoreInt(TUT_3, 1);
    public static void SetTut_4_Finished() => StoreInt(TUT_4, 1);
    public static bool GetTut_1_Finished() => Prefs.GetInt(TUT_1, 0) == 1;
    // A fresh install counts the undo tutorial as done.
    public static bool GetTut_2_Finished() => Prefs.GetInt(TUT_2, 1) == 1;
    public static bool GetTut_3_Finished() => Prefs.GetInt(TUT_3, 0) == 1;
    public static bool GetTut_4_Finished() => Prefs.GetInt(TUT_4, 0) == 1;

    /// <summary>Tutorial N is due when the running play controller plays level N and it is not done; false outside play.</summary>
    public static bool CheckTutorial_1() => PlayingLevel == 1 && !GetTut_1_Finished();
    public static bool CheckTutorial_2() => PlayingLevel == 2 && !GetTut_2_Finished();
    public static bool CheckTutorial_3() => PlayingLevel == 3 && !GetTut_3_Finished();
    public static bool CheckTutorial_4() => PlayingLevel == 4 && !GetTut_4_Finished();

    static int PlayingLevel => GamePlayManager.instance ? GamePlayManager.instance.level : -1;

    public static void SetTut_Finished(TUT tut) => StoreInt(tut.ToString(), 1);
    public static bool GetTut_Finished(TUT tut) => Prefs.GetInt(tut.ToString(), 0) == 1;
}
