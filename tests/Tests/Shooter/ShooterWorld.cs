using System.Numerics;
using Brivo;
using Engine.Core;
using Engine.Rendering;
using Tests.Frame.Startup;

namespace Tests.Shooter;

/// <summary>The whole app on a headless host, taken from the hub to "Brivo" with chosen stored values.</summary>
internal sealed class ShooterWorld : IDisposable
{
    public AppHost App { get; } = new();
    public HeadlessHost Host => App.Host;
    public Runtime Runtime => App.Runtime;
    public GameController Controller => SceneObject.FindWithTag("GameController").GetComponent<GameController>();
    public PlayerCrosshair Crosshair => SceneObject.FindObjectOfType<PlayerCrosshair>();
    public GlobalInputManager Input => SceneObject.FindObjectOfType<GlobalInputManager>();

    public ShooterWorld(int bestScore = 0, int fastStart = 0)
    {
        Assert.True(App.StepUntilScene("Qen_Choose"));
        Runtime.Prefs.SetInt("BestScore", bestScore);
        Runtime.Prefs.SetInt("FastStart", fastStart);
        Assert.True(Host.TapObject("Game Sharp Shooter"));
        Assert.True(App.StepUntilScene("Brivo"));
        Host.Step();
    }

    /// <summary>Presses start and waits out the intro, so play runs.</summary>
    public void StartPlay()
    {
        Assert.True(Host.TapObject("BtnStart"));
        Host.Advance(1.6f);
        Assert.True(GameController.isGameStarted);
    }

    /// <summary>A world point (z ignored) as a window point, pixels from the top-left.</summary>
    public Vector2 Window(Vector3 world)
    {
        var s = Camera.Main.WorldToScreen(world);
        return new Vector2(s.X, Runtime.Platform.ScreenHeight - s.Y);
    }

    /// <summary>Holds the crosshair where it is: a roam in progress keeps new roams from starting.</summary>
    public void PinCrosshair(Vector3 at)
    {
        Crosshair.isMoving = true;
        Crosshair.Transform.Position = at;
    }

    /// <summary>A tap on the playfield (away from every button): the crosshair shoots in the press frame.</summary>
    public void Shoot() => Host.Tap(Window(new Vector3(0, -4, 0)));

    /// <summary>An enemy placed by hand at a spawn point, as the spawner does.</summary>
    public EnemyController PlaceEnemy(int point)
    {
        var c = Controller;
        c.spawnPointsFlags[point] = true;
        var copy = SceneObject.Instantiate(c.enemy, c.spawnPoints[point].Transform.Position, 0f);
        copy.Name = "Enemy";
        var enemy = copy.GetComponent<EnemyController>();
        enemy.locationID = point;
        copy.SetActive(true);
        return enemy;
    }

    /// <summary>Clears the field and keeps it clear: no enemies, every spawn point marked taken.</summary>
    public void Quiet()
    {
        foreach (var e in SceneObject.FindObjectsWithTag("Enemy")) SceneObject.Destroy(e);
        Array.Fill(Controller.spawnPointsFlags, true);
        Host.Step();
    }

    /// <summary>Pins the crosshair on a point and shoots once; the lock then runs out.</summary>
    public void ShootAt(Vector3 at)
    {
        PinCrosshair(at);
        Shoot();
        Host.Advance(0.3f);
    }

    /// <summary>Where a shot meets only the background.</summary>
    public static readonly Vector3 Open = new(0, -4, 0);

    public int Played(string clip) => Runtime.Audio.History.Count(p => p.Clip == clip);

    /// <summary>Closes a full-screen ad if one is up (the simulated ad stops game time while it shows).</summary>
    public void CloseAd()
    {
        if (global::Frame.Ads.SimulatedAdNetwork.Instance.FullScreenKind is null) return;
        Host.Advance(0.5f);
        Host.TapObject(global::Frame.Ads.AdLayerBuilder.CloseButtonName);
        Host.Step(2);
    }

    /// <summary>Runs the clock out and closes the ad that follows, so the game-over panel starts sliding in.</summary>
    public void RunOutTheClock()
    {
        GameController.availableGameTime = 0;
        Host.Step(2);
        CloseAd();
    }

    /// <summary>Plays a game to its end and waits for the game-over panel to settle, so its buttons take taps.</summary>
    public void PlayToGameOver()
    {
        StartPlay();
        RunOutTheClock();
        Host.Advance(1.2f);
    }

    public int Lines(string start) => App.Lines.Lines.Count(l => l.Message.StartsWith(start, StringComparison.Ordinal));

    public void Dispose() => App.Dispose();
}
