/*
 * The local pose is the stored truth, and world values are derived from it on demand. A change
 * calls MarkDirty, which walks down the subtree, while a read of a matrix calls RebuildWorld,
 * which pulls clean matrices from the parents above. World setters convert their value through the
 * parent and store it as local. SetParent keeps the parent link, the child lists and the scene's
 * root list in step, and can recompute the local pose so that the object stays where it is in the
 * world.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation (degrees about z, counter-clockwise) and scale, local to the parent.
/// The world matrix is cached and rebuilt only when something above or here changed.
/// Sibling order is draw order.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = new(0);
    private Transform? parent;
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private Matrix3x2 localToWorld = Matrix3x2.Identity;
    private Matrix3x2 worldToLocal = Matrix3x2.Identity;
    /// <summary>
    /// The 2D matrix has no room for z, so depth is kept beside it as a plain sum along the
    /// parents, untouched by their scale or rotation.
    /// </summary>
    private float worldZ;
    /// <summary>
    /// A clean transform has clean ancestors: rebuilding cleans the parent first, and marking
    /// reaches all descendants.
    /// </summary>
    private bool worldDirty = true;
    private bool inverseDirty = true;

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Bumped on every change of this transform or an ancestor; watchers compare it.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        // Storing an equal value is skipped, which saves the walk through the subtree and leaves
        // Version alone.
        set { if (localPosition != value) { localPosition = value; MarkDirty(); } }
    }

    public float LocalRotation
    {
        get => localRotation;
        set { if (localRotation != value) { localRotation = value; MarkDirty(); } }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { if (localScale != value) { localScale = value; MarkDirty(); } }
    }

    public Vector3 Position
    {
        get
        {
            var m = LocalToWorld;
            return new Vector3(m.M31, m.M32, worldZ);
        }
        set
        {
            if (parent == null) { LocalPosition = value; return; }
            // Under an unrotated parent at x 10 with scale 2, world x 14 becomes local (14 - 10) /
            // 2 = 2. Depth is only subtracted.
            var p = Vector2.Transform(new Vector2(value.X, value.Y), parent.WorldToLocal);
            LocalPosition = new Vector3(p.X, p.Y, value.Z - parent.Position.Z);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        // Angles add up and are not wrapped: 270 under a parent at 180 reads 450.
        get => parent == null ? localRotation : parent.Rotation + localRotation;
        set => LocalRotation = parent == null ? value : value - parent.Rotation;
    }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    /// <summary>
    /// Built from the angle alone, so it has unit length whatever the scale. At 90 degrees Right is
    /// (0, 1) and Up is (-1, 0).
    /// </summary>
    public Vector2 Right
    {
        get
        {
            var r = Rotation * Mathf.Deg2Rad;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector2 Up
    {
        get
        {
            var r = Rotation * Mathf.Deg2Rad;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (worldDirty) RebuildWorld();
            return localToWorld;
        }
    }

    public Matrix3x2 WorldToLocal
    {
        get
        {
            if (worldDirty) RebuildWorld();
            // The inverse has its own flag, so transforms asked only for their forward matrix do
            // not pay for inverting it.
            if (inverseDirty)
            {
                Matrix3x2.Invert(localToWorld, out worldToLocal);
                inverseDirty = false;
            }
            return worldToLocal;
        }
    }

    /// <summary>
    /// Vectors multiply from the left, so a point is scaled, then rotated, then moved. Another
    /// order would let the scale or rotation act on the offset.
    /// </summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale.X, localScale.Y) *
        Matrix3x2.CreateRotation(localRotation * Mathf.Deg2Rad) *
        Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);
    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);
    /// <summary>
    /// Directions ignore translation but still take on scale, so a unit vector may come back with
    /// another length.
    /// </summary>
    public Vector2 TransformDirection(Vector2 local) => Vector2.TransformNormal(local, LocalToWorld);
    public Vector2 InverseTransformDirection(Vector2 world) => Vector2.TransformNormal(world, WorldToLocal);

    public void SetPositionAndRotation(Vector3 position, float rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta) => LocalPosition += delta;
    public void Rotate(float degrees) => LocalRotation += degrees;

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // The walk begins at the new parent itself, so parenting to oneself throws too. It runs
        // before anything is changed, so a refused call leaves the hierarchy intact.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot be its own ancestor");

        Vector3 worldPos = default;
        float worldRot = 0;
        Vector3 worldScale = default;
        // The world pose has to be read now, while the old parent is still linked, since these
        // getters go through it.
        if (worldPositionStays)
        {
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        var go = GameObject;
        // A transform is listed either among its parent's children or among its scene's roots, so
        // it leaves the one before joining the other.
        if (parent != null) parent.children.Remove(this);
        else go.Scene.RemoveRoot(go);

        parent = newParent;
        if (parent != null)
        {
            parent.children.Add(this);
            // A subtree follows its new parent into that parent's scene; one that becomes a root
            // stays in the scene it was in.
            if (parent.GameObject.Scene != go.Scene) go.Runtime.Scenes.MoveSubtree(go, parent.GameObject.Scene);
        }
        else
        {
            go.Scene.AddRoot(go);
        }

        if (worldPositionStays)
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            // Nothing below reads this transform's own world matrix, so the mark after the block covers the scale.
            localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
            Rotation = worldRot;
            Position = worldPos;
        }
        // Needed even when no local value changed, because the same local pose under another
        // parent means another world pose.
        MarkDirty();
        OnParentChanged();
        // A root has nothing above it that could switch it off, so it passes true.
        go.UpdateActiveInHierarchy(parent == null || parent.GameObject.ActiveInHierarchy);
    }

    /// <summary>Takes a template's local pose; a copy's transform is already under its parent when this runs.</summary>
    internal virtual void CopyPoseFrom(Transform template)
    {
        // The setters are used rather than the fields so that cached matrices of the copy are
        // marked stale.
        LocalPosition = template.localPosition;
        LocalRotation = template.localRotation;
        LocalScale = template.localScale;
    }

    /// <summary>For derived transforms that lay themselves out against their parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>For derived transforms whose matrix changes for reasons of their own.</summary>
    protected virtual void OnTransformChanged() { }

    private static float SafeDiv(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex()
    {
        if (parent != null) return parent.children.IndexOf(this);
        return GameObject.Scene.RootIndexOf(GameObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (parent == null) { GameObject.Scene.SetRootIndex(GameObject, index); return; }
        var list = parent.children;
        // Removal comes first, so the clamp is against the shortened list: with three children,
        // int.MaxValue becomes 2, which is the end.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        // Sibling order is draw order, so Version must move although the pose did not.
        MarkDirty();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Button").</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child of that name wins and there is no going back: if a second "Panel"
            // holds the "Button", "Panel/Button" gives null.
            foreach (var c in t.children)
                if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// The walk starts here, so a transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// This is the live list, so adding or removing children during a foreach over it makes the
    /// enumeration throw.
    /// </summary>
    public IEnumerable<Transform> Children => children;

    internal List<Transform> ChildList => children;

    internal string HierarchyPath => parent == null ? Name : $"{parent.HierarchyPath}/{Name}";

    protected void MarkDirty()
    {
        Version++;
        if (!worldDirty)
        {
            worldDirty = true;
            inverseDirty = true;
        }
        OnTransformChanged();
        // The walk goes on even below a transform that was already dirty, because descendants
        // still need their Version bumped and their hook called.
        foreach (var c in children) c.MarkDirty();
    }

    private void RebuildWorld()
    {
        var local = LocalMatrix;
        if (parent == null)
        {
            localToWorld = local;
            worldZ = localPosition.Z;
        }
        else
        {
            // The local matrix stands on the left, so a point passes through this transform before
            // the parent's.
            localToWorld = local * parent.LocalToWorld;
            worldZ = localPosition.Z + parent.Position.Z;
        }
        worldDirty = false;
        // A rebuilt world matrix makes the old inverse stale; it is recomputed when next asked
        // for.
        inverseDirty = true;
    }
}
