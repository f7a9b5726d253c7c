using System.Globalization;
using System.Text.Json;
using Engine.Logging;

namespace Mosaro;

public static partial class Config
{
    /// <summary>
    /// Stores reward lines that the player has earned but not yet received, as a JSON list of
    /// "KIND_count" texts (for example ["COIN_50","SUGGEST_2"]). The entry lives until the grant or the
    /// refusal clears it in the same save, so a run that ends in between leaves it for the next one.
    /// </summary>
    public static void SetPendingReward(string key, IEnumerable<ConfigItemShopData> lines)
    {
        var entries = new List<string>();
        foreach (var line in lines)
            if (line is not null) entries.Add(line.shopItemType + "_" + line.countItem.ToString(CultureInfo.InvariantCulture));
        StoreString(key, JsonSerializer.Serialize(entries));
    }

    /// <summary>Most lines the app writes under a pending key: one wheel prize, or one chest line per kind.</summary>
    public static int MaxPendingLines(string key) => key == SPIN_PENDING ? 1 : Enum.GetValues<SHOPITEM>().Length;

    /// <summary>Largest count on one reward line that is taken as the app's own (its lines hold at most a few hundred).</summary>
    public const int MAX_PENDING_COUNT = 1000;

    /// <summary>
    /// The stored pending lines, or null when there are none. Damaged data grants nothing it cannot
    /// read, and costs no more than the app's own data: at most <see cref="MaxPendingLines"/> lines are
    /// looked at and the rest are refused with one warning; a line that is not what the app writes (an
    /// unknown kind, a count that is not 1 to <see cref="MAX_PENDING_COUNT"/>, a kind named twice) is
    /// skipped with a warning. A stored value that is not a list, or that leaves nothing to grant, is
    /// dropped from the store.
    /// </summary>
    public static List<ConfigItemShopData> GetPendingReward(string key)
    {
        if (!Prefs.HasKey(key)) return null;
        var text = Prefs.GetString(key, "");
        var lines = new List<ConfigItemShopData>();
        int limit = MaxPendingLines(key);
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new JsonException("not a list");
            int total = doc.RootElement.GetArrayLength();
            if (total > limit)
                Log.Warning($"Stored \"{key}\" holds {total} lines where at most {limit} are written; the other {total - limit} refused");
            int looked = 0;
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                if (looked++ == limit) break;
                var entry = e.ValueKind == JsonValueKind.String ? e.GetString() : e.ToString();
                if (TryParseRewardLine(entry, out var line) && !lines.Exists(l => l.shopItemType == line.shopItemType)) lines.Add(line);
                else Log.Warning($"Stored \"{key}\": line '{entry}' skipped");
            }
        }
        catch (JsonException)
        {
            Log.Warning($"Stored \"{key}\" is not a list of texts; nothing pending");
            lines.Clear();
        }
        if (lines.Count > 0) return lines;
        // Nothing in it can be granted: forget it, so it is not read and reported again at every opening.
        ClearPendingReward(key);
        return null;
    }

    static bool TryParseRewardLine(string entry, out ConfigItemShopData line)
    {
        line = null;
        int cut = entry?.LastIndexOf('_') ?? -1;
        if (cut <= 0) return false;
        // Kinds are written by name; a number in their place is not ours.
        var name = entry[..cut];
        if (Array.IndexOf(Enum.GetNames<SHOPITEM>(), name) < 0) return false;
        var kind = Enum.Parse<SHOPITEM>(name);
        if (!int.TryParse(entry[(cut + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count is <= 0 or > MAX_PENDING_COUNT) return false;
        line = new ConfigItemShopData { shopItemType = kind, countItem = count };
        return true;
    }

    public static void ClearPendingReward(string key)
    {
        if (!Prefs.HasKey(key)) return;
        Prefs.DeleteKey(key);
        SaveNow();
    }

    /// <summary>Grants the lines and forgets the pending entry in one save.</summary>
    public static void GrantPendingReward(string key, IEnumerable<ConfigItemShopData> lines)
    {
        InOneSave(() =>
        {
            foreach (var line in lines) BuySucces_ItemShop(line);
            ClearPendingReward(key);
        });
    }
}
