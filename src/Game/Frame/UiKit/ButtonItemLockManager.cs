using Engine.Core;

namespace Frame.UiKit;

/// <summary>
/// Switches a booster button between its locked and open look (two lists of objects) and an add icon.
/// Hooks: Start (hides the add icon).
/// </summary>
public sealed class ButtonItemLockManager : Behaviour
{
    public List<SceneObject> listObj_Opens = new();
    public List<SceneObject> listObj_Locks = new();
    public SceneObject addObj;

    protected override void Start() => addObj.Live()?.SetActive(false);

    /// <summary>Shows the locked objects (and hides the open ones) when <paramref name="isLock"/>, the reverse otherwise; hides the add icon. The open list is set last.</summary>
    public void ShowButtonItem_Lock(bool isLock)
    {
        SetAll(listObj_Locks, isLock);
        SetAll(listObj_Opens, !isLock);
        addObj.Live()?.SetActive(false);
    }

    /// <summary>Hides both looks and shows only the add icon.</summary>
    public void ShowAddIcon()
    {
        SetAll(listObj_Locks, false);
        SetAll(listObj_Opens, false);
        addObj.Live()?.SetActive(true);
    }

    static void SetAll(List<SceneObject> objects, bool active)
    {
        if (objects is null) return;
        foreach (var o in objects) o.Live()?.SetActive(active);
    }
}
