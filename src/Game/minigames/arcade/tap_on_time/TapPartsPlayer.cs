using Engine;

namespace Orvalen.TapCorrect;

/// <summary>Taps each of the five parts the moment its tool is over its target, waiting for every next part to swing.</summary>
public sealed class TapPartsPlayer : AutoPlayer
{
    public override IEnumerable<Gesture> Play()
    {
        GameObject? done = null;
        while (true)
        {
            var tool = Find("Tool");
            if (tool == null || tool == done || !TapTimingPlayer.OnTarget(tool))
            {
                yield return Gesture.Wait();
                continue;
            }
            yield return Gesture.Tap(TapTimingPlayer.TapAt);
            yield return Gesture.Wait(0.1f);
            if (TapTimingPlayer.HasDropped(tool)) done = tool;
        }
    }
}
