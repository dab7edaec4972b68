using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Geometry;

namespace Benchmarks;

/// <summary>The polygon work behind a cut and behind a drawn line's collider.</summary>
[MemoryDiagnoser]
public class GeometryBenchmarks
{
    private Vector2[] blob = [];
    private List<Vector2> stroke = [];

    [GlobalSetup]
    public void Setup()
    {
        // A wobbly 64-point outline, concave in places, like a cut-out item.
        blob = Enumerable.Range(0, 64)
            .Select(i => (2f + (0.4f * MathF.Sin(i * 0.9f))) * new Vector2(MathF.Cos(i * MathF.Tau / 64), MathF.Sin(i * MathF.Tau / 64)))
            .ToArray();
        // A hand-drawn line of 400 points with a little jitter.
        var random = new Random(7);
        stroke = Enumerable.Range(0, 400)
            .Select(i => new Vector2(i * 0.02f, MathF.Sin(i * 0.05f) + ((float)random.NextDouble() * 0.004f)))
            .ToList();
    }

    [Benchmark]
    public int SliceBlob() => PolygonSlicer.Slice(blob, new Vector2(0.3f, -5), new Vector2(-0.2f, 5)).Pieces.Count;

    [Benchmark]
    public int DecomposeBlob() => ConvexDecomposer.Decompose(blob).Count;

    [Benchmark]
    public int SimplifyStroke() => RamerDouglasPeucker.Simplify(stroke, 0.01f).Count;
}
