namespace Engine.Scenes;

/// <summary>Whether a scene stays for the whole run or is the one mini-game level next to them.</summary>
public enum SceneKind
{
    Permanent,
    Level,
}

/// <summary>A loaded set of root objects, built in code by a <see cref="SceneBuilder"/>.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string key, SceneKind kind, int handle)
    {
        Key = key;
        Kind = kind;
        Handle = handle;
    }

    public string Key { get; }
    public SceneKind Kind { get; }

    /// <summary>Unique per load: the same key loaded twice gets two handles.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; }
    public int RootCount => roots.Count;
    public IReadOnlyList<GameObject> RootObjects => roots;

    public GameObject[] GetRootGameObjects() => roots.ToArray();

    internal void AddRoot(GameObject go) => roots.Add(go);
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    internal List<Behaviour> CollectBehaviours()
    {
        var list = new List<Behaviour>();
        foreach (var r in roots) r.CollectInChildren(list, includeInactive: false);
        return list;
    }

    public override string ToString() => $"{Key}#{Handle}";
}
