using Engine.Core;
using Engine.Storage;

namespace Pelmo;

/// <summary>
/// The rescue game's stored keys (integers) and their reads and writes. Every write is saved at once, so a
/// crash never loses a switch or a won level.
/// </summary>
public static class RescuePrefs
{
    /// <summary>0-based index of the level the scene "Level" plays.</summary>
    public const string CURRENT_LEVEL = "CurrentLevel";
    /// <summary>Number of won levels: the highest open 0-based level index.</summary>
    public const string UNLOCK_LEVEL = "UnlockLevel";
    /// <summary>1 = music off; 0 or missing = on.</summary>
    public const string MUSIC = "Music";
    /// <summary>1 = sound off; 0 or missing = on.</summary>
    public const string SOUND = "Sound";

    public static int Get(string key) => Runtime.Current.Prefs.GetInt(key, 0);

    /// <summary>A stored level index or count ("CurrentLevel", "UnlockLevel"); one below 0 is read as 0.</summary>
    public static int GetLevel(string key) => Runtime.Current.Prefs.GetIntInRange(key, 0, 0);

    public static void Set(string key, int value)
    {
        var prefs = Runtime.Current.Prefs;
        prefs.SetInt(key, value);
        prefs.Save();
    }
}
