using Engine;
using Orvalen;

namespace Game.Tests.minigames.arcade.shared;

/// <summary>A player who answers every skin popup with "NO THANKS" and otherwise touches nothing.</summary>
public sealed class DeclineSkinsThenIdle(string popupName) : AutoPlayer
{
    public int Declined { get; private set; }

    public override IEnumerable<Gesture> Play()
    {
        while (true)
        {
            if (Find(popupName) is { } popup && popup.Transform.Find("Panel/NoThanks") is { } noThanks)
            {
                yield return Gesture.Wait(0.8f);
                yield return Gesture.Tap(PointOf(noThanks.GameObject));
                // The popup plays its closing animation before it goes; a tap the loading cover took leaves it open.
                for (var k = 0; k < 20 && Find(popupName) != null; k++) yield return Gesture.Wait(0.1f);
                if (Find(popupName) == null) Declined++;
                continue;
            }
            yield return Gesture.Wait(0.25f);
        }
    }
}
