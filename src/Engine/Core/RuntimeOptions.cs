using Engine.Storage;

namespace Engine.Core;

/// <summary>What a host hands to a new runtime; anything left null gets a quiet default.</summary>
public sealed class RuntimeOptions
{
    public Platform Platform;
    public global::Engine.Audio.IAudioOutput AudioOutput;
    public PreferencesStore Prefs;
    /// <summary>Folder of data files; the app's "assets" folder when null.</summary>
    public string AssetRoot;
    /// <summary>Seed of the one random source; a time-based seed when null.</summary>
    public int? Seed;
}
