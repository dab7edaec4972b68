using System.Numerics;

namespace Engine.ThreeD;

/// <summary>
/// A body that turns in place: angular velocity (radians per second, about the axes of the space it
/// sits in: the world for an object with no 3D parent), torques that
/// change it through the body's inertia, and damping that slows it. It does not move or fall; a
/// spinning wheel or drum is this alone, a tumbling crate pairs it with <see cref="Ballistic3D"/>.
/// </summary>
public sealed class SpinBody3D : Behaviour
{
    private Vector3 pendingTorque;

    [NotCloned]
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Resistance to a change of spin, the same about every axis.</summary>
    public float Inertia { get; set; } = 1f;

    /// <summary>How fast the spin dies away: each second the speed is divided by 1 + damping, whatever the step length.</summary>
    public float AngularDamping { get; set; } = 0.05f;

    internal Transform3D Pose => pose ??= GetComponent<Transform3D>() ?? GameObject.AddComponent<Transform3D>();
    private Transform3D? pose;

    public void AddTorque(Vector3 torque, ForceMode3D mode = ForceMode3D.Force)
    {
        switch (mode)
        {
            case ForceMode3D.Force: pendingTorque += torque; break;
            case ForceMode3D.Impulse: AngularVelocity += torque / MathF.Max(Inertia, 1e-4f); break;
            default: AngularVelocity += torque; break;
        }
    }

    internal void Step(float dt)
    {
        var w = AngularVelocity + (pendingTorque / MathF.Max(Inertia, 1e-4f) * dt);
        pendingTorque = Vector3.Zero;
        w *= MathF.Pow(1f / (1f + MathF.Max(AngularDamping, 0f)), dt);
        AngularVelocity = w;
        var speed = w.Length();
        if (speed < 1e-9f) return;
        var pose = Pose;
        // Turning about a world axis: the turn goes after the current rotation.
        pose.LocalRotation = Quaternion.CreateFromAxisAngle(w / speed, speed * dt) * pose.LocalRotation;
    }

    protected override void OnEnable() => World3D.For(GameObject.Runtime).Spinners.Add(this);

    protected override void OnDisable() => World3D.For(GameObject.Runtime).Spinners.Remove(this);
}
