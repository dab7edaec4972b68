using System.Numerics;
using Engine;
using Engine.UI;

namespace Orvalen.Hydra;

/// <summary>
/// Taps whenever the press is high enough to answer, which sends it down fast on the belt. A
/// challenge goes on until its timer decides; endless free play ends the turn after a few crushed items.
/// </summary>
public sealed class HydraPlayer : AutoPlayer
{
    public const int TurnCount = 6;
    private static readonly Vector2 TapAt = new(Screen.Width / 2f, Screen.Height * 0.42f);

    public override IEnumerable<Gesture> Play()
    {
        while (true)
        {
            var press = Find("HydralicMove");
            var check = Find("PointCheckY");
            if (press == null || check == null)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            if (Find("MissionTime") == null && Counted() >= TurnCount)
            {
                yield return Gesture.Wait(0.3f);
                yield break;
            }
            if (press.Transform.Position.Y > check.Transform.Position.Y + 0.05f)
            {
                yield return Gesture.Tap(TapAt);
                yield return Gesture.Wait(0.3f);
                continue;
            }
            yield return Gesture.Wait(0.05f);
        }
    }

    // The count shown on the counter's pill.
    private static int Counted() =>
        Find("MissionCount")?.Transform.Find("Count")?.GetComponent<Text>()?.Value is { } shown && int.TryParse(shown, out var n) ? n : 0;
}
