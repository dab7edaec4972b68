namespace Engine.Rigs;

/// <summary>How long switching from one animation to another blends: a default and per-pair overrides.</summary>
public sealed class RigMixTable
{
    private readonly Dictionary<(string From, string To), float> pairs = new();

    public float DefaultMix { get; set; }

    public RigMixTable SetMix(string from, string to, float duration)
    {
        pairs[(from, to)] = duration;
        return this;
    }

    public float GetMix(RigAnimation from, RigAnimation to) =>
        pairs.TryGetValue((from.Name, to.Name), out var d) ? d : DefaultMix;
}
