namespace Pelmo;

/// <summary>
/// Lays out the rescue levels from their number, the same every time: the dogs on a floor, hives above,
/// and from level to level more bees, pools of water and lava beside the floor, spikes in the pit below,
/// glass shelves and stray walls, all kept clear of a dome over the dogs, which is stored as the level's
/// winning stroke. Static, no lifecycle hooks. World units, (0, 0) at the screen's centre.
/// </summary>
public static class RescueLevelGenerator
{
    /// <summary>Top of the floor the dogs stand on.</summary>
    public const float FloorTop = -4f;
    /// <summary>Height of a dog's centre above the floor (its collider is 1.2 high).</summary>
    const float DogLift = 0.61f;
    const float DogWidth = 1.28f;

    public static RescueLevelFile Generate(int number)
    {
        var rng = new Random(number * 7919 + 17);
        var file = new RescueLevelFile();
        int stage = (Math.Clamp(number, 1, RescueLevels.Count) - 1) / 8; // 0 .. 4, one per selector page
        int dogs = stage >= 2 && number % 2 == 0 ? 2 : 1;
        float groupWidth = dogs * DogWidth + (dogs - 1) * 0.15f;
        float cx = Round(Range(rng, -2.2f, 2.2f));
        float radius = groupWidth / 2 + 0.95f;

        // Floor: whole at first; later it leaves room beside it for pools or a spiked pit.
        float floorLeft = -6.2f, floorRight = 6.2f;
        if (stage >= 1)
        {
            floorLeft = Math.Min(cx - radius - 1.2f, -3.2f);
            floorRight = Math.Max(cx + radius + 1.2f, 3.2f);
        }
        file.walls.Add(Box((floorLeft + floorRight) / 2, FloorTop - 0.5f, floorRight - floorLeft, 1f));
        if (stage >= 1) Sides(file, rng, stage, floorLeft, floorRight);

        for (int i = 0; i < dogs; i++)
            file.dogs.Add(new RescueSpot { x = Round(cx - groupWidth / 2 + DogWidth / 2 + i * (DogWidth + 0.15f)), y = FloorTop + DogLift });

        int hives = stage >= 3 && number % 3 != 0 ? 2 : 1;
        for (int i = 0; i < hives; i++)
        {
            float hx = hives == 1 ? Round(Range(rng, -4.5f, 4.5f)) : (i == 0 ? Round(Range(rng, -4.8f, -2.5f)) : Round(Range(rng, 2.5f, 4.8f)));
            file.hives.Add(new RescueHive
            {
                x = hx,
                y = Round(Range(rng, 3f, 6.5f)),
                bees = Math.Min(2 + number / 6 + rng.Next(0, 2), 9) / hives + 1,
                delay = Round(Math.Max(0.6f, 1.6f - number * 0.025f)),
            });
        }

        if (stage >= 2 && number % 4 != 1) Shelf(file, rng, cx, radius, glass: stage >= 3 || number % 2 == 0);
        if (stage >= 4) Shelf(file, rng, cx, radius, glass: false);

        file.solution = Dome(cx, radius);
        return file;
    }

    // Pools of water or lava, or a pit of spikes, beyond each end of the floor, with a ledge under a pool.
    static void Sides(RescueLevelFile file, Random rng, int stage, float left, float right)
    {
        foreach (var (from, to) in new[] { (-6.4f, left), (right, 6.4f) })
        {
            float w = to - from;
            if (w < 0.6f) continue;
            float x = (from + to) / 2;
            int kind = (stage + (x < 0 ? 0 : 1) + rng.Next(0, 2)) % 3;
            if (kind == 2 && stage >= 3)
            {
                file.spikes.Add(Box(x, FloorTop - 3.25f, w, 0.5f));
                file.walls.Add(Box(x, FloorTop - 4f, w, 1f));
            }
            else
            {
                (kind == 0 ? file.water : file.lava).Add(Box(x, FloorTop - 1.2f, w, 1.4f));
                file.walls.Add(Box(x, FloorTop - 2.4f, w + 0.2f, 1f));
            }
        }
    }

    // A shelf of glass or a wall part way between the hives and the dogs, away from the dome.
    static void Shelf(RescueLevelFile file, Random rng, float cx, float radius, bool glass)
    {
        float w = Round(Range(rng, 1.4f, 2.4f));
        float y = Round(Range(rng, FloorTop + radius + 1.8f, 2f));
        float x = Round(cx + (rng.Next(0, 2) == 0 ? -1 : 1) * Range(rng, 0.5f, 2.5f));
        x = Math.Clamp(x, -5.2f + w / 2, 5.2f - w / 2);
        var box = Box(x, y, w, 0.4f);
        box.rot = Round(Range(rng, -15f, 15f));
        (glass ? file.glass : file.walls).Add(box);
    }

    /// <summary>A half circle over the dogs from floor to floor, points 0.12 apart, as a flat x, y list.</summary>
    public static float[] Dome(float cx, float radius)
    {
        int steps = (int)MathF.Ceiling(MathF.PI * radius / 0.12f);
        var points = new float[(steps + 1) * 2];
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.PI - MathF.PI * i / steps;
            points[i * 2] = Round(cx + MathF.Cos(a) * radius);
            points[i * 2 + 1] = Round(FloorTop + 0.2f + MathF.Sin(a) * radius);
        }
        return points;
    }

    static RescueBox Box(float x, float y, float w, float h) => new() { x = Round(x), y = Round(y), w = Round(w), h = Round(h) };

    static float Range(Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);

    static float Round(float v) => MathF.Round(v * 100) / 100;
}
