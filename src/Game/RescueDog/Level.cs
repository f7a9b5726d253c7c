using Engine.Core;

namespace Pelmo;

/// <summary>The root of one level's objects; lists its dogs. No behaviour of its own.</summary>
public sealed class Level : Behaviour
{
    public List<Transform> dogList = new();
}
