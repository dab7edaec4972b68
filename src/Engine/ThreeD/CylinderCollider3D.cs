using System.Numerics;

namespace Engine.ThreeD;

/// <summary>
/// A round column along the object's own up axis, turned with the object (a drum lying on its side
/// is a cylinder rotated a quarter turn about z). Overlaps use the box around it; ray casts the true shape.
/// </summary>
public sealed class CylinderCollider3D : Collider3D
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;

    /// <summary>The world axis the column runs along.</summary>
    public Vector3 Axis => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Pose.Rotation));

    public float WorldRadius
    {
        get
        {
            var s = Scale;
            return Radius * MathF.Max(s.X, s.Z);
        }
    }

    public float WorldHalfHeight => Height * Scale.Y / 2f;

    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var a = Axis;
            var h = WorldHalfHeight;
            var r = WorldRadius;
            var reach = new Vector3(
                (h * MathF.Abs(a.X)) + (r * MathF.Sqrt(MathF.Max(0, 1 - (a.X * a.X)))),
                (h * MathF.Abs(a.Y)) + (r * MathF.Sqrt(MathF.Max(0, 1 - (a.Y * a.Y)))),
                (h * MathF.Abs(a.Z)) + (r * MathF.Sqrt(MathF.Max(0, 1 - (a.Z * a.Z)))));
            var c = WorldCenter;
            return (c - reach, c + reach);
        }
    }
}
