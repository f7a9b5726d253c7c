using Engine.Core;

namespace Frundle;

/// <summary>Shows one random child of its object and hides the others. Lifecycle: Start.</summary>
public sealed class SkinControl : Behaviour
{
    protected override void Start() => RandomSkin();

    /// <summary>Draws the index first, then hides every child and shows the drawn one; no children, no change.</summary>
    public void RandomSkin()
    {
        int count = Transform.ChildCount;
        if (count == 0) return;
        int index = Rand.Range(0, count);
        for (int i = 0; i < count; i++) Transform.GetChild(i).SceneObject.SetActive(false);
        Transform.GetChild(index).SceneObject.SetActive(true);
    }
}
