using Engine.Logging;

namespace Pelmo;

/// <summary>
/// What a rescue level file may hold: hives no faster than one bee per <see cref="MinHiveDelay"/> seconds
/// and no more than <see cref="MaxBeesPerHive"/> bees each, boxes of positive size, and at most
/// <see cref="MaxObjects"/> objects in all. Values outside are brought in and boxes without size left out,
/// each with a warning. Static, no lifecycle hooks.
/// </summary>
public static class RescueLevelLimits
{
    /// <summary>Shortest mean time between two bees of one hive, seconds.</summary>
    public const float MinHiveDelay = 0.1f;
    public const int MaxBeesPerHive = 100;
    /// <summary>Most dogs, hives, walls, hazards and panes one level may have together.</summary>
    public const int MaxObjects = 500;

    /// <summary>Number of objects the file would build (entries that are missing count none).</summary>
    public static int ObjectCount(RescueLevelFile file) =>
        (file.dogs?.Count ?? 0) + (file.hives?.Count ?? 0) + (file.walls?.Count ?? 0) + (file.lava?.Count ?? 0)
        + (file.water?.Count ?? 0) + (file.spikes?.Count ?? 0) + (file.glass?.Count ?? 0);

    /// <summary>
    /// A copy of level <paramref name="number"/>'s file within the limits, or null (logged) when it has
    /// more than <see cref="MaxObjects"/> objects. The file itself is left as it is.
    /// </summary>
    public static RescueLevelFile Apply(int number, RescueLevelFile file)
    {
        int objects = ObjectCount(file);
        if (objects > MaxObjects)
        {
            Log.Error($"Rescue level {number} has {objects} objects, more than {MaxObjects}; refused");
            return null;
        }
        return new RescueLevelFile
        {
            dogs = (file.dogs ?? new()).Where(d => d is not null).ToList(),
            hives = (file.hives ?? new()).Where(h => h is not null).Select((h, i) => Hive(number, i, h)).ToList(),
            walls = Boxes(number, "wall", file.walls),
            lava = Boxes(number, "lava", file.lava),
            water = Boxes(number, "water", file.water),
            spikes = Boxes(number, "spikes", file.spikes),
            glass = Boxes(number, "glass", file.glass),
            solution = file.solution ?? Array.Empty<float>(),
        };
    }

    static RescueHive Hive(int number, int index, RescueHive h)
    {
        var hive = new RescueHive { x = h.x, y = h.y, bees = h.bees, delay = h.delay };
        if (!(h.delay >= MinHiveDelay))
        {
            Log.Warning($"Rescue level {number}, hive {index}: delay {h.delay} s read as {MinHiveDelay} s");
            hive.delay = MinHiveDelay;
        }
        if (h.bees > MaxBeesPerHive)
        {
            Log.Warning($"Rescue level {number}, hive {index}: {h.bees} bees capped at {MaxBeesPerHive}");
            hive.bees = MaxBeesPerHive;
        }
        return hive;
    }

    static List<RescueBox> Boxes(int number, string kind, List<RescueBox> boxes)
    {
        var kept = new List<RescueBox>();
        if (boxes is null) return kept;
        for (int i = 0; i < boxes.Count; i++)
        {
            var b = boxes[i];
            // Written so that a size that is not a number is left out too.
            if (b is not null && b.w > 0 && b.h > 0) { kept.Add(b); continue; }
            Log.Warning(b is null
                ? $"Rescue level {number}, {kind} {i}: empty entry skipped"
                : $"Rescue level {number}, {kind} {i}: size {b.w} × {b.h} skipped");
        }
        return kept;
    }
}
