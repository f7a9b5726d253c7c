using Engine.Core;
using Engine.UI;

namespace Frame.Ads;

/// <summary>One item a rewarded video unlocks: its own button, the lock button over it and its two events.</summary>
[Serializable]
public sealed class Qen_Lock
{
    public Button btnMain;
    public Button btnLock;
    /// <summary>Fired at start while the item is locked.</summary>
    public SceneEvent EventLock = new();
    /// <summary>Fired at start when the item is unlocked, and when it becomes unlocked.</summary>
    public SceneEvent EventUnlock = new();
}
