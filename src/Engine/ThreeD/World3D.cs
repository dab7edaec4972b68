/*
 * Keeps the lists of 3D components that add themselves when enabled and remove themselves when
 * disabled, and runs physics, trigger events, ray casts and drawing over them. Simulate moves the
 * bodies and then turns the spinners; AfterFixedStep compares the trigger overlaps it finds with
 * those of its previous run and raises enter and exit events from the difference. Draw hands each
 * camera, in depth order, to the Renderer. Scratch lists are fields so they can be reused between
 * calls, and handlers may change the live lists while a copy is being walked.
 */
using System.Numerics;
using Engine.Drawing;

namespace Engine.ThreeD;

/// <summary>
/// The 3D layer of a runtime: moves ballistic bodies against solid boxes and spheres in the physics
/// step, reports trigger overlaps, and draws the 3D cameras before anything 2D.
/// </summary>
public sealed class World3D : IFixedStepSystem, IDrawSystem
{
    private readonly List<Behaviour> handlers = new(8);
    /// <summary>
    /// Keys of the pairs found overlapping by the last AfterFixedStep; touchingNow gathers the
    /// current ones, and the two sets swap at the end.
    /// </summary>
    private HashSet<long> touching = new();
    private HashSet<long> touchingNow = new();
    /// <summary>
    /// Has an entry for each key in touching, so an exit can still name both colliders after one
    /// has left the Colliders list.
    /// </summary>
    private readonly Dictionary<long, (Collider3D A, Collider3D B)> pairs = new();
    private readonly List<long> ended = new(8);
    private readonly List<Camera3D> drawOrder = new(2);
    private readonly List<Ballistic3D> stepping = new(8);
    private readonly List<Collider3D> scanning = new(16);

    public static World3D For(Runtime runtime) => runtime.GetOrAddSystem(() => new World3D());

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>An endless floor at this height, or null for none.</summary>
    public float? GroundY { get; set; }

    public IRenderer3D? Renderer { get; set; }

    internal List<MeshRenderer3D> Renderers { get; } = new();
    internal List<Camera3D> Cameras { get; } = new();
    internal List<Collider3D> Colliders { get; } = new();
    internal List<Ballistic3D> Bodies { get; } = new();
    internal List<SpinBody3D> Spinners { get; } = new();

    public int DrawOrder => -1000;

    internal void RemoveCollider(Collider3D c)
    {
        Colliders.Remove(c);
        // Exits for a collider that went away are raised at the next step, like any other parting.
    }

    public void Simulate(float deltaTime)
    {
        // Landing handlers may spawn bodies or switch them off, so the step walks a copy.
        stepping.Clear();
        stepping.AddRange(Bodies);
        // The check on each body skips one that an earlier Landed handler switched off; one
        // spawned by a handler waits for the next step.
        foreach (var body in stepping)
            if (body.IsActiveAndEnabled) Move(body, deltaTime);
        // Step raises no events, so the live list can be walked here.
        for (var i = 0; i < Spinners.Count; i++)
            if (Spinners[i].IsActiveAndEnabled) Spinners[i].Step(deltaTime);
    }

    /// <summary>
    /// The nearest collider a ray enters within <paramref name="maxDistance"/>. Colliders the ray
    /// starts inside are not hit; triggers count unless <paramref name="hitTriggers"/> is false.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit3D hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = true)
    {
        hit = default;
        // Written as a negation so that a NaN distance is refused along with a negative one.
        if (direction.LengthSquared() < 1e-12f || !(maxDistance >= 0)) return false;
        // With a unit direction maxDistance is in world units: (0, 0, -10) with a limit of 5
        // reaches 5 units, not 50.
        direction = Vector3.Normalize(direction);
        var found = false;
        var nearest = maxDistance;
        for (var i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (!c.IsActiveAndEnabled || (c.IsTrigger && !hitTriggers)) continue;
            // A hit exactly at the limit counts, and of two equally near colliders the later in
            // the list wins.
            if (!RayTests3D.Hit(c, origin, direction, out var distance, out var normal) || distance > nearest) continue;
            nearest = distance;
            hit = new RaycastHit3D(c, origin + (direction * distance), normal, distance);
            found = true;
        }
        return found;
    }

