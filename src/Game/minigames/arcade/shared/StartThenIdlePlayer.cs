using System.Numerics;
using Engine;

namespace Orvalen;

/// <summary>
/// Starts a game that waits for a first touch, then leaves the controls alone: in a game that
/// only begins at a touch, this is the player who plays badly rather than not at all.
/// </summary>
public sealed class StartThenIdlePlayer : AutoPlayer
{
    public static readonly Vector2 StartAt = new(Screen.Width / 2f, Screen.Height * 0.4f);

    /// <summary>Long enough for the loading cover, which takes every touch while it fades, to go.</summary>
    public const float LookSeconds = 2f;

    public override IEnumerable<Gesture> Play()
    {
        yield return Gesture.Wait(LookSeconds);
        yield return Gesture.Tap(StartAt);
        while (true) yield return Gesture.Wait(1f);
    }
}
