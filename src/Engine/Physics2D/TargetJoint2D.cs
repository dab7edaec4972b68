using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics2D;

/// <summary>
/// Pulls the body's anchor towards a world target with a spring of limited force, so the body
/// follows (a finger, say) but is still stopped by solid things in between.
/// </summary>
public sealed class TargetJoint2D : Joint2D
{
    private Vector2 target;
    private bool targetSet;
    private float maxForce = 1000f;
    private float frequency = 5f;
    private float dampingRatio = 1f;

    /// <summary>The world point the anchor is pulled to (the anchor's own position until set).</summary>
    public Vector2 Target
    {
        get => target;
        set
        {
            target = value;
            targetSet = true;
            if (Native is not FixedMouseJoint j) return;
            j.WorldAnchorB = value.ToAether();
            j.BodyA.Awake = true;
        }
    }

    public float MaxForce
    {
        get => maxForce;
        set { maxForce = Math.Max(0f, value); if (Native is FixedMouseJoint j) j.MaxForce = maxForce; }
    }

    public float Frequency
    {
        get => frequency;
        set { frequency = Math.Max(0.001f, value); if (Native is FixedMouseJoint j) j.Frequency = frequency; }
    }

    public float DampingRatio
    {
        get => dampingRatio;
        set { dampingRatio = Math.Clamp(value, 0f, 1f); if (Native is FixedMouseJoint j) j.DampingRatio = dampingRatio; }
    }

    internal override Joint Create(PhysicsWorld2D world, Body body, Body other, Vector2 localAnchor, Vector2 otherLocalAnchor)
    {
        var anchorWorld = body.GetWorldPoint(localAnchor.ToAether());
        if (!targetSet) target = anchorWorld.ToNumerics();
        var joint = new FixedMouseJoint(body, anchorWorld)
        {
            MaxForce = maxForce,
            Frequency = frequency,
            DampingRatio = dampingRatio,
        };
        joint.WorldAnchorB = target.ToAether();
        return joint;
    }
}
