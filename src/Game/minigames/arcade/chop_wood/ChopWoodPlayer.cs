using System.Numerics;
using Engine;

namespace Orvalen.ChopWood;

/// <summary>
/// Taps above the plank, one swing at a time. A challenge goes on until the result shows; endless
/// free play ends the turn once a fresh plank has slid in.
/// </summary>
public sealed class ChopWoodPlayer : AutoPlayer
{
    private static readonly Vector2 TapAt = new(Screen.Width / 2f, Screen.Height * 0.55f);

    public override IEnumerable<Gesture> Play()
    {
        GameObject? first = null;
        while (true)
        {
            var plank = Find("NailWood");
            if (plank == null)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            first ??= plank;
            if (plank != first && plank.Transform.Position.X < 0.5f)
            {
                yield return Gesture.Wait(0.5f);
                yield break;
            }
            yield return Gesture.Tap(TapAt);
            yield return Gesture.Wait(0.2f);
        }
    }
}
