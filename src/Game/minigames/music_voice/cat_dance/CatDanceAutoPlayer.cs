using Engine;

namespace Orvalen.CatRotate;

/// <summary>
/// Dances as a sharp player would: closes the cat choice if it shows, taps the floor to start, then
/// taps each time a note sits in the middle of the ring (a perfect). A missed note sinks below the
/// lane, so it is never mistaken for one still to play.
/// </summary>
public sealed class CatDanceAutoPlayer : AutoPlayer
{
    /// <summary>Closer to the centre than the perfect window, leaving a frame's slide to spare.</summary>
    private const float Aim = 0.06f;

    public override IEnumerable<Gesture> Play()
    {
        while (true)
        {
            if (Find("NoThanks") is { } decline)
            {
                yield return Gesture.Wait(1f);
                yield return Gesture.Tap(PointOf(decline));
                yield return Gesture.Wait(0.8f);
                continue;
            }
            var lane = Find("TapTapCat");
            var ring = Find("HitZone");
            if (lane == null || ring == null || Find("objParent") != null)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            if (Find("TextTap") != null)
            {
                yield return Gesture.Wait(0.5f);
                yield return Gesture.Tap(PointOf(ring));
                yield return Gesture.Wait(0.2f);
                continue;
            }
            if (NoteInTheMiddle(lane))
            {
                yield return Gesture.Tap(PointOf(ring));
                yield return Gesture.Wait(0.1f);
                continue;
            }
            yield return Gesture.Wait();
        }
    }

    private static bool NoteInTheMiddle(GameObject lane)
    {
        for (var i = 0; i < lane.Transform.ChildCount; i++)
        {
            var note = lane.Transform.GetChild(i);
            if (!note.GameObject.ActiveSelf || note.GameObject.Name != "PointTap") continue;
            var at = note.LocalPosition;
            if (at.Y > -0.01f && MathF.Abs(at.X) < Aim) return true;
        }
        return false;
    }
}
