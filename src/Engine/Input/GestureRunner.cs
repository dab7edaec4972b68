using System.Numerics;

namespace Engine;

/// <summary>
/// Plays a sequence of gestures into an <see cref="IInputDriver"/>, one frame per call: call
/// <see cref="Frame"/> right before each frame runs. The next gesture is taken only when the last
/// one is over, so a player that looks at the screen between gestures sees what its last one did.
/// </summary>
public sealed class GestureRunner
{
    private readonly IEnumerator<Gesture> source;
    private Gesture current;
    private bool hasCurrent;
    private bool releasing;
    private int step;
    private float elapsed;
    private Vector2 pointer = new(Screen.Width / 2f, Screen.Height / 2f);

    public GestureRunner(IEnumerable<Gesture> gestures) => source = gestures.GetEnumerator();

    /// <summary>True once the sequence has run out (and everything was let go).</summary>
    public bool Finished { get; private set; }

    /// <summary>Gestures begun so far.</summary>
    public int Count { get; private set; }

    /// <summary>The gesture begun last, kept after it is over (to say what a failure followed).</summary>
    public Gesture? Last => Count > 0 ? current : null;

    /// <summary>Sets the controls for the coming frame, which lasts <paramref name="delta"/> seconds.</summary>
    public void Frame(IInputDriver driver, float delta)
    {
        if (Finished) return;
        if (!hasCurrent && !TakeNext(driver)) return;
        var g = current;
        if (releasing)
        {
            Lift(driver);
            hasCurrent = false;
            return;
        }
        var t = g.Seconds <= 0f ? 1f : Math.Clamp(elapsed / g.Seconds, 0f, 1f);
        switch (g.Kind)
        {
            case GestureKind.Wait:
                driver.SetPointer(pointer, false);
                break;
            case GestureKind.Tap or GestureKind.Hold:
                pointer = g.From;
                driver.SetPointer(pointer, true);
                break;
            case GestureKind.Drag:
                pointer = step == 0 ? g.From : Vector2.Lerp(g.From, g.To, t);
                driver.SetPointer(pointer, true);
                break;
            case GestureKind.Slide:
                pointer = step == 0 ? g.From : g.PointAlong(t);
                driver.SetPointer(pointer, true);
                break;
            case GestureKind.Key:
                driver.SetKey(g.Key, true);
                break;
            case GestureKind.Loudness:
                driver.SetLoudness(g.Loudness);
                break;
        }
        // A drag's first frame only presses; it reaches its end point on a later frame.
        var ended = t >= 1f && (g.Kind is not (GestureKind.Drag or GestureKind.Slide) || step > 0);
        step++;
        elapsed += delta;
        if (!ended) return;
        if (g.Kind is GestureKind.Wait or GestureKind.Loudness) hasCurrent = false;
        else releasing = true;
    }

    /// <summary>Lets go of whatever the current gesture holds (at the end of a run).</summary>
    public void Release(IInputDriver driver)
    {
        if (hasCurrent) Lift(driver);
        hasCurrent = false;
        driver.SetPointer(pointer, false);
    }

    private bool TakeNext(IInputDriver driver)
    {
        if (!source.MoveNext())
        {
            Finished = true;
            driver.SetPointer(pointer, false);
            return false;
        }
        current = source.Current;
        hasCurrent = true;
        releasing = false;
        step = 0;
        elapsed = 0f;
        Count++;
        return true;
    }

    private void Lift(IInputDriver driver)
    {
        if (current.Kind == GestureKind.Key) driver.SetKey(current.Key, false);
        else driver.SetPointer(pointer, false);
    }
}
