namespace Engine.Particles;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the emitter (positions are the emitter's local ones).</summary>
    Local,
    /// <summary>Particles stay where they were born when the emitter moves (positions are world ones).</summary>
    World,
}
