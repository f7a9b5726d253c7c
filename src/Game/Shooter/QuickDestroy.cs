using Engine.Core;

namespace Brivo;

/// <summary>Removes its object <see cref="destroyDelay"/> seconds of game time after its start.</summary>
public sealed class QuickDestroy : Behaviour
{
    public float destroyDelay = 1f;

    protected override void Start() => SceneObject.Destroy(SceneObject, destroyDelay);
}
