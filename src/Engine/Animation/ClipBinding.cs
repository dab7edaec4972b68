namespace Engine.Animation;

/// <summary>A clip's tracks tied to the objects under one root. Tracks whose path is missing are skipped.</summary>
internal sealed class ClipBinding
{
    private readonly TrackBinding[] bindings;

    public ClipBinding(AnimationClip clip, GameObject root)
    {
        Clip = clip;
        var list = new List<TrackBinding>(clip.Tracks.Count);
        foreach (var track in clip.Tracks)
            if (ClipTrack.Resolve(root, track.Path) is { } target) list.Add(track.Bind(target));
        bindings = list.ToArray();
    }

    public AnimationClip Clip { get; }

    public void Apply(float time)
    {
        foreach (var b in bindings) b.Apply(time);
    }

    public void Capture()
    {
        foreach (var b in bindings) b.Capture();
    }

    public void ApplyBlended(float time, float weight)
    {
        foreach (var b in bindings) b.ApplyBlended(time, weight);
    }
}
