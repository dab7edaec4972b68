/*
 * Yields gestures without end, looking up the plank and strike point afresh on each pass and
 * tapping only when NailUnder accepts a nail.
 */
using System.Numerics;
using Engine;

namespace Orvalen;

/// <summary>
/// Watches the nails slide towards the hammer and taps as the next standing one comes under the
/// strike point, then waits out the swing.
/// </summary>
public sealed class ChopScrewPlayer : AutoPlayer
{
    private const float TapAhead = 0.2f;
    private const float TapBehind = -0.45f;
    private const float StandingAbove = 1f;
    /// <summary>
    /// Outlasts the 0.1 seconds down and 0.2 back during which ChopScrewManager ignores taps.
    /// </summary>
    private const float SwingSeconds = 0.32f;
    private static readonly Vector2 TapAt = new(Screen.Width / 2f, Screen.Height * 0.62f);

    public override IEnumerable<Gesture> Play()
    {
        while (true)
        {
            if (Find("DadNails") is not { } plank || Find("PointCheckNails") is not { } strike)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            if (NailUnder(plank.Transform, strike.Transform.Position))
            {
                yield return Gesture.Tap(TapAt);
                yield return Gesture.Wait(SwingSeconds);
                continue;
            }
            // Yields even when there is nothing to tap; without it the loop would spin and not
            // hand control back.
            yield return Gesture.Wait(0f);
        }
    }

    private static bool NailUnder(Transform plank, Vector3 strike)
    {
        foreach (var child in plank.Children)
        {
            if (child.Name != "Nail" || !child.GameObject.ActiveSelf) continue;
            var at = child.Position;
            // A struck nail sinks by 2.6, so one that stood level with the strike point is now
            // passed over.
            if (at.Y < strike.Y - StandingAbove) continue;
            var dx = at.X - strike.X;
            if (dx < TapAhead && dx > TapBehind) return true;
        }
        return false;
    }
}
