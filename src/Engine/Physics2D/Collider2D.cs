using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics2D;

/// <summary>
/// A shape the physics world sees. It belongs to the nearest <see cref="Rigidbody2D"/> on its object
/// or above it; without one it is a static collider. Its shape follows the object's scale.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private static int nextId;

    private Vector2 offset;
    private bool isTrigger;
    private PhysicsMaterial2D? sharedMaterial;
    private float? friction;
    private float? bounciness;
    private float density = 1f;

    internal readonly int Id = Interlocked.Increment(ref nextId);
    internal readonly List<Fixture> Fixtures = new(1);
    internal readonly List<Shape> ShapeBuffer = new(2);

    /// <summary>GJK proxies of every fixture child, made with the fixtures (making one allocates).</summary>
    internal readonly List<DistanceProxy> Proxies = new(2);
    internal readonly List<int> ProxyStart = new(2);

    /// <summary>The Aether body the fixtures live on: the rigidbody's, or one of the collider's own.</summary>
    internal Body? Body;
    internal Rigidbody2D? Owner2D;
    internal PhysicsWorld2D? World;
    internal bool ShapeDirty = true;
    internal int SyncedVersion = -1;
    internal Matrix3x2 BuiltToBody;
    internal int BuiltMaterialVersion = -1;
    internal PhysicsMaterial2D? BuiltMaterial;
    internal int BuiltLayer = -1;

    /// <summary>Set while the fixtures are being replaced, so contacts that only blink do not end.</summary>
    internal bool Rebuilding;

    /// <summary>The next rebuild ends the contacts for real (a trigger became solid or the reverse).</summary>
    internal bool HardRebuild;

    /// <summary>Where the shape sits relative to the object's pivot, in the object's local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (offset != value) { offset = value; MarkShapeDirty(); } }
    }

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            // Remade rather than flipped, so what it touches sees it leave as one kind and arrive as the other.
            HardRebuild = true;
            MarkShapeDirty();
        }
    }

    public PhysicsMaterial2D? SharedMaterial
    {
        get => sharedMaterial;
        set { sharedMaterial = value; ApplySurface(); }
    }

    /// <summary>The material in force: this collider's, else its body's, else the default one.</summary>
    public PhysicsMaterial2D EffectiveMaterial => sharedMaterial ?? Owner2D?.SharedMaterial ?? PhysicsMaterial2D.DefaultOf(GameObject.Runtime);

    /// <summary>Friction of this collider; setting it overrides the material for this collider only.</summary>
    [NotCloned]
    public float Friction
    {
        get => friction ?? EffectiveMaterial.Friction;
        set { friction = Math.Max(0f, value); ApplySurface(); }
    }

    /// <summary>Bounciness of this collider; setting it overrides the material for this collider only.</summary>
    [NotCloned]
    public float Bounciness
    {
        get => bounciness ?? EffectiveMaterial.Bounciness;
        set { bounciness = Math.Max(0f, value); ApplySurface(); }
    }

    /// <summary>Used for the body's mass only when the body computes its mass from its colliders.</summary>
    public float Density
    {
        get => density;
        set
        {
            density = Math.Max(0f, value);
            Owner2D?.RefreshMass();
        }
    }

    public Rigidbody2D? AttachedRigidbody => Owner2D;

    /// <summary>The world-space box around every part of the shape.</summary>
    public Rect Bounds
    {
        get
        {
            World?.SyncForQuery();
            if (Body == null || Fixtures.Count == 0) return new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            // Measured from the body's pose: a fixture's own box is not kept up to date when its
            // body is moved by code, and a body that never steps (no rigidbody) is only ever moved so.
            var pose = Body.GetTransform();
            foreach (var f in Fixtures)
                for (var c = 0; c < f.Shape.ChildCount; c++)
                {
                    f.Shape.ComputeAABB(out var box, ref pose, c);
                    min = Vector2.Min(min, box.LowerBound.ToNumerics());
                    max = Vector2.Max(max, box.UpperBound.ToNumerics());
                }
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>True when the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        World?.SyncForQuery();
        var p = point.ToAether();
        foreach (var f in Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>The point of the shape nearest to a world point (the point itself when it lies inside).</summary>
    public Vector2 ClosestPoint(Vector2 point) => World == null ? point : World.Queries.ClosestPoint(this, point);

    /// <summary>True while this collider touches (or, for triggers, overlaps) the other one.</summary>
    public bool IsTouching(Collider2D other) => World != null && World.Contacts.IsTouching(this, other);

    /// <summary>True while this collider touches any collider on the given layers.</summary>
    public bool IsTouchingLayers(int layerMask = Physics2D.AllLayers) => World != null && World.Contacts.IsTouchingLayers(this, layerMask);

    /// <summary>Asks for the fixtures to be rebuilt before the next step or query.</summary>
    protected void MarkShapeDirty()
    {
        ShapeDirty = true;
        World?.MarkDirty();
    }

    /// <summary>
    /// Adds the collider's Aether shapes, with its local geometry taken through the matrix into the
    /// body's frame (position and rotation of the body, scale of everything in between).
    /// </summary>
    internal abstract void CreateShapes(in Matrix3x2 toBody, List<Shape> shapes);

    /// <summary>Takes another collider's material, its own friction and bounciness overrides and its density.</summary>
    internal void CopySurfaceFrom(Collider2D other)
    {
        sharedMaterial = other.sharedMaterial;
        friction = other.friction;
        bounciness = other.bounciness;
        density = other.density;
        ApplySurface();
    }

    internal void ApplySurface()
    {
        var m = EffectiveMaterial;
        BuiltMaterial = m;
        BuiltMaterialVersion = m.Version;
        var f = Friction;
        var b = Bounciness;
        foreach (var fx in Fixtures)
        {
            fx.Friction = f;
            fx.Restitution = b;
        }
    }

    protected override void OnEnable() => PhysicsWorld2D.Of(GameObject.Runtime).AddCollider(this);

    protected override void OnDisable() => World?.RemoveCollider(this);

    internal DistanceProxy ProxyOf(Fixture fixture, int child) => Proxies[ProxyStart[Fixtures.IndexOf(fixture)] + child];

    /// <summary>The largest absolute scale of the matrix, for shapes that stay round.</summary>
    internal static float MaxScale(in Matrix3x2 m)
    {
        var sx = new Vector2(m.M11, m.M12).Length();
        var sy = new Vector2(m.M21, m.M22).Length();
        return Math.Max(sx, sy);
    }

    internal override void CloneStateFrom(Component template, CloneMap map) => CopySurfaceFrom((Collider2D)template);
}
