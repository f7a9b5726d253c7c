using System.Text.Json;
using Engine.Core;
using Engine.Data;
using Engine.Logging;
using Scenes;
using VarkMobileAds;

namespace Frame;

/// <summary>
/// Prepares a runtime to run the app: art and sounds, the build list, the settings asset (with any
/// command-line overrides) and the static state of a fresh run. Both hosts call it, so tests run the
/// same app as the window.
/// </summary>
public static class AppSetup
{
    /// <summary>Registers everything and loads build scene 0 at the end of the first frame.</summary>
    public static void Configure(Runtime runtime, string settingsOverrideJson = null)
    {
        Constants.Reset();
        foreach (var game in Games) game.Install?.Invoke(runtime);
        Frame.UiKit.UIKitSettings.ResetForNewRun();
        ArtLibrary.Register(runtime.Assets);
        foreach (var scene in BuildList()) runtime.Scenes.AddToBuild(scene);
        var settings = runtime.Assets.Data<AdSettings>(Constants.SettingsAssetName);
        if (settings is null)
        {
            Log.Error("The settings asset \"AdSettingsData\" is missing; using built-in defaults");
            settings = new AdSettings { sceneLoad = SceneNames.Hub, homeScene = SceneNames.Hub };
            runtime.Assets.SetData(Constants.SettingsAssetName, settings);
        }
        if (settingsOverrideJson is not null) ApplyOverrides(settings, settingsOverrideJson);
        Frame.UiKit.SaveNotice.Attach(runtime);
        runtime.Scenes.Load(0);
    }

    /// <summary>
    /// The games in hub order, each registered in its own folder; their scenes follow the frame's start-up
    /// scenes and the hub in the build list, in this order.
    /// </summary>
    public static readonly IReadOnlyList<GameRegistration> Games =
    [
        Mosaro.TileMatchGame.Registration,
        Frundle.MergeBallsGame.Registration,
        Pelmo.RescueDogGame.Registration,
        Brivo.ShooterGame.Registration,
        Mosaro.FloorTilesGame.Registration,
    ];

    /// <summary>The scenes in build order: start-up, the hub, every game's, then the ads test panel.</summary>
    public static IEnumerable<SceneDefinition> BuildList()
    {
        yield return BootScene.Definition;
        yield return LoadSceneScene.Definition;
        yield return HubScene.Definition;
        foreach (var game in Games)
            foreach (var scene in game.Scenes) yield return scene;
        yield return AdsTestScene.Definition;
    }

    /// <summary>
    /// Sets the settings fields named in a JSON object; unknown names and values of the wrong type are
    /// reported and skipped, so a bad file never stops the app.
    /// </summary>
    public static void ApplyOverrides(AdSettings settings, string json)
    {
        if (!Json.TryParseObject(json, out var root, out var error)) { Log.Error($"Settings override is not a JSON object ({error}); ignored"); return; }
        // A file of thousands of bad fields is told in a few lines: the first ones by name, then a count.
        int skipped = 0;
        void Skip(string line)
        {
            if (++skipped <= MaxOverrideWarnings) Log.Warning(line);
        }
        foreach (var property in root.EnumerateObject())
        {
            var field = typeof(AdSettings).GetField(property.Name);
            if (field is null) { Skip($"Settings override: unknown field '{property.Name}' ignored"); continue; }
            try
            {
                var value = JsonSerializer.Deserialize(property.Value.GetRawText(), field.FieldType, new JsonSerializerOptions { IncludeFields = true });
                field.SetValue(settings, value);
            }
            catch (JsonException)
            {
                Skip($"Settings override: '{property.Name}' has the wrong type; ignored");
            }
        }
        if (skipped > MaxOverrideWarnings)
            Log.Warning($"Settings override: {skipped - MaxOverrideWarnings} more fields ignored ({skipped} in all)");
    }

    /// <summary>Bad settings-override fields reported one by one; the rest are counted in one line.</summary>
    public const int MaxOverrideWarnings = 5;
}
