using Engine;
using Engine.Particles;

namespace Orvalen.Utilities;

/// <summary>Returns a pooled effect to its pool once its particle system has stopped and its last particle died.</summary>
public sealed class AutoDestructorFX : Behaviour
{
    private ParticleSystem? particles;

    protected override void OnEnable()
    {
        particles = GetComponent<ParticleSystem>();
        if (particles != null) particles.Stopped += OnParticleSystemStopped;
    }

    protected override void OnDisable()
    {
        if (particles != null) particles.Stopped -= OnParticleSystemStopped;
        particles = null;
    }

    private void OnParticleSystemStopped(ParticleSystem system) => SimplePool.Despawn(GameObject);
}
