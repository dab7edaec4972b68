using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics2D;

/// <summary>A spring between the two anchors: it pulls them back towards its rest distance.</summary>
public sealed class SpringJoint2D : Joint2D
{
    private float distance = 1f;
    private float frequency = 1f;
    private float dampingRatio;

    /// <summary>The rest length; with <see cref="AutoConfigureDistance"/> it is measured when the joint is made.</summary>
    public float Distance
    {
        get => distance;
        set { distance = Math.Max(MinDistance, value); AutoConfigureDistance = false; Apply(); }
    }

    public bool AutoConfigureDistance { get; set; } = true;

    /// <summary>Oscillations per second: higher is stiffer.</summary>
    public float Frequency
    {
        get => frequency;
        set { frequency = Math.Max(0.001f, value); Apply(); }
    }

    /// <summary>0 keeps bouncing, 1 settles without overshoot.</summary>
    public float DampingRatio
    {
        get => dampingRatio;
        set { dampingRatio = Math.Clamp(value, 0f, 1f); Apply(); }
    }

    internal override Joint Create(PhysicsWorld2D world, Body body, Body other, Vector2 localAnchor, Vector2 otherLocalAnchor)
    {
        if (AutoConfigureDistance) distance = AnchorDistance(body, other, localAnchor, otherLocalAnchor);
        return new DistanceJoint(body, other, localAnchor.ToAether(), otherLocalAnchor.ToAether(), false)
        {
            Length = distance,
            Frequency = frequency,
            DampingRatio = dampingRatio,
        };
    }

    private void Apply()
    {
        if (Native is not DistanceJoint d) return;
        d.Length = distance;
        d.Frequency = frequency;
        d.DampingRatio = dampingRatio;
        d.BodyA.Awake = true;
        d.BodyB.Awake = true;
    }
}
