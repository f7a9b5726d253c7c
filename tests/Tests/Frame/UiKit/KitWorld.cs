using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;
using Frame.UiKit;
using Tests.Support;

namespace Tests.Frame.UiKit;

/// <summary>
/// A headless runtime with a camera and one canvas for UI kit tests. Frames last 1/16 s so real and
/// game clocks add up exactly. The kit's statics and the tile game's sound switch start fresh.
/// </summary>
internal sealed class KitWorld : IDisposable
{
    public const float Frame = 1f / 16f;

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public SceneObject Canvas { get; }
    public CaptureLogSink Lines { get; } = new();

    public KitWorld(int width = 540, int height = 960)
    {
        UIKitSettings.ResetForNewRun();
        global::Mosaro.Config.Reset();
        global::Mosaro.SoundManager.instance = null;
        Log.Enabled = true;
        Log.AddSink(Lines);
        Host = new HeadlessHost(width: width, height: height) { FrameSeconds = Frame };
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().OrthographicSize = 11.04f;
        Canvas = UiStage.Canvas();
        Host.Step();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>A UI element under the canvas with an image, so it can be hit.</summary>
    public SceneObject Element(string name, Vector2 position, Vector2 size, Transform parent = null)
    {
        var o = SceneObject.CreateUI(name, parent ?? Canvas.Transform);
        o.RectTransform.AnchoredPosition = position;
        o.RectTransform.SizeDelta = size;
        o.AddComponent<Image>();
        return o;
    }

    /// <summary>The tile game's sound manager with a click and a notification clip.</summary>
    public global::Mosaro.SoundManager SoundManager()
    {
        var o = new SceneObject("SoundManager");
        var sm = o.AddComponent<global::Mosaro.SoundManager>();
        sm.click2 = new AudioClip("click2", new float[100]);
        sm.notification = new AudioClip("notification", new float[100]);
        return sm;
    }

    public int Played(string clip) => Runtime.Audio.History.Count(p => p.Clip == clip);

    public void Dispose()
    {
        Host.Dispose();
        Log.RemoveSink(Lines);
        UIKitSettings.ResetForNewRun();
        global::Mosaro.SoundManager.instance = null;
    }
}
