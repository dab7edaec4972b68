using Engine;
using Engine.Physics2D;

namespace Dravune.Utils;

/// <summary>Runs its action with the other collider when a 2D trigger on its object is entered, or when asked to by <see cref="TriggerEnter2D"/>.</summary>
public sealed class OnTriggerEnter2DEvent : Behaviour, ITriggerEnter2D
{
    public Action<Collider2D>? _onTriggerEnter2D;

    /// <summary>Replaces the action.</summary>
    public void AddListener(Action<Collider2D> action) => _onTriggerEnter2D = action;

    public void TriggerEnter2D(Collider2D other) => _onTriggerEnter2D?.Invoke(other);

    public void OnTriggerEnter2D(Collider2D other) => TriggerEnter2D(other);
}
