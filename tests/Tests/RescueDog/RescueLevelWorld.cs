using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;
using Pelmo;
using Tests.Support;

namespace Tests.RescueDog;

/// <summary>
/// A headless runtime with generated art, a stand-in hub, the rescue home and the level scene, opened on
/// "Level" with "CurrentLevel" (and "UnlockLevel" when given) seeded. Pointer helpers work in world
/// units: a stroke presses at its first point, moves one point a frame and holds at the last before the
/// release, so the pen that trails the pointer catches up.
/// </summary>
internal sealed class RescueLevelWorld : IDisposable
{
    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    readonly LogCapture log = new();
    public CaptureLogSink Lines => log.Lines;

    public RescueLevelWorld(int currentLevel = 0, int unlockLevel = -1, int sound = -1, Action<Runtime> before = null)
    {
        AudioManager.instance = null;
        Host = new HeadlessHost(new RuntimeOptions { Seed = 3 });
        global::Frame.ArtLibrary.Register(Runtime.Assets);
        Runtime.Scenes.AddToBuild(new SceneDefinition(global::Scenes.SceneNames.Hub, _ => { }));
        Runtime.Scenes.AddToBuild(global::Scenes.RescueHomeScene.Definition);
        Runtime.Scenes.AddToBuild(global::Scenes.RescueLevelScene.Definition);
        Runtime.Prefs.SetInt(RescuePrefs.CURRENT_LEVEL, currentLevel);
        if (unlockLevel >= 0) Runtime.Prefs.SetInt(RescuePrefs.UNLOCK_LEVEL, unlockLevel);
        if (sound >= 0) Runtime.Prefs.SetInt(RescuePrefs.SOUND, sound);
        before?.Invoke(Runtime);
        Runtime.Scenes.Load(global::Scenes.SceneNames.RescueLevel);
        Host.Step(2);
    }

    public string ActiveScene => Runtime.Scenes.ActiveScene.Name;
    public GameController Controller => GameController.instance;
    public GameController.STATE State => GameController.instance.currentState;
    public UIManager Ui => SceneObject.FindObjectsOfType<UIManager>().Single();
    public global::Pelmo.Drawing.DrawingManager Drawing => SceneObject.Find("DrawingManager")?.GetComponent<global::Pelmo.Drawing.DrawingManager>();
    public int Stored(string key) => Runtime.Prefs.GetInt(key, -1);
    public IEnumerable<AudioPlay> Plays(string clip) => Runtime.Audio.History.Where(p => p.Clip == clip);

    /// <summary>Window pixels (y down) of a world point.</summary>
    public Vector2 Window(Vector2 world)
    {
        var s = Camera.Main.WorldToScreen(new Vector3(world, 0));
        return new Vector2(s.X, Runtime.Platform.ScreenHeight - s.Y);
    }

    public void Press(Vector2 world)
    {
        Host.MovePointer(Window(world));
        Host.Step();
        Host.SetPointerHeld(true);
        Host.Step();
    }

    public void MoveTo(Vector2 world, int frames = 1)
    {
        Host.MovePointer(Window(world));
        Host.Step(frames);
    }

    public void Release()
    {
        Host.SetPointerHeld(false);
        Host.Step();
    }

    public void Stroke(IReadOnlyList<Vector2> points, int holdFrames = 12)
    {
        Press(points[0]);
        for (int i = 1; i < points.Count; i++) MoveTo(points[i]);
        Host.Step(holdFrames);
        Release();
    }

    public void Tap(Vector2 world) { Press(world); Release(); }

    /// <summary>The points of a flat x, y list.</summary>
    public static List<Vector2> Points(float[] flat)
    {
        var list = new List<Vector2>();
        for (int i = 0; i + 1 < flat.Length; i += 2) list.Add(new Vector2(flat[i], flat[i + 1]));
        return list;
    }

    /// <summary>Evenly spaced points from a to b, both included.</summary>
    public static List<Vector2> Line(Vector2 a, Vector2 b, float step = 0.15f)
    {
        int n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / step));
        return Enumerable.Range(0, n + 1).Select(i => Vector2.Lerp(a, b, i / (float)n)).ToList();
    }

    public SceneObject Line0 => SceneObject.Find("Drawing0");

    public void Dispose()
    {
        Host.Dispose();
        log.Dispose();
        AudioManager.instance = null;
    }
}
