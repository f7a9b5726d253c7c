using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>
/// Assets by path: data files from the asset folder, and the sprites, sound clips and templates the
/// app registers at start-up. A missing asset is reported with an error line and read as null.
/// </summary>
public sealed class AssetStore
{
    readonly Runtime runtime;
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<SceneObject>> templateBuilders = new(StringComparer.Ordinal);
    readonly Dictionary<string, SceneObject> templates = new(StringComparer.Ordinal);
    readonly Dictionary<string, object> dataCache = new(StringComparer.Ordinal);

    public AssetFiles Files { get; }

    internal AssetStore(Runtime runtime, string root)
    {
        this.runtime = runtime;
        Files = new AssetFiles(root);
    }

    public void AddSprite(Sprite sprite) => sprites[sprite.Name] = sprite;
    public void AddClip(AudioClip clip) => clips[clip.Name] = clip;

    public Sprite Sprite(string name)
    {
        if (name is not null && sprites.TryGetValue(name, out var s)) return s;
        Log.Error($"Sprite not found: {name}");
        return null;
    }

    public bool HasSprite(string name) => name is not null && sprites.ContainsKey(name);

    public AudioClip Clip(string name)
    {
        if (name is not null && clips.TryGetValue(name, out var c)) return c;
        Log.Error($"Sound clip not found: {name}");
        return null;
    }

    /// <summary>Registers a template; its builder runs once, on first use, into a dormant holder.</summary>
    public void AddTemplate(string path, Func<SceneObject> build)
    {
        templateBuilders[path] = build;
        templates.Remove(path);
    }

    /// <summary>
    /// Registers a data asset loaded once from a JSON file and kept, so every reader shares the same
    /// instance (edits made at run time are seen by later readers, as with a loaded asset object).
    /// </summary>
    public T Data<T>(string path) where T : class
    {
        if (dataCache.TryGetValue(path, out var cached)) return cached as T;
        var value = Files.LoadJson<T>(path);
        if (value is not null) dataCache[path] = value;
        return value;
    }

    /// <summary>Puts a data asset in place of a file (tests, command-line overrides).</summary>
    public void SetData(string path, object value) => dataCache[path] = value;

    /// <summary>The dormant template object registered under a path, or null with an error line.</summary>
    public SceneObject Template(string path)
    {
        if (path is not null && templates.TryGetValue(path, out var t) && t is not null && !t.destroyed) return t;
        if (path is null || !templateBuilders.TryGetValue(path, out var build))
        {
            Log.Error($"Template not found: {path}");
            return null;
        }
        SceneObject made = null;
        runtime.Objects.Build(runtime.Objects.TemplateHolder, () => made = build());
        if (made is null) { Log.Error($"Template '{path}' built nothing"); return null; }
        templates[path] = made;
        return made;
    }

    public bool HasTemplate(string path) => path is not null && templateBuilders.ContainsKey(path);
}
