/*
 * Implements the scene tree's node: it holds components, answers searches over itself, its
 * children and its parents, and keeps the combined active state. Adding a component attaches it,
 * lists it and then hands it to Lifecycle, which may wake it before the add returns. SetActive
 * changes the object's own flag and pushes the result down the subtree, with Lifecycle running the
 * enable and disable calls on the way. The static destroy helpers filter null and already
 * destroyed targets before passing them to Lifecycle, and the static finders walk the loaded
 * scenes root by root.
 */
using Engine.Scenes;

namespace Engine;

/// <summary>
/// A node of the scene tree. It owns a transform and a list of components; its active flag
/// and its parents' decide whether its behaviours run.
/// </summary>
public sealed partial class GameObject
{
    /// <summary>
    /// Kept in the order of adding, with the transform first because the constructor puts it there.
    /// Lookups and lifecycle calls follow this order.
    /// </summary>
    private readonly List<Component> components = new(4);
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, new Transform(), parent)
    {
    }

    /// <summary>
    /// Order matters here: Runtime is needed to find the active scene, and Scene must be set before
    /// AddRoot can be called on it. The transform is attached and listed directly, so it does not
    /// pass through Lifecycle.OnComponentAdded.
    /// </summary>
    private GameObject(string name, Transform transform, Transform? parent)
    {
        Name = name;
        Runtime = Runtime.Current;
        Transform = transform;
        transform.Attach(this);
        components.Add(transform);
        // A child takes its parent's scene; only an object without a parent goes to the active
        // scene and its root list.
        Scene = parent?.GameObject.Scene ?? Runtime.Scenes.ActiveScene;
        if (parent != null)
            Transform.SetParent(parent, false);
        else
            Scene.AddRoot(this);
        // A new object's own flag is true, so its state in the hierarchy is simply its parent's,
        // or true for a root.
        ActiveInHierarchy = parent == null || parent.GameObject.ActiveInHierarchy;
    }

    /// <summary>An object around a transform made elsewhere (a copy's, of the template's transform kind).</summary>
    internal static GameObject CreateWith(string name, Transform transform, Transform? parent) => new(name, transform, parent);

    /// <summary>Creates an object whose transform is of a derived kind (the UI's rect transform).</summary>
    public static GameObject Create<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new() => new(name, new TTransform(), parent);

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>True once Destroy was called, even before the end of the frame commits it.</summary>
    public bool IsDestroying { get; internal set; }

    internal Runtime Runtime { get; }
    internal IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    /// <summary>
    /// The type must derive from Component and have a public parameterless constructor; otherwise
    /// the creation or the cast throws.
    /// </summary>
    public Component AddComponent(Type type)
    {
        var c = (Component)(Activator.CreateInstance(type) ?? throw new InvalidOperationException($"{type} cannot be created"));
        AddComponent(c);
        return c;
    }

    /// <summary>
    /// The component is attached and listed before Lifecycle hears of it, because its wake call may
    /// run inside OnComponentAdded and can then use GameObject and find itself with GetComponent.
    /// On an active object outside a wake batch, values the caller sets after AddComponent returns
    /// therefore arrive after Awake.
    /// </summary>
    private void AddComponent(Component c)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        c.Attach(this);
        components.Add(c);
        Runtime.Lifecycle.OnComponentAdded(c);
    }

    internal void AddComponentInstance(Component c) => AddComponent(c);

    /// <summary>
    /// Only drops the list entry; Lifecycle runs the disable and destroy calls before it calls
    /// this.
    /// </summary>
    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>
    /// Returns the first match in adding order and skips destroyed components. T may be an
    /// interface, as it is only bound to reference types.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when the method returns false, despite its non-null type.
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>
    /// Appends without clearing, which lets CollectInChildren gather a whole tree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>
    /// Searches depth first, starting with this object. With children A and B, a match on a
    /// grandchild under A is returned before one on B itself.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object rules out its whole subtree, since no child of it can be active in
        // the hierarchy.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(list);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
            t.GetChild(i).GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// Starts at this object and climbs to the root. Unlike the child searches, it ignores whether
    /// objects are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        // Set before the update below, which reads this flag. Under an inactive parent the
        // combined state stays false, so no calls run now and the new flag counts once the parent
        // is activated.
        activeSelf = value;
        var parentActive = Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy;
        UpdateActiveInHierarchy(parentActive);
    }

    /// <summary>Re-evaluates this subtree's hierarchy activity after its own flag or its parent changed.</summary>
    internal void UpdateActiveInHierarchy(bool parentActive)
    {
        var now = parentActive && activeSelf;
        // When the combined state is unchanged, the descendants' states are too, so the walk
        // stops. For example, a child switched off by its own flag stays false when its parent
        // goes from active to inactive, and its subtree is not visited.
        if (now == ActiveInHierarchy) return;
        // Must be set before Lifecycle is told, because waking and enabling test it. This object's
        // calls run before its children's.
        ActiveInHierarchy = now;
        if (now) Runtime.Lifecycle.OnObjectActivated(this);
        else Runtime.Lifecycle.OnObjectDeactivated(this);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
            t.GetChild(i).GameObject.UpdateActiveInHierarchy(now);
    }

    /// <summary>"Scene/Root/Child/Self", for logs.</summary>
    public string Path => $"{Scene.Key}:{Transform.HierarchyPath}";

    public override string ToString() => Name;

    // Static helpers in the style game code expects.

    /// <summary>Destroys the object at the end of this frame (or after a delay in game seconds).</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        // A null or destroyed target is ignored, so callers need no check of their own. Until the
        // queue is committed the object keeps running and can still be found.
        if (obj == null || obj.IsDestroyed) return;
        obj.Runtime.Lifecycle.Destroy(obj, delay);
    }

    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component == null || component.IsDestroyed) return;
        // An object cannot exist without its transform, so destroying the transform means
        // destroying the object.
        if (component is Transform t) { Destroy(t.GameObject, delay); return; }
        component.GameObject.Runtime.Lifecycle.Destroy(component, delay);
    }

    public static void DestroyImmediate(GameObject? obj)
    {
        // The disable and destroy calls of the whole tree run before this returns, instead of at
        // the end of the frame.
        if (obj == null || obj.IsDestroyed) return;
        obj.Runtime.Lifecycle.DestroyNow(obj);
    }

    public static void DestroyImmediate(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        if (component is Transform t) { DestroyImmediate(t.GameObject); return; }
        component.GameObject.Runtime.Lifecycle.DestroyNow(component);
    }

    /// <summary>Moves a root object into the scene that is never unloaded.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        // Scenes list root objects only, so a child cannot move alone: its root goes, with the
        // whole tree under it.
        var root = obj.Transform.Root.GameObject;
        root.Runtime.Scenes.MoveToPersistent(root);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // The first match wins, by scene order, then root order, then depth first within a root.
        foreach (var scene in Runtime.Current.Scenes.LoadedScenesInOrder)
            foreach (var root in scene.RootObjects)
            {
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c != null) return c;
            }
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in Runtime.Current.Scenes.LoadedScenesInOrder)
            foreach (var root in scene.RootObjects)
                root.CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Finds an active object by name anywhere in the loaded scenes.</summary>
    public static GameObject? Find(string name)
    {
        foreach (var scene in Runtime.Current.Scenes.LoadedScenesInOrder)
            foreach (var root in scene.RootObjects)
            {
                // The name is passed as an argument so that the static lambda captures nothing and
                // the search allocates no closure.
                var found = FindIn(root, name, static (g, n) => g.Name == n);
                if (found != null) return found;
            }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var scene in Runtime.Current.Scenes.LoadedScenesInOrder)
            foreach (var root in scene.RootObjects)
            {
                var found = FindIn(root, tag, static (g, t) => g.Tag == t);
                if (found != null) return found;
            }
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var scene in Runtime.Current.Scenes.LoadedScenesInOrder)
            foreach (var root in scene.RootObjects)
                CollectTagged(root, tag, list);
        return list.ToArray();
    }

    private static void CollectTagged(GameObject g, string tag, List<GameObject> list)
    {
        // Stops at an inactive object, so tagged objects beneath it are left out as well.
        if (!g.ActiveInHierarchy) return;
        if (g.Tag == tag) list.Add(g);
        for (var i = 0; i < g.Transform.ChildCount; i++)
            CollectTagged(g.Transform.GetChild(i).GameObject, tag, list);
    }

    /// <summary>
    /// Depth-first search shared by the name and tag finders. It tests the object before its
    /// children and skips inactive subtrees.
    /// </summary>
    private static GameObject? FindIn(GameObject g, string key, Func<GameObject, string, bool> match)
    {
        if (!g.ActiveInHierarchy) return null;
        if (match(g, key)) return g;
        for (var i = 0; i < g.Transform.ChildCount; i++)
        {
            var f = FindIn(g.Transform.GetChild(i).GameObject, key, match);
            if (f != null) return f;
        }
        return null;
    }
}
