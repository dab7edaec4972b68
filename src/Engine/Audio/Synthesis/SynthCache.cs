namespace Engine.Audio.Synthesis;

/// <summary>
/// Clips made by the synthesiser, by name: each sound is rendered once, on first use, and can be
/// unloaded and rendered again identically (the recipes are deterministic).
/// </summary>
public sealed class SynthCache
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly object gate = new();

    /// <summary>
    /// The cache the game's sounds share, across runtimes too: a recipe always renders the same
    /// samples, and every read and write of the table holds the lock.
    /// </summary>
    public static SynthCache Shared { get; } = new();

    public int Count
    {
        get { lock (gate) return clips.Count; }
    }

    /// <summary>A mono clip from a recipe.</summary>
    public AudioClip Get(string key, Func<float[]> render) => Get(key, 1, render);

    public AudioClip Get(string key, int channels, Func<float[]> render)
    {
        lock (gate)
        {
            if (clips.TryGetValue(key, out var clip)) return clip;
            clip = AudioClip.CreateReloadable(key, channels, Synth.SampleRate, render);
            clips[key] = clip;
            return clip;
        }
    }

    public bool TryGet(string key, out AudioClip? clip)
    {
        lock (gate) return clips.TryGetValue(key, out clip);
    }

    /// <summary>Drops every clip's samples (they come back on the next load).</summary>
    public void UnloadAll()
    {
        lock (gate)
            foreach (var c in clips.Values) c.UnloadAudioData();
    }

    public void Clear()
    {
        lock (gate) clips.Clear();
    }
}
