using Engine;

namespace Dravune.Utils;

/// <summary>Runs its action with the other collider when a 2D trigger on its object is entered (physics calls <see cref="OnTriggerEnter2D"/>).</summary>
public sealed class OnTriggerEnter2DEvent : Behaviour
{
    public Action<Component>? onTriggerEnter2D;

    public void OnTriggerEnter2D(Component other) => onTriggerEnter2D?.Invoke(other);
}
