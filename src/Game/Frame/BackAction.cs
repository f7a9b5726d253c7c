using Engine.Core;
using Engine.Input;

namespace Frame;

/// <summary>
/// What Esc does on a screen. Only the most recently enabled back action that is still active reacts,
/// so a popup's back action wins over the screen under it.
/// </summary>
public sealed class BackAction : Behaviour
{
    static readonly List<BackAction> enabledOrder = new();

    public SceneEvent OnBack = new();

    protected override void OnEnable() { enabledOrder.Remove(this); enabledOrder.Add(this); }
    protected override void OnDisable() => enabledOrder.Remove(this);

    protected override void Update()
    {
        if (!Keyboard.WasPressed(Key.Escape)) return;
        for (int i = enabledOrder.Count - 1; i >= 0; i--)
        {
            var top = enabledOrder[i];
            if (top == null || !top.IsActiveAndEnabled) { enabledOrder.RemoveAt(i); continue; }
            if (ReferenceEquals(top, this)) OnBack.Invoke();
            return;
        }
    }
}
