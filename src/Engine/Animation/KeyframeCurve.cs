using Engine.Tweening;

namespace Engine.Animation;

/// <summary>
/// Keys sorted by time, sampled by binary search with the leaving key's ease (or the curve's).
/// Before the first key the first value holds, after the last the last.
/// </summary>
public abstract class KeyframeCurve<T>
{
    private readonly Keyframe<T>[] keys;

    protected KeyframeCurve(IEnumerable<Keyframe<T>> keys, Ease ease)
    {
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        if (this.keys.Length == 0) throw new ArgumentException("A curve needs at least one key", nameof(keys));
        Ease = ease;
    }

    /// <summary>The ease of every segment whose leaving key names none.</summary>
    public Ease Ease { get; set; }

    public ReadOnlySpan<Keyframe<T>> Keys => keys;
    public float Duration => keys[^1].Time;

    public T Evaluate(float time)
    {
        var k = keys;
        if (time <= k[0].Time || k.Length == 1) return k[0].Value;
        if (time >= k[^1].Time) return k[^1].Value;
        int lo = 0, hi = k.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (k[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = k[lo];
        var b = k[hi];
        var span = b.Time - a.Time;
        var t = span <= 0f ? 1f : (time - a.Time) / span;
        return Interpolate(a.Value, b.Value, EaseFunctions.Evaluate(a.Ease ?? Ease, Mathf.Clamp01(t)));
    }

    /// <summary>Blends two values; t may leave 0..1 for overshooting eases.</summary>
    protected internal abstract T Interpolate(T a, T b, float t);
}
