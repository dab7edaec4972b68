using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics2D;

/// <summary>
/// A constraint between this object's <see cref="Rigidbody2D"/> and a connected body (or the world
/// when there is none). Anchors are in each object's local units. The joint is made once both
/// bodies are in the world, and made again when either body is.
/// </summary>
public abstract class Joint2D : Behaviour
{
    private Rigidbody2D? connectedBody;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private bool enableCollision;
    private float breakForce = float.PositiveInfinity;

    internal Joint? Native;
    internal Rigidbody2D? BuiltBody;
    internal Rigidbody2D? BuiltConnected;
    private PhysicsWorld2D? world;

    /// <summary>The other body; none anchors the joint to a fixed point of the world.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set { connectedBody = value; Rebuild(); }
    }

    /// <summary>Where the joint holds this body, in its object's local units.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set { anchor = value; Rebuild(); }
    }

    /// <summary>Where it holds the connected body (its local units), or the world point when there is none.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set { connectedAnchor = value; AutoConfigureConnectedAnchor = false; Rebuild(); }
    }

    /// <summary>
    /// Puts the connected anchor where this body's anchor is when the joint is made (the default for
    /// hinges); otherwise the connected anchor is used as set, the connected body's centre at first.
    /// </summary>
    public bool AutoConfigureConnectedAnchor { get; set; }

    /// <summary>Whether the two joined bodies collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set { enableCollision = value; if (Native != null) Native.CollideConnected = value; }
    }

    /// <summary>The reaction force (newtons) above which the joint breaks and its component is destroyed.</summary>
    public float BreakForce
    {
        get => breakForce;
        set { breakForce = value; if (Native != null) Native.Breakpoint = value; }
    }

    public Rigidbody2D? AttachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>True once the joint is in the world.</summary>
    public bool IsBuilt => Native != null;

    /// <summary>The force the joint applied in the last step.</summary>
    public Vector2 ReactionForce => Native == null ? Vector2.Zero : Native.GetReactionForce(1f / Runtime.Current.Clock.FixedDeltaTime).ToNumerics();

    /// <summary>Makes the Aether joint between the two bodies; anchors come in each body's frame.</summary>
    internal abstract Joint Create(PhysicsWorld2D world, Body body, Body other, Vector2 localAnchor, Vector2 otherLocalAnchor);

    internal bool Involves(Rigidbody2D rb) => BuiltBody == rb || BuiltConnected == rb || GetComponent<Rigidbody2D>() == rb || connectedBody == rb;

    internal void EnsureBuilt(PhysicsWorld2D w)
    {
        if (Native != null) return;
        var rb = GetComponent<Rigidbody2D>();
        if (rb?.Body == null) return;
        if (connectedBody != null && connectedBody.Body == null) return;
        var body = rb.Body;
        var other = connectedBody?.Body ?? w.Ground;
        var localAnchor = anchor * Scale2(rb.Transform);
        var worldAnchor = body.GetWorldPoint(localAnchor.ToAether()).ToNumerics();
        Vector2 otherLocal;
        if (AutoConfigureConnectedAnchor)
        {
            otherLocal = other.GetLocalPoint(worldAnchor.ToAether()).ToNumerics();
            connectedAnchor = connectedBody == null ? worldAnchor : otherLocal / Scale2(connectedBody.Transform);
        }
        else
        {
            otherLocal = connectedBody == null ? connectedAnchor : connectedAnchor * Scale2(connectedBody.Transform);
        }
        var joint = Create(w, body, other, localAnchor, otherLocal);
        joint.CollideConnected = enableCollision;
        joint.Breakpoint = breakForce;
        joint.Broke += OnBroke;
        w.World.Add(joint);
        Native = joint;
        BuiltBody = rb;
        BuiltConnected = connectedBody;
        body.Awake = true;
        other.Awake = true;
    }

    internal void Release(PhysicsWorld2D w)
    {
        if (Native == null) return;
        Native.Broke -= OnBroke;
        if (Native.World != null) w.World.Remove(Native);
        Native = null;
        BuiltBody = null;
        BuiltConnected = null;
    }

    /// <summary>Makes the joint again from the current settings (on the next step if a body is missing).</summary>
    protected void Rebuild()
    {
        if (world == null) return;
        Release(world);
        world.AddJoint(this);
    }

    /// <summary>Aether has switched the joint off mid-step; it leaves the world when the component goes.</summary>
    private void OnBroke(Joint joint, float force) => Destroy(this);

    /// <summary>The shortest length a distance or spring joint keeps.</summary>
    internal const float MinDistance = 0.005f;

    /// <summary>How far apart the anchors are as the bodies stand now (for joints that measure their length when made).</summary>
    internal static float AnchorDistance(Body body, Body other, Vector2 localAnchor, Vector2 otherLocalAnchor)
    {
        var a = body.GetWorldPoint(localAnchor.ToAether()).ToNumerics();
        var b = other.GetWorldPoint(otherLocalAnchor.ToAether()).ToNumerics();
        return Math.Max(MinDistance, Vector2.Distance(a, b));
    }

    private static Vector2 Scale2(Transform t)
    {
        var s = t.LossyScale;
        return new Vector2(s.X, s.Y);
    }

    protected override void OnEnable()
    {
        world = PhysicsWorld2D.Of(GameObject.Runtime);
        world.AddJoint(this);
    }

    protected override void OnDisable()
    {
        world?.RemoveJoint(this);
        world = null;
    }
}
