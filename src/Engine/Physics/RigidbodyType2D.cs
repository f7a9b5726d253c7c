namespace Engine.Physics;

/// <summary>How the simulation moves a body.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity; pushes dynamic bodies but is never pushed.</summary>
    Kinematic,
    /// <summary>Never moves by itself; follows its transform when game code moves it.</summary>
    Static,
}
