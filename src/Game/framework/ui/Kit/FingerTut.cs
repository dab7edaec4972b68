using Engine;
using Engine.Particles;

/// <summary>Plays a finger effect for a tutorial.</summary>
public sealed class FingerTut : Behaviour
{
    public ParticleSystem? fx;

    public void PlayFx() => fx?.Play();
}
