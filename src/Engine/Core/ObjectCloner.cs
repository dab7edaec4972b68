/*
 * Cloning runs in passes over the template's tree. BuildTree creates the objects and transforms,
 * AddComponents creates the components, then the values are copied pair by pair and the root is
 * placed. The CloneMap ties template objects, transforms and components to their copies, so the
 * later passes can turn a reference into the template's tree into one into the copy. The passes
 * must keep this order, as AddComponents looks up objects that BuildTree has mapped.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Copies a whole object tree: names, tags, layers, active flags, sibling order, local poses and
/// every component with its values. The copy is built inside a wake batch, so no component of it
/// wakes before the whole tree and all its values are in place.
/// </summary>
internal static class ObjectCloner
{
    public static GameObject Clone(GameObject template, Transform? parent, bool keepWorldPose, CloneMap map) =>
        Clone(template, parent, map, copy =>
        {
            // Without keepWorldPose the root keeps the template's local numbers, now read against
            // the new parent.
            if (keepWorldPose) PlaceAtWorldPose(copy.Transform, template.Transform.Position, template.Transform.Rotation, template.Transform.LossyScale);
        });

    /// <summary>
    /// Only position and rotation are given in world terms; the root's scale stays the template's
    /// local scale.
    /// </summary>
    public static GameObject Clone(GameObject template, Transform? parent, Vector3 position, float rotation, CloneMap map) =>
        Clone(template, parent, map, copy => copy.Transform.SetPositionAndRotation(position, rotation));

    private static GameObject Clone(GameObject template, Transform? parent, CloneMap map, Action<GameObject> place)
    {
        ArgumentNullException.ThrowIfNull(template);
        ObjectDisposedException.ThrowIf(template.IsDestroyed, template);
        var pairs = new List<(Component Template, Component Copy)>(8);
        using (Runtime.Current.Lifecycle.BeginWakeBatch())
        {
            var root = BuildTree(template, parent, map);
            AddComponents(template, map, pairs);
            foreach (var (source, copy) in pairs)
            {
                if (source is Behaviour b) ((Behaviour)copy).Enabled = b.Enabled;
                ClonePlan.For(source.GetType()).Copy(source, copy, map);
                copy.CloneStateFrom(source, map);
            }
            // Placing comes after the value copy, which could otherwise overwrite the pose, and
            // before the batch ends, so components wake at the final place.
            place(root);
            return root;
        }
    }

    private static GameObject BuildTree(GameObject template, Transform? parent, CloneMap map)
    {
        var transform = (Transform)Activator.CreateInstance(template.Transform.GetType(), nonPublic: true)!;
        var copy = GameObject.CreateWith(template.Name, transform, parent);
        copy.Tag = template.Tag;
        copy.Layer = template.Layer;
        // ActiveSelf is read, not the state in the hierarchy: a template that is off only through
        // its parent gives a copy that is itself on.
        if (!template.ActiveSelf) copy.SetActive(false);
        map.Add(template, copy);
        map.Add(template.Transform, transform);
        transform.CopyPoseFrom(template.Transform);
        var children = template.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.IsDestroyed) BuildTree(child, transform, map);
        }
        return copy;
    }

    // Every component exists before any value is copied, so a reference to a later one resolves too.
    private static void AddComponents(GameObject template, CloneMap map, List<(Component, Component)> pairs)
    {
        var copy = map.Resolve(template);
        var list = template.Components;
        // Starts at 1 because BuildTree has already created and mapped the transform.
        for (var i = 1; i < list.Count; i++)
        {
            var source = list[i];
            if (source.IsDestroyed) continue;
            var c = (Component)Activator.CreateInstance(source.GetType(), nonPublic: true)!;
            map.Add(source, c);
            pairs.Add((source, c));
            copy.AddComponentInstance(c);
        }
        var children = template.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (!children[i].GameObject.IsDestroyed) AddComponents(children[i].GameObject, map, pairs);
    }

    private static void PlaceAtWorldPose(Transform t, Vector3 position, float rotation, Vector3 lossyScale)
    {
        var ps = t.Parent?.LossyScale ?? Vector3.One;
        // World scale is divided by the parent's: 2 under a parent of 4 gives a local 0.5.
        t.LocalScale = new Vector3(Divide(lossyScale.X, ps.X), Divide(lossyScale.Y, ps.Y), Divide(lossyScale.Z, ps.Z));
        t.SetPositionAndRotation(position, rotation);
    }

    /// <summary>
    /// A parent flattened to zero on an axis has no answer, so the value passes undivided instead
    /// of becoming infinity or NaN.
    /// </summary>
    private static float Divide(float a, float b) => b == 0 ? a : a / b;
}
