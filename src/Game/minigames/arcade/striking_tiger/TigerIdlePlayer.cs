using System.Numerics;
using Engine;

namespace Orvalen.StrikingTiger;

/// <summary>One tap to wake the animal, then nothing: it falls onto the kill line.</summary>
public sealed class TigerIdlePlayer : AutoPlayer
{
    public override IEnumerable<Gesture> Play()
    {
        // A look at the screen first, as a person would.
        yield return Gesture.Wait(3f);
        // Tried again while the tap lands on the fading loading cover and the animal stays put.
        while (Find("Animal") is not { } animal || MathF.Abs(animal.Transform.Position.Y - TigerScene.AnimalStartY) < 0.05f)
        {
            yield return Gesture.Tap(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.55f));
            yield return Gesture.Wait(0.3f);
        }
        while (true) yield return Gesture.Wait(1f);
    }
}
