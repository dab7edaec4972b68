using System.Numerics;

namespace Engine.Drawing.Recipes;

/// <summary>An immutable list of points compared by value, so shapes holding it can key a cache.</summary>
public sealed class PointList : IEquatable<PointList>
{
    private readonly Vector2[] points;

    public PointList(IEnumerable<Vector2> points) => this.points = points.ToArray();

    public int Count => points.Length;
    public Vector2 this[int index] => points[index];
    public ReadOnlySpan<Vector2> Span => points;

    public bool Equals(PointList? other) => other != null && points.AsSpan().SequenceEqual(other.points);
    public override bool Equals(object? obj) => obj is PointList p && Equals(p);

    public override int GetHashCode()
    {
        var h = new HashCode();
        foreach (var p in points) h.Add(p);
        return h.ToHashCode();
    }
}
