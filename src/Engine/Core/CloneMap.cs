namespace Engine;

/// <summary>
/// The objects and components of a template tree paired with their copies, so references inside
/// the tree can be pointed at the copy while references out of it stay as they are.
/// </summary>
internal sealed class CloneMap
{
    private readonly Dictionary<object, object> copies = new(64, ReferenceEqualityComparer.Instance);

    public void Add(object template, object copy) => copies[template] = copy;

    /// <summary>The copy of a part of the template, or the value itself when it lies outside the tree.</summary>
    public T Resolve<T>(T value) where T : class =>
        copies.TryGetValue(value, out var copy) ? (T)copy : value;
}
