/*
 * Plays by watching the held toy and the box between short waits, tapping once they line up and
 * the box has kept the same x since the last look.
 */
using System.Numerics;
using Engine;
using Orvalen;

namespace DropToy;

/// <summary>Taps when the toy in the swinging claw hangs right over the prize box, and the box stands still.</summary>
public sealed class DropToyPlayer : AutoPlayer
{
    private const float OverBox = 0.3f;
    private static readonly Vector2 TapAt = new(Screen.Width * 0.5f, Screen.Height * 0.55f);

    public override IEnumerable<Gesture> Play()
    {
        // NaN equals nothing, so the first look never counts as standing still.
        var lastBoxX = float.NaN;
        while (true)
        {
            var held = Find("SprSpawnToy");
            var box = Find("PrizeBoxGround");
            if (held == null || box == null)
            {
                yield return Gesture.Wait(0f);
                continue;
            }
            var boxX = box.Transform.Position.X;
            var still = boxX == lastBoxX;
            lastBoxX = boxX;
            if (still && MathF.Abs(held.Transform.Position.X - boxX) < OverBox)
            {
                yield return Gesture.Tap(TapAt);
                // Slightly longer than the claw's 0.5 seconds to close, so the next toy is back
                // before looking again.
                yield return Gesture.Wait(0.6f);
                continue;
            }
            yield return Gesture.Wait(0f);
        }
    }
}
