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

    /// <summary>
    /// The stored pending lines, or null when there are none. Damaged data grants nothing it cannot
    /// read: an unreadable list counts as none and a bad or non-positive line is skipped, each with a warning.
    /// </summary>
    public static List<ConfigItemShopData> GetPendingReward(string key)
    {
        if (!Prefs.HasKey(key)) return null;
        var text = Prefs.GetString(key, "");
        var lines = new List<ConfigItemShopData>();
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new JsonException("not a list");
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                var entry = e.ValueKind == JsonValueKind.String ? e.GetString() : e.ToString();
                if (TryParseRewardLine(entry, out var line)) lines.Add(line);
                else Log.Warning($"Stored \"{key}\": line '{entry}' skipped");
            }
        }
        catch (JsonException)
        {
            Log.Warning($"Stored \"{key}\" is not a list of texts; nothing pending");
            return null;
        }
        return lines.Count > 0 ? lines : null;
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
        if (!int.TryParse(entry[(cut + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count <= 0) return false;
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
