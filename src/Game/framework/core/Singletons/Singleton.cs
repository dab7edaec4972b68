using System.Reflection;
using Engine;

/// <summary>
/// A scene object that exists once: the first one found in the loaded scenes, with duplicates
/// destroyed, or one made from the template its <see cref="SingletonAttribute"/> names.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? _instance;
    private static bool _instantiated;
    // The runtime the lookup belongs to: a new runtime (a new test, a restart) looks again.
    private static Runtime? _owner;

    protected bool isDestroy;

    public static T? Instance
    {
        get
        {
            if (_owner != Runtime.Current || (_instance != null && _instance.IsDestroyed))
            {
                _instance = null;
                _instantiated = false;
            }
            if (!_instantiated) Lookup();
            return _instance;
        }
        set
        {
            _instance = value;
            _instantiated = value != null;
            _owner = Runtime.Current;
        }
    }

    public static bool Instantiated => _instantiated && _owner == Runtime.Current;

    private static void Lookup()
    {
        var attribute = typeof(T).GetCustomAttribute<SingletonAttribute>();
        var found = GameObject.FindObjectsOfType<T>();
        if (found.Length > 0)
        {
            _instance = found[0];
            for (var i = 1; i < found.Length; i++) GameObject.DestroyImmediate(found[i].GameObject);
            if (attribute is { IsDontDestroy: true }) GameObject.DontDestroyOnLoad(_instance.GameObject);
        }
        else
        {
            if (attribute == null || string.IsNullOrEmpty(attribute.Name)) return;
            var template = Runtime.Current.Prefabs.Load(attribute.Name);
            if (template == null) return;
            var go = template.Instantiate();
            var made = go.GetComponent<T>();
            if (made == null)
            {
                GameObject.DestroyImmediate(go);
                return;
            }
            go.Name = typeof(T).FullName ?? typeof(T).Name;
            if (attribute.IsDontDestroy) GameObject.DontDestroyOnLoad(go);
            _instance = made;
        }
        _instantiated = true;
        _owner = Runtime.Current;
    }

    protected override void Awake()
    {
        isDestroy = false;
        var count = 0;
        foreach (var other in GameObject.FindObjectsOfType<T>())
            if (other.GameObject.ActiveInHierarchy) count++;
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
        if (_owner == Runtime.Current) _instantiated = false;
    }
}
