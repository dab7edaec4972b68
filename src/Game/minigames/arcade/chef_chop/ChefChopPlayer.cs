using System.Numerics;
using Engine;

namespace Orvalen.MasterChef;

/// <summary>
/// Declines the vegetable offer when it shows, taps the prompt to start the sweep, then chops as
/// fast as the knife can come down until the result shows.
/// </summary>
public sealed class ChefChopPlayer : AutoPlayer
{
    private const float ChopEvery = 0.12f;
    private static readonly Vector2 TapAt = new(Screen.Width / 2f, Screen.Height * 0.6f);

    public override IEnumerable<Gesture> Play()
    {
        while (true)
        {
            if (Find(nameof(UIChooseSkinCut)) is { } popup)
            {
                if (popup.Transform.Find("Panel/NoThanks") is { } noThanks) yield return Gesture.Tap(PointOf(noThanks.GameObject));
                yield return Gesture.Wait(0.5f);
                continue;
            }
            if (Find("MasterChefManager") == null)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            yield return Gesture.Tap(TapAt);
            yield return Gesture.Wait(ChopEvery);
        }
    }
}
