/*
 * Feeds short polylines to a LineRenderer and checks the quads and baked vertices it produces
 * against positions worked out by hand. The constructor installs the collecting backend on the
 * headless runtime and adds a camera before any test steps a frame, so each host.Step() leaves
 * that frame's quads in backend.Quads. Expected positions are given in world units and turned into
 * canvas points by Canvas, then compared through Near. BakeMesh is checked without a frame,
 * straight in world or local units.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Testing;

namespace Engine.Tests.Drawing;

public sealed class LineRendererTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CollectingBackend backend = new();

    // A camera at the origin with 100 points per world unit: world (x, y) is canvas (540 + 100x, 960 + 100y).
    public LineRendererTests()
    {
        host.Runtime.Draw = backend;
        new GameObject("cam").AddComponent<Camera>().OrthographicSize = 9.6f;
    }

    public void Dispose() => host.Dispose();

    private static Vector2 Canvas(float x, float y) => new(540 + (100 * x), 960 + (100 * y));

    /// <summary>
    /// Allows 0.05 canvas points per axis, which at 100 points per unit is 0.0005 world units.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.InRange(actual.X, expected.X - 0.05f, expected.X + 0.05f);
        Assert.InRange(actual.Y, expected.Y - 0.05f, expected.Y + 0.05f);
    }

    private LineRenderer Line(params Vector3[] points)
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions(points);
        return line;
    }

    [Fact]
    public void WidthAndColourFollowTheirCurvesAlongTheLength()
    {
        // The segments are 1 and 2 units long, so the middle point lies a third of the way along
        // by length, not halfway as counting points would give.
        var line = Line(new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(3, 0, 0));
        line.WidthMultiplier = 1;
        line.WidthCurve = LineWidthCurve.Taper(1f, 0.5f);
        line.ColorGradient = ColorGradient.Between(Color.Red, Color.Blue);
        host.Step();
        Assert.Equal(2, backend.Quads.Count);
        var first = backend.Quads[0];
        var second = backend.Quads[1];
        // P0 and P1 run along the lower side from start to end, P2 and P3 back along the upper
        // side.
        Near(Canvas(0, -0.5f), first.P0);
        Near(Canvas(0, 0.5f), first.P3);
        // A third of the way along: width 1 - 0.5/3.
        var w = 1f - (0.5f / 3f);
        Near(Canvas(1, w / 2), first.P2);
        Near(Canvas(3, -0.25f), second.P1);
        Assert.Equal(Color.Red, first.C0);
        Assert.Equal(Color.LerpUnclamped(Color.Red, Color.Blue, 1f / 3f), first.C1);
        Assert.Equal(Color.Blue, second.C1);
        Assert.Equal(first.P1, second.P0);
    }

    [Fact]
    public void RightAngleJoinsAreMitredSoBothArmsKeepTheirWidth()
    {
        var line = Line(new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0));
        line.WidthMultiplier = 0.2f;
        host.Step();
        var a = backend.Quads[0];
        // With half-width 0.1 the corner at (1, 0) moves by 0.1 on both axes: inner side (0.9,
        // 0.1), outer side (1.1, -0.1).
        Near(Canvas(0.9f, 0.1f), a.P2);
        Near(Canvas(1.1f, -0.1f), a.P1);
    }

    [Fact]
    public void LoopClosesBackToTheFirstPointAndLocalSpaceFollowsTheTransform()
    {
        var line = Line(new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0));
        line.Loop = true;
        line.UseWorldSpace = false;
        line.Transform.LocalPosition = new Vector3(2, 3, 0);
        host.Step();
        Assert.Equal(3, backend.Quads.Count);
        // The third quad runs from (0, 1) back to (0, 0), so its end edge is centred on the local
        // origin, which the transform puts at (2, 3).
        var centreOfLast = (backend.Quads[2].P1 + backend.Quads[2].P2) / 2;
        Near(Canvas(2, 3), centreOfLast);
        Assert.Equal(backend.Quads[0].P0, backend.Quads[2].P1);
    }

    [Fact]
    public void FewerThanTwoPointsOrZeroLengthDrawNothing()
    {
        Line(new Vector3(1, 1, 0));
        // Two points in the same place give no direction to offset the sides along.
        Line(new Vector3(1, 1, 0), new Vector3(1, 1, 0));
        host.Step();
        Assert.Empty(backend.Quads);
    }

    [Fact]
    public void ABakedMeshAlternatesSidesAndGivesALocalLineItsOwnPointsWithoutTheTransform()
    {
        var line = Line(new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 2, 0));
        line.WidthMultiplier = 1;
        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(5, 5, 0);
        var vertices = new List<Vector2>();

        line.BakeMesh(vertices, useTransform: false);

        Assert.Equal(6, vertices.Count);
        Near(new Vector2(0, 0.5f), vertices[0]);
        Near(new Vector2(0, -0.5f), vertices[1]);
        // The corner's mitre keeps both legs half a unit wide on each side.
        Near(new Vector2(1.5f, 0.5f), vertices[2]);
        Near(new Vector2(2.5f, -0.5f), vertices[3]);
        Near(new Vector2(1.5f, 2), vertices[4]);
        Near(new Vector2(2.5f, 2), vertices[5]);

        line.BakeMesh(vertices);
        // Baking replaces the list's contents, and by default adds the transform: (0, 0.5) becomes
        // (5, 5.5).
        Near(new Vector2(5, 5.5f), vertices[0]);

        line.PositionCount = 1;
        line.BakeMesh(vertices);
        Assert.Empty(vertices);
    }
}
