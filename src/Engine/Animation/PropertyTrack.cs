/*
 * Samples a curve and writes the result into a target through the subclass's Write. Bind makes a
 * Binding that ties the track to one target and keeps its captured value. Capture has to run
 * before ApplyBlended for a blend to have a starting value.
 */
namespace Engine.Animation;

/// <summary>A track of keyed values written into one property of the target object.</summary>
public abstract class PropertyTrack<T> : ClipTrack
{
    protected PropertyTrack(string path, KeyframeCurve<T> curve) : base(path) => Curve = curve;

    public KeyframeCurve<T> Curve { get; }

    public override float Duration => Curve.Duration;

    /// <summary>Reads the current value, or false where the object lacks the property.</summary>
    protected abstract bool TryRead(GameObject target, out T value);

    protected abstract void Write(GameObject target, T value);

    internal override TrackBinding Bind(GameObject target) => new Binding(this, target);

    private sealed class Binding(PropertyTrack<T> track, GameObject target) : TrackBinding
    {
        private T captured = default!;
        private bool hasCaptured;

        public override void Apply(float time)
        {
            if (target.IsDestroyed) return;
            track.Write(target, track.Curve.Evaluate(time));
        }

        /// <summary>
        /// A failed read also clears the flag left by an earlier capture.
        /// </summary>
        public override void Capture() => hasCaptured = !target.IsDestroyed && track.TryRead(target, out captured);

        public override void ApplyBlended(float time, float weight)
        {
            if (target.IsDestroyed) return;
            var value = track.Curve.Evaluate(time);
            // Without a capture the curve's value is written unblended. On a linear float curve,
            // captured 2, sampled 10 and weight 0.25 write 4.
            if (hasCaptured && weight < 1f) value = track.Curve.Interpolate(captured, value, weight);
            track.Write(target, value);
        }
    }
}
