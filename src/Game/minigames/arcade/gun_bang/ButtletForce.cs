using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Tweening;

namespace Orvalen;

/// <summary>
/// An ejected shell: thrown out of the gun with a force, spinning without end, gone after 1.5 s.
/// Shells are kept in a pool and thrown again, so automatic fire makes no garbage.
/// </summary>
public sealed class ButtletForce : Behaviour
{
    public const float LifeSeconds = 1.5f;
    public const float ForceXMin = -2000f;
    public const float ForceXMax = -1000f;
    public const float ForceY = -1000f;

    public Rigidbody2D? rbBullet;

    /// <summary>The picture that spins (the body itself flies without turning).</summary>
    public Transform? spin;

    private float lifeLeft;

    public bool IsFlying => lifeLeft > 0f;

    /// <summary>Throws the shell from where it is now.</summary>
    public void AddRigidbody(Random random)
    {
        lifeLeft = LifeSeconds;
        if (rbBullet != null)
        {
            rbBullet.Velocity = Vector2.Zero;
            rbBullet.Simulated = true;
            rbBullet.AddForce(new Vector2(ForceXMin + (random.NextSingle() * (ForceXMax - ForceXMin)), ForceY));
        }
        if (spin == null) return;
        Tweener.Kill(spin);
        spin.LocalRotation = 0f;
        spin.TweenLocalRotate(180f, 0.1f + (random.NextSingle() * 0.3f)).SetEase(Ease.Linear).SetLoops(-1).SetTarget(spin);
    }

    protected override void Update()
    {
        if (lifeLeft <= 0f) return;
        lifeLeft -= Time.DeltaTime;
        if (lifeLeft <= 0f) Park();
    }

    /// <summary>Back into the pool: still, hidden, out of the simulation.</summary>
    public void Park()
    {
        lifeLeft = 0f;
        if (spin != null)
        {
            Tweener.Kill(spin);
            spin.GameObject.SetActive(false);
        }
        if (rbBullet != null) rbBullet.Simulated = false;
    }

    public void Show() => spin?.GameObject.SetActive(true);
}
