/*
 * Finds where a ray enters a collider, for World3D.Raycast. Hit picks the routine by collider
 * type; the box and cylinder routines first call ToLocal, solve the problem against an upright
 * shape at the origin, then turn the normal back to the world. ToLocal undoes position and
 * rotation but not scale, and the shape sizes already include scale, so distances found in the
 * local frame are world distances. That holds only for a direction of unit length, which the
 * caller must supply. A miss leaves the distance and normal at zero.
 */
using System.Numerics;

namespace Engine.ThreeD;

/// <summary>
/// Where a ray enters each collider shape. A ray that starts inside a shape does not hit it, so a
/// camera inside a room still sees the walls beyond. Boxes and cylinders are met in their own turned frame.
/// </summary>
internal static class RayTests3D
{
    /// <summary>The distance along a unit <paramref name="direction"/> to the collider's surface, with the outward normal there.</summary>
    public static bool Hit(Collider3D collider, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        switch (collider)
        {
            case SphereCollider3D s: return Sphere(s.WorldCenter, s.WorldRadius, origin, direction, out distance, out normal);
            case BoxCollider3D b: return Box(b, origin, direction, out distance, out normal);
            case CylinderCollider3D c: return Cylinder(c, origin, direction, out distance, out normal);
            // A collider type without a case above is a miss for rays, so a new shape needs its
            // own case here.
            default: distance = 0; normal = default; return false;
        }
    }

    private static bool Sphere(Vector3 centre, float radius, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var m = origin - centre;
        var c = Vector3.Dot(m, m) - (radius * radius);
        // With c at or below zero the ray starts inside the sphere or on its surface; past this
        // line, b > 0 means it is heading away.
        if (c <= 0) return false;
        var b = Vector3.Dot(m, direction);
        if (b > 0) return false;
        var disc = (b * b) - c;
        if (disc < 0) return false;
        // The smaller root is the entry point. From (0, 0, 5) towards -z at a unit sphere on the
        // origin, c = 24, b = -5 and disc = 1, so the distance is 5 - 1 = 4.
        distance = -b - MathF.Sqrt(disc);
        normal = Vector3.Normalize(origin + (direction * distance) - centre);
        return true;
    }

    private static bool Box(BoxCollider3D box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var turn = ToLocal(box, ref origin, ref direction);
        var (o, d) = (origin, direction);
        var half = box.Size * box.Scale / 2f;
        if (MathF.Abs(o.X) < half.X && MathF.Abs(o.Y) < half.Y && MathF.Abs(o.Z) < half.Z) return false;
        // The ray is inside the box while it is between all three pairs of faces, so near keeps
        // the latest entry and far the earliest exit. For a unit box, from (0, 0, 5) towards -z,
        // the z faces give 4.5 and 5.5, so near is 4.5.
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        var axis = -1;
        for (var i = 0; i < 3; i++)
        {
            var oi = Component(o, i);
            var di = Component(d, i);
            var hi = Component(half, i);
            // A ray parallel to this pair of faces never crosses them: it either misses outright
            // or is unlimited by this axis, and dividing by di would blow up.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > near) { near = t1; axis = i; }
            far = MathF.Min(far, t2);
            if (near > far || far < 0) return false;
        }
        // A negative near puts the entry behind the start, as when a ray sets off outwards from a
        // face.
        if (axis < 0 || near < 0) return false;
        var local = Vector3.Zero;
        // The face entered is the one that looks against the ray on the axis that set near.
        local = axis switch
        {
            0 => new Vector3(-MathF.Sign(d.X), 0, 0),
            1 => new Vector3(0, -MathF.Sign(d.Y), 0),
            _ => new Vector3(0, 0, -MathF.Sign(d.Z)),
        };
        distance = near;
        normal = Vector3.Transform(local, turn);
        return true;
    }

    private static bool Cylinder(CylinderCollider3D cylinder, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var turn = ToLocal(cylinder, ref origin, ref direction);
        var (o, d) = (origin, direction);
        var r = cylinder.WorldRadius;
        var h = cylinder.WorldHalfHeight;
        if ((o.X * o.X) + (o.Z * o.Z) < r * r && MathF.Abs(o.Y) < h) return false;

        var best = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        // The round side: x² + z² = r² within the height.
        var a = (d.X * d.X) + (d.Z * d.Z);
        // Along the axis the ray cannot cross the round side, and a would be a zero divisor.
        if (a > 1e-12f)
        {
            var b = (o.X * d.X) + (o.Z * d.Z);
            var c = (o.X * o.X) + (o.Z * o.Z) - (r * r);
            var disc = (b * b) - (a * c);
            if (disc >= 0)
            {
                // Only the nearer root matters: if it lies beyond the height, the ray can enter
                // only through a flat end, which is tested next.
                var t = (-b - MathF.Sqrt(disc)) / a;
                var y = o.Y + (d.Y * t);
                if (t >= 0 && MathF.Abs(y) <= h)
                {
                    best = t;
                    var p = o + (d * t);
                    bestNormal = Vector3.Normalize(new Vector3(p.X, 0, p.Z));
                }
            }
        }
        // The flat ends.
        if (MathF.Abs(d.Y) > 1e-9f)
            foreach (var capY in (ReadOnlySpan<float>)[-h, h])
            {
                var t = (capY - o.Y) / d.Y;
                // Keeps the nearest hit whichever end is tried first; on a tie at the rim the
                // side's normal stays.
                if (t < 0 || t >= best) continue;
                var p = o + (d * t);
                if ((p.X * p.X) + (p.Z * p.Z) > r * r) continue;
                best = t;
                bestNormal = new Vector3(0, MathF.Sign(capY), 0);
            }
        if (float.IsPositiveInfinity(best)) return false;
        distance = best;
        normal = Vector3.Transform(bestNormal, turn);
        return true;
    }

    /// <summary>Puts the ray into the collider's own frame (centred, unturned) and gives back the turn to undo it.</summary>
    private static Quaternion ToLocal(Collider3D collider, ref Vector3 origin, ref Vector3 direction)
    {
        var turn = collider.Pose.Rotation;
        var back = Quaternion.Conjugate(turn);
        // The centre is subtracted before turning, since the rotation must act about the
        // collider's own centre.
        origin = Vector3.Transform(origin - Centre(collider), back);
        direction = Vector3.Transform(direction, back);
        return turn;
    }

    // The collider's centre offset turns with the object, as its picture does.
    private static Vector3 Centre(Collider3D collider) => collider.Pose.Position + Vector3.Transform(collider.Center * collider.Scale, collider.Pose.Rotation);

    private static float Component(Vector3 v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
