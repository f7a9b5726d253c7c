namespace Engine.Physics;

/// <summary>
/// Told when a trigger overlap with another collider begins, lasts and ends (checked at each fixed step;
/// stay is told at every step after the one the overlap began in).
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter2D(Collider2D other);
    void OnTriggerExit2D(Collider2D other);
    // Empty default: most triggers care only about entering and leaving.
    void OnTriggerStay2D(Collider2D other) { }
}
