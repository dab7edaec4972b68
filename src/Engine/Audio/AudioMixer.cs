namespace Engine.Audio;

/// <summary>
/// A tree of groups under a master, with named float parameters exposed to game code, the way a
/// sound designer would set up a mixer: the music box exposes each instrument's pitch shift by name
/// and sets it with <see cref="SetFloat"/>.
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, (AudioMixerGroup Group, AudioMixerParameter Kind)> exposed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> values = new(StringComparer.Ordinal);
    private readonly List<AudioMixerGroup> groups = new();

    private AudioMixer(AudioSystem system, string name)
    {
        System = system;
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null, system.AddBus(0));
        groups.Add(Master);
    }

    /// <summary>A new mixer whose master feeds the output, on the current runtime's audio.</summary>
    public static AudioMixer Create(string name) => new(AudioSystem.Current, name);

    public static AudioMixer Create(AudioSystem system, string name) => new(system, name);

    public string Name { get; }
    public AudioMixerGroup Master { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => groups;
    internal AudioSystem System { get; }

    public AudioMixerGroup CreateGroup(string name, AudioMixerGroup? parent = null)
    {
        parent ??= Master;
        if (parent.AudioMixer != this) throw new ArgumentException("The parent group belongs to another mixer", nameof(parent));
        if (FindGroup(name) != null) throw new ArgumentException($"Mixer '{Name}' already has a group '{name}'", nameof(name));
        var group = new AudioMixerGroup(this, name, parent, System.AddBus(parent.Bus));
        groups.Add(group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var g in groups)
            if (g.Name == name) return g;
        return null;
    }

    /// <summary>Makes a group setting reachable by name through <see cref="SetFloat"/>.</summary>
    public void Expose(string parameter, AudioMixerGroup group, AudioMixerParameter kind)
    {
        if (group.AudioMixer != this) throw new ArgumentException("The group belongs to another mixer", nameof(group));
        exposed[parameter] = (group, kind);
        values[parameter] = kind == AudioMixerParameter.PitchShift ? group.PitchShift : LinearToDecibels(group.Volume);
    }

    /// <summary>Sets an exposed parameter; false when no parameter has that name.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (!exposed.TryGetValue(parameter, out var p)) return false;
        if (float.IsNaN(value)) return false;
        if (p.Kind == AudioMixerParameter.PitchShift)
        {
            p.Group.PitchShift = value;
            values[parameter] = p.Group.PitchShift;
        }
        else
        {
            var db = Math.Clamp(value, -80f, 12f);
            p.Group.Volume = DecibelsToLinear(db);
            values[parameter] = db;
        }
        return true;
    }

    public bool GetFloat(string parameter, out float value) => values.TryGetValue(parameter, out value);

    public static float DecibelsToLinear(float db) => db <= -80f ? 0f : MathF.Pow(10f, db / 20f);

    public static float LinearToDecibels(float linear) => linear <= 0.0001f ? -80f : 20f * MathF.Log10(linear);
}
