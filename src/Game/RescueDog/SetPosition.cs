using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;

namespace Pelmo;

/// <summary>
/// Puts its object half a world unit beyond the left (<see cref="side"/> = −1) or right (+1) screen edge,
/// at height 0, keeping its z. Lifecycle: once, at Start, from the main camera's view width.
/// </summary>
public sealed class SetPosition : Behaviour
{
    /// <summary>−1 left, +1 right.</summary>
    public float side;

    protected override void Start()
    {
        var camera = Camera.Main;
        if (camera is null) { Log.Warning("SetPosition: no main camera; position kept"); return; }
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(side * (camera.OrthographicSize * camera.Aspect + 0.5f), 0f, z);
    }
}
