using System.Numerics;

namespace Engine;

/// <summary>
/// Something that can take pointers: the UI (asked first) and the world's colliders.
/// A layer that accepts a press owns that pointer until it is released.
/// </summary>
public interface IPointerLayer
{
    /// <summary>Lower goes first. The UI uses 0, world colliders 100.</summary>
    int Order { get; }

    /// <summary>True when this layer blocks what lies under it at the point (for "is the pointer over UI").</summary>
    bool IsUI { get; }

    bool IsOver(Vector2 screenPosition);

    /// <summary>A press began at the touch's position: accept it to own the pointer.</summary>
    bool TryPress(in Touch touch);

    /// <summary>The owned pointer moved or stayed.</summary>
    void Move(in Touch touch);

    /// <summary>The owned pointer was lifted or cancelled.</summary>
    void Release(in Touch touch);

    /// <summary>Every frame, for hover and wheel, whether or not a pointer is down.</summary>
    void Hover(Vector2 mousePosition, float wheel);
}

/// <summary>Routes each pointer to the first layer that takes its press.</summary>
public sealed class PointerDispatcher
{
    private readonly List<IPointerLayer> layers = new();
    private readonly Dictionary<int, IPointerLayer> owners = new(10);

    public void Add(IPointerLayer layer)
    {
        layers.Add(layer);
        layers.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public void Remove(IPointerLayer layer)
    {
        layers.Remove(layer);
        // A layer can hold several fingers at once; every one of them must let go of it.
        foreach (var kv in owners)
            if (kv.Value == layer) owners.Remove(kv.Key);
    }

    /// <summary>The layer that owns the pointer, or null.</summary>
    public IPointerLayer? OwnerOf(int pointerId) => owners.GetValueOrDefault(pointerId);

    public bool IsOverUI(Vector2 screenPosition)
    {
        foreach (var l in layers)
            if (l.IsUI && l.IsOver(screenPosition)) return true;
        return false;
    }

    internal void Dispatch(IReadOnlyList<Touch> touches, float wheel, Vector2 mouse)
    {
        for (var i = 0; i < layers.Count; i++) layers[i].Hover(mouse, wheel);
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    for (var l = 0; l < layers.Count; l++)
                        if (layers[l].TryPress(t)) { owners[t.FingerId] = layers[l]; break; }
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    if (owners.TryGetValue(t.FingerId, out var o)) o.Move(t);
                    break;
                default:
                    if (owners.Remove(t.FingerId, out var e)) e.Release(t);
                    break;
            }
        }
    }
}
