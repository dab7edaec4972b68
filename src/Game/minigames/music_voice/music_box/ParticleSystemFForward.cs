using Engine;
using Engine.Particles;

namespace Minigame.Zirto;

/// <summary>Shows its effect already in full flow each time it is switched on.</summary>
public sealed class ParticleSystemFForward : Behaviour
{
    public ParticleSystem? target;
    public float fastForwardTime = 2f;

    protected override void OnEnable()
    {
        if (target == null) return;
        target.Simulate(fastForwardTime, true, true);
        target.Play(true);
    }
}
