using System.Numerics;
using Clipper2Lib;

namespace Engine.Geometry;

/// <summary>
/// Splits any outline (concave, with holes, even self-crossing) into convex parts of a bounded
/// vertex count, as a physics engine needs: the cleaned regions are triangulated, then neighbouring
/// triangles are merged while the union stays convex (Hertel-Mehlhorn). The parts tile the cleaned
/// area exactly.
/// </summary>
public static class ConvexDecomposer
{
    public const int DefaultMaxVertices = 8;

    /// <summary>Decomposes one outline, crossings resolved with the even-odd rule.</summary>
    public static List<Vector2[]> Decompose(IReadOnlyList<Vector2> outline, int maxVertices = DefaultMaxVertices) =>
        Decompose([outline], maxVertices);

    /// <summary>Decomposes several paths together (a path inside another is a hole in it).</summary>
    public static List<Vector2[]> Decompose(IEnumerable<IReadOnlyList<Vector2>> paths, int maxVertices = DefaultMaxVertices)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVertices, 3);
        var parts = new List<Vector2[]>();
        foreach (var region in PolygonCleaner.Clean(paths))
        {
            if (region.Holes.Count == 0 && PolygonMath.IsConvex(region.Outline))
            {
                SplitConvex(region.Outline, maxVertices, parts);
                continue;
            }
            Merge(Triangulate(region), maxVertices, parts);
        }
        return parts;
    }

    /// <summary>A convex outline in fans of up to maxVertices around its first point: the fewest parts possible.</summary>
    private static void SplitConvex(Vector2[] outline, int maxVertices, List<Vector2[]> parts)
    {
        if (outline.Length <= maxVertices)
        {
            parts.Add(outline);
            return;
        }
        for (var start = 1; start < outline.Length - 1; start += maxVertices - 2)
        {
            var end = Math.Min(start + maxVertices - 2, outline.Length - 1);
            var part = new Vector2[end - start + 2];
            part[0] = outline[0];
            Array.Copy(outline, start, part, 1, end - start + 1);
            parts.Add(part);
        }
    }

    private static List<Vector2[]> Triangulate(PolygonRegion region)
    {
        var input = new PathsD { ClipperBridge.ToPath(region.Outline) };
        foreach (var h in region.Holes) input.Add(ClipperBridge.ToPath(h));
        var result = Clipper.Triangulate(input, ClipperBridge.Precision, out var triangles, true);
        var list = new List<Vector2[]>(triangles?.Count ?? 0);
        if (result != TriangulateResult.success || triangles == null) return list;
        foreach (var t in triangles)
        {
            if (t.Count != 3) continue;
            var tri = ClipperBridge.ToPoints(t, counterClockwise: true);
            if (PolygonMath.Area(tri) > 1e-12) list.Add(tri);
        }
        return list;
    }

    /// <summary>Greedy merge across shared edges, keeping each part convex and within the vertex limit.</summary>
    private static void Merge(List<Vector2[]> triangles, int maxVertices, List<Vector2[]> output)
    {
        var polys = new List<List<Vector2>?>(triangles.Count);
        foreach (var t in triangles) polys.Add(new List<Vector2>(t));

        // Each shared edge once, with the two triangles on either side of it.
        var owner = new Dictionary<(Vector2, Vector2), int>();
        var diagonals = new List<(Vector2 U, Vector2 V)>();
        for (var i = 0; i < triangles.Count; i++)
        {
            var t = triangles[i];
            for (var e = 0; e < 3; e++)
            {
                var u = t[e];
                var v = t[(e + 1) % 3];
                if (owner.ContainsKey((v, u))) diagonals.Add((u, v));
                owner[(u, v)] = i;
            }
        }
        var parent = new int[triangles.Count];
        for (var i = 0; i < parent.Length; i++) parent[i] = i;
        int Find(int x)
        {
            while (parent[x] != x) x = parent[x] = parent[parent[x]];
            return x;
        }

        // Long diagonals first: removing them gives the fattest parts.
        diagonals.Sort((a, b) => Vector2.DistanceSquared(b.U, b.V).CompareTo(Vector2.DistanceSquared(a.U, a.V)));
        foreach (var (u, v) in diagonals)
        {
            var pa = Find(owner[(u, v)]);
            var pb = Find(owner[(v, u)]);
            if (pa == pb) continue;
            var merged = TryJoin(polys[pa]!, polys[pb]!, u, v, maxVertices);
            if (merged == null) continue;
            polys[pa] = merged;
            polys[pb] = null;
            parent[pb] = pa;
        }
        foreach (var p in polys)
            if (p != null) output.Add(p.ToArray());
    }

    /// <summary>Joins a (which has edge u->v) and b (which has v->u), or null when the result is not fit.</summary>
    private static List<Vector2>? TryJoin(List<Vector2> a, List<Vector2> b, Vector2 u, Vector2 v, int maxVertices)
    {
        var ia = IndexOfEdge(a, u, v);
        var ib = IndexOfEdge(b, v, u);
        if (ia < 0 || ib < 0) return null;
        var joined = new List<Vector2>(a.Count + b.Count - 2);
        // From v around a to u, then around b from after u to before v.
        for (var k = 1; k <= a.Count; k++) joined.Add(a[(ia + k) % a.Count]);
        for (var k = 2; k < b.Count; k++) joined.Add(b[(ib + k) % b.Count]);
        RemoveCollinear(joined);
        if (joined.Count > maxVertices || !PolygonMath.IsConvex(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(joined), 1e-12)) return null;
        return joined;
    }

    private static int IndexOfEdge(List<Vector2> poly, Vector2 u, Vector2 v)
    {
        for (var i = 0; i < poly.Count; i++)
            if (poly[i] == u && poly[(i + 1) % poly.Count] == v) return i;
        return -1;
    }

    private static void RemoveCollinear(List<Vector2> poly)
    {
        for (var i = 0; i < poly.Count && poly.Count > 3;)
        {
            var prev = poly[(i + poly.Count - 1) % poly.Count];
            var next = poly[(i + 1) % poly.Count];
            var cross = PolygonMath.Cross(prev, poly[i], next);
            if (Math.Abs(cross) < 1e-12) poly.RemoveAt(i);
            else i++;
        }
    }
}
