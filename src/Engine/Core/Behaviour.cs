using System.Collections;

namespace Engine.Core;

/// <summary>
/// A component with a lifecycle. Hooks, in order:
/// <see cref="Awake"/> (set-up, once, when the object is first active: inside scene building or inside
/// <see cref="SceneObject.Instantiate(SceneObject, Transform)"/>, before the caller's next line);
/// <see cref="OnEnable"/> (each activation); <see cref="Start"/> (once, just before the first frame step,
/// so after the creating code has set fields); then every frame <see cref="FixedUpdate"/> (0 or more times,
/// at the fixed step), <see cref="Update"/> and <see cref="LateUpdate"/>; <see cref="OnDisable"/> (each
/// deactivation, and before destruction); <see cref="OnDestroy"/> (once, at the end of the frame the object
/// was destroyed in, only if <see cref="Awake"/> ran). An inactive or disabled behaviour gets no frame steps
/// and no input; its routines die when its object is deactivated or destroyed, and its delayed calls when it is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;
    internal bool awoken, started, enabledCalled;
    internal byte updateSlot, lateSlot, fixedSlot;
    internal List<Routine> routines;
    internal List<DelayedCall> delayedCalls;

    /// <summary>A disabled behaviour keeps its object but gets no frame steps or input.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Sets the flag without hooks, for copies made before set-up.</summary>
    internal bool EnabledNoNotify { set => enabled = value; }

    public bool IsActiveAndEnabled => enabledCalled && !destroyed;

    // Empty hooks: a behaviour overrides only those it needs.
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();

    /// <summary>Starts a routine owned by this behaviour; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator body) => Runtime.Current.Routines.Start(this, body);

    /// <summary>
    /// Starts a routine exactly as <see cref="StartRoutine"/> does, reusing <paramref name="finished"/> (a
    /// routine of this behaviour that has ended and left the scheduler) instead of making a new one, so a
    /// routine started again and again allocates nothing. Any other routine, or null, gets a new one.
    /// </summary>
    public Routine RestartRoutine(Routine finished, IEnumerator body) => Runtime.Current.Routines.Restart(this, finished, body);

    public void StopRoutine(Routine routine) { if (routine is not null && ReferenceEquals(routine.Owner, this)) routine.Stop(); }

    public void StopAllRoutines()
    {
        if (routines is null) return;
        foreach (var r in routines.ToArray()) r.Stop();
        routines.Clear();
    }

    /// <summary>Calls the parameterless method of this name after a delay in scaled seconds; dropped if this behaviour is destroyed.</summary>
    public void Invoke(string methodName, float delaySeconds) => Runtime.Current.Routines.Invoke(this, methodName, delaySeconds);

    public bool IsInvoking(string methodName) => delayedCalls?.Exists(c => c.MethodName == methodName && !c.Cancelled) ?? false;
    public bool IsInvoking() => delayedCalls?.Exists(c => !c.Cancelled) ?? false;

    public void CancelInvoke(string methodName)
    {
        if (delayedCalls is null) return;
        foreach (var c in delayedCalls) if (c.MethodName == methodName) c.Cancelled = true;
    }

    public void CancelInvoke()
    {
        if (delayedCalls is null) return;
        foreach (var c in delayedCalls) c.Cancelled = true;
    }

    protected static void Destroy(EngineObject target, float delaySeconds = 0) => SceneObject.Destroy(target, delaySeconds);
}
