using System.Numerics;

namespace Engine;

public sealed partial class GameObject
{
    /// <summary>
    /// Copies the template and its whole tree into the active scene, at the template's world pose.
    /// References inside the tree point at the copies; references out of it are kept.
    /// </summary>
    public static GameObject Instantiate(GameObject template) =>
        ObjectCloner.Clone(template, null, template.Transform.Parent != null, new CloneMap());

    /// <summary>Copies the template under a parent, with the template's local pose (or its world pose when asked).</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent, bool worldPositionStays = false) =>
        ObjectCloner.Clone(template, parent, worldPositionStays || (parent == null && template.Transform.Parent != null), new CloneMap());

    /// <summary>Copies the template at a world position and rotation (degrees), optionally under a parent.</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, float rotation, Transform? parent = null) =>
        ObjectCloner.Clone(template, parent, position, rotation, new CloneMap());

    /// <summary>Copies the component's object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T template) where T : Component
    {
        var map = new CloneMap();
        ObjectCloner.Clone(template.GameObject, null, template.Transform.Parent != null, map);
        return map.Resolve(template);
    }

    public static T Instantiate<T>(T template, Transform? parent, bool worldPositionStays = false) where T : Component
    {
        var map = new CloneMap();
        ObjectCloner.Clone(template.GameObject, parent, worldPositionStays || (parent == null && template.Transform.Parent != null), map);
        return map.Resolve(template);
    }

    public static T Instantiate<T>(T template, Vector3 position, float rotation, Transform? parent = null) where T : Component
    {
        var map = new CloneMap();
        ObjectCloner.Clone(template.GameObject, parent, position, rotation, map);
        return map.Resolve(template);
    }
}
