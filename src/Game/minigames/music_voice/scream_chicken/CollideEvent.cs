using Engine;
using Engine.Physics2D;

namespace Pexund.Minigame.HoriEndless;

/// <summary>Hands the solid contacts of its object to whoever listens; silent while nobody does.</summary>
public sealed class CollideEvent : Behaviour, ICollisionEnter2D, ICollisionExit2D
{
    public Action<Collision2D>? OnEnterCollide;
    public Action<Collision2D>? OnExitCollide;

    public void OnCollisionEnter2D(Collision2D collision) => OnEnterCollide?.Invoke(collision);

    public void OnCollisionExit2D(Collision2D collision) => OnExitCollide?.Invoke(collision);
}
