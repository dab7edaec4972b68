using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics2D;

/// <summary>Pins the two bodies together at the anchor so they turn about it, with an optional motor and limits.</summary>
public sealed class HingeJoint2D : Joint2D
{
    private bool useMotor;
    private JointMotor2D motor = new(0f, 10_000f);
    private bool useLimits;
    private JointAngleLimits2D limits = new(0f, 359f);

    public HingeJoint2D()
    {
        AutoConfigureConnectedAnchor = true;
    }

    public bool UseMotor
    {
        get => useMotor;
        set { useMotor = value; Apply(); }
    }

    public JointMotor2D Motor
    {
        get => motor;
        set { motor = value; Apply(); }
    }

    public bool UseLimits
    {
        get => useLimits;
        set { useLimits = value; Apply(); }
    }

    public JointAngleLimits2D Limits
    {
        get => limits;
        set { limits = value; Apply(); }
    }

    /// <summary>The angle turned since the joint was made, in degrees.</summary>
    public float JointAngle => Native is RevoluteJoint r ? r.JointAngle * Mathf.Rad2Deg : 0f;

    /// <summary>Degrees per second.</summary>
    public float JointSpeed => Native is RevoluteJoint r ? r.JointSpeed * Mathf.Rad2Deg : 0f;

    internal override Joint Create(PhysicsWorld2D world, Body body, Body other, Vector2 localAnchor, Vector2 otherLocalAnchor)
    {
        // Aether measures the angle of B relative to A; the connected body is A so the angle is this body's.
        var joint = new RevoluteJoint(other, body, otherLocalAnchor.ToAether(), localAnchor.ToAether(), false)
        {
            ReferenceAngle = body.Rotation - other.Rotation,
        };
        Configure(joint);
        return joint;
    }

    private void Apply()
    {
        if (Native is RevoluteJoint r)
        {
            Configure(r);
            r.BodyA.Awake = true;
            r.BodyB.Awake = true;
        }
    }

    private void Configure(RevoluteJoint joint)
    {
        joint.MotorEnabled = useMotor;
        joint.MotorSpeed = motor.MotorSpeed * Mathf.Deg2Rad;
        joint.MaxMotorTorque = motor.MaxMotorTorque;
        joint.LimitEnabled = useLimits;
        joint.SetLimits(Math.Min(limits.Min, limits.Max) * Mathf.Deg2Rad, Math.Max(limits.Min, limits.Max) * Mathf.Deg2Rad);
    }
}
