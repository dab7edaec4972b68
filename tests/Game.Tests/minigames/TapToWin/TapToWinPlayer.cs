using Engine;
using Orvalen;

namespace Game.Tests.minigames.TapToWin;

/// <summary>Taps the button while it shows taps still to make; stops after its own number of taps.</summary>
public sealed class TapToWinPlayer(int maxTaps) : AutoPlayer
{
    public override IEnumerable<Gesture> Play()
    {
        for (var made = 0; made < maxTaps;)
        {
            var button = Find("TapButton");
            if (button == null || TextOf(button) is null or "0")
            {
                yield return Gesture.Wait();
                continue;
            }
            yield return Gesture.Tap(PointOf(button));
            made++;
            yield return Gesture.Wait(0.1f);
        }
    }
}
