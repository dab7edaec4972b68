/*
 * Tallies the contact callbacks one GameObject receives, with collision and trigger calls in
 * separate counters that only grow, so a test wanting the change over a stretch of steps subtracts
 * an earlier reading.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics;

/// <summary>Counts every contact call an object gets and keeps what the last enter said.</summary>
internal sealed class ContactRecorder : Behaviour, ICollisionEnter2D, ICollisionStay2D, ICollisionExit2D, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    public int Enters, Stays, Exits, TriggerEnters, TriggerStays, TriggerExits;
    public Collider2D? LastOther;
    public Vector2 EnterNormal, EnterPoint, EnterRelativeVelocity;
    public int EnterContactCount;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Enters++;
        LastOther = collision.Collider;
        EnterContactCount = collision.ContactCount;
        EnterRelativeVelocity = collision.RelativeVelocity;
        // An enter without contact points leaves EnterNormal and EnterPoint as an earlier enter
        // set them, so read both together with EnterContactCount.
        if (collision.ContactCount > 0)
        {
            EnterNormal = collision.GetContact(0).Normal;
            EnterPoint = collision.GetContact(0).Point;
        }
    }

    public void OnCollisionStay2D(Collision2D collision) => Stays++;

    public void OnCollisionExit2D(Collision2D collision) => Exits++;

    /// <summary>
    /// Shares LastOther with the collision enter, so that field holds whichever kind of enter came
    /// last.
    /// </summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        TriggerEnters++;
        LastOther = other;
    }

    public void OnTriggerStay2D(Collider2D other) => TriggerStays++;

    public void OnTriggerExit2D(Collider2D other) => TriggerExits++;
}
