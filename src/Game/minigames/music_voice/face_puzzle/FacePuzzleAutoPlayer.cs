using Engine;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>
/// Plays the face puzzle as a careful player: picks the mode, plays, and taps each time the moving
/// part lines up with the outline of its place (its height while it drops, its side while it
/// swings, its own size while it pulses). Keeps the offered face when the chooser shows.
/// </summary>
public sealed class FacePuzzleAutoPlayer(bool selfie = false) : AutoPlayer
{
    private const float Close = 0.12f;

    public override IEnumerable<Gesture> Play()
    {
        while (true)
        {
            if (Find("objParent") != null)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            if (Find(selfie ? "BtnSelfie" : "BtnClassic") is { } mode)
            {
                yield return Gesture.Wait(0.6f);
                yield return Gesture.Tap(PointOf(mode));
                yield return Gesture.Wait(0.5f);
                continue;
            }
            if (Find("BtnKeep") is { } keep)
            {
                yield return Gesture.Wait(0.6f);
                yield return Gesture.Tap(PointOf(keep));
                yield return Gesture.Wait(0.5f);
                continue;
            }
            if (Find("BtnPlay") is { } play)
            {
                yield return Gesture.Wait(0.5f);
                yield return Gesture.Tap(PointOf(play));
                yield return Gesture.Wait(1f);
                continue;
            }
            if (LinedUp())
            {
                yield return Gesture.Tap(PointOf(Find("Table")!));
                yield return Gesture.Wait(0.35f);
                continue;
            }
            yield return Gesture.Wait();
        }
    }

    private static bool LinedUp()
    {
        foreach (var name in FaceArt.PartNames)
        {
            var part = Find(name);
            var place = Find(name + "Place");
            if (part == null || place == null) continue;
            var p = part.Transform.LocalPosition;
            var goal = place.Transform.LocalPosition;
            var scale = part.Transform.LocalScale.X;
            // Still up at the top: not yet in play.
            if (p.Y > 8f) continue;
            // The lesson stops a part on its place and waits for the tap.
            if (Find("TutorialPanel") != null && MathF.Abs(p.Y - goal.Y) < Close && MathF.Abs(p.X - goal.X) < Close) return true;
            var dropping = MathF.Abs(p.Y - goal.Y) > 0.02f;
            if (dropping)
            {
                if (MathF.Abs(p.Y - goal.Y) < Close && MathF.Abs(p.X - goal.X) < 0.6f) return true;
                continue;
            }
            if (MathF.Abs(p.X - goal.X) > 0.02f)
            {
                if (MathF.Abs(p.X - goal.X) < Close) return true;
                continue;
            }
            if (MathF.Abs(scale - 1f) > 0.001f && MathF.Abs(scale - 1f) < 0.05f) return true;
        }
        return false;
    }
}
