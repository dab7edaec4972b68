using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Tracks of keyed properties plus events at times. Built in code; shared by every object that
/// plays it (each player binds the tracks to its own objects).
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();
    private float? length;
    private float keyedLength;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }
    public bool Loop { get; set; }

    /// <summary>The last key's time unless set; events past it never fire.</summary>
    public float Length
    {
        get => length ?? keyedLength;
        set => length = value < 0 ? 0 : value;
    }

    public IReadOnlyList<ClipTrack> Tracks => tracks;
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Add(ClipTrack track)
    {
        tracks.Add(track);
        keyedLength = MathF.Max(keyedLength, track.Duration);
        return this;
    }

    public AnimationClip AddEvent(float time, string name, object? argument = null)
    {
        var e = new AnimationEvent(time, name, argument);
        var i = events.Count;
        while (i > 0 && events[i - 1].Time > time) i--;
        events.Insert(i, e);
        return this;
    }

    public AnimationClip Position(string path, params Keyframe<Vector3>[] keys) => Add(new PositionTrack(path, new Vector3Curve(keys)));
    public AnimationClip Rotation(string path, params Keyframe<float>[] keys) => Add(new RotationTrack(path, new FloatCurve(keys)));
    public AnimationClip Scale(string path, params Keyframe<Vector3>[] keys) => Add(new ScaleTrack(path, new Vector3Curve(keys)));
    public AnimationClip Tint(string path, params Keyframe<Color>[] keys) => Add(new ColorTrack(path, new ColorCurve(keys)));
    public AnimationClip Sprites(string path, params Keyframe<object?>[] keys) => Add(new SpriteTrack(path, keys));
    public AnimationClip Active(string path, params Keyframe<bool>[] keys) => Add(new ActiveTrack(path, keys));

    /// <summary>Puts the objects below the root into the pose at a time (one-off: binds anew each call).</summary>
    public void SampleAnimation(GameObject root, float time) => new ClipBinding(this, root).Apply(time);

    /// <summary>Calls the sink for each event in the time window; from is included only when asked.</summary>
    internal void VisitEvents(float from, float to, bool includeFrom, IClipEventSink sink)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (e.Time > from || (includeFrom && e.Time == from)) sink.OnClipEvent(e);
        }
    }
}

internal interface IClipEventSink
{
    void OnClipEvent(AnimationEvent e);
}