    private void Move(Ballistic3D body, float dt)
    {
        var v = body.Velocity;
        if (body.UseGravity) v += Gravity * body.GravityScale * dt;
        // TakeForce empties the store, so a Force acts for one step: 10 on a mass of 2 over 0.02 s
        // adds 0.1 to the velocity. The floor on the mass avoids dividing by zero.
        v += body.TakeForce() / MathF.Max(body.Mass, 1e-4f) * dt;
        var pose = body.Pose;
        pose.Position += v * dt;

        var wasGrounded = body.IsGrounded;
        var grounded = false;
        // Without an active solid collider of its own the body passes through other solids, and
        // only GroundY can hold it up, measured at its position.
        var own = SolidOf(body);
        if (own != null)
        {
            foreach (var other in Colliders)
            {
                // Solids whose object carries a Ballistic3D are skipped, so bodies do not push
                // each other.
                if (other == own || other.IsTrigger || other.Body != null || !other.IsActiveAndEnabled) continue;
                // Bounds are read afresh each time, so every test sees the pushes already made.
                // Whatever the shapes, solids separate by their surrounding boxes.
                var push = Separation(own.Bounds, other.Bounds);
                if (push == Vector3.Zero) continue;
                pose.Position += push;
                // An upward push means standing on something. Falling at 4 with Bounciness 0.5
                // turns into rising at 2.
                if (push.Y > 0) { grounded = true; if (v.Y < 0) v.Y = -v.Y * body.Bounciness; }
                else if (push.Y < 0 && v.Y > 0) v.Y = 0;
                if (push.X != 0) v.X = 0;
                if (push.Z != 0) v.Z = 0;
            }
        }
        if (GroundY is { } ground)
        {
            var bottom = own != null ? own.Bounds.Min.Y : pose.Position.Y;
            if (bottom < ground)
            {
                pose.Position += new Vector3(0, ground - bottom, 0);
                if (v.Y < 0) v.Y = -v.Y * body.Bounciness;
                grounded = true;
            }
        }
        if (grounded)
        {
            // Ends the run of ever smaller hops: landing at 0.8 with Bounciness 0.5 would rebound
            // at 0.4, which becomes 0.
            if (MathF.Abs(v.Y) < 0.5f) v.Y = 0;
            // Raising to the power dt makes the loss independent of step length: at 0.9, fifty
            // steps of 0.02 s keep 0.9 in all.
            var keep = MathF.Pow(Mathf.Clamp01(body.GroundFriction), dt);
            v.X *= keep;
            v.Z *= keep;
        }
        body.Velocity = v;
        body.IsGrounded = grounded;
        // Raised after the state is stored, so handlers see the final velocity and any change they
        // make to it lasts.
        if (grounded && !wasGrounded) body.RaiseLanded();
    }

