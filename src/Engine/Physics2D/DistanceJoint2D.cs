using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics2D;

/// <summary>Keeps the two anchors a fixed distance apart, like a rigid rod, or at most that far, like a rope.</summary>
public sealed class DistanceJoint2D : Joint2D
{
    private float distance = 1f;
    private bool maxDistanceOnly;

    /// <summary>The distance to keep; with <see cref="AutoConfigureDistance"/> it is measured when the joint is made.</summary>
    public float Distance
    {
        get => distance;
        set { distance = Math.Max(MinDistance, value); AutoConfigureDistance = false; Apply(); }
    }

    public bool AutoConfigureDistance { get; set; } = true;

    /// <summary>Lets the anchors come closer than the distance (a rope) but never further.</summary>
    public bool MaxDistanceOnly
    {
        get => maxDistanceOnly;
        set { maxDistanceOnly = value; Rebuild(); }
    }

    internal override Joint Create(PhysicsWorld2D world, Body body, Body other, Vector2 localAnchor, Vector2 otherLocalAnchor)
    {
        if (AutoConfigureDistance) distance = AnchorDistance(body, other, localAnchor, otherLocalAnchor);
        if (maxDistanceOnly)
            return new RopeJoint(body, other, localAnchor.ToAether(), otherLocalAnchor.ToAether(), false) { MaxLength = distance };
        return new DistanceJoint(body, other, localAnchor.ToAether(), otherLocalAnchor.ToAether(), false) { Length = distance, Frequency = 0f };
    }

    private void Apply()
    {
        switch (Native)
        {
            case RopeJoint r: r.MaxLength = distance; break;
            case DistanceJoint d: d.Length = distance; break;
            default: return;
        }
        Native.BodyA.Awake = true;
        Native.BodyB.Awake = true;
    }
}
