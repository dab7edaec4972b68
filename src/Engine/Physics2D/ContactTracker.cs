/*
 * Counts touching fixture contacts per collider pair and turns changes in that count into queued
 * events. OnBegin and OnEnd take contacts as they start and stop. AfterStep then settles the exits
 * held back during a rebuild and advances the step number, which CollectStays relies on, so
 * CollectStays has to follow it. Deliver drains the queue, passing each event to both colliders'
 * objects through Send and SendTo. The pairs dictionary carries state from step to step, while one
 * Collision2D instance is refilled for each receiver.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics2D;

/// <summary>
/// Turns Aether's per-fixture contacts into per-collider-pair enter, stay and exit events. A pair
/// counts its touching fixture contacts: enter when the count leaves zero, exit when it returns to
/// zero. Contacts lost only because a collider's fixtures were rebuilt (a scale change, a new
/// body type) get one step of grace, so they do not show as an exit and a new enter.
/// </summary>
internal sealed class ContactTracker
{
    private enum Kind : byte
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>
    /// A holds the collider with the lower Id, which fixes the sign of the stored velocity as B
    /// relative to A. An entry stays in the dictionary with a Count of zero only while PendingExit
    /// is set.
    /// </summary>
    private struct Pair
    {
        public Collider2D A;
        public Collider2D B;
        public int Count;
        public bool Trigger;
        public bool PendingExit;
        public long EnterStep;
        public Vector2 EnterVelocity;
    }

    private readonly record struct PendingEvent(Kind Kind, Collider2D A, Collider2D B, bool Trigger, Vector2 VelocityOfBRelativeToA);

    private readonly PhysicsWorld2D world;
    private readonly Runtime runtime;
    private readonly Dictionary<long, Pair> pairs = new(1024);
    private readonly List<long> pendingExits = new(64);
    private List<PendingEvent> incoming = new(512);
    private List<PendingEvent> delivering = new(512);
    private readonly Collision2D collision = new();
    /// <summary>
    /// Goes up once per AfterStep; a pair that begins now stores this number as its EnterStep.
    /// </summary>
    private long step;

    public ContactTracker(PhysicsWorld2D world, Runtime runtime)
    {
        this.world = world;
        this.runtime = runtime;
    }

    public bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        var key = PhysicsWorld2D.PairKey(a, b);
        // The ref points into the dictionary's own storage, so writes to p update the entry
        // directly. Nothing may be added to or removed from pairs while p is in use.
        ref var p = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out var existed);
        if (!existed)
        {
            if (a.Id > b.Id) (a, b) = (b, a);
            p.A = a;
            p.B = b;
            p.Trigger = a.BuiltTrigger || b.BuiltTrigger;
        }
        p.Count++;
        // Only the first fixture contact matters: two colliders touching through three fixture
        // pairs count 1, 2, 3 and queue a single enter.
        if (p.Count == 1)
        {
            // The pair came back within its grace period, so no event is queued and EnterStep
            // keeps its old value. Its key remains in pendingExits, where AfterStep skips it
            // because the flag is cleared.
            if (p.PendingExit)
            {
                p.PendingExit = false;
            }
            else
            {
                p.EnterStep = step;
                p.EnterVelocity = Velocity(p.B) - Velocity(p.A);
                incoming.Add(new PendingEvent(Kind.Enter, p.A, p.B, p.Trigger, p.EnterVelocity));
            }
        }
        return true;
    }

    public void OnEnd(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return;
        var key = PhysicsWorld2D.PairKey(a, b);
        ref var p = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, key);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref p)) return;
        if (--p.Count > 0) return;
        p.Count = 0;
        // The entry is kept at zero instead of removed, so that a new contact made by the rebuilt
        // fixtures finds it in OnBegin.
        if (a.Rebuilding || b.Rebuilding)
        {
            if (!p.PendingExit)
            {
                p.PendingExit = true;
                pendingExits.Add(key);
            }
            return;
        }
        // Queued before the removal because p refers to the entry being removed.
        incoming.Add(new PendingEvent(Kind.Exit, p.A, p.B, p.Trigger, Velocity(p.B) - Velocity(p.A)));
        pairs.Remove(key);
    }

    /// <summary>Pairs that blinked during a rebuild and did not come back in this step have really ended.</summary>
    public void AfterStep()
    {
        for (var i = 0; i < pendingExits.Count; i++)
        {
            var key = pendingExits[i];
            // A pair that blinked twice is listed twice; the second pass finds it already removed,
            // or its flag cleared, and moves on.
            if (!pairs.TryGetValue(key, out var p) || !p.PendingExit) continue;
            incoming.Add(new PendingEvent(Kind.Exit, p.A, p.B, p.Trigger, Velocity(p.B) - Velocity(p.A)));
            pairs.Remove(key);
        }
        pendingExits.Clear();
        step++;
    }

    /// <summary>Every pair still touching that did not begin in this step, unless both sides sleep.</summary>
    public void CollectStays()
    {
        // AfterStep has already advanced the number: a pair that began during step 7 has EnterStep
        // 7, step is now 8, and 8 - 1 matches it, so it gets no stay beside its enter.
        var entered = step - 1;
        foreach (var kv in pairs)
        {
            var p = kv.Value;
            if (p.Count == 0 || p.EnterStep == entered) continue;
            // Static bodies count as not awake, so a box asleep on a static floor yields no stays.
            if (!IsAwake(p.A) && !IsAwake(p.B)) continue;
            incoming.Add(new PendingEvent(Kind.Stay, p.A, p.B, p.Trigger, Velocity(p.B) - Velocity(p.A)));
        }
    }

    /// <summary>Calls the handlers. Events that handlers cause (a collider switched off) wait for the next step.</summary>
    public void Deliver()
    {
        // The lists are swapped before any handler runs, so events queued by handlers go into the
        // other list and cannot lengthen the loop below.
        if (incoming.Count == 0) return;
        (incoming, delivering) = (delivering, incoming);
        for (var i = 0; i < delivering.Count; i++)
        {
            var e = delivering[i];
            // Each side gets the other's velocity relative to its own: with A at rest and B moving
            // at (0, -5), A is told (0, -5) and B (0, 5).
            Send(e, e.A, e.B, e.VelocityOfBRelativeToA);
            Send(e, e.B, e.A, -e.VelocityOfBRelativeToA);
        }
        delivering.Clear();
    }

    public bool IsTouching(Collider2D a, Collider2D b) =>
        pairs.TryGetValue(PhysicsWorld2D.PairKey(a, b), out var p) && p.Count > 0;

    public bool IsTouchingLayers(Collider2D c, int mask)
    {
        if (c.Body == null) return false;
        for (var edge = c.Body.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!contact.IsTouching) continue;
            Collider2D? other = null;
            if (contact.FixtureA.Tag == c) other = contact.FixtureB.Tag as Collider2D;
            else if (contact.FixtureB.Tag == c) other = contact.FixtureA.Tag as Collider2D;
            // The mask has one bit per layer, so layer 3 is matched by the value 8.
            if (other != null && (mask & (1 << other.BuiltLayer)) != 0) return true;
        }
        return false;
    }

    private void Send(in PendingEvent e, Collider2D own, Collider2D other, Vector2 relative)
    {
        var owner = own.Owner;
        if (owner == null || owner.IsDestroyed) return;
        if (!e.Trigger)
        {
            // Reset also clears the points, which leaves an exit with none.
            collision.Reset(own, other, relative);
            if (e.Kind != Kind.Exit) FillContacts(own, other);
        }
        SendTo(owner, e.Kind, e.Trigger, other);
        // A collider on a child also reports to the body's object, where the game logic usually lives.
        var bodyObject = own.AttachedRigidbody?.Owner;
        if (bodyObject != null && bodyObject != owner && !bodyObject.IsDestroyed) SendTo(bodyObject, e.Kind, e.Trigger, other);
    }

    private void SendTo(GameObject target, Kind kind, bool trigger, Collider2D other)
    {
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            // Caught per component, so one failing handler does not keep the event from the rest.
            try
            {
                if (trigger)
                {
                    switch (kind)
                    {
                        case Kind.Enter when c is ITriggerEnter2D h: h.OnTriggerEnter2D(other); break;
                        case Kind.Stay when c is ITriggerStay2D h: h.OnTriggerStay2D(other); break;
                        case Kind.Exit when c is ITriggerExit2D h: h.OnTriggerExit2D(other); break;
                    }
                }
                else
                {
                    switch (kind)
                    {
                        case Kind.Enter when c is ICollisionEnter2D h: h.OnCollisionEnter2D(collision); break;
                        case Kind.Stay when c is ICollisionStay2D h: h.OnCollisionStay2D(collision); break;
                        case Kind.Exit when c is ICollisionExit2D h: h.OnCollisionExit2D(collision); break;
                    }
                }
            }
            catch (Exception ex)
            {
                runtime.Lifecycle.Report(ex, c, HandlerName(kind, trigger));
            }
        }
    }

    private static string HandlerName(Kind kind, bool trigger) => (kind, trigger) switch
    {
        (Kind.Enter, true) => nameof(ITriggerEnter2D.OnTriggerEnter2D),
        (Kind.Stay, true) => nameof(ITriggerStay2D.OnTriggerStay2D),
        (Kind.Exit, true) => nameof(ITriggerExit2D.OnTriggerExit2D),
        (Kind.Enter, false) => nameof(ICollisionEnter2D.OnCollisionEnter2D),
        (Kind.Stay, false) => nameof(ICollisionStay2D.OnCollisionStay2D),
        _ => nameof(ICollisionExit2D.OnCollisionExit2D),
    };

    /// <summary>The world manifold points of every touching fixture contact between the two colliders.</summary>
    private void FillContacts(Collider2D own, Collider2D other)
    {
        // Points are read at delivery, not when the contact began, so an enter whose contact has
        // already ended carries no points.
        var body = own.Body;
        if (body == null) return;
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!contact.IsTouching) continue;
            bool ownIsA;
            if (contact.FixtureA.Tag == own && contact.FixtureB.Tag == other) ownIsA = true;
            else if (contact.FixtureB.Tag == own && contact.FixtureA.Tag == other) ownIsA = false;
            else continue;
            contact.GetWorldManifold(out var normal, out var points);
            // Aether's normal points from fixture A to B; the receiver wants it pointing at itself.
            var n = normal.ToNumerics();
            if (ownIsA) n = -n;
            // Only the first PointCount entries of the manifold are valid; the fixed-size arrays
            // can hold more.
            var count = contact.Manifold.PointCount;
            for (var k = 0; k < count; k++)
            {
                var mp = contact.Manifold.Points[k];
                collision.AddContact(new ContactPoint2D(points[k].ToNumerics(), n, mp.NormalImpulse, mp.TangentImpulse, other, own));
            }
        }
    }

    /// <summary>
    /// Linear velocity only, so spin is not included; a collider without a body counts as still.
    /// </summary>
    private static Vector2 Velocity(Collider2D c) => c.Body is { } b ? b.LinearVelocity.ToNumerics() : Vector2.Zero;

    private static bool IsAwake(Collider2D c) => c.Body is { Awake: true, BodyType: not BodyType.Static };
}
