/*
 * Drives the tile game from the hub through its boot scene to the menu and back, on a full
 * simulated app. Each test enters through OpenTileGame, waits for the menu and then reads the live
 * singletons, labels and stored preferences. Game state is kept in statics such as Config, which
 * outlive the app, so Dispose resets them to keep one test from affecting the next.
 */
using Engine.Core;
using Mosaro;
using Tests.Frame.Startup;

namespace Tests.TileMatch.Play;

public sealed class BootAndMenuTests : IDisposable
{
    readonly AppHost app = new();

    public void Dispose()
    {
        app.Dispose();
        TileGame.ResetStatics();
    }

    /// <summary>
    /// Has to start on the way to the hub or in it, and ends in the boot scene, not the menu. The
    /// music test calls it a second time after returning to the hub.
    /// </summary>
    void OpenTileGame()
    {
        Assert.True(app.StepUntilScene("Qen_Choose"));
        app.Host.Step();
        Assert.True(app.Host.TapObject("Game Tile Match"));
        Assert.True(app.StepUntilScene("Mosaro_Boot", 10));
    }

    /// <summary>
    /// Still booting at 1.8 s, then the menu within a bounded wait, which pins the delay from both
    /// sides.
    /// </summary>
    [Fact]
    public void TheHubEntryBootsTheTileGameAndTheMenuFollowsTwoSecondsLater()
    {
        OpenTileGame();
        app.Host.Advance(1.8f);
        Assert.Equal("Mosaro_Boot", app.ActiveScene);
        Assert.True(app.StepUntilScene("Menu", 30));
        Assert.True(LoadSceneManager.instance == null);
        Assert.NotNull(MusicManager.instance.audioMusic.Clip);
        app.Host.Advance(1.2f);
        Assert.Equal("Level:1", SceneObject.Find("Level").GetComponent<Engine.UI.Text>().Value);
    }

    /// <summary>
    /// The values are stored before the game is opened, because the boot is what reads them. The
    /// checks then cover both the loaded statics and the labels that show them.
    /// </summary>
    [Fact]
    public void TheBootLoadsTheStoredStateAndMusicOffStaysSilent()
    {
        app.Runtime.Prefs.SetInt(Config.CURR_LEVEL, 7);
        app.Runtime.Prefs.SetInt(Config.COIN, 250);
        app.Runtime.Prefs.SetInt(Config.MUSIC, 0);
        OpenTileGame();
        Assert.True(app.StepUntilScene("Menu", 200));
        app.Host.Advance(1.2f);
        Assert.Equal(7, Config.currLevel);
        Assert.Equal(250, Config.currCoin);
        Assert.Equal("Level:7", MenuManager.instance.txtLevel.Value);
        Assert.Equal("250", MenuManager.instance.coinGroup.txtCoin.Value);
        Assert.Null(MusicManager.instance.audioMusic.Clip);
    }

    [Fact]
    public void TenPartyTapsOpenEveryLevelNineDoNot()
    {
        OpenTileGame();
        Assert.True(app.StepUntilScene("Menu", 200));
        app.Host.Advance(1.2f);
        var menu = MenuManager.instance;
        for (int i = 0; i < 9; i++) menu.TouchParty();
        Assert.False(Config.isHackMode);
        menu.TouchParty();
        Assert.True(Config.isHackMode);
    }

    /// <summary>
    /// Nothing is stepped between the change and the check, so the label has to be updated within
    /// SetCoin and not on a later frame.
    /// </summary>
    [Fact]
    public void ACoinChangeUpdatesTheMenuCounterAtOnce()
    {
        OpenTileGame();
        Assert.True(app.StepUntilScene("Menu", 200));
        app.Host.Advance(1.2f);
        Config.SetCoin(321);
        Assert.Equal("321", MenuManager.instance.coinGroup.txtCoin.Value);
    }

    [Fact]
    public void EscapeGoesBackToTheHub()
    {
        OpenTileGame();
        Assert.True(app.StepUntilScene("Menu", 200));
        app.Host.Advance(1.2f);
        app.Host.PressKey(Engine.Input.Key.Escape);
        Assert.True(app.StepUntilScene("Qen_Choose", 5));
    }

    /// <summary>
    /// The music manager outlives its scene: it is still reachable in the hub, where it has to be
    /// silent. Entering the boot scene a second time must restart the track without leaving a
    /// second manager behind.
    /// </summary>
    [Fact]
    public void TheTrackStopsOnLeavingForTheHubAndPlaysAgainOnReturn()
    {
        OpenTileGame();
        Assert.True(app.StepUntilScene("Menu", 200));
        Assert.True(MusicManager.instance.audioMusic.IsPlaying);
        app.Host.Advance(1.2f);
        app.Host.PressKey(Engine.Input.Key.Escape);
        Assert.True(app.StepUntilScene("Qen_Choose", 5));
        Assert.False(MusicManager.instance.audioMusic.IsPlaying);

        OpenTileGame();
        app.Host.Step(2);
        Assert.True(MusicManager.instance.audioMusic.IsPlaying);
        Assert.Single(SceneObject.FindObjectsOfType<MusicManager>());
    }
}
