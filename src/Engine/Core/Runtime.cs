using Engine.Assets;
using Engine.Logging;
using Engine.Storage;

namespace Engine.Core;

/// <summary>
/// One running game world: its clock, scenes, objects, routines, tweens, input and services.
/// The host creates it, makes it <see cref="Current"/> and drives it frame by frame.
/// A frame runs, in order: (1) the clock advances; (2) input edges are taken from the host;
/// (3) behaviours enabled since the last frame start; (4) fixed steps at 0.02 s of scaled time
/// (fixed update, physics, trigger contacts); (5) pointer events, UI first then world colliders;
/// (6) update; (7) routines, delayed calls and delayed destroys; (8) late update; (9) tweens;
/// (10) the host draws; (11) routines waiting for the end of the frame; (12) the structural point:
/// destroyed objects are torn down, then a requested scene load happens. Creating objects is allowed
/// anywhere; their start waits for step 3 of the next frame.
/// </summary>
public sealed class Runtime : IDisposable
{
    /// <summary>At most this many fixed steps run in one frame, so a slow frame cannot snowball.</summary>
    const int MaxFixedStepsPerFrame = 17;

    public static Runtime Current { get; private set; }

    public TimeState TimeState { get; } = new();
    public SceneManager Scenes { get; }
    internal ObjectRegistry Objects { get; }
    internal BehaviourRegistry Behaviours { get; } = new();
    internal RoutineScheduler Routines { get; }
    public global::Engine.Input.InputState Input { get; }
    public global::Engine.Rendering.RenderSystem Rendering { get; }
    public global::Engine.UI.EventSystem Events { get; }
    public global::Engine.Tweening.TweenRunner Tweens { get; }
    public global::Engine.Physics.PhysicsWorld Physics { get; }
    /// <summary>3D shapes for ray casts (scenes built in depth but drawn flat).</summary>
    public global::Engine.Physics3D.ColliderWorld3D Colliders3D { get; } = new();
    public global::Engine.Audio.AudioSystem Audio { get; }
    public Platform Platform { get; }
    public PreferencesStore Prefs { get; }
    public AssetStore Assets { get; }
    public RandomSource Random { get; }

    public Runtime(RuntimeOptions options)
    {
        Current = this;
        Scenes = new SceneManager(this);
        Objects = new ObjectRegistry(this);
        Routines = new RoutineScheduler(this);
        Scenes.ActiveScene = new Scene("", -1) { IsLive = true };
        Platform = options.Platform ?? new Platform();
        Input = new global::Engine.Input.InputState(this);
        Rendering = new global::Engine.Rendering.RenderSystem(this);
        Events = new global::Engine.UI.EventSystem(this);
        Tweens = new global::Engine.Tweening.TweenRunner(this);
        Physics = new global::Engine.Physics.PhysicsWorld(this);
        Audio = new global::Engine.Audio.AudioSystem(options.AudioOutput);
        Prefs = options.Prefs ?? PreferencesStore.InMemory();
        Assets = new AssetStore(this, options.AssetRoot ?? AssetFiles.DefaultRoot);
        Random = new RandomSource(options.Seed);
    }

    /// <summary>Runs steps 1 to 9 of a frame; the host draws, then calls <see cref="EndFrame"/>.</summary>
    public void BeginFrame(float realDeltaSeconds)
    {
        Current = this;
        var t = TimeState;
        t.Advance(realDeltaSeconds);
        Input.BeginFrame();
        Rendering.PrepareFrame();
        Behaviours.RunStarts();
        RunFixedSteps();
        Events.Dispatch();
        Behaviours.RunUpdate();
        Routines.Step();
        Objects.StepDelayedDestroys();
        Behaviours.RunLateUpdate();
        Tweens.Step();
        Audio.Step(t.UnscaledDeltaTime);
    }

    /// <summary>Steps 11 and 12: end-of-frame routines, teardown of destroyed objects, then a pending scene load.</summary>
    public void EndFrame()
    {
        Routines.EndOfFrame();
        Objects.ProcessDestroyQueue();
        Scenes.ProcessPending();
    }

    /// <summary>A whole frame with nothing drawn.</summary>
    public void Frame(float realDeltaSeconds)
    {
        BeginFrame(realDeltaSeconds);
        EndFrame();
    }

    void RunFixedSteps()
    {
        var t = TimeState;
        int steps = 0;
        while (t.fixedAccumulator + 1e-6f >= TimeState.FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            t.fixedAccumulator -= TimeState.FixedDeltaTime;
            t.FixedTime += TimeState.FixedDeltaTime;
            t.InFixedStep = true;
            try
            {
                Behaviours.RunFixedUpdate();
                Physics.Step(TimeState.FixedDeltaTime);
            }
            finally { t.InFixedStep = false; }
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame) t.fixedAccumulator = 0;
    }

    public void Dispose()
    {
        try { Objects.TeardownScene(Scenes.ActiveScene); Objects.TeardownScene(Objects.Persistent); }
        catch (Exception e) { Log.Error($"teardown at shutdown failed: {e}"); }
        Audio.Dispose();
        Prefs.Dispose();
        if (ReferenceEquals(Current, this)) Current = null;
    }
}
