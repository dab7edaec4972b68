using Engine;

namespace Orvalen;

/// <summary>Nobody plays: the controls stay untouched for as long as the run lasts.</summary>
public sealed class IdlePlayer : AutoPlayer
{
    public override IEnumerable<Gesture> Play()
    {
        while (true) yield return Gesture.Wait(1f);
    }
}
