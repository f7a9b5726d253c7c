using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Frundle;
using Tests.Frame.Startup;

namespace Tests.MergeBalls;

/// <summary>
/// The whole app on a headless host, taken straight to the merge game's "Game" scene, with helpers to put
/// balls where a test wants them. The held ball waits on the spawner at (0, 3), out of the simulation.
/// </summary>
internal sealed class MergeWorld : IDisposable
{
    public AppHost App { get; }
    public HeadlessHost Host => App.Host;
    public Runtime Runtime => App.Runtime;

    public MergeWorld(Action<Engine.Storage.PreferencesStore> seed = null)
    {
        App = new AppHost();
        Assert.True(App.StepUntilScene(Scenes.SceneNames.Hub));
        seed?.Invoke(Runtime.Prefs);
        Runtime.Scenes.Load(Scenes.SceneNames.MergePlay);
        Assert.True(App.StepUntilScene(Scenes.SceneNames.MergePlay, 5));
        Host.Step(2);
        Runtime.Audio.ClearHistory();
    }

    public GameManager Game => GameManager.instance;
    public PlusManager Plus => PlusManager.instance;
    public BallSpawner Spawner => SceneObject.FindObjectOfType<BallSpawner>();
    public DeadZoneManger DeadZone => DeadZoneManger.instance;

    public SceneObject Template(int value) => value switch
    {
        2 => Spawner.Ball[0],
        4 => Plus.plusBall4, 8 => Plus.plusBall8, 16 => Plus.plusBall16, 32 => Plus.plusBall32,
        64 => Plus.plusBall64, 128 => Plus.plusBall128, 256 => Plus.plusBall256, 512 => Plus.plusBall512,
        _ => throw new ArgumentOutOfRangeException(nameof(value)),
    };

    /// <summary>A copy of a ball template, live and simulated, at a world point.</summary>
    public Ball Place(int value, float x, float y, float gravityScale = 1f)
    {
        var obj = SceneObject.Instantiate(Template(value), new Vector3(x, y, 0), 0);
        obj.SetActive(true);
        var body = obj.GetComponent<Rigidbody2D>();
        body.Simulated = true;
        body.GravityScale = gravityScale;
        return obj.GetComponent<Ball>();
    }

    /// <summary>World radius of a ball of this value.</summary>
    public float Radius(int value) => Template(value).GetComponent<CircleCollider2D>().Radius * global::Scenes.FrundleLook.BallScale;

    /// <summary>Balls in play (the held one excluded), as their values.</summary>
    public List<string> BallsInPlay() => SceneObject.FindObjectsOfType<Ball>()
        .Where(b => b.GetComponent<Rigidbody2D>().Simulated).Select(b => b.thisBallNo).ToList();

    public int Played(string clip) => Runtime.Audio.History.Count(p => p.Clip == clip);

    public int InterstitialRequests => App.Lines.Lines.Count(l => l.Message.StartsWith("Show Ads"))
        + (global::Frame.Ads.SimulatedAdNetwork.Instance.FullScreenKind == global::Frame.Ads.AdKind.Interstitial ? 1 : 0);

    public void Dispose()
    {
        Time.TimeScale = 1;
        App.Dispose();
    }
}
