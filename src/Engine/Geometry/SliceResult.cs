namespace Engine.Geometry;

/// <summary>The regions on each side of a cut line. A line that misses leaves everything on one side.</summary>
public sealed class SliceResult
{
    internal SliceResult(List<PolygonRegion> left, List<PolygonRegion> right, double sourceArea)
    {
        Left = left;
        Right = right;
        SourceArea = sourceArea;
        var all = new List<PolygonRegion>(left.Count + right.Count);
        all.AddRange(left);
        all.AddRange(right);
        Pieces = all;
    }

    /// <summary>Regions to the left of the line, looking from its start towards its end.</summary>
    public IReadOnlyList<PolygonRegion> Left { get; }

    public IReadOnlyList<PolygonRegion> Right { get; }

    /// <summary>Left pieces first, then right ones.</summary>
    public IReadOnlyList<PolygonRegion> Pieces { get; }

    /// <summary>The area of the polygon that was cut (after cleaning).</summary>
    public double SourceArea { get; }

    /// <summary>True when the line went through: there is something on both sides.</summary>
    public bool IsCut => Left.Count > 0 && Right.Count > 0;

    /// <summary>A piece's share of the whole, which is its share of the mass at uniform density.</summary>
    public double MassFraction(PolygonRegion piece) => SourceArea > 0 ? piece.Area / SourceArea : 0;
}
