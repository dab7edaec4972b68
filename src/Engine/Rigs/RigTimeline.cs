namespace Engine.Rigs;

/// <summary>
/// One keyed property of a bone or slot over an animation. Applying blends the current value
/// toward the keyed one by alpha (1 replaces it), which is what mixing between animations uses.
/// </summary>
public abstract class RigTimeline
{
    public abstract float Duration { get; }

    public abstract void Apply(Rig rig, float time, float alpha);
}
