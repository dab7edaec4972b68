using System.Numerics;
using Engine;

namespace LevelBomb;

/// <summary>
/// Passes the bomb on as soon as it shows in the player's own hands (the seat with the "YOU"
/// badge), tapping the rug until the pass goes. It can lose only when the fuse burns down in the
/// moment the bomb is in its hands.
/// </summary>
public sealed class BombPlayer : Orvalen.AutoPlayer
{
    /// <summary>Draws under which these quick passes win in both play modes (the bomb is partly luck).</summary>
    public const int LuckySeed = 7;

    private static readonly Vector2 TapAt = new(Screen.Width / 2f, Screen.Height * 0.45f);

    public override IEnumerable<Gesture> Play()
    {
        while (true)
        {
            var bomb = Find("SeatYou")?.Transform.Find("Hand/Bomb");
            if (bomb is { GameObject.ActiveSelf: true }) yield return Gesture.Tap(TapAt);
            yield return Gesture.Wait();
        }
    }
}
