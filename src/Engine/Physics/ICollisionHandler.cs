namespace Engine.Physics;

/// <summary>
/// Told about contacts between the object's solid colliders and other solid colliders, after each fixed
/// step: enter in the step two shapes begin to touch, stay in each later step they still touch, exit in the
/// step they part (or when one of them is disabled or destroyed). Implement only the hooks you need.
/// A handler on a destroyed or inactive object is not told; within one step, exits come first, then enters, then stays.
/// </summary>
public interface ICollisionHandler
{
    // Empty defaults: a handler overrides only the hooks it needs.
    void OnCollisionEnter2D(Collision2D collision) { }
    void OnCollisionStay2D(Collision2D collision) { }
    void OnCollisionExit2D(Collision2D collision) { }
}
