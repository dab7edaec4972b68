using System.Collections;
using Engine;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>An effect that goes back to the shared pool a moment after it appears.</summary>
public sealed class FxController : Behaviour
{
    public float delayTime = 2f;
    private bool started;

    protected override void OnEnable()
    {
        if (started) StartCoroutine(ReturnLater());
    }

    protected override void Start()
    {
        started = true;
        StartCoroutine(ReturnLater());
    }

    private IEnumerator ReturnLater()
    {
        yield return Yielders.Get(delayTime);
        SimplePool.Despawn(GameObject);
    }
}
