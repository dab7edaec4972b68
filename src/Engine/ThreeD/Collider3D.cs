using System.Numerics;

namespace Engine.ThreeD;

/// <summary>
/// An axis-aligned box or a sphere at the object's 3D position (rotation is ignored: the 3D games
/// only need upright walls, floors and pick-ups). Triggers report overlaps; solids stop bodies.
/// </summary>
public abstract class Collider3D : Behaviour
{
    private static int nextId;

    public bool IsTrigger { get; set; }
    public Vector3 Center { get; set; }

    internal int Id { get; } = Interlocked.Increment(ref nextId);

    internal Transform3D Pose => pose ??= GetComponent<Transform3D>() ?? GameObject.AddComponent<Transform3D>();
    private Transform3D? pose;

    internal Vector3 WorldCenter
    {
        get
        {
            var p = Pose;
            return p.Position + (Center * Scale);
        }
    }

    internal Vector3 Scale
    {
        get
        {
            var s = Vector3.One;
            for (var t = Pose; t != null; t = t.Parent) s *= t.LocalScale;
            return Vector3.Abs(s);
        }
    }

    /// <summary>The world-space box around the collider.</summary>
    public abstract (Vector3 Min, Vector3 Max) Bounds { get; }

    internal Ballistic3D? Body => GetComponent<Ballistic3D>();

    protected override void OnEnable() => World3D.For(GameObject.Runtime).Colliders.Add(this);

    protected override void OnDisable() => World3D.For(GameObject.Runtime).RemoveCollider(this);
}

public sealed class BoxCollider3D : Collider3D
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var half = Size * Scale / 2f;
            var c = WorldCenter;
            return (c - half, c + half);
        }
    }
}

public sealed class SphereCollider3D : Collider3D
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = Scale;
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var r = new Vector3(WorldRadius);
            var c = WorldCenter;
            return (c - r, c + r);
        }
    }
}

/// <summary>Called on the object's behaviours when a trigger overlap with another collider begins.</summary>
public interface ITriggerEnter3D
{
    void OnTriggerEnter3D(Collider3D other);
}

/// <summary>Called on the object's behaviours when a trigger overlap with another collider ends.</summary>
public interface ITriggerExit3D
{
    void OnTriggerExit3D(Collider3D other);
}
