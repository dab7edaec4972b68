using System.Numerics;

namespace Engine.ThreeD;

public enum ForceMode3D
{
    /// <summary>A push over the step: mass and the step length matter.</summary>
    Force,

    /// <summary>A one-off kick: mass matters.</summary>
    Impulse,

    /// <summary>A one-off change of velocity.</summary>
    VelocityChange,
}

/// <summary>
/// A simple falling body: gravity, velocity, one-off forces and contact with solid colliders
/// (it stands on their tops and is stopped by their sides). No rotation, no friction between bodies.
/// </summary>
public sealed class Ballistic3D : Behaviour
{
    private Vector3 pendingForce;

    [NotCloned]
    public Vector3 Velocity { get; set; }
    public float Mass { get; set; } = 1f;
    public float GravityScale { get; set; } = 1f;
    public bool UseGravity { get; set; } = true;

    /// <summary>Velocity kept per second while on the ground (1 keeps all of it).</summary>
    public float GroundFriction { get; set; } = 0.9f;

    /// <summary>Share of the downward speed given back on landing.</summary>
    public float Bounciness { get; set; }

    public bool IsGrounded { get; internal set; }

    /// <summary>Raised on the frame the body touches the ground after being airborne.</summary>
    public event Action<Ballistic3D>? Landed;

    internal Transform3D Pose => pose ??= GetComponent<Transform3D>() ?? GameObject.AddComponent<Transform3D>();
    private Transform3D? pose;

    public void AddForce(Vector3 force, ForceMode3D mode = ForceMode3D.Force)
    {
        switch (mode)
        {
            case ForceMode3D.Force: pendingForce += force; break;
            case ForceMode3D.Impulse: Velocity += force / MathF.Max(Mass, 1e-4f); break;
            default: Velocity += force; break;
        }
    }

    internal Vector3 TakeForce()
    {
        var f = pendingForce;
        pendingForce = Vector3.Zero;
        return f;
    }

    internal void RaiseLanded()
    {
        try { Landed?.Invoke(this); }
        catch (Exception ex) { GameObject.Runtime.Lifecycle.Report(ex, this, "Landed"); }
    }

    protected override void OnEnable() => World3D.For(GameObject.Runtime).Bodies.Add(this);

    protected override void OnDisable() => World3D.For(GameObject.Runtime).Bodies.Remove(this);
}
