/*
 * Runs one rigid body, or a few, through a PhysicsScene and checks the pose, velocity, mass or
 * sleep state that results. A test builds balls, boxes and ground with the scene's static helpers,
 * sets properties, advances the simulation with scene.Step and compares the result with a value
 * worked out by hand. Fifty steps make one second, so a step is 0.02 s, and the expected numbers
 * rest on that. Several tests read a value before any step to show that a change takes effect at
 * once; others step first because the change is picked up by the simulation.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case starts with its own
    /// scene and Dispose ends it.
    /// </summary>
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void ABodyMovedByItsTransformIsWherePhysicsSeesItOnTheNextStep()
    {
        var ball = PhysicsScene.Ball(new Vector2(0, 0));
        // Without this, one step of gravity would shift the ball by about 0.004 and the exact
        // position check below would fail.
        ball.GravityScale = 0;
        var child = new GameObject("Marker", ball.Transform);
        // Steps once at the origin, so the move below displaces a body that has already been
        // simulated instead of setting its starting pose.
        scene.Step();

        ball.Transform.Position = new Vector3(3, 2, 0);
        ball.Transform.Rotation = 30;
        scene.Step();

        Assert.Equal(new Vector2(3, 2), ball.Position);
        Assert.Equal(30f, ball.Rotation, 3);
        // The point is 0.4 from the new centre but more than 3 from the old one, so a hit proves
        // that the collider moved too.
        Assert.Same(ball.GetComponent<Collider2D>(), Engine.Physics2D.Physics2D.OverlapPoint(new Vector2(3.4f, 2)));
        // The child has no offset of its own, so the parent's rotation must not shift it.
        Assert.Equal(new Vector3(3, 2, 0), child.Transform.Position);
    }

    [Fact]
    public void AfterAStepADynamicBodyWritesItsPoseBackAndKeepsItsDepth()
    {
        var box = PhysicsScene.Box(new Vector2(0, 5), Vector2.One);
        // The simulation is flat and has no depth, so writing the pose back must leave this Z
        // alone.
        box.Transform.Position = new Vector3(0, 5, -2);
        box.AngularVelocity = 90;
        scene.Step(50);

        // Fifty steps of free fall from rest, integrated step by step: a drop of g dt^2 n(n+1)/2.
        Assert.Equal(5 - (9.81f * 0.51f), box.Transform.Position.Y, 0.01f);
        Assert.Equal(-2f, box.Transform.Position.Z);
        Assert.Equal(box.Rotation, box.Transform.Rotation, 3);
        // 90 degrees per second for one second is a turn of about 90 degrees.
        Assert.InRange(box.Rotation, 85f, 91f);
    }

    [Fact]
    public void ScalingTheObjectRebuildsItsShape()
    {
        var go = new GameObject("Crate");
        var box = go.AddComponent<BoxCollider2D>();
        // The unscaled box reaches 0.5 from its centre, so 0.8 is outside; doubling X stretches
        // the reach to 1 and takes the point in.
        Assert.False(box.OverlapPoint(new Vector2(0.8f, 0)));
        go.Transform.LocalScale = new Vector3(2, 1, 1);
        scene.Step();
        Assert.True(box.OverlapPoint(new Vector2(0.8f, 0)));
        // Only X was scaled, so the same distance along Y must still miss.
        Assert.False(box.OverlapPoint(new Vector2(0, 0.8f)));
        // The solver keeps a thin skin around polygons; the bounds include it.
        Assert.InRange(box.Bounds.Width, 2f, 2.05f);

        // Mirrored, squashed to nothing and back: no shape while flat, the same box when restored.
        go.Transform.LocalScale = new Vector3(-2, 1, 1);
        scene.Step();
        Assert.True(box.OverlapPoint(new Vector2(-0.8f, 0)));
        go.Transform.LocalScale = new Vector3(0, 1, 1);
        scene.Step();
        // The centre lies inside a box of any real width, so a miss here means there is no shape
        // at all.
        Assert.False(box.OverlapPoint(Vector2.Zero));
        go.Transform.LocalScale = Vector3.One;
        scene.Step();
        Assert.True(box.OverlapPoint(Vector2.Zero));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(-0.5f)]
    public void GravityScaleScalesTheFall(float scale)
    {
        var ball = PhysicsScene.Ball(new Vector2(0, 0));
        ball.GravityScale = scale;
        scene.Step(50);
        // The factor 0.51 is dt^2 n(n+1)/2 = 0.0004 * 1275. A scale of 2 gives a drop of about 10,
        // and -0.5 gives a rise of about 2.5.
        Assert.Equal(-9.81f * scale * 0.51f, ball.Position.Y, 0.01f);
    }

    [Fact]
    public void TheWorldsGravityCanBeTurnedAndSwitchedOff()
    {
        var ball = PhysicsScene.Ball(Vector2.Zero);
        Engine.Physics2D.Physics2D.Gravity = new Vector2(9.81f, 0);
        scene.Step(50);
        Assert.Equal(9.81f * 0.51f, ball.Position.X, 0.01f);
        // No movement in Y shows that the new gravity replaced the downward one and was not added
        // to it.
        Assert.Equal(0f, ball.Position.Y, 4);

        Engine.Physics2D.Physics2D.Gravity = Vector2.Zero;
        // Taken after gravity is switched off but before stepping: the ball must keep the speed it
        // has gained and only stop accelerating.
        var speed = ball.Velocity;
        scene.Step(10);
        Assert.Equal(speed.X, ball.Velocity.X, 3);
    }

    [Fact]
    public void ForcesAndImpulsesChangeMomentumByWhatTheyCarry()
    {
        var a = PhysicsScene.Ball(new Vector2(0, 0));
        var b = PhysicsScene.Ball(new Vector2(5, 0));
        a.GravityScale = b.GravityScale = 0;
        a.Mass = 2;
        b.Mass = 2;

        // An impulse changes velocity by impulse over mass in one go: 4 / 2 = 2 m/s.
        a.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        scene.Step();
        Assert.Equal(2f, a.Velocity.X, 3);

        // A steady force of 4 N on 2 kg for one second: 2 m/s.
        for (var i = 0; i < 50; i++)
        {
            // The force lasts for one step only, so it is added again before each one; each adds 4
            // / 2 * 0.02 = 0.04 m/s.
            b.AddForce(new Vector2(0, 4));
            scene.Step();
        }
        Assert.Equal(2f, b.Velocity.Y, 2);

        // An impulse off the centre also turns the body; a pure torque only turns it.
        var c = PhysicsScene.Box(new Vector2(10, 0), Vector2.One);
        c.GravityScale = 0;
        // The point is the middle of the right side, 0.5 from the centre, so an upward push turns
        // the box counter-clockwise, the positive direction. The torque below has the same sign
        // and cannot cancel it.
        c.AddForceAtPosition(new Vector2(0, 1), new Vector2(10.5f, 0), ForceMode2D.Impulse);
        c.AddTorque(0.1f, ForceMode2D.Impulse);
        scene.Step();
        Assert.True(c.AngularVelocity > 0);
        // The whole impulse of 1 goes into the mass of 1 despite the turning, and the torque adds
        // no linear speed.
        Assert.Equal(1f, c.Velocity.Y, 3);
    }

    [Fact]
    public void MassIsTheSetMassUnlessTheBodyAsksForItsCollidersMass()
    {
        var big = PhysicsScene.Box(new Vector2(0, 0), new Vector2(2, 2));
        // The box covers an area of 4, so a mass of 1 shows that size plays no part until auto
        // mass is on.
        Assert.Equal(1f, big.Mass, 4);
        big.Mass = 3;
        Assert.Equal(3f, big.Mass, 4);
        big.GetComponent<BoxCollider2D>()!.Density = 2;
        big.UseAutoMass = true;
        // Area 4 times density 2 gives 8, which replaces the 3 set by hand.
        Assert.Equal(8f, big.Mass, 2);
    }

    [Fact]
    public void FrozenAxesAndRotationHoldUnderGravityAndBlows()
    {
        var slider = PhysicsScene.Box(new Vector2(0, 0), Vector2.One);
        slider.Constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;
        slider.AddForceAtPosition(new Vector2(3, 3), new Vector2(0.5f, 0.5f), ForceMode2D.Impulse);
        scene.Step(25);
        Assert.Equal(0f, slider.Position.Y, 4);
        Assert.Equal(0f, slider.Rotation, 4);
        // The free axis still gets its share of the blow: 3 m/s for 25 steps, or half a second, is
        // 1.5.
        Assert.InRange(slider.Position.X, 1.4f, 1.6f);

        var pinned = PhysicsScene.Box(new Vector2(5, 0), Vector2.One);
        pinned.Constraints = RigidbodyConstraints2D.FreezeAll;
        scene.Step(25);
        Assert.Equal(new Vector2(5, 0), pinned.Position);
    }

    [Fact]
    public void AKinematicBodyMovedByMovePositionArrivesAndPushesWhatIsInTheWay()
    {
        PhysicsScene.Ground();
        var crate = PhysicsScene.Box(new Vector2(2, 0.5f), Vector2.One);
        var pusher = PhysicsScene.Box(new Vector2(0, 0.5f), Vector2.One);
        pusher.BodyType = RigidbodyType2D.Kinematic;
        scene.Step(5);

        for (var i = 1; i <= 50; i++)
        {
            // Each target is 0.05 further on, a speed of 2.5 m/s, and must be reached within the
            // single step that follows.
            pusher.MovePosition(new Vector2(i * 0.05f, 0.5f));
            scene.Step();
            Assert.Equal(i * 0.05f, pusher.Position.X, 3);
        }
        // The speed that carried the pusher to its target must not linger, or it would drift on
        // without further calls.
        Assert.Equal(Vector2.Zero, pusher.Velocity);
        // The pusher stops at 2.5 and both boxes are 0.5 from centre to side, so the crate belongs
        // at 3.5 or beyond; 3.4 leaves room for slight overlap.
        Assert.True(crate.Position.X > 3.4f, $"crate pushed to {crate.Position.X}");

        pusher.MoveRotation(30f);
        scene.Step();
        Assert.Equal(30f, pusher.Rotation, 2);
        Assert.Equal(0f, pusher.AngularVelocity);
    }

    [Fact]
    public void BodiesAtRestFallAsleepAndWakeWhenTouched()
    {
        PhysicsScene.Ground();
        var ball = PhysicsScene.Ball(new Vector2(0, 0.5f));
        scene.Step(150);
        Assert.True(ball.IsSleeping);
        // Holds the transform's version, not a height. If it is unchanged after ten more steps,
        // physics wrote nothing to the sleeping ball's transform.
        var y = ball.Transform.Version;
        scene.Step(10);
        Assert.Equal(y, ball.Transform.Version);

        ball.AddForce(new Vector2(0, 5), ForceMode2D.Impulse);
        // Checked before any step: the impulse itself wakes the body.
        Assert.True(ball.IsAwake);
        scene.Step(5);
        Assert.True(ball.Position.Y > 0.6f);

        ball.Sleep();
        Assert.True(ball.IsSleeping);
        ball.WakeUp();
        Assert.True(ball.IsAwake);
    }

    [Fact]
    public void SettingsGivenBeforeTheBodyExistsHoldOnceItIsMadeAndAfterItIsRemade()
    {
        PhysicsScene.Ground();
        var go = new GameObject("Waiting");
        // Inactive from the start, so the components and settings below are given before the body
        // exists.
        go.SetActive(false);
        go.Transform.Position = new Vector3(0, 0.5f, 0);
        go.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var ball = go.AddComponent<Rigidbody2D>();
        ball.SleepingAllowed = false;
        ball.LinearDrag = 2f;
        Assert.False(ball.SleepingAllowed);

        go.SetActive(true);
        // The same 150 steps put a resting ball to sleep in the test above, so staying awake here
        // shows that the setting reached the body.
        scene.Step(150);
        Assert.True(ball.IsAwake);
        Assert.False(ball.SleepingAllowed);
        Assert.Equal(2f, ball.LinearDrag);

        // Switching off and on remakes the body, which must take its settings from the component
        // again.
        go.SetActive(false);
        go.SetActive(true);
        scene.Step(150);
        Assert.True(ball.IsAwake);
    }

    [Fact]
    public void AnUnsimulatedBodyNeitherMovesNorCollidesNorAnswersQueries()
    {
        var ball = PhysicsScene.Ball(new Vector2(0, 3));
        ball.Simulated = false;
        // A simulated ball would drop about 0.8 in this time.
        scene.Step(20);
        Assert.Equal(new Vector2(0, 3), ball.Position);
        Assert.Null(Engine.Physics2D.Physics2D.OverlapPoint(new Vector2(0, 3)));
        ball.Simulated = true;
        scene.Step(20);
        Assert.True(ball.Position.Y < 3);
    }

    [Fact]
    public void AColliderAddedBeforeItsBodyMovesOntoTheBodyAndBackWhenTheBodyGoes()
    {
        var go = new GameObject("Late");
        go.Transform.Position = new Vector3(0, 3, 0);
        var circle = go.AddComponent<CircleCollider2D>();
        scene.Step(10);
        Assert.Null(circle.AttachedRigidbody);
        Assert.Equal(3f, go.Transform.Position.Y);

        var rb = go.AddComponent<Rigidbody2D>();
        // No step in between: adding the body takes over the existing collider immediately.
        Assert.Same(rb, circle.AttachedRigidbody);
        scene.Step(10);
        Assert.True(go.Transform.Position.Y < 3f);

        GameObject.DestroyImmediate(rb);
        Assert.Null(circle.AttachedRigidbody);
        var y = go.Transform.Position.Y;
        scene.Step(10);
        Assert.Equal(y, go.Transform.Position.Y);
        // The collider outlives its body and answers queries where the fall ended, not where it
        // began.
        Assert.True(circle.OverlapPoint(new Vector2(0, y)));
    }

    [Fact]
    public void BouncinessAndFrictionComeFromTheColliderTheBodyOrTheDefault()
    {
        var rubber = new PhysicsMaterial2D(friction: 0.1f, bounciness: 0.9f);
        var ground = PhysicsScene.Ground();
        var bouncy = PhysicsScene.Ball(new Vector2(-3, 3));
        bouncy.SharedMaterial = rubber;
        var dull = PhysicsScene.Ball(new Vector2(3, 3));
        var collider = bouncy.GetComponent<Collider2D>()!;
        // The collider has no material of its own and takes the value from the body's; the ground
        // below has neither and shows the default friction.
        Assert.Equal(0.9f, collider.Bounciness);
        Assert.Equal(0.4f, ground.GetComponent<Collider2D>()!.Friction);

        var bouncyPeak = 0f;
        var dullPeak = 0f;
        var landed = false;
        for (var i = 0; i < 150; i++)
        {
            scene.Step();
            // Peaks count only once the bouncy ball has turned upwards, otherwise the starting
            // height of 3 would win. Both balls fall from the same height, so one flag serves
            // both.
            landed |= bouncy.Velocity.Y > 0;
            if (landed)
            {
                bouncyPeak = Math.Max(bouncyPeak, bouncy.Position.Y);
                dullPeak = Math.Max(dullPeak, dull.Position.Y);
            }
        }
        // A bounce keeps 0.9 of the speed and so 0.81 of the 2.5 drop, which puts the peak near
        // 2.5.
        Assert.True(bouncyPeak > 2f, $"bouncy peak {bouncyPeak}");
        Assert.True(dullPeak < 0.6f, $"dull peak {dullPeak}");

        collider.Bounciness = 0;
        Assert.Equal(0f, collider.Bounciness);
        // Setting the collider's value must not write through to the shared material.
        Assert.Equal(0.9f, rubber.Bounciness);
    }

    [Fact]
    public void AColliderMovedUnderABodyJoinsItAndLeavesItWhenMovedOut()
    {
        var cart = PhysicsScene.Box(new Vector2(0, 5), Vector2.One);
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(0, 6, 0);
        var collider = crate.AddComponent<BoxCollider2D>();
        Assert.Null(collider.AttachedRigidbody);

        crate.Transform.SetParent(cart.Transform);
        // The collider changes its body during a step, so the attachment is read only after one.
        scene.Step();
        Assert.Same(cart, collider.AttachedRigidbody);
        scene.Step(20);
        Assert.True(crate.Transform.Position.Y < 5.9f, "the crate falls with the cart");

        crate.Transform.SetParent(null);
        scene.Step();
        Assert.Null(collider.AttachedRigidbody);
        var y = crate.Transform.Position.Y;
        scene.Step(10);
        // Without a body the crate stands still again, while the cart goes on falling.
        Assert.Equal(y, crate.Transform.Position.Y);
    }
}
