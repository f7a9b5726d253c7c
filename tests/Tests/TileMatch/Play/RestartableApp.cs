using Engine.Core;
using Engine.Storage;
using Mosaro;
using Tests.Services;
using Tests.Frame.Startup;

namespace Tests.TileMatch.Play;

/// <summary>
/// The whole app on a store file that outlives its runs. <see cref="EndAndRestart"/> plays an app that
/// ends at once (a crash, a kill, a power cut): the next run starts on a copy of the file as it stands,
/// so whatever was not saved is gone, and the tile game's statics start fresh.
/// </summary>
internal sealed class RestartableApp : IDisposable
{
    readonly TempFolder folder = new();
    int runs;

    public AppHost App { get; private set; }
    public HeadlessHost Host => App.Host;

    public RestartableApp(Action<PreferencesStore> seed)
    {
        var store = PreferencesStore.Open(NextFile());
        seed(store);
        store.Save();
        Start(store);
    }

    string NextFile() => folder.File($"run{++runs}/prefs.db");

    void Start(PreferencesStore store)
    {
        TileGame.ResetStatics();
        App = new AppHost(prefs: store);
        Assert.True(App.StepUntilScene("Qen_Choose"));
        Host.Step();
    }

    public void EndAndRestart()
    {
        var saved = App.Runtime.Prefs.FilePath;
        var next = NextFile();
        Directory.CreateDirectory(Path.GetDirectoryName(next));
        File.Copy(saved, next);
        // The ended run's own shutdown writes into its old file, which no later run reads.
        App.Dispose();
        Start(PreferencesStore.Open(next));
    }

    /// <summary>From the hub through the tile game's boot to its menu, with the menu revealed.</summary>
    public MenuManager OpenMenu()
    {
        Assert.True(Host.TapObject("Game Tile Match"));
        Assert.True(App.StepUntilScene("Menu", 300));
        Host.Advance(1.2f);
        return MenuManager.instance;
    }

    /// <summary>Coins and the three booster counts as stored.</summary>
    public (int coin, int undo, int suggest, int shuffle) Holdings()
    {
        var p = App.Runtime.Prefs;
        return (p.GetInt(Config.COIN, 100), p.GetInt("UNDO", 3), p.GetInt("SUGGEST", 4), p.GetInt("SHUFFLE", 4));
    }

    public void Dispose()
    {
        App.Dispose();
        TileGame.ResetStatics();
        folder.Dispose();
    }
}
