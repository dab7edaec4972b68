using System.Numerics;
using Clipper2Lib;

namespace Engine.Geometry;

/// <summary>
/// Turns outlines that may cross themselves or each other (a drawn stroke, a hand-made path list)
/// into simple regions with holes.
/// </summary>
public static class PolygonCleaner
{
    /// <summary>Regions smaller than this are slivers left by rounding, not shapes.</summary>
    public const double MinRegionArea = 1e-9;

    /// <summary>
    /// Resolves crossings with the even-odd rule: a loop drawn inside another cuts a hole, and the
    /// lobes of a figure eight become two regions.
    /// </summary>
    public static List<PolygonRegion> Clean(IReadOnlyList<Vector2> outline) => Clean([outline], FillRule.EvenOdd);

    /// <summary>Resolves several paths together: with even-odd, a path inside another is a hole in it.</summary>
    public static List<PolygonRegion> Clean(IEnumerable<IReadOnlyList<Vector2>> paths) => Clean(paths, FillRule.EvenOdd);

    /// <summary>Resolves with a union: every enclosed point is filled, however often it is wound.</summary>
    public static List<PolygonRegion> CleanFilled(IEnumerable<IReadOnlyList<Vector2>> paths) => Clean(paths, FillRule.NonZero);

    internal static List<PolygonRegion> Clean(IEnumerable<IReadOnlyList<Vector2>> paths, FillRule rule)
    {
        var subject = ClipperBridge.ToPaths(paths);
        if (subject.Count == 0) return [];
        var clipper = new ClipperD(ClipperBridge.Precision);
        clipper.AddSubject(subject);
        var tree = new PolyTreeD();
        clipper.Execute(ClipType.Union, rule, tree);
        return ClipperBridge.ToRegions(tree, MinRegionArea);
    }
}
