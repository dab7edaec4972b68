using Engine;
using Engine.Routines;

namespace Orvalen.Utilities;

/// <summary>Removes its object a while after it is enabled: hides it, returns it to the pool or destroys it.</summary>
public sealed class AutoDestructor : Behaviour
{
    public float timeDestroy = 1.5f;
    public TypeDestroy typeDestroy = TypeDestroy.Disable;

    private DelayedCall? scheduled;

    protected override void OnEnable()
    {
        scheduled = Invoke(AutoDestroy, timeDestroy);
    }

    protected override void OnDisable()
    {
        scheduled?.Cancel();
        scheduled = null;
    }

    public void AutoDestroy()
    {
        switch (typeDestroy)
        {
            case TypeDestroy.Disable: GameObject.SetActive(false); break;
            case TypeDestroy.PutToPool: SimplePool.Despawn(GameObject); break;
            default: GameObject.Destroy(GameObject); break;
        }
    }
}
