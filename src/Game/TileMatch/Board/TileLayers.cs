using Engine.Core;

namespace Mosaro;

/// <summary>The tile game's sorting layers, in draw order. Static, no lifecycle hooks.</summary>
public static class TileLayers
{
    /// <summary>Floor layers registered; levels use fewer.</summary>
    public const int MaxFloors = 12;

    /// <summary>The layer of floor index <paramref name="floorIndex"/> (0 → "Floor1").</summary>
    public static string Floor(int floorIndex) => FloorNames[Math.Clamp(floorIndex, 0, MaxFloors - 1)];

    static readonly string[] FloorNames = Enumerable.Range(1, MaxFloors).Select(n => "Floor" + n).ToArray();

    /// <summary>The layer of the tutorial's dimming overlay: above every floor and the bar, below the tutorial layers.</summary>
    public const string TutorialOverlay = "TutOverlay";

    /// <summary>
    /// "Default" (backgrounds and the bar) first; each floor above the ones below it; hover and move above
    /// all floors; then the tutorial overlay, and the tutorial layers above it.
    /// </summary>
    public static string[] Order()
    {
        var list = new List<string> { "Default" };
        list.AddRange(FloorNames);
        list.Add("Hover");
        list.Add("Move");
        list.Add(TutorialOverlay);
        list.Add("Tut");
        list.Add("TutHover");
        list.Add("TutMove");
        list.Add("TutUI");
        return list.ToArray();
    }

    /// <summary>Registers the order with the current runtime (each tile-game scene does this when it loads).</summary>
    public static void Register() => Runtime.Current.Rendering.Layers.Set(Order());
}
