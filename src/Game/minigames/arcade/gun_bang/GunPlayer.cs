using System.Numerics;
using Engine;

namespace Orvalen;

/// <summary>
/// Shoots at the range. A challenge is fired tap by tap until the result shows; in free play it
/// holds the trigger until it has seen the magazine drop out and the fresh one go in: one magazine.
/// </summary>
public sealed class GunPlayer : AutoPlayer
{
    private static readonly Vector2 TriggerAt = new(Screen.Width * 0.62f, Screen.Height * 0.42f);

    public override IEnumerable<Gesture> Play()
    {
        while (Find("GunBangManager") == null) yield return Gesture.Wait(0.2f);
        if (Find("MissionTime") != null)
        {
            while (true)
            {
                yield return Gesture.Tap(TriggerAt);
                yield return Gesture.Wait();
            }
        }
        var sawEmpty = false;
        while (true)
        {
            // Short holds: between two of them the player looks at the magazine.
            yield return Gesture.Hold(TriggerAt, 0.15f);
            var inPlace = Find("Magazine") != null;
            if (!inPlace) sawEmpty = true;
            else if (sawEmpty) break;
        }
        yield return Gesture.Wait(0.5f);
    }
}
