using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Orvalen.TestTube;

/// <summary>
/// One test tube: it hangs in the rack until the round lets it go, then falls through everything
/// but the hand's catching box. Caught, it stops, stays in the hand and can never count twice.
/// </summary>
public sealed class Tube : Behaviour, ITriggerEnter2D
{
    public const string HandTag = "Player";

    /// <summary>Below this a missed tube is out of sight and is held still instead of falling for ever.</summary>
    public const float GoneBelowY = -30f;

    public BoxCollider2D? box;
    public Rigidbody2D? rigi;
    public Action? actCollect;
    public bool isFalling;

    /// <summary>Hangs still with its box on, waiting for its drop.</summary>
    public void Hang()
    {
        isFalling = false;
        if (rigi != null) rigi.BodyType = RigidbodyType2D.Kinematic;
        if (box != null)
        {
            box.IsTrigger = true;
            box.Enabled = true;
        }
    }

    public void Drop(float gravityScale)
    {
        if (rigi == null) return;
        isFalling = true;
        rigi.GravityScale = gravityScale;
        rigi.BodyType = RigidbodyType2D.Dynamic;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!isFalling || box is not { Enabled: true } || !other.CompareTag(HandTag)) return;
        isFalling = false;
        Stop();
        actCollect?.Invoke();
        box.Enabled = false;
        // The hand holds what it caught.
        Transform.SetParent(other.Transform.Parent ?? other.Transform, true);
    }

    protected override void Update()
    {
        if (isFalling && Transform.Position.Y < GoneBelowY)
        {
            isFalling = false;
            Stop();
        }
    }

    private void Stop()
    {
        if (rigi == null) return;
        rigi.BodyType = RigidbodyType2D.Kinematic;
        rigi.Velocity = Vector2.Zero;
        rigi.AngularVelocity = 0f;
    }
}
