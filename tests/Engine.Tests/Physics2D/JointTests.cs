/*
 * Checks the 2D joints by building small rigs, stepping the scene for a fixed number of frames and
 * comparing where the bodies end up with plain geometry. The tests cover hinge, distance, spring
 * and target joints, a joint added before its body, and one that breaks under load. The scene
 * field is created before the test body runs and is disposed after it, so bodies are built
 * straight into a running host. Step counts convert to time at 0.02 s each: 400 steps are 8 s.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics;

public sealed class JointTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void AHingedRopeOfLinksHangsFromItsPinWithoutStretching()
    {
        // Five links of 0.5, each hinged to the one above, the first to a fixed point of the world.
        var links = new List<Rigidbody2D>();
        // Stays null for the first link, whose hinge then has no connected body and holds to the
        // world.
        Rigidbody2D? above = null;
        for (var i = 0; i < 5; i++)
        {
            // Link i's left end starts at x = i * 0.5, exactly on the right end of the link
            // before: link 1 has its centre at 0.75 and its left end at 0.5. The joints therefore
            // start with no gap to close.
            var link = PhysicsScene.Box(new Vector2(0.25f + (i * 0.5f), 4), new Vector2(0.5f, 0.1f), name: "Link" + i);
            var hinge = link.GameObject.AddComponent<HingeJoint2D>();
            hinge.Anchor = new Vector2(-0.25f, 0);
            hinge.ConnectedBody = above;
            // Drag so the swing dies down within the test.
            link.LinearDrag = 1f;
            link.AngularDrag = 1f;
            links.Add(link);
            above = link;
        }
        // The connected anchor was never set by hand: it comes from the link's own anchor in world
        // space, 0.25 - 0.25 = 0 at height 4.
        Assert.Equal(new Vector2(0, 4), links[0].GetComponent<HingeJoint2D>()!.ConnectedAnchor);

        scene.Step(400);

        // The rope swung down and hangs straight below the pin, still 2.5 long.
        var end = links[^1].GetRelativePoint(new Vector2(0.25f, 0));
        Assert.True(Vector2.Distance(new Vector2(0, 4 - 2.5f), end) < 0.25f, $"rope end at {end}");
        for (var i = 1; i < links.Count; i++)
        {
            var a = links[i - 1].GetRelativePoint(new Vector2(0.25f, 0));
            var b = links[i].GetRelativePoint(new Vector2(-0.25f, 0));
            Assert.True(Vector2.Distance(a, b) < 0.02f, $"link {i} parted by {Vector2.Distance(a, b)}");
        }
    }

    [Fact]
    public void HingeLimitsStopTheSwingAndAMotorTurnsAtItsSpeed()
    {
        var door = PhysicsScene.Box(new Vector2(0.5f, 0), new Vector2(1f, 0.1f), name: "Door");
        var hinge = door.GameObject.AddComponent<HingeJoint2D>();
        hinge.Anchor = new Vector2(-0.5f, 0);
        hinge.UseLimits = true;
        // The door reaches out to the right of its hinge, so gravity turns it clockwise, to
        // negative angles, and it comes to rest on the -30 limit. It started at rotation 0, so
        // joint angle and body rotation agree.
        hinge.Limits = new JointAngleLimits2D(-30, 30);
        scene.Step(100);
        Assert.InRange(hinge.JointAngle, -31f, -28f);
        Assert.InRange(door.Rotation, -31f, -28f);

        var wheel = PhysicsScene.Ball(new Vector2(5, 0), name: "Wheel");
        var axle = wheel.GameObject.AddComponent<HingeJoint2D>();
        axle.UseMotor = true;
        axle.Motor = new JointMotor2D(180f, 1000f);
        scene.Step(50);
        Assert.Equal(180f, axle.JointSpeed, 1f);
        // The motor must only spin the wheel; its centre stays where the hinge was made.
        Assert.Equal(5f, wheel.Position.X, 2);
        Assert.Equal(0f, wheel.Position.Y, 2);
    }

    [Fact]
    public void ADistanceJointKeepsItsLengthAndARopeOnlyLimitsIt()
    {
        var anchorBall = PhysicsScene.Ball(new Vector2(0, 5), 0.2f, name: "Anchor");
        anchorBall.BodyType = RigidbodyType2D.Static;
        var rod = PhysicsScene.Ball(new Vector2(2, 5), 0.2f, name: "OnRod");
        // Distance is not set here, so the rod takes its length from the starting gap of 2, which
        // the last check reads back.
        rod.GameObject.AddComponent<DistanceJoint2D>().ConnectedBody = anchorBall;

        // The connected anchors are the anchor ball's centre: the rod swings about it, the rope
        // end falls until it is 3 away and swings there.
        var ropeEnd = PhysicsScene.Ball(new Vector2(-1, 5), 0.2f, name: "OnRope");
        var rope = ropeEnd.GameObject.AddComponent<DistanceJoint2D>();
        // The rope starts 1 away with a limit of 3, so it is slack at first and the ball falls
        // freely until it pulls tight.
        rope.MaxDistanceOnly = true;
        rope.ConnectedBody = anchorBall;
        rope.Distance = 3f;

        scene.Step(200);

        Assert.Equal(2f, Vector2.Distance(rod.Position, anchorBall.Position), 0.02f);
        Assert.Equal(3f, Vector2.Distance(ropeEnd.Position, anchorBall.Position), 0.05f);
        Assert.Equal(2f, rod.GetComponent<DistanceJoint2D>()!.Distance, 3);
    }

    [Fact]
    public void ASpringSettlesBelowItsAnchorStretchedByTheWeight()
    {
        var weight = PhysicsScene.Ball(new Vector2(0, 3), 0.2f);
        var spring = weight.GameObject.AddComponent<SpringJoint2D>();
        // With this left on, the anchor would be worked out by the joint instead of staying at (0,
        // 5).
        spring.AutoConfigureConnectedAnchor = false;
        spring.ConnectedAnchor = new Vector2(0, 5);
        spring.Distance = 1f;
        spring.Frequency = 2f;
        spring.DampingRatio = 0.7f;
        scene.Step(300);

        // Hanging still: the spring pulls up on the weight exactly as hard as gravity pulls down,
        // so it is longer than its rest length but holds.
        Assert.Equal(0f, weight.Position.X, 2);
        // With Frequency in hertz and gravity near 9.8, the stretch is g / (2πf)² = 9.8 / 158,
        // about 0.06, whatever the mass. The length is then about 1.06, and the lower bound proves
        // the spring really gave.
        Assert.InRange(5 - weight.Position.Y, 1.03f, 1.2f);
        Assert.True(weight.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void ATargetJointPullsTheBodyToItsTargetButNotThroughAWall()
    {
        var puck = PhysicsScene.Ball(new Vector2(0, 0), 0.25f);
        // Without gravity the joint is the only thing that moves the puck, so it can settle on the
        // target itself.
        puck.GravityScale = 0;
        var pull = puck.GameObject.AddComponent<TargetJoint2D>();
        pull.Target = new Vector2(3, 1);
        scene.Step(100);
        Assert.True(Vector2.Distance(new Vector2(3, 1), puck.Position) < 0.05f, $"puck at {puck.Position}");

        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(4, 1, 0);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 4);
        pull.Target = new Vector2(6, 1);
        scene.Step(100);
        // The wall's near face is at 4 - 0.1 = 3.9, and the puck's radius of 0.25 stops its centre
        // near 3.65.
        Assert.InRange(puck.Position.X, 3.5f, 3.7f);
    }

    [Fact]
    public void AJointAppliedToABodyThatArrivesLaterIsMadeThen()
    {
        var go = new GameObject("Pendulum");
        go.Transform.Position = new Vector3(1, 0, 0);
        var hinge = go.AddComponent<HingeJoint2D>();
        hinge.AutoConfigureConnectedAnchor = false;
        hinge.Anchor = new Vector2(-1, 0);
        hinge.ConnectedAnchor = Vector2.Zero;
        // The object has no Rigidbody2D yet, so there is nothing to join.
        Assert.False(hinge.IsBuilt);
        go.AddComponent<CircleCollider2D>().Radius = 0.1f;
        var rb = go.AddComponent<Rigidbody2D>();
        scene.Step(100);
        Assert.True(hinge.IsBuilt);
        // The anchor lies 1 to the left of the body, on the world origin, so the pendulum keeps a
        // distance of 1 while it swings.
        Assert.Equal(1f, rb.Position.Length(), 0.02f);

        hinge.Enabled = false;
        scene.Step(30);
        // Disabling the hinge lets go of the body, which leaves the circle it was held to.
        Assert.True(rb.Position.Length() > 1.1f);
    }

    [Fact]
    public void AJointPulledHarderThanItsBreakForceBreaksAndIsRemoved()
    {
        var anchor = PhysicsScene.Box(new Vector2(0, 5), new Vector2(0.2f, 0.2f), name: "Anchor");
        anchor.BodyType = RigidbodyType2D.Static;
        var weight = PhysicsScene.Ball(new Vector2(0, 4), 0.3f, name: "Weight");
        // Under gravity near 9.8 a mass of 10 weighs about 98, well over the break force of 50.
        weight.Mass = 10;
        var joint = weight.GameObject.AddComponent<DistanceJoint2D>();
        joint.ConnectedBody = anchor;
        joint.BreakForce = 50f;
        scene.Step(30);

        Assert.True(joint.IsDestroyed);
        // An unbroken joint of length 1 would hold the weight no lower than y = 4.
        Assert.True(weight.Position.Y < 3.5f, $"the weight fell, y = {weight.Position.Y}");
        Assert.Equal(0, scene.Host.Runtime.UnhandledCount);
    }
}
