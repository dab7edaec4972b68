using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Orvalen;

/// <summary>
/// One candy. Between drops it waits parked high above the screen, held still, rather than being
/// switched off: waking a switched-off body rebuilds it, which a rain of candies would pay per drop.
/// </summary>
public sealed class CandyDown : Behaviour
{
    /// <summary>Below this the candy has left the screen and goes back to wait.</summary>
    public const float GoneBelowY = -17f;
    public const float ParkedY = 60f;

    public bool isCorrect;
    public int kind;
    public bool isParked = true;
    public Rigidbody2D? rigi;

    protected override void Awake() => rigi = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (!isParked && Transform.Position.Y < GoneBelowY) Park();
    }

    /// <summary>Starts falling from a local point under its parent.</summary>
    public void Drop(Vector3 localAt, float degrees)
    {
        isParked = false;
        Transform.LocalPosition = localAt;
        Transform.LocalRotation = degrees;
        if (rigi == null) return;
        rigi.Velocity = Vector2.Zero;
        rigi.AngularVelocity = 0f;
        rigi.BodyType = RigidbodyType2D.Dynamic;
    }

    /// <summary>Out of play until the next drop of its kind.</summary>
    public void Park()
    {
        isParked = true;
        if (rigi != null)
        {
            rigi.BodyType = RigidbodyType2D.Kinematic;
            rigi.Velocity = Vector2.Zero;
        }
        var x = Transform.LocalPosition.X;
        Transform.LocalPosition = new Vector3(x, ParkedY, 0f);
    }
}
