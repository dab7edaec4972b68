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

    // The part in play is the one last seen moving (or resizing); placed parts never move again.
    private readonly Dictionary<string, (System.Numerics.Vector3 At, float Scale)> seen = new();
    private string? inPlay;

    private bool LinedUp()
    {
        foreach (var name in FaceArt.PartNames)
        {
            if (Find(name) is not { } part) continue;
            var now = (part.Transform.LocalPosition, part.Transform.LocalScale.X);
            if (seen.TryGetValue(name, out var before) && before != now) inPlay = name;
            seen[name] = now;
        }
        if (inPlay == null || Find(inPlay) is not { } moving || Find(inPlay + "Place") is not { } place) return false;
        var p = moving.Transform.LocalPosition;
        var goal = place.Transform.LocalPosition;
        var scale = moving.Transform.LocalScale.X;
        var dy = MathF.Abs(p.Y - goal.Y);
        var dx = MathF.Abs(p.X - goal.X);
        // The lesson stops a part on its place and waits for the tap.
        if (Find("TutorialPanel") != null && dy < Close && dx < Close) return true;
        if (dy > 0.02f) return dy < Close && dx < 0.6f;
        if (dx > 0.02f) return dx < Close;
        return MathF.Abs(scale - 1f) > 0.001f && MathF.Abs(scale - 1f) < 0.05f;
    }
}
