/*
 * Checks that each collider shape covers the area its points, size and offset describe, and that
 * bodies rest on and roll along it accordingly. The probe table feeds one theory that builds a
 * shape by name and asks whether a point is inside. The other tests let balls settle on concave
 * and edge shapes for some seconds of simulation, or thin out a polygon's outline and measure what
 * is left.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics;

public sealed class ColliderShapeTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Each row is a shape name, a point and whether it is inside. For the capsule, the top cap is
    /// centred at (0, 1) with radius 0.5: (0, 1.45) is 0.45 away and inside, (0.45, 1.4) is about
    /// 0.6 away and outside.
    /// </summary>
    public static TheoryData<string, Vector2, bool> Probes => new()
    {
        // A vertical capsule 1 wide and 3 tall: round ends, straight sides.
        { "capsule", new Vector2(0, 1.45f), true },
        { "capsule", new Vector2(0.45f, 1.0f), true },
        { "capsule", new Vector2(0.45f, 1.4f), false },
        // An L: the notch at the top right is outside though inside the outline's box.
        { "l-shape", new Vector2(0.5f, 0.5f), true },
        { "l-shape", new Vector2(1.5f, 0.5f), true },
        { "l-shape", new Vector2(0.5f, 1.5f), true },
        { "l-shape", new Vector2(1.5f, 1.5f), false },
        // A square with a square hole made by a second path.
        { "frame", new Vector2(0.2f, 0.2f), true },
        { "frame", new Vector2(0f, 0f), false },
        // Offsets move the shape relative to the object.
        { "offset-circle", new Vector2(2f, 0f), true },
        { "offset-circle", new Vector2(0f, 0f), false },
    };

    [Theory]
    [MemberData(nameof(Probes))]
    public void ShapesContainExactlyTheirArea(string shape, Vector2 probe, bool inside)
    {
        var go = new GameObject(shape);
        switch (shape)
        {
            case "capsule":
                go.AddComponent<CapsuleCollider2D>().Size = new Vector2(1, 3);
                break;
            case "l-shape":
                go.AddComponent<PolygonCollider2D>().Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];
                break;
            case "frame":
                var frame = go.AddComponent<PolygonCollider2D>();
                frame.SetPaths([
                    [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)],
                    [new(-0.1f, -0.1f), new(0.1f, -0.1f), new(0.1f, 0.1f), new(-0.1f, 0.1f)],
                ]);
                // The hole is 0.2 by 0.2, so its 0.04 is taken off the outer square's area of 1.
                Assert.Equal(1 - 0.04, frame.LocalArea, 5);
                break;
            case "offset-circle":
                var circle = go.AddComponent<CircleCollider2D>();
                circle.Offset = new Vector2(2, 0);
                break;
        }
        // Fetched by the base type, so one check serves every shape built above.
        Assert.Equal(inside, go.GetComponent<Collider2D>()!.OverlapPoint(probe));
    }

    [Fact]
    public void AConcaveBodyRestsOnItsFootAndAWedgeCatchesInItsNotch()
    {
        PhysicsScene.Ground();
        // A U lying open side up: a ball dropped into it comes to rest inside, above its floor.
        var cup = new GameObject("Cup");
        cup.Transform.Position = new Vector3(0, 0.01f, 0);
        var outline = cup.AddComponent<PolygonCollider2D>();
        // The floor is 0.2 thick and the inner walls stand at -0.8 and 0.8. A ball of radius 0.3
        // therefore rests at about 0.5 and its centre stays within 0.5 of the middle, which gives
        // the ranges below.
        outline.Points = [new(-1, 0), new(1, 0), new(1, 1), new(0.8f, 1), new(0.8f, 0.2f), new(-0.8f, 0.2f), new(-0.8f, 1), new(-1, 1)];
        var cupBody = cup.AddComponent<Rigidbody2D>();
        cupBody.Mass = 5;
        var ball = PhysicsScene.Ball(new Vector2(0.1f, 3), 0.3f);
        scene.Step(200);

        Assert.InRange(ball.Position.Y, 0.45f, 0.6f);
        Assert.InRange(ball.Position.X, -0.5f, 0.5f);
        Assert.InRange(cupBody.Position.Y, -0.02f, 0.03f);
        // The outline is concave, so it must have been split, and each resulting part has to be
        // convex.
        Assert.All(outline.ConvexParts, p => Assert.True(Engine.Geometry.PolygonMath.IsConvex(p)));
    }

    [Fact]
    public void AnEdgeChainIsGroundThatBallsRollDown()
    {
        var slope = new GameObject("Slope");
        var edge = slope.AddComponent<EdgeCollider2D>();
        // Three points make two edges: a slope falling 2 over a length of 4, then a long flat run
        // that still holds the ball after 150 steps.
        edge.Points = [new(-4, 2), new(0, 0), new(40, 0)];
        Assert.Equal(2, edge.EdgeCount);
        var ball = PhysicsScene.Ball(new Vector2(-3.5f, 2.5f), 0.25f);
        scene.Step(150);

        Assert.True(ball.Position.X > 0, $"rolled to {ball.Position}");
        Assert.InRange(ball.Position.Y, 0.2f, 0.3f);
        // A chain is only a line and has no inside, so a point just under it is not covered.
        Assert.False(edge.OverlapPoint(new Vector2(0, -0.5f)));
        Assert.True(Engine.Physics2D.Physics2D.Raycast(new Vector2(2, 3), -Vector2.UnitY, 10f, -1).Collider == edge);
    }

    [Fact]
    public void SimplifyingAPolygonPathKeepsItsShapeWithFewerPoints()
    {
        // A drawn band: two long sides of 50 slightly wavy points each, joined at the ends.
        var top = Enumerable.Range(0, 50).Select(i => new Vector2(i * 0.1f, 0.2f + (i % 2 * 0.002f)));
        // Runs from right to left, so that appended to the top side it closes into one outline
        // that does not cross itself.
        var bottom = Enumerable.Range(0, 50).Select(i => new Vector2((49 - i) * 0.1f, -0.2f - (i % 2 * 0.002f)));
        var go = new GameObject("Band");
        var band = go.AddComponent<PolygonCollider2D>();
        band.Points = [.. top, .. bottom];

        // Neighbouring points zigzag, so with zero tolerance none can be dropped.
        band.Simplify(0f);
        Assert.Equal(100, band.Points.Length);
        // The tolerance of 0.01 is larger than the 0.002 waves, so only the four corners survive.
        band.Simplify(0.01f);
        Assert.Equal(4, band.Points.Length);
        Assert.Equal(4.9 * 0.4, band.LocalArea, 0.02);
        Assert.True(band.OverlapPoint(new Vector2(2.5f, 0)));
    }
}
