using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics2D;

/// <summary>
/// Puts the object under physics: colliders on it and below it move with it as one body.
/// Velocities are in units per second and degrees per second; rotation in degrees.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private float mass = 1f;
    private bool useAutoMass;
    private float gravityScale = 1f;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private RigidbodyConstraints2D constraints;
    private bool simulated = true;
    private bool sleepingAllowed = true;
    private Vector2 pendingVelocity;
    private float pendingAngularVelocity;
    private PhysicsMaterial2D? sharedMaterial;
    private CollisionDetectionMode2D collisionDetection;

    internal Body? Body;
    internal PhysicsWorld2D? World;
    internal readonly List<Collider2D> Colliders = new(1);
    internal int SyncedVersion = -1;
    internal Vector2 FrozenPosition;
    internal bool HasMoveTarget;
    internal Vector2 MoveTarget;
    internal bool HasRotationTarget;
    internal float RotationTarget;
    internal Vector2 VelocityBeforeMove;
    internal float AngularVelocityBeforeMove;
    internal bool RestoreVelocityAfterMove;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            World?.ChangeBodyType(this);
        }
    }

    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>The body's mass in kilograms; when <see cref="UseAutoMass"/> is set it comes from the colliders.</summary>
    public float Mass
    {
        get => useAutoMass && Body != null ? Body.Mass : mass;
        set
        {
            mass = Math.Max(1e-4f, value);
            RefreshMass();
        }
    }

    /// <summary>Mass from the colliders' areas times their densities, instead of the set mass.</summary>
    public bool UseAutoMass
    {
        get => useAutoMass;
        set { useAutoMass = value; RefreshMass(); }
    }

    /// <summary>The rotational inertia about the centre of mass.</summary>
    public float Inertia => Body?.Inertia ?? 0f;

    /// <summary>The centre of mass in world space.</summary>
    public Vector2 WorldCenterOfMass => Body?.WorldCenter.ToNumerics() ?? Position;

    public float GravityScale
    {
        get => gravityScale;
        set { gravityScale = value; if (Body != null) Body.IgnoreGravity = gravityScale != 1f; }
    }

    public float LinearDrag
    {
        get => linearDrag;
        set { linearDrag = Math.Max(0f, value); if (Body != null) Body.LinearDamping = linearDrag; }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = Math.Max(0f, value); if (Body != null) Body.AngularDamping = angularDrag; }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            var newlyFrozen = value & ~constraints;
            constraints = value;
            if (Body == null) return;
            Body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            if ((newlyFrozen & RigidbodyConstraints2D.FreezePosition) != 0) FrozenPosition = Body.Position.ToNumerics();
        }
    }

    public bool FreezeRotation
    {
        get => (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? constraints | RigidbodyConstraints2D.FreezeRotation : constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Off takes the body and its colliders out of the simulation (no contacts, no queries) without destroying them.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            if (Body != null) Body.Enabled = value;
        }
    }

    /// <summary>A material for every collider on this body that names none of its own.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            foreach (var c in Colliders) c.ApplySurface();
        }
    }

    [NotCloned]
    public Vector2 Position
    {
        get => Body?.Position.ToNumerics() ?? new Vector2(Transform.Position.X, Transform.Position.Y);
        set
        {
            var t = Transform.Position;
            Transform.Position = new Vector3(value, t.Z);
            if (Body == null) return;
            Body.SetTransform(value.ToAether(), Body.Rotation);
            FrozenPosition = value;
            World?.MarkSynced(this);
        }
    }

    /// <summary>Degrees counter-clockwise.</summary>
    [NotCloned]
    public float Rotation
    {
        get => Body != null ? Body.Rotation * Mathf.Rad2Deg : Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (Body == null) return;
            Body.SetTransform(Body.Position, value * Mathf.Deg2Rad);
            World?.MarkSynced(this);
        }
    }

    [NotCloned]
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? pendingVelocity;
        set
        {
            pendingVelocity = value;
            if (Body == null) return;
            Body.LinearVelocity = value.ToAether();
            if (value != Vector2.Zero) Body.Awake = true;
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    [NotCloned]
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * Mathf.Rad2Deg : pendingAngularVelocity;
        set
        {
            pendingAngularVelocity = value;
            if (Body == null) return;
            Body.AngularVelocity = value * Mathf.Deg2Rad;
            if (value != 0) Body.Awake = true;
        }
    }

    /// <summary>False while the body sleeps (at rest, skipped by the solver until something touches it).</summary>
    public bool IsAwake => Body is { Awake: true };
    public bool IsSleeping => Body is { Awake: false };

    public void WakeUp()
    {
        if (Body != null) Body.Awake = true;
    }

    public void Sleep()
    {
        if (Body != null) Body.Awake = false;
    }

    /// <summary>Allows or forbids the body to fall asleep when it comes to rest.</summary>
    public bool SleepingAllowed
    {
        get => sleepingAllowed;
        set { sleepingAllowed = value; if (Body != null) Body.SleepingAllowed = value; }
    }

    /// <summary>
    /// Continuous sweeps stop a fast body tunnelling through thin colliders. They cost more (and
    /// allocate inside the solver), so the world runs them only while some body asks for them.
    /// </summary>
    public CollisionDetectionMode2D CollisionDetection
    {
        get => collisionDetection;
        set
        {
            collisionDetection = value;
            if (Body != null) Body.IsBullet = value == CollisionDetectionMode2D.Continuous;
        }
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) Body.ApplyForce(force.ToAether());
        else Body.ApplyLinearImpulse(force.ToAether());
    }

    /// <summary>A force along the body's own axes.</summary>
    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null) return;
        AddForce(Body.GetWorldVector(force.ToAether()).ToNumerics(), mode);
    }

    /// <summary>A force at a world point: off the centre of mass it also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) Body.ApplyForce(force.ToAether(), position.ToAether());
        else Body.ApplyLinearImpulse(force.ToAether(), position.ToAether());
    }

    /// <summary>Torque in newton-metres (positive turns counter-clockwise).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null || bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) Body.ApplyTorque(torque);
        else Body.ApplyAngularImpulse(torque);
    }

    /// <summary>
    /// Moves the body to the point during the next step, sweeping through what lies between (so a
    /// kinematic paddle pushes what it meets), rather than jumping there.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        HasMoveTarget = true;
        MoveTarget = position;
    }

    /// <summary>Turns the body to the angle (degrees) during the next step.</summary>
    public void MoveRotation(float degrees)
    {
        HasRotationTarget = true;
        RotationTarget = degrees;
    }

    /// <summary>A world point in the body's local frame.</summary>
    public Vector2 GetPoint(Vector2 world) => Body?.GetLocalPoint(world.ToAether()).ToNumerics() ?? Transform.InverseTransformPoint(world);

    public Vector2 GetRelativePoint(Vector2 local) => Body?.GetWorldPoint(local.ToAether()).ToNumerics() ?? Transform.TransformPoint(local);

    /// <summary>The velocity of the body at a world point, turning included.</summary>
    public Vector2 GetPointVelocity(Vector2 world) => Body?.GetLinearVelocityFromWorldPoint(world.ToAether()).ToNumerics() ?? Vector2.Zero;

    public bool IsTouching(Collider2D other)
    {
        foreach (var c in Colliders)
            if (c.IsTouching(other)) return true;
        return false;
    }

    public bool IsTouchingLayers(int layerMask = Physics2D.AllLayers)
    {
        foreach (var c in Colliders)
            if (c.IsTouchingLayers(layerMask)) return true;
        return false;
    }

    internal void RefreshMass() => World?.ApplyMass(this);

    internal float ConfiguredMass => mass;

    internal void ApplySettings(Body body)
    {
        body.IgnoreGravity = gravityScale != 1f;
        body.LinearDamping = linearDrag;
        body.AngularDamping = angularDrag;
        body.FixedRotation = (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        body.Enabled = simulated;
        body.IsBullet = collisionDetection == CollisionDetectionMode2D.Continuous;
        body.SleepingAllowed = sleepingAllowed;
        if (pendingVelocity != Vector2.Zero) body.LinearVelocity = pendingVelocity.ToAether();
        if (pendingAngularVelocity != 0) body.AngularVelocity = pendingAngularVelocity * Mathf.Deg2Rad;
        FrozenPosition = body.Position.ToNumerics();
    }

    protected override void OnEnable() => PhysicsWorld2D.Of(GameObject.Runtime).AddBody(this);

    protected override void OnDisable() => World?.RemoveBody(this);
}
