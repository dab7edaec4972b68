/*
 * Keeps engine transforms, colliders and joints in step with one Aether world. Simulate runs a
 * fixed order: sync from transforms, prepare velocities and forces, step, then write poses back;
 * AfterFixedStep delivers the contact events later. Version numbers on transforms and materials
 * tell Sync what has changed, and the write-back records the new versions so that its own changes
 * are not taken for moves by code. A collider belongs to the nearest body at or above it in the
 * hierarchy, or gets a static body of its own. Layer and pair filters are consulted through
 * Aether's callbacks.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Engine.Physics2D;

/// <summary>
/// The runtime's 2D world: one Aether world, stepped in the engine's fixed step. Before each step
/// transforms moved by code are pushed to their bodies (and changed shapes rebuilt); after it the
/// bodies' poses are written back and the contact events are collected for delivery.
/// </summary>
internal sealed class PhysicsWorld2D : IFixedStepSystem, IDisposable
{
    private readonly Runtime runtime;
    private readonly List<Rigidbody2D> bodies = new(256);
    private readonly List<Collider2D> colliders = new(256);
    private readonly List<Joint2D> joints = new(16);
    /// <summary>
    /// Colliders whose owner changed, gathered during a sweep and moved after it, since moving them
    /// edits the lists being walked.
    /// </summary>
    private readonly List<Collider2D> reparented = new(4);
    private readonly HashSet<long> ignoredPairs = new();
    /// <summary>
    /// Row a has bit b set when layers a and b collide. Both rows are changed together, so the
    /// table stays symmetric and looking up one row is enough.
    /// </summary>
    private readonly int[] layerMasks = new int[32];
    private readonly WorldPointerLayer pointer;
    /// <summary>
    /// Matters to queries while AutoSyncTransforms is off: they then sync only if this is set. It
    /// starts true so that the first query sees the initial setup.
    /// </summary>
    private bool dirty = true;

    // The query settings of Physics2D, kept per world so runtimes side by side do not share them.
    public bool QueriesHitTriggers { get; set; } = true;
    public bool QueriesStartInColliders { get; set; } = true;
    public bool AutoSyncTransforms { get; set; } = true;

    private PhysicsWorld2D(Runtime runtime)
    {
        this.runtime = runtime;
        // -1 has all 32 bits set, so every layer collides with every other until told otherwise.
        Array.Fill(layerMasks, -1);
        World = new World(new AVector2(0, -9.81f));
        ContactPoolWarmer.Warm(World);
        Contacts = new ContactTracker(this, runtime);
        Queries = new PhysicsQueries(this);
        World.ContactManager.ContactFilter = ShouldCollide;
        World.ContactManager.BeginContact = Contacts.OnBegin;
        World.ContactManager.EndContact = Contacts.OnEnd;
        World.ContactManager.PreSolve = PassThroughTriggers;
        Ground = World.CreateBody(AVector2.Zero, 0, BodyType.Static);
        pointer = new WorldPointerLayer(this);
        runtime.Input.Pointers.Add(pointer);
    }

    /// <summary>The runtime's world, made on first use.</summary>
    public static PhysicsWorld2D Of(Runtime runtime) => runtime.GetSystem<PhysicsWorld2D>() ?? Create(runtime);

    // Apart from Of, because a captured parameter costs a closure on every call of the method that captures it.
    private static PhysicsWorld2D Create(Runtime runtime) => runtime.GetOrAddSystem(() => new PhysicsWorld2D(runtime));

    public World World { get; }
    public ContactTracker Contacts { get; }
    public PhysicsQueries Queries { get; }

    /// <summary>A static body at the origin, for joints anchored to the world.</summary>
    public Body Ground { get; }

    public Runtime Runtime => runtime;

    public IReadOnlyList<Collider2D> Colliders => colliders;

    public Vector2 Gravity
    {
        get => World.Gravity.ToNumerics();
        set
        {
            World.Gravity = value.ToAether();
            // A sleeping body is not moved by gravity, so without this it would ignore the new
            // value until something touched it.
            foreach (var rb in bodies) rb.WakeUp();
        }
    }

    public void MarkDirty() => dirty = true;

    // ---- the step ----

    public void Simulate(float deltaTime)
    {
        // Must come before the step, or the bodies would be simulated from stale poses and shapes,
        // and the write-back would then overwrite what the code had set.
        Sync();
        var continuous = PrepareBodies(deltaTime);
        // A process-wide Aether setting, so it is set for this world's step each time.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = continuous;
        World.Step(deltaTime);
        Contacts.AfterStep();
        // Poses go back before stays are collected, and the versions recorded here keep the next
        // Sync from pushing the same poses again.
        WriteBack();
        Contacts.CollectStays();
    }

    public void AfterFixedStep() => Contacts.Deliver();

    /// <summary>Queries see what the code has set up so far in this frame, not only what the last step saw.</summary>
    public void SyncForQuery()
    {
        // The world is locked while it steps, and bodies and fixtures must not be changed then, so
        // a query made from a contact callback sees the world as it stands.
        if (World.IsLocked || (!AutoSyncTransforms && !dirty)) return;
        Sync();
    }

    /// <summary>Pushes every moved transform and changed shape to physics now.</summary>
    public void SyncNow()
    {
        if (!World.IsLocked) Sync();
    }

    /// <summary>
    /// Bodies go first with the colliders they own, then colliders on their own static body, then
    /// changes of owner, and joints last, once the bodies they connect are up to date.
    /// </summary>
    private void Sync()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            SyncBody(rb);
            for (var c = 0; c < rb.Colliders.Count; c++) SyncCollider(rb.Colliders[c]);
        }
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Owner2D != null || c.Body == null) continue;
            var t = c.Transform;
            // The pose is pushed before SyncCollider, which records the new version and would hide
            // the move.
            if (t.Version != c.SyncedVersion) PushPose(c.Body, t);
            SyncCollider(c);
        }
        if (reparented.Count > 0)
        {
            // Reattach also rebuilds the shape, so nothing was built for these colliders during
            // the sweep.
            foreach (var c in reparented)
                if (c.World == this) Reattach(c);
            reparented.Clear();
        }
        if (joints.Count > 0)
            for (var i = 0; i < joints.Count; i++) joints[i].EnsureBuilt(this);
        dirty = false;
    }

    /// <summary>
    /// Touches the body only if the pose differs. A transform whose version changed for another
    /// reason, such as a new depth, therefore does not wake a sleeping body.
    /// </summary>
    private static void PushPose(Body body, Transform t)
    {
        var p = t.Position;
        var pos = new AVector2(p.X, p.Y);
        var rot = t.Rotation * Mathf.Deg2Rad;
        if (body.Position != pos || body.Rotation != rot)
        {
            body.SetTransform(pos, rot);
            if (body.BodyType != BodyType.Static) body.Awake = true;
        }
    }

    private void SyncBody(Rigidbody2D rb)
    {
        var t = rb.Transform;
        if (t.Version == rb.SyncedVersion || rb.Body == null) return;
        PushPose(rb.Body, t);
        var p = rb.Body.Position.ToNumerics();
        // A move made by code shifts the held coordinate too; otherwise HoldFrozenAxes would pull
        // the body back to the old place after the step.
        if ((rb.Constraints & RigidbodyConstraints2D.FreezePositionX) != 0) rb.FrozenPosition.X = p.X;
        if ((rb.Constraints & RigidbodyConstraints2D.FreezePositionY) != 0) rb.FrozenPosition.Y = p.Y;
        rb.SyncedVersion = t.Version;
    }

    private void SyncCollider(Collider2D c)
    {
        if (c.Body == null) return;
        var t = c.Transform;
        if (t.Version != c.SyncedVersion)
        {
            // Recorded before the owner check, so a collider queued for a new body is not queued
            // again for the same move.
            c.SyncedVersion = t.Version;
            // Moved under another body (or out from under one): it changes bodies after the sweep.
            if (ResolveOwner(c) != c.Owner2D)
            {
                reparented.Add(c);
                return;
            }
            // Compares the collider's placement relative to its body. Moving both together leaves
            // it unchanged and costs no rebuild, while a new scale or local offset does.
            if (!NearlyEqual(ToBody(c), c.BuiltToBody)) c.ShapeDirty = true;
        }
        if (c.ShapeDirty) Build(c);
        var m = c.EffectiveMaterial;
        // Catches both a different material object and new values in the same one.
        if (!ReferenceEquals(m, c.BuiltMaterial) || m.Version != c.BuiltMaterialVersion) c.ApplySurface();
        if (c.GameObject.Layer != c.BuiltLayer)
        {
            // The filter reads BuiltLayer, so it has to be updated before the contacts are
            // filtered again.
            c.BuiltLayer = c.GameObject.Layer;
            Refilter(c);
        }
    }

    /// <summary>Gravity scales, moves and frozen axes; true when some body wants continuous sweeps.</summary>
    private bool PrepareBodies(float dt)
    {
        var continuous = false;
        var g = World.Gravity;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body;
            if (body == null || !body.Enabled) continue;
            continuous |= rb.CollisionDetection == CollisionDetectionMode2D.Continuous;
            var dynamic = body.BodyType == BodyType.Dynamic;
            // Scales of exactly 1 and 0 add no force here. With scale 2, mass 3 and gravity -9.81
            // the force is -58.86, which gives that mass an acceleration of -19.62. Sleeping
            // bodies get none.
            if (dynamic && body.Awake && rb.GravityScale != 1f && rb.GravityScale != 0f)
            {
                var s = rb.GravityScale * body.Mass;
                body.ApplyForce(new AVector2(g.X * s, g.Y * s));
            }
            if (rb.HasMoveTarget || rb.HasRotationTarget) BeginMove(rb, body, dt);
            // Comes after BeginMove, so a frozen axis of a dynamic body wins over a requested
            // move.
            var frozen = rb.Constraints & RigidbodyConstraints2D.FreezePosition;
            if (frozen != 0 && dynamic)
            {
                var v = body.LinearVelocity;
                if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
                if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
                body.LinearVelocity = v;
            }
        }
        return continuous;
    }

    /// <summary>
    /// Turns a requested pose into the velocity that reaches it in one step, so the body sweeps
    /// there and meets contacts on its way. From x = 1 to x = 2 with a step of 0.02 that is 50
    /// units per second. A static body has no velocity to use and is placed directly.
    /// </summary>
    private static void BeginMove(Rigidbody2D rb, Body body, float dt)
    {
        if (body.BodyType == BodyType.Static)
        {
            var pos = rb.HasMoveTarget ? rb.MoveTarget.ToAether() : body.Position;
            var rot = rb.HasRotationTarget ? rb.RotationTarget * Mathf.Deg2Rad : body.Rotation;
            body.SetTransform(pos, rot);
            // Cleared here because WriteBack skips static bodies and would leave the request
            // standing.
            rb.HasMoveTarget = rb.HasRotationTarget = false;
            return;
        }
        rb.VelocityBeforeMove = body.LinearVelocity.ToNumerics();
        rb.AngularVelocityBeforeMove = body.AngularVelocity;
        // A kinematic body gets its earlier velocity back after the step; a dynamic one keeps
        // whatever the step left it with. For the same reason, a kinematic body with just one kind
        // of target is held still in the other for this step.
        rb.RestoreVelocityAfterMove = body.BodyType == BodyType.Kinematic;
        if (rb.HasMoveTarget)
            body.LinearVelocity = ((rb.MoveTarget - body.Position.ToNumerics()) / dt).ToAether();
        else if (rb.RestoreVelocityAfterMove)
            body.LinearVelocity = AVector2.Zero;
        if (rb.HasRotationTarget)
            body.AngularVelocity = ((rb.RotationTarget * Mathf.Deg2Rad) - body.Rotation) / dt;
        else if (rb.RestoreVelocityAfterMove)
            body.AngularVelocity = 0;
        body.Awake = true;
    }

    private void WriteBack()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body;
            if (body == null || body.BodyType == BodyType.Static || !body.Enabled) continue;
            // Remembered before the flags are cleared, because a body that fell asleep during its
            // move still needs its final pose written.
            var moved = rb.HasMoveTarget || rb.HasRotationTarget;
            if (moved)
            {
                rb.HasMoveTarget = rb.HasRotationTarget = false;
                if (rb.RestoreVelocityAfterMove)
                {
                    body.LinearVelocity = rb.VelocityBeforeMove.ToAether();
                    body.AngularVelocity = rb.AngularVelocityBeforeMove;
                }
            }
            if (!body.Awake && !moved) continue;
            HoldFrozenAxes(rb, body);
            var t = rb.Transform;
            var p = body.Position;
            var current = t.Position;
            // Writes only on a difference, and keeps the depth, which physics knows nothing of.
            if (current.X != p.X || current.Y != p.Y) t.Position = new Vector3(p.X, p.Y, current.Z);
            var deg = body.Rotation * Mathf.Rad2Deg;
            if (t.Rotation != deg) t.Rotation = deg;
            MarkSynced(rb);
        }
    }

    /// <summary>
    /// Zeroing velocity before the step is not enough, since contacts can still push the body along
    /// a frozen axis. The stored coordinate is put back and the velocity gained on that axis
    /// dropped.
    /// </summary>
    private static void HoldFrozenAxes(Rigidbody2D rb, Body body)
    {
        var frozen = rb.Constraints & RigidbodyConstraints2D.FreezePosition;
        if (frozen == 0) return;
        var p = body.Position;
        var v = body.LinearVelocity;
        if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = rb.FrozenPosition.X; v.X = 0; }
        if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = rb.FrozenPosition.Y; v.Y = 0; }
        if (p != body.Position) body.SetTransform(p, body.Rotation);
        body.LinearVelocity = v;
    }

    /// <summary>Records that the body's transform (and its colliders') now match physics.</summary>
    public void MarkSynced(Rigidbody2D rb)
    {
        // The colliders' transforms follow the body's, so their versions are recorded as well;
        // otherwise the next Sync would check each of them for a change.
        rb.SyncedVersion = rb.Transform.Version;
        for (var c = 0; c < rb.Colliders.Count; c++)
        {
            var col = rb.Colliders[c];
            col.SyncedVersion = col.Transform.Version;
        }
    }

    // ---- bodies ----

    public void AddBody(Rigidbody2D rb)
    {
        if (rb.World == this) return;
        var t = rb.Transform;
        var p = t.Position;
        var body = World.CreateBody(new AVector2(p.X, p.Y), t.Rotation * Mathf.Deg2Rad, ToAether(rb.BodyType));
        body.Tag = rb;
        // Body and World are set before the search below, because ResolveOwner accepts only a body
        // that has both.
        rb.Body = body;
        rb.World = this;
        rb.ApplySettings(body);
        rb.SyncedVersion = t.Version;
        bodies.Add(rb);
        // Colliders already in the world under this object now belong to this body.
        foreach (var c in rb.GameObject.GetComponentsInChildren<Collider2D>())
            if (c.World == this && ResolveOwner(c) == rb && c.Owner2D != rb) Reattach(c);
        // Repeated after the colliders have joined, and needed when there are none, since the
        // configured mass is then set directly.
        ApplyMass(rb);
        // Released joints stay in the list and are handed to EnsureBuilt again on the next Sync.
        InvalidateJoints(rb);
    }

    public void RemoveBody(Rigidbody2D rb)
    {
        if (rb.World != this || rb.Body == null) return;
        // A copy, because Detach removes each collider from the list being walked, and the
        // colliders are needed again at the end.
        var owned = rb.Colliders.ToArray();
        foreach (var c in owned) Detach(c, rebuilding: false);
        InvalidateJoints(rb);
        World.Remove(rb.Body);
        bodies.Remove(rb);
        // Cleared before the colliders look for a new owner, so that ResolveOwner passes over this
        // body.
        rb.Body = null;
        rb.World = null;
        rb.Colliders.Clear();
        // What this body carried falls back to a body above it, or becomes static.
        foreach (var c in owned)
            if (!c.IsDestroyed && c.World == this) Attach(c, ResolveOwner(c));
    }

    public void ChangeBodyType(Rigidbody2D rb)
    {
        if (rb.Body == null) return;
        // Aether drops a body's contacts when its type changes. The flag is raised for just that
        // assignment, marking those endings as part of a rebuild.
        foreach (var c in rb.Colliders) c.Rebuilding = true;
        rb.Body.BodyType = ToAether(rb.BodyType);
        foreach (var c in rb.Colliders) c.Rebuilding = false;
        ApplyMass(rb);
        rb.Body.Awake = true;
        rb.FrozenPosition = rb.Body.Position.ToNumerics();
    }

    /// <summary>
    /// With automatic mass each collider's own density counts, kept above zero. Otherwise the
    /// configured mass is spread evenly by area: mass 6 over areas 1 and 2 gives density 2, hence
    /// parts of 2 and 4. Going through density lets Aether derive the centre of mass and inertia
    /// from the shapes.
    /// </summary>
    public void ApplyMass(Rigidbody2D rb)
    {
        var body = rb.Body;
        if (body == null || body.BodyType != BodyType.Dynamic) return;
        if (rb.UseAutoMass)
        {
            foreach (var c in rb.Colliders)
                foreach (var f in c.Fixtures) f.Shape.Density = Math.Max(c.Density, 1e-6f);
            body.ResetMassData();
            return;
        }
        float area = 0;
        foreach (var c in rb.Colliders)
            foreach (var f in c.Fixtures) area += f.Shape.MassData.Area;
        if (area > 1e-9f)
        {
            var density = rb.ConfiguredMass / area;
            foreach (var c in rb.Colliders)
                foreach (var f in c.Fixtures) f.Shape.Density = density;
            body.ResetMassData();
        }
        else
        {
            // Without any area there is no density to derive, so the mass is set directly.
            body.Mass = rb.ConfiguredMass;
        }
    }

    private static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    /// <summary>
    /// Walks up from the collider's own object and returns the first body that is live in this
    /// world. Null means the collider needs a static body of its own.
    /// </summary>
    private Rigidbody2D? ResolveOwner(Collider2D c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody2D>();
            if (rb != null && rb.World == this && rb.Body != null) return rb;
        }
        return null;
    }

    // ---- colliders ----

    public void AddCollider(Collider2D c)
    {
        if (c.World == this) return;
        c.World = this;
        // Set before the fixtures exist, since the collision filter judges them by it.
        c.BuiltLayer = c.GameObject.Layer;
        colliders.Add(c);
        Attach(c, ResolveOwner(c));
    }

    public void RemoveCollider(Collider2D c)
    {
        if (c.World != this) return;
        Detach(c, rebuilding: false);
        colliders.Remove(c);
        c.World = null;
    }

    private void Reattach(Collider2D c)
    {
        Detach(c, rebuilding: true);
        Attach(c, ResolveOwner(c));
    }

    private void Attach(Collider2D c, Rigidbody2D? rb)
    {
        if (rb != null)
        {
            c.Owner2D = rb;
            c.Body = rb.Body;
            rb.Colliders.Add(c);
        }
        else
        {
            var t = c.Transform;
            var p = t.Position;
            c.Owner2D = null;
            // An ownerless collider gets a private static body, tagged with the collider itself;
            // Detach removes it again.
            c.Body = World.CreateBody(new AVector2(p.X, p.Y), t.Rotation * Mathf.Deg2Rad, BodyType.Static);
            c.Body.Tag = c;
        }
        c.SyncedVersion = c.Transform.Version;
        Build(c);
    }

    private void Detach(Collider2D c, bool rebuilding)
    {
        c.Rebuilding = rebuilding;
        RemoveFixtures(c);
        c.Rebuilding = false;
        if (c.Owner2D == null)
        {
            if (c.Body != null) World.Remove(c.Body);
        }
        else
        {
            // Off the list first, so that the mass is spread over the colliders that remain.
            c.Owner2D.Colliders.Remove(c);
            ApplyMass(c.Owner2D);
        }
        c.Body = null;
        c.Owner2D = null;
    }

    /// <summary>
    /// Fixtures, proxies and proxy starts index into one another, so they are emptied together.
    /// </summary>
    private static void RemoveFixtures(Collider2D c)
    {
        if (c.Body != null)
            foreach (var f in c.Fixtures) c.Body.Remove(f);
        c.Fixtures.Clear();
        c.Proxies.Clear();
        c.ProxyStart.Clear();
    }

    /// <summary>Replaces the collider's fixtures with ones made from its current geometry and scale.</summary>
    private void Build(Collider2D c)
    {
        var body = c.Body;
        if (body == null) return;
        // HardRebuild lasts for one build: it leaves the rebuilding flag down while the old
        // fixtures go, and is then reset.
        c.Rebuilding = !c.HardRebuild;
        c.HardRebuild = false;
        RemoveFixtures(c);
        c.Rebuilding = false;
        var toBody = ToBody(c);
        c.ShapeBuffer.Clear();
        c.CreateShapes(toBody, c.ShapeBuffer);
        foreach (var shape in c.ShapeBuffer)
        {
            var f = body.CreateFixture(shape);
            f.Tag = c;
            // Not a sensor: the library tests sensor overlaps by copying both shapes on every step a
            // pair's boxes overlap, garbage on every frame something rests in a trigger. A trigger's
            // fixture is solid to the library and its contacts are switched off before solving.
            f.IsSensor = false;
            c.Fixtures.Add(f);
            // Proxies of all fixtures lie in one flat list, and this notes where each fixture's
            // begin. Fixtures with 1, 3 and 1 children start at 0, 1 and 4.
            c.ProxyStart.Add(c.Proxies.Count);
            for (var child = 0; child < shape.ChildCount; child++) c.Proxies.Add(new DistanceProxy(f.Shape, child));
        }
        c.ShapeBuffer.Clear();
        c.BuiltTrigger = c.IsTrigger;
        c.ApplySurface();
        c.BuiltToBody = toBody;
        c.ShapeDirty = false;
        if (c.Owner2D != null) ApplyMass(c.Owner2D);
    }

    /// <summary>From the collider's local space into its body's frame (the body's position and rotation, no scale).</summary>
    private static Matrix3x2 ToBody(Collider2D c)
    {
        // Without an owner the collider's own position and rotation cancel out, leaving its scale.
        // With a body at (5, 0) and a collider at (7, 0), both unrotated, the offset is (2, 0).
        // The pose is a pure rotation and translation, so it can be inverted.
        var bodyTransform = c.Owner2D?.Transform ?? c.Transform;
        var p = bodyTransform.Position;
        var pose = Matrix3x2.CreateRotation(bodyTransform.Rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(p.X, p.Y);
        Matrix3x2.Invert(pose, out var inverse);
        return c.Transform.LocalToWorld * inverse;
    }

    /// <summary>
    /// The tolerance absorbs rounding in the matrix product, which would otherwise rebuild shapes
    /// whenever a body moved.
    /// </summary>
    private static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b)
    {
        const float e = 1e-5f;
        return Math.Abs(a.M11 - b.M11) < e && Math.Abs(a.M12 - b.M12) < e && Math.Abs(a.M21 - b.M21) < e &&
               Math.Abs(a.M22 - b.M22) < e && Math.Abs(a.M31 - b.M31) < e && Math.Abs(a.M32 - b.M32) < e;
    }

    // ---- filtering ----

    /// <summary>A trigger's contacts report touching but push nothing apart.</summary>
    private static void PassThroughTriggers(Contact contact, ref Manifold oldManifold)
    {
        // Aether enables a contact anew on each update, so this has to happen before every solve
        // and not just once.
        if (contact.FixtureA.Tag is Collider2D { BuiltTrigger: true } || contact.FixtureB.Tag is Collider2D { BuiltTrigger: true }) contact.Enabled = false;
    }

    private bool ShouldCollide(Fixture fa, Fixture fb)
    {
        // Fixtures without a collider tag are not subject to the layer and pair rules.
        if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b) return true;
        if ((layerMasks[a.BuiltLayer & 31] & (1 << (b.BuiltLayer & 31))) == 0) return false;
        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(PairKey(a, b));
    }

    /// <summary>
    /// The smaller id goes into the high half, so ids 3 and 7 give the same key in either order.
    /// The uint cast keeps a negative id from filling the high half with sign bits.
    /// </summary>
    public static long PairKey(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            layerMasks[a] &= ~(1 << b);
            layerMasks[b] &= ~(1 << a);
        }
        else
        {
            layerMasks[a] |= 1 << b;
            layerMasks[b] |= 1 << a;
        }
        // Existing contacts were filtered under the old rule, so colliders on both layers are
        // asked about again.
        foreach (var c in colliders)
            if (c.BuiltLayer == a || c.BuiltLayer == b) Refilter(c);
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (layerMasks[a] & (1 << b)) == 0;
    }

    /// <summary>The layers a layer collides with, as a mask.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return layerMasks[layer];
    }

    public void IgnoreCollision(Collider2D a, Collider2D b, bool ignore)
    {
        if (ignore) ignoredPairs.Add(PairKey(a, b));
        else ignoredPairs.Remove(PairKey(a, b));
        Refilter(a);
        Refilter(b);
    }

    public bool GetIgnoreCollision(Collider2D a, Collider2D b) => ignoredPairs.Contains(PairKey(a, b));

    /// <summary>Makes Aether ask the filter again for every contact of the collider's fixtures.</summary>
    private static void Refilter(Collider2D c)
    {
        foreach (var f in c.Fixtures)
        {
            // Aether refilters when the group actually changes, so it is switched to another value
            // and back: 0 goes to 1 and returns, 5 goes to 0 and returns.
            var group = f.CollisionGroup;
            f.CollisionGroup = (short)(group == 0 ? 1 : 0);
            f.CollisionGroup = group;
        }
    }

    private static void CheckLayer(int layer)
    {
        // The unsigned cast covers negative layers as well: -1 becomes 4294967295, which is above
        // 31.
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31");
    }

    // ---- joints ----

    public void AddJoint(Joint2D joint)
    {
        // Adding a joint twice keeps one entry; EnsureBuilt runs either way, so the joint need not
        // wait for the next Sync.
        if (!joints.Contains(joint)) joints.Add(joint);
        joint.EnsureBuilt(this);
    }

    public void RemoveJoint(Joint2D joint)
    {
        joints.Remove(joint);
        joint.Release(this);
    }

    private void InvalidateJoints(Rigidbody2D rb)
    {
        foreach (var j in joints)
            if (j.Involves(rb)) j.Release(this);
    }

    public void Dispose()
    {
        // Undoes the registration made in the constructor, so that input no longer reaches a world
        // that has been cleared.
        runtime.Input.Pointers.Remove(pointer);
        World.Clear();
    }
}