    private static Collider3D? SolidOf(Ballistic3D body)
    {
        // Indexed: a foreach over the read-only list would box its enumerator on every step.
        var components = body.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider3D { IsTrigger: false } col && col.IsActiveAndEnabled) return col;
        return null;
    }

    /// <summary>The smallest move that takes box a out of box b, or zero when they do not overlap.</summary>
    internal static Vector3 Separation((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b)
    {
        // Each pair holds the distance to leave b towards the positive side (1) and the negative
        // side (2); zero means the boxes merely touch.
        var dx1 = b.Max.X - a.Min.X;
        var dx2 = a.Max.X - b.Min.X;
        var dy1 = b.Max.Y - a.Min.Y;
        var dy2 = a.Max.Y - b.Min.Y;
        var dz1 = b.Max.Z - a.Min.Z;
        var dz2 = a.Max.Z - b.Min.Z;
        if (dx1 <= 0 || dx2 <= 0 || dy1 <= 0 || dy2 <= 0 || dz1 <= 0 || dz2 <= 0) return Vector3.Zero;
        var px = dx1 < dx2 ? dx1 : -dx2;
        var py = dy1 < dy2 ? dy1 : -dy2;
        var pz = dz1 < dz2 ? dz1 : -dz2;
        var ax = MathF.Abs(px);
        var ay = MathF.Abs(py);
        var az = MathF.Abs(pz);
        // Ties go to the vertical axis. If a sinks 0.1 into the top of b and overlaps it by 1
        // sideways, the result is (0, 0.1, 0).
        if (ay <= ax && ay <= az) return new Vector3(0, py, 0);
        return ax <= az ? new Vector3(px, 0, 0) : new Vector3(0, 0, pz);
    }

    public void AfterFixedStep()
    {
        touchingNow.Clear();
        // Enter handlers switch colliders off (a pickup vanishing), which would shift a live list
        // under the scan and drop pairs that are still touching; the scan walks a copy instead.
        var cols = scanning;
        cols.Clear();
        cols.AddRange(Colliders);
        for (var i = 0; i < cols.Count; i++)
        {
            var a = cols[i];
            // The condition checks a again on each pass because an enter handler may have just
            // switched it off.
            for (var j = i + 1; j < cols.Count && a.IsActiveAndEnabled; j++)
            {
                var b = cols[j];
                if ((!a.IsTrigger && !b.IsTrigger) || !b.IsActiveAndEnabled || a.GameObject == b.GameObject) continue;
                if (!Overlap(a, b)) continue;
                var key = Key(a, b);
                // Recorded before the handlers run, so a pair whose handler switches a collider
                // off still gets its exit processed at the next step.
                touchingNow.Add(key);
                if (touching.Contains(key)) continue;
                pairs[key] = (a, b);
                Deliver(a, b, enter: true);
                Deliver(b, a, enter: true);
            }
        }
        ended.Clear();
        foreach (var key in touching)
            if (!touchingNow.Contains(key)) ended.Add(key);
        foreach (var key in ended)
        {
            var (a, b) = pairs[key];
            pairs.Remove(key);
            // A destroyed side gets no call, but the surviving side does and may receive the
            // destroyed collider as other.
            if (!a.IsDestroyed) Deliver(a, b, enter: false);
            if (!b.IsDestroyed) Deliver(b, a, enter: false);
        }
        (touching, touchingNow) = (touchingNow, touching);
    }

    private static long Key(Collider3D a, Collider3D b)
    {
        // Putting the lower id in the high half gives both orders the same key: 7 and 3 make 3 *
        // 2^32 + 7. The uint cast stops a negative id from overwriting that half through sign
        // extension.
        var (lo, hi) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    internal static bool Overlap(Collider3D a, Collider3D b)
    {
        if (a is SphereCollider3D sa && b is SphereCollider3D sb)
        {
            var r = sa.WorldRadius + sb.WorldRadius;
            return Vector3.DistanceSquared(sa.WorldCenter, sb.WorldCenter) < r * r;
        }
        if (a is SphereCollider3D s && b is BoxCollider3D) return SphereBox(s, b.Bounds);
        if (b is SphereCollider3D s2 && a is BoxCollider3D) return SphereBox(s2, a.Bounds);
        // Remaining pairs, including those with a cylinder, compare surrounding boxes; as with the
        // spheres, touching alone is no overlap.
        var (amin, amax) = a.Bounds;
        var (bmin, bmax) = b.Bounds;
        return amin.X < bmax.X && amax.X > bmin.X && amin.Y < bmax.Y && amax.Y > bmin.Y && amin.Z < bmax.Z && amax.Z > bmin.Z;
    }

    private static bool SphereBox(SphereCollider3D s, (Vector3 Min, Vector3 Max) box)
    {
        var c = s.WorldCenter;
        // A centre inside the box is its own closest point, giving distance zero.
        var closest = Vector3.Clamp(c, box.Min, box.Max);
        var r = s.WorldRadius;
        return Vector3.DistanceSquared(c, closest) < r * r;
    }

    private void Deliver(Collider3D self, Collider3D other, bool enter)
    {
        handlers.Clear();
        self.GameObject.GetComponents(handlers);
        foreach (var h in handlers)
        {
            // Checked just before each call, so a handler can switch off a later one; an exception
            // is reported and the rest still run.
            if (!h.IsActiveAndEnabled) continue;
            try
            {
                if (enter && h is ITriggerEnter3D e) e.OnTriggerEnter3D(other);
                else if (!enter && h is ITriggerExit3D x) x.OnTriggerExit3D(other);
            }
            catch (Exception ex)
            {
                self.GameObject.Runtime.Lifecycle.Report(ex, h, enter ? "OnTriggerEnter3D" : "OnTriggerExit3D");
            }
        }
    }

    public void Draw(IDrawBackend backend)
    {
        if (Renderer == null || Cameras.Count == 0) return;
        drawOrder.Clear();
        drawOrder.AddRange(Cameras);
        // An insertion sort keeps cameras of equal Depth in their list order, which List.Sort does
        // not promise, and leaves Cameras itself untouched.
        for (var i = 1; i < drawOrder.Count; i++)
        {
            var x = drawOrder[i];
            var j = i - 1;
            while (j >= 0 && drawOrder[j].Depth > x.Depth) { drawOrder[j + 1] = drawOrder[j]; j--; }
            drawOrder[j + 1] = x;
        }
        foreach (var cam in drawOrder) Renderer.Render(cam, Renderers);
    }
}
