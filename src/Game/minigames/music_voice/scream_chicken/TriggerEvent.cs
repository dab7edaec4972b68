using Engine;
using Engine.Physics2D;

namespace Pexund.Minigame.HoriEndless;

/// <summary>Hands the trigger contacts of its object to whoever listens; silent while nobody does.</summary>
public sealed class TriggerEvent : Behaviour, ITriggerEnter2D, ITriggerExit2D
{
    public Action<Collider2D>? EnterTrigger2D;
    public Action<Collider2D>? ExitTrigger2D;

    public void OnTriggerEnter2D(Collider2D other) => EnterTrigger2D?.Invoke(other);

    public void OnTriggerExit2D(Collider2D other) => ExitTrigger2D?.Invoke(other);
}
