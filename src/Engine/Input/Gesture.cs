using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// One thing a player does with the controls: a tap, a drag, a hold, a key press, a change of
/// loudness, or nothing for a while. <see cref="GestureRunner"/> plays it out frame by frame.
/// </summary>
public readonly record struct Gesture(GestureKind Kind, Vector2 From, Vector2 To, float Seconds, Key Key = Key.None, float Loudness = 0f, Vector2[]? Through = null)
{
    /// <summary>Nothing for this long; 0 waits exactly one frame.</summary>
    public static Gesture Wait(float seconds = 0f) => new(GestureKind.Wait, default, default, seconds);

    /// <summary>Press and release at a point: pressed for one frame.</summary>
    public static Gesture Tap(Vector2 screen) => new(GestureKind.Tap, screen, screen, 0f);

    /// <summary>Press at one point, move there in a straight line over this time, release.</summary>
    public static Gesture Drag(Vector2 from, Vector2 to, float seconds = 0.2f) => new(GestureKind.Drag, from, to, seconds);

    /// <summary>Press at the first point, move through the others in turn over this time, release at the last.</summary>
    public static Gesture Slide(Vector2[] through, float seconds)
    {
        if (through.Length == 0) throw new ArgumentException("A slide needs at least one point", nameof(through));
        return new(GestureKind.Slide, through[0], through[^1], seconds, Through: through);
    }

    /// <summary>Where a slide is after this share (0..1) of its way, measured along its length.</summary>
    public Vector2 PointAlong(float share)
    {
        if (Through is not { Length: > 1 } points) return Vector2.Lerp(From, To, share);
        var total = 0f;
        for (var i = 1; i < points.Length; i++) total += Vector2.Distance(points[i - 1], points[i]);
        var left = Math.Clamp(share, 0f, 1f) * total;
        for (var i = 1; i < points.Length; i++)
        {
            var leg = Vector2.Distance(points[i - 1], points[i]);
            if (left <= leg && leg > 0f) return Vector2.Lerp(points[i - 1], points[i], left / leg);
            left -= leg;
        }
        return points[^1];
    }

    public static Gesture Hold(Vector2 screen, float seconds) => new(GestureKind.Hold, screen, screen, seconds);

    /// <summary>Key down for this long (0: one frame), then up.</summary>
    public static Gesture Press(Key key, float seconds = 0f) => new(GestureKind.Key, default, default, seconds, key);

    /// <summary>The microphone hears this loudness from now on (takes one frame).</summary>
    public static Gesture Voice(float loudness) => new(GestureKind.Loudness, default, default, 0f, Loudness: loudness);

    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        return Kind switch
        {
            GestureKind.Wait => string.Format(c, "wait {0:0.##} s", Seconds),
            GestureKind.Tap => string.Format(c, "tap ({0:0},{1:0})", From.X, From.Y),
            GestureKind.Drag => string.Format(c, "drag ({0:0},{1:0}) to ({2:0},{3:0}) in {4:0.##} s", From.X, From.Y, To.X, To.Y, Seconds),
            GestureKind.Hold => string.Format(c, "hold ({0:0},{1:0}) {2:0.##} s", From.X, From.Y, Seconds),
            GestureKind.Key => string.Format(c, "key {0} {1:0.##} s", Key, Seconds),
            GestureKind.Slide => string.Format(c, "slide ({0:0},{1:0}) through {2} points to ({3:0},{4:0}) in {5:0.##} s", From.X, From.Y, Through?.Length ?? 0, To.X, To.Y, Seconds),
            _ => string.Format(c, "loudness {0:0.##}", Loudness),
        };
    }
}
