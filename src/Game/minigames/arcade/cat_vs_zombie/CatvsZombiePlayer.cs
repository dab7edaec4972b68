using System.Numerics;
using Engine;

namespace Orvalen.CatvsZombie;

/// <summary>Taps fast in the open middle of the screen, away from the bars, so the cat keeps spitting candy until the zombie falls.</summary>
public sealed class CatvsZombiePlayer : AutoPlayer
{
    private static readonly Vector2 TapAt = new(Screen.Width / 2f, Screen.Height * 0.55f);

    public override IEnumerable<Gesture> Play()
    {
        while (Find("Zombie") == null) yield return Gesture.Wait(0.2f);
        while (true)
        {
            yield return Gesture.Tap(TapAt);
            yield return Gesture.Wait(0.12f);
        }
    }
}
