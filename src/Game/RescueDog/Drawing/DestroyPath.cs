using Engine.Core;
using Engine.Input;

namespace Pelmo.Drawing;

/// <summary>
/// Removes a non-permanent stroke some seconds after the release that finished it. Lifecycle: Start reads
/// the manager's settings; Update arms on the release of the newest stroke and counts down.
/// </summary>
public sealed class DestroyPath : Behaviour
{
    public DrawingManager managerScript;
    public List<System.Numerics.Vector2> newVerticies;
    public bool isPermanent;
    /// <summary>Seconds left.</summary>
    public float destroyCounter;
    public bool canDestroy;

    protected override void Start()
    {
        managerScript = SceneObject.Find("DrawingManager")?.GetComponent<DrawingManager>();
        if (!managerScript) { isPermanent = true; return; }
        newVerticies = managerScript.newVerticies;
        destroyCounter = managerScript.lifeTime;
        isPermanent = managerScript.isPermanent;
    }

    protected override void Update()
    {
        if (Pointer.Released && SceneObject.Name == "Drawing" + (DrawingManager.cloneNumber - 1)) canDestroy = true;
        if (destroyCounter > 0 && !isPermanent && canDestroy)
        {
            destroyCounter -= Time.DeltaTime;
            if (destroyCounter <= 0) SceneObject.Destroy(SceneObject);
        }
    }
}
