using Engine.Core;
using Engine.Input;

namespace Frame;

/// <summary>
/// What Esc does on a screen. Only the most recently enabled back action that is still active reacts,
/// so an open screen's back action wins over the screen or scene under it (and one on a screen that
/// outlives scene loads over a scene's). It either presses the screen's own close control
/// (<see cref="press"/>) or raises <see cref="OnBack"/>; one with neither
/// only keeps Esc from reaching what lies under its screen. Hooks: OnEnable (goes on top), OnDisable
/// (leaves the order), Update (reacts to Esc when on top).
/// </summary>
public sealed class BackAction : Behaviour
{
    static readonly List<BackAction> enabledOrder = new();

    public SceneEvent OnBack = new();
    /// <summary>
    /// The control Esc presses, as a tap on its centre would: while a tap there would not reach it (the
    /// control is not shown yet, is covered or the screen's blocker is up) Esc does nothing, so Esc can
    /// neither skip a step the screen waits for nor do what its buttons would not.
    /// </summary>
    public SceneObject press;

    /// <summary>Makes Esc, while <paramref name="screen"/> is open, press <paramref name="control"/> (null: do nothing there).</summary>
    public static BackAction Presses(SceneObject screen, Component control)
    {
        var back = screen.GetComponent<BackAction>() ?? screen.AddComponent<BackAction>();
        back.press = control ? control.SceneObject : null;
        return back;
    }

    protected override void OnEnable() { enabledOrder.Remove(this); enabledOrder.Add(this); }
    protected override void OnDisable() => enabledOrder.Remove(this);

    protected override void Update()
    {
        if (!Keyboard.WasPressed(Key.Escape)) return;
        // Decided once a frame, before any of them acts: the screen an Esc closes must not hand the same
        // press on to the one under it.
        if (!ReferenceEquals(decidedIn, Runtime.Current) || decidedFrame != Time.FrameCount)
        {
            (decidedIn, decidedFrame, decidedTop) = (Runtime.Current, Time.FrameCount, Top());
        }
        if (ReferenceEquals(decidedTop, this)) Back();
    }

    static Runtime decidedIn;
    static int decidedFrame;
    static BackAction decidedTop;

    /// <summary>
    /// The back action Esc belongs to: the most recently enabled active one, except that one on a screen
    /// that outlives scene loads (the full-screen ad, drawn above every scene) stays on top of those a
    /// scene loaded under it enables later.
    /// </summary>
    static BackAction Top()
    {
        BackAction top = null;
        for (int i = enabledOrder.Count - 1; i >= 0; i--)
        {
            var action = enabledOrder[i];
            if (action == null || !action.IsActiveAndEnabled) { enabledOrder.RemoveAt(i); continue; }
            top ??= action;
            if (action.SceneObject.IsPersistent) return action;
        }
        return top;
    }

    void Back()
    {
        if (press is not null)
        {
            if (press) Runtime.Current.Events.ClickAtCentre(press);
            return;
        }
        OnBack.Invoke();
    }
}
