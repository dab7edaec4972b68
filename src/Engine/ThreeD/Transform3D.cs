using System.Numerics;

namespace Engine.ThreeD;

/// <summary>
/// A 3D pose for the few 3D games: position, rotation and scale local to the nearest parent object
/// that also has one (x right, y up, z towards the viewer).
/// </summary>
public sealed class Transform3D : Behaviour
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    public Quaternion LocalRotation { get => localRotation; set => localRotation = Quaternion.Normalize(value); }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    /// <summary>
    /// Rotation as yaw (y), pitch (x) and roll (z) in degrees. Read back, pitch lies within -90..90
    /// and yaw and roll within -180..180: the same rotation, not always the numbers that were set.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEulerDegrees(localRotation);
        set => localRotation = Quaternion.CreateFromYawPitchRoll(value.Y * Mathf.Deg2Rad, value.X * Mathf.Deg2Rad, value.Z * Mathf.Deg2Rad);
    }

    // The inverse of CreateFromYawPitchRoll (yaw about y, then pitch about x, then roll about z).
    private static Vector3 ToEulerDegrees(Quaternion q)
    {
        var pitch = MathF.Asin(Math.Clamp(2f * ((q.W * q.X) - (q.Y * q.Z)), -1f, 1f));
        var yaw = MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
        var roll = MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        return new Vector3(pitch, yaw, roll) * Mathf.Rad2Deg;
    }

    public Transform3D? Parent
    {
        get
        {
            var p = Transform.Parent;
            return p?.GameObject.GetComponentInParent<Transform3D>();
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 LocalToWorld => Parent is { } p ? LocalMatrix * p.LocalToWorld : LocalMatrix;

    [NotCloned]
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is { } p && Matrix4x4.Invert(p.LocalToWorld, out var inv)) localPosition = Vector3.Transform(value, inv);
            else localPosition = value;
        }
    }

    /// <summary>World rotation: the local one first, then the parent's (the order the world matrix applies them in).</summary>
    public Quaternion Rotation => Parent is { } p ? p.Rotation * localRotation : localRotation;

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public void Translate(Vector3 delta) => localPosition += delta;
}
