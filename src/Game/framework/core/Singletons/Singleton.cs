/*
 * Gives each derived type one shared object per runtime. Instance returns the kept object while it
 * lives; otherwise Lookup searches the scenes, then tries the attribute's template, and stores
 * what it gets. Awake does not fill the slot, so Instantiated stays false until Instance is read
 * or set.
 */
using System.Reflection;
using Engine;

/// <summary>
/// A scene object that exists once: the first one found in the loaded scenes, with duplicates
/// destroyed, or one made from the template its <see cref="SingletonAttribute"/> names.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    // Kept per runtime: one made by an earlier or a parallel runtime is never handed out.
    private static readonly RuntimeLocal<T> _instance = new();

    protected bool isDestroy;

    public static T? Instance
    {
        get
        {
            if (!Runtime.HasCurrent) return null;
            // The slot may still hold a destroyed object, so that one is dropped and looked up
            // anew.
            if (_instance.Value is { } kept && !kept.IsDestroyed) return kept;
            _instance.Value = null;
            return Lookup();
        }
        set => _instance.Value = value;
    }

    public static bool Instantiated => _instance.Value != null;

    private static T? Lookup()
    {
        var attribute = typeof(T).GetCustomAttribute<SingletonAttribute>();
        var found = GameObject.FindObjectsOfType<T>();
        if (found.Length > 0)
        {
            var first = found[0];
            for (var i = 1; i < found.Length; i++) GameObject.DestroyImmediate(found[i].GameObject);
            if (attribute is { IsDontDestroy: true }) GameObject.DontDestroyOnLoad(first.GameObject);
            _instance.Value = first;
            return first;
        }
        if (attribute == null || string.IsNullOrEmpty(attribute.Name)) return null;
        var template = Runtime.Current.Prefabs.Load(attribute.Name);
        if (template == null) return null;
        var go = template.Instantiate();
        var made = go.GetComponent<T>();
        if (made == null)
        {
            // A template without the component would leave a stray object in the scene.
            GameObject.DestroyImmediate(go);
            return null;
        }
        go.Name = typeof(T).FullName ?? typeof(T).Name;
        if (attribute.IsDontDestroy) GameObject.DontDestroyOnLoad(go);
        _instance.Value = made;
        return made;
    }

    protected override void Awake()
    {
        isDestroy = false;
        var count = 0;
        foreach (var other in GameObject.FindObjectsOfType<T>())
            if (other.GameObject.ActiveInHierarchy) count++;
        // The count includes this object: a second active copy counts 2 and removes itself.
        // OnAwake still runs on it, with isDestroy already true.
        if (count > 1)
        {
            isDestroy = true;
            GameObject.Destroy(GameObject);
        }
        OnAwake();
    }

    protected virtual void OnAwake() { }

    public virtual void Init() { }

    protected override void OnDestroy()
    {
        // A dying duplicate must not clear the slot held by the survivor.
        if (_instance.Value == this) _instance.Value = null;
    }
}
