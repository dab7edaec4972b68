using Engine;
using Engine.Physics2D;

namespace Dravune.Utils;

/// <summary>Runs its action with the other collider when a 2D trigger on its object is entered.</summary>
public sealed class OnTriggerEnter2DEvent : Behaviour, ITriggerEnter2D
{
    public Action<Collider2D>? onTriggerEnter2D;

    public void OnTriggerEnter2D(Collider2D other) => onTriggerEnter2D?.Invoke(other);
}
