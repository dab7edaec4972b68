/*
 * Holds the triangle data for custom shapes, next to the list of shape kinds a renderer can name.
 * The constructor checks the arrays against one another, keeps them and hands out an id. Ramp
 * builds its wedge through that constructor, so it passes the same checks.
 */
using System.Numerics;

namespace Engine.ThreeD;

public enum Shape3D
{
    Box,
    Sphere,
    Cylinder,
    Plane,
    Mesh,
}

/// <summary>Triangles for a custom shape: positions, normals and texture coordinates per vertex.</summary>
public sealed class Mesh3D
{
    public Mesh3D(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] triangles)
    {
        if (positions.Length != normals.Length || positions.Length != uvs.Length)
            throw new ArgumentException("every vertex needs a normal and a texture coordinate");
        if (triangles.Length % 3 != 0 || triangles.Any(i => i < 0 || i >= positions.Length))
            throw new ArgumentException("triangle indices must come in threes and name existing vertices");
        // The arrays are stored by reference, so changes a caller makes to them later are not
        // checked again.
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Triangles = triangles;
        Id = Interlocked.Increment(ref nextId);
    }

    private static int nextId;

    /// <summary>Unique per mesh, so a backend can upload it once.</summary>
    public int Id { get; }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Triangles { get; }

    /// <summary>A wedge (ramp) of unit size: a box cut along its diagonal, rising towards -z.</summary>
    public static Mesh3D Ramp()
    {
        Vector3 a = new(-0.5f, -0.5f, 0.5f), b = new(0.5f, -0.5f, 0.5f), c = new(0.5f, -0.5f, -0.5f), d = new(-0.5f, -0.5f, -0.5f);
        Vector3 e = new(-0.5f, 0.5f, -0.5f), f = new(0.5f, 0.5f, -0.5f);
        var slope = Vector3.Normalize(new Vector3(0, 1, 1));
        // Corners repeat because each face needs its own normal: entries 0-3 are the slope, 4-7
        // the back, 8-10 the left side and 11-13 the right. The normals and texture coordinates
        // below follow the same order.
        var pos = new[] { a, b, f, e, d, c, f, e, a, e, d, b, c, f };
        var nrm = new[] { slope, slope, slope, slope, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitX, -Vector3.UnitX, Vector3.UnitX, Vector3.UnitX, Vector3.UnitX };
        var uv = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1), new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1), new Vector2(0, 0), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1) };
        // Each triangle winds counter-clockwise seen from outside: for 0, 1, 2 (a, b, f) the cross
        // product of the edges is (0, 1, 1), along the slope's normal.
        int[] tris = [0, 1, 2, 0, 2, 3, 4, 7, 6, 4, 6, 5, 8, 9, 10, 11, 12, 13];
        return new Mesh3D(pos, nrm, uv, tris);
    }
}
