/*
 * Gives everything attached to a game object its link to that object, its life flags and a set of
 * shortcuts. GameObject calls Attach before it lists a component; until then Owner is null and the
 * members that go through the GameObject property throw. The lookup, copy and destroy helpers hold
 * no logic of their own and forward to GameObject. Lifecycle sets HasWoken and IsDestroyed as it
 * wakes and tears down components.
 */
using System.Numerics;

namespace Engine;

/// <summary>Something attached to a game object. Behaviours add the per-frame calls.</summary>
public abstract class Component
{
    private GameObject? gameObject;

    /// <summary>
    /// Throws instead of returning null, so use in a constructor or field initialiser fails at once
    /// with the type's name. Destroying does not clear the link, so a destroyed component still
    /// reaches its object.
    /// </summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => GameObject.Transform;
    /// <summary>
    /// Name and tag belong to the object, so a change made through one component shows on its
    /// siblings.
    /// </summary>
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>True once the wake call has run.</summary>
    internal bool HasWoken { get; set; }

    /// <summary>
    /// The same link without the throw, for code that may meet an unattached component, such as
    /// error reports.
    /// </summary>
    internal GameObject? Owner => gameObject;

    /// <summary>
    /// Stores the link only. The caller lists the component and tells Lifecycle about it.
    /// </summary>
    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>
    /// For engine components whose state is more than their settable properties: takes the rest
    /// from the template onto this fresh copy, which is attached but not yet awake.
    /// </summary>
    internal virtual void CloneStateFrom(Component template, CloneMap map)
    {
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    protected static void Destroy(GameObject? obj, float delay = 0f) => GameObject.Destroy(obj, delay);
    /// <summary>
    /// Given a transform, this destroys the whole object, because GameObject.Destroy redirects it.
    /// </summary>
    protected static void Destroy(Component? component, float delay = 0f) => GameObject.Destroy(component, delay);
    protected static void DestroyImmediate(GameObject? obj) => GameObject.DestroyImmediate(obj);
    protected static GameObject Instantiate(GameObject template) => GameObject.Instantiate(template);
    protected static GameObject Instantiate(GameObject template, Transform? parent, bool worldPositionStays = false) => GameObject.Instantiate(template, parent, worldPositionStays);
    protected static GameObject Instantiate(GameObject template, Vector3 position, float rotation, Transform? parent = null) => GameObject.Instantiate(template, position, rotation, parent);
    /// <summary>
    /// Copies the whole object the component sits on, then returns the counterpart of this
    /// component.
    /// </summary>
    protected static T Instantiate<T>(T template) where T : Component => GameObject.Instantiate(template);
    protected static T Instantiate<T>(T template, Transform? parent, bool worldPositionStays = false) where T : Component => GameObject.Instantiate(template, parent, worldPositionStays);
    protected static T Instantiate<T>(T template, Vector3 position, float rotation, Transform? parent = null) where T : Component => GameObject.Instantiate(template, position, rotation, parent);
    protected static void DontDestroyOnLoad(GameObject obj) => GameObject.DontDestroyOnLoad(obj);
    protected static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => GameObject.FindObjectOfType<T>(includeInactive);
    protected static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => GameObject.FindObjectsOfType<T>(includeInactive);

    /// <summary>
    /// Reads the field, not the property, so an unattached component can be printed without a
    /// throw.
    /// </summary>
    public override string ToString() => gameObject == null ? GetType().Name : $"{gameObject.Name} ({GetType().Name})";
}
