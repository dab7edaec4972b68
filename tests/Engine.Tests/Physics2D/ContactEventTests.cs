/*
 * Checks which contact and trigger callbacks arrive, how often and on which object, while bodies
 * land, leave, change shape, change layer or are destroyed. A ContactRecorder on an object counts
 * the callbacks it receives, and the tests step the scene and compare those counts. The common
 * rule is that a pair of colliders enters once and exits once, however many parts touch or however
 * often a shape is rebuilt. The nested Merger acts inside a callback instead of counting, to show
 * that objects can be destroyed and spawned from there.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics;

public sealed class ContactEventTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void ABallThatLandsAndRestsEntersOnceStaysAndExitsOnceWhenLifted()
    {
        var ground = PhysicsScene.Ground();
        var groundLog = ground.AddComponent<ContactRecorder>();
        var ball = PhysicsScene.Ball(new Vector2(0, 3));
        var log = ball.GameObject.AddComponent<ContactRecorder>();

        // Four seconds; the fall of 2.5 takes about 0.7, so the ball has long been at rest.
        scene.Step(200);

        Assert.Equal(1, log.Enters);
        Assert.Equal(1, groundLog.Enters);
        Assert.Equal(0, log.Exits);
        Assert.True(log.Stays > 10, $"stays: {log.Stays}");
        Assert.Same(ground.GetComponent<BoxCollider2D>(), log.LastOther);
        // The normal points from the ground to the ball, the point lies on the ground's top face,
        // and the enter carries the speed of the fall (about sqrt(2 g h) for a 2.5 m drop).
        Assert.True(Vector2.Distance(new Vector2(0, 1), log.EnterNormal) < 1e-3f, $"normal {log.EnterNormal}");
        Assert.True(Math.Abs(log.EnterPoint.Y) < 0.05f, $"point {log.EnterPoint}");
        // Seen from the ball the ground comes up at it; seen from the ground the ball comes down.
        Assert.InRange(log.EnterRelativeVelocity.Y, 6.5f, 7.5f);
        // Both sides report the same contact, so the two velocities must be exact opposites.
        Assert.Equal(-log.EnterRelativeVelocity, groundLog.EnterRelativeVelocity);

        ball.Transform.Position = new Vector3(0, 5, 0);
        scene.Step(2);
        Assert.Equal(1, log.Exits);
        Assert.Equal(1, groundLog.Exits);
        // After these steps the ball has fallen only about 1 from its height of 5. It is still in
        // the air, so no new landing can blur the count.
        scene.Step(20);
        Assert.Equal(1, log.Exits);
    }

    [Fact]
    public void ABodyTouchingThroughTwoPartsOfOneColliderEntersAndExitsOnce()
    {
        // The width matters: the ground ends at x = 3, between the two legs once the arch is moved
        // to 3.4.
        var ground = PhysicsScene.Ground(width: 6f);
        var groundLog = ground.AddComponent<ContactRecorder>();
        // An arch: its two legs are parts of one concave collider that no convex part can span.
        var arch = new GameObject("Arch");
        arch.Transform.Position = new Vector3(0, 1, 0);
        arch.AddComponent<PolygonCollider2D>().Points =
            [new(-1, 0), new(-0.6f, 0), new(-0.6f, 0.6f), new(0.6f, 0.6f), new(0.6f, 0), new(1, 0), new(1, 1), new(-1, 1)];
        var body = arch.AddComponent<Rigidbody2D>();
        var log = arch.AddComponent<ContactRecorder>();
        scene.Step(100);
        Assert.InRange(body.Position.Y, -0.05f, 0.05f);
        Assert.Equal((1, 0), (log.Enters, log.Exits));

        // Past the ground's end one leg leaves and the other still stands on it.
        body.GravityScale = 0;
        // With gravity off and no speed, the arch stays where it is put; otherwise it could tip
        // over the edge during the three steps.
        body.Velocity = Vector2.Zero;
        // The left leg now spans 2.4 to 2.8, over the ground, and the right leg 4.0 to 4.4, past
        // its end.
        arch.Transform.Position = new Vector3(3.4f, 0, 0);
        scene.Step(3);
        Assert.Equal((1, 0), (log.Enters, log.Exits));

        arch.Transform.Position = new Vector3(0, 5, 0);
        scene.Step(3);
        // Now the last touching part has left, and only this gives the single exit.
        Assert.Equal((1, 1), (log.Enters, log.Exits));
        Assert.Equal((1, 1), (groundLog.Enters, groundLog.Exits));
    }

    [Fact]
    public void TriggersReportEnterAndExitOnceAndNeverPush()
    {
        var zone = new GameObject("Zone");
        zone.Transform.Position = new Vector3(0, 0, 0);
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(4, 1);
        box.IsTrigger = true;
        var zoneLog = zone.AddComponent<ContactRecorder>();

        var ball = PhysicsScene.Ball(new Vector2(0, 3), 0.25f);
        // The control: it falls from the same height, but too far to the side to meet the zone.
        var free = PhysicsScene.Ball(new Vector2(10, 3), 0.25f);
        var log = ball.GameObject.AddComponent<ContactRecorder>();

        // Enough to fall right through: the zone ends at -0.5 and the ball is near -9.7 by then.
        scene.Step(80);

        Assert.Equal(1, log.TriggerEnters);
        Assert.Equal(1, log.TriggerExits);
        Assert.Equal(1, zoneLog.TriggerEnters);
        Assert.Equal(1, zoneLog.TriggerExits);
        Assert.True(log.TriggerStays > 0);
        Assert.Equal(0, log.Enters);
        // The ball fell exactly like one that never met the trigger.
        Assert.Equal(free.Position.Y, ball.Position.Y, 4);
        Assert.Equal(free.Velocity.Y, ball.Velocity.Y, 4);
    }

    [Fact]
    public void AResizedBodyStillTouchingIsNotReportedAsLeavingAndComingBack()
    {
        PhysicsScene.Ground();
        var ball = PhysicsScene.Ball(new Vector2(0, 0.5f));
        var log = ball.GameObject.AddComponent<ContactRecorder>();
        // Lets the first contact be made, so the growth below starts from a count of one.
        scene.Step(20);
        Assert.Equal(1, log.Enters);

        // Growing every frame, as a freshly merged fruit does, rebuilds its fixtures every step.
        for (var i = 0; i < 30; i++)
        {
            // The scale climbs from 1 to 1.58, taking the radius from 0.5 to 0.79, and the ball
            // has to be pushed up as it grows.
            ball.Transform.LocalScale = new Vector3(1f + (i * 0.02f), 1f + (i * 0.02f), 1);
            scene.Step();
        }
        Assert.Equal(1, log.Enters);
        Assert.Equal(0, log.Exits);
        Assert.True(Math.Abs(ball.Position.Y - 0.8f) < 0.05f, $"a ball of radius 0.8 rests on the ground, y = {ball.Position.Y}");
    }

    [Fact]
    public void SwitchingAColliderOffOrDestroyingItEndsItsContacts()
    {
        var ground = PhysicsScene.Ground();
        var groundLog = ground.AddComponent<ContactRecorder>();
        var a = PhysicsScene.Ball(new Vector2(-2, 0.5f));
        var b = PhysicsScene.Ball(new Vector2(2, 0.5f));
        scene.Step(10);
        Assert.Equal(2, groundLog.Enters);

        // The two ways of ending a contact side by side: one ball loses its collider, the other is
        // destroyed whole. Each must give the ground one exit.
        a.GetComponent<CircleCollider2D>()!.Enabled = false;
        GameObject.Destroy(b.GameObject);
        scene.Step(3);

        Assert.Equal(2, groundLog.Exits);
        Assert.False(ground.GetComponent<BoxCollider2D>()!.IsTouchingLayers());
    }

    [Fact]
    public void ContactsOnAChildColliderAlsoReachTheBodysObject()
    {
        PhysicsScene.Ground();
        var root = new GameObject("Cart");
        root.Transform.Position = new Vector3(0, 2, 0);
        var rb = root.AddComponent<Rigidbody2D>();
        // The wheel has no body of its own, so its collider belongs to the cart's. One landing is
        // then reported once to the wheel and once to the cart.
        var wheel = new GameObject("Wheel", root.Transform);
        wheel.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        wheel.AddComponent<CircleCollider2D>().Radius = 0.25f;
        var rootLog = root.AddComponent<ContactRecorder>();
        var wheelLog = wheel.AddComponent<ContactRecorder>();

        scene.Step(100);

        Assert.Equal(1, rootLog.Enters);
        Assert.Equal(1, wheelLog.Enters);
        // The body rests on its wheel: the wheel's bottom on the ground, the body 0.75 above it.
        Assert.InRange(rb.Position.Y, 0.7f, 0.8f);
    }

    /// <summary>Two equal balls that touch become one bigger ball between them, as merging fruit do.</summary>
    private sealed class Merger : Behaviour, ICollisionEnter2D
    {
        /// <summary>
        /// Shared by all instances and not reset between tests, so a test must zero it before it
        /// starts.
        /// </summary>
        public static int Merges;
        public int Size = 1;
        /// <summary>
        /// Set on both partners of a merge, so that neither can merge a second time.
        /// </summary>
        public bool Taken;

        /// <summary>
        /// Both balls get this call for one contact. The first to run marks the pair as taken,
        /// destroys both and spawns the bigger ball halfway between them; the second sees its own
        /// mark and returns.
        /// </summary>
        public void OnCollisionEnter2D(Collision2D collision)
        {
            var other = collision.GameObject.GetComponent<Merger>();
            // The other object has no Merger when it is the ground, and balls of different size
            // are left alone.
            if (Taken || other == null || other.Taken || other.Size != Size) return;
            // Marked before anything is destroyed or spawned, so the partner's own call finds the
            // mark whenever it comes.
            Taken = other.Taken = true;
            Merges++;
            var at = (Transform.Position + other.Transform.Position) / 2;
            Destroy(GameObject);
            Destroy(other.GameObject);
            // Two balls of size 1 give 0.25 * 2 = 0.5, the radius the test expects to see resting
            // on the ground.
            var merged = PhysicsScene.Ball(new Vector2(at.X, at.Y), 0.25f * (Size + 1), name: "Merged");
            merged.GameObject.AddComponent<Merger>().Size = Size + 1;
        }
    }

    [Fact]
    public void AHandlerCanDestroyBothSidesAndSpawnInTheirPlace()
    {
        Merger.Merges = 0;
        PhysicsScene.Ground();
        // The balls start at (-0.2, 1.8) and (0.2, 2.2), about 0.57 apart. With radii of 0.25 they
        // do not touch yet; the lower one lands first and the other comes down on it.
        foreach (var x in new[] { -0.2f, 0.2f })
            PhysicsScene.Ball(new Vector2(x, 2 + x), 0.25f).GameObject.AddComponent<Merger>();

        scene.Step(150);

        // Two callbacks but one merge, which is what the Taken marks are for.
        Assert.Equal(1, Merger.Merges);
        var merged = Assert.Single(GameObject.FindObjectsOfType<Merger>());
        Assert.Equal(2, merged.Size);
        Assert.Equal("Merged", merged.Name);
        // The new ball rests on the ground, its radius above it.
        Assert.InRange(merged.Transform.Position.Y, 0.45f, 0.55f);
        // Zero here means that destroying both sides in the middle of a callback led to nothing
        // the runtime counts as unhandled.
        Assert.Equal(0, scene.Host.Runtime.UnhandledCount);
    }

    [Fact]
    public void ChangingAnObjectsLayerOrTheMatrixAppliesToContactsAlreadyMade()
    {
        const int lines = 10;
        const int ghosts = 11;
        var ground = PhysicsScene.Ground(layer: lines);
        var groundLog = ground.AddComponent<ContactRecorder>();
        var ball = PhysicsScene.Ball(new Vector2(0, 0.5f));
        scene.Step(10);
        Assert.Equal(1, groundLog.Enters);

        // The ball is not yet on this layer, so its contact is untouched until the next line moves
        // it there.
        Engine.Physics2D.Physics2D.IgnoreLayerCollision(lines, ghosts);
        ball.GameObject.Layer = ghosts;
        scene.Step(3);
        Assert.Equal(1, groundLog.Exits);
        scene.Step(30);
        Assert.True(ball.Position.Y < 0, "the ball fell through once its layer ignored the ground's");

        ball.Transform.Position = new Vector3(0, 0.6f, 0);
        // Drops the speed gained while falling through, so the ball comes down gently from 0.1
        // above its resting height.
        ball.Velocity = Vector2.Zero;
        Engine.Physics2D.Physics2D.IgnoreLayerCollision(lines, ghosts, false);
        scene.Step(30);
        // The second landing counts as a new contact once the pair of layers collides again.
        Assert.Equal(2, groundLog.Enters);
        Assert.InRange(ball.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void ATriggerMadeSolidLeavesAsATriggerAndArrivesAsASolid()
    {
        var pad = new GameObject("Pad");
        var box = pad.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(4, 1);
        box.IsTrigger = true;
        // The pad's top face is at 0.5 and the ball's bottom at 0.4, so they overlap by 0.1 from
        // the start.
        var ball = PhysicsScene.Ball(new Vector2(0, 0.9f), 0.5f);
        // Without gravity the ball stays in the overlap, and any later rise can only come from the
        // pad.
        ball.GravityScale = 0;
        var log = ball.GameObject.AddComponent<ContactRecorder>();
        scene.Step(5);
        Assert.Equal((1, 0, 0), (log.TriggerEnters, log.TriggerExits, log.Enters));

        box.IsTrigger = false;
        scene.Step(5);
        // Going solid ends the trigger contact and begins a collision: one trigger exit and one
        // enter, with no second trigger enter.
        Assert.Equal((1, 1, 1), (log.TriggerEnters, log.TriggerExits, log.Enters));
        // Solid now, it pushed the overlapping ball out above its top face.
        Assert.True(ball.Position.Y > 0.9f);
    }
}
