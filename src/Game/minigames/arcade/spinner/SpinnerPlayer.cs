using System.Globalization;
using System.Numerics;
using Engine;

namespace Orvalen;

/// <summary>
/// Flicks across the lower half of the screen, left to right, to spin the spinner up again and
/// again. A challenge goes on until the result shows; in free play it spins ten turns on the
/// counter, lets the spinner run down and ends its turn.
/// </summary>
public sealed class SpinnerPlayer : AutoPlayer
{
    public const int FreePlayTurns = 10;
    private static readonly Vector2 From = new(Screen.Width * 0.3f, Screen.Height * 0.22f);
    private static readonly Vector2 To = new(Screen.Width * 0.95f, Screen.Height * 0.22f);

    public override IEnumerable<Gesture> Play()
    {
        while (Find("SpinnerController") == null) yield return Gesture.Wait(0.2f);
        var challenge = Find("MissionTime") != null;
        while (challenge || TurnsShown() < FreePlayTurns)
        {
            yield return Gesture.Drag(From, To, 0.3f);
            yield return Gesture.Wait();
        }
        while (Find("FxRotate") != null) yield return Gesture.Wait(0.1f);
        yield return Gesture.Wait(0.5f);
    }

    private static int TurnsShown()
    {
        var count = Find("Count");
        var text = count == null ? null : TextOf(count);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }
}
