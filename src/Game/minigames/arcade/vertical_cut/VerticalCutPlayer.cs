using System.Numerics;
using Engine;

namespace Orvalen;

/// <summary>
/// Taps one stroke at a time at the middle of the counter. A challenge goes on until the result
/// shows; endless free play ends the turn once the first vegetable is cut through and a fresh one lies there.
/// </summary>
public sealed class VerticalCutPlayer : AutoPlayer
{
    private const float StrokeSeconds = 0.25f;
    private static readonly Vector2 TapAt = new(Screen.Width * 0.6f, Screen.Height * 0.45f);

    public override IEnumerable<Gesture> Play()
    {
        GameObject? first = null;
        while (true)
        {
            var game = Find("CutRadishManager");
            if (game == null || game.Transform.ChildCount == 0)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            var vegetable = game.Transform.GetChild(game.Transform.ChildCount - 1).GameObject;
            first ??= vegetable;
            // The countdown on screen means a challenge: it ends with its result, not with a vegetable.
            if (vegetable != first && Find("MissionTime") == null)
            {
                yield return Gesture.Wait(0.5f);
                yield break;
            }
            yield return Gesture.Tap(TapAt);
            yield return Gesture.Wait(StrokeSeconds);
        }
    }
}
