namespace Engine.Physics;

/// <summary>Told when a trigger overlap with another collider begins and ends (checked at each fixed step).</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter2D(Collider2D other);
    void OnTriggerExit2D(Collider2D other);
}
