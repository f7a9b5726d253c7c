namespace Pelmo;

/// <summary>
/// The JSON form of one rescue level ("Levels/Level" + number), world units with (0, 0) at the screen's
/// centre and y up: dogs, hives, static walls, hazards (lava, water, spikes), breakable glass, and a stroke
/// known to win it (used by the level checks, never shown). A plain record with no lifecycle hooks.
/// </summary>
[Serializable]
public sealed class RescueLevelFile
{
    public List<RescueSpot> dogs = new();
    public List<RescueHive> hives = new();
    public List<RescueBox> walls = new();
    public List<RescueBox> lava = new();
    public List<RescueBox> water = new();
    public List<RescueBox> spikes = new();
    public List<RescueBox> glass = new();
    /// <summary>A winning stroke as x, y pairs in one flat list.</summary>
    public float[] solution = Array.Empty<float>();
}

/// <summary>A point: where a dog stands (its centre). No lifecycle hooks.</summary>
[Serializable]
public sealed class RescueSpot
{
    public float x, y;
}

/// <summary>A hive: its centre, how many bees it releases and the mean seconds between them. No lifecycle hooks.</summary>
[Serializable]
public sealed class RescueHive
{
    public float x, y;
    public int bees = 3;
    public float delay = 1f;
}

/// <summary>A rectangle: centre, width, height and turn in degrees (counter-clockwise). No lifecycle hooks.</summary>
[Serializable]
public sealed class RescueBox
{
    public float x, y, w = 1, h = 1, rot;
}
