using Engine.Core;
using Engine.Physics;

namespace Frundle;

/// <summary>The danger-area trigger: a ball inside it is marked in danger at every fixed step it stays, and cleared when it leaves.</summary>
public sealed class DeadZone_Show : Behaviour, ITriggerHandler
{
    // Entering marks nothing: a ball only counts as in danger while it stays (a falling ball passes through).
    public void OnTriggerEnter2D(Collider2D other) { }

    public void OnTriggerStay2D(Collider2D other)
    {
        var ball = other.GetComponent<Ball>();
        if (ball != null) ball.isInDanger = true;
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        var ball = other.GetComponent<Ball>();
        if (ball != null) ball.isInDanger = false;
    }
}
