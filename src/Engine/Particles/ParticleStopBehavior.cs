namespace Engine.Particles;

public enum ParticleStopBehavior
{
    /// <summary>No new particles; the live ones finish their lives.</summary>
    StopEmitting,
    StopEmittingAndClear,
}
