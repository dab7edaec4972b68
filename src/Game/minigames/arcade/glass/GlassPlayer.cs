using System.Numerics;
using Engine;

namespace Orvalen;

/// <summary>
/// Crosses the bridge as a player with a good memory: declines the skin popup, watches the safe
/// marks light up row by row, then taps the remembered side once the runner has landed.
/// </summary>
public sealed class GlassPlayer : AutoPlayer
{
    private static readonly Vector2 LeftHalf = new(Screen.Width * 0.25f, Screen.Height * 0.6f);
    private static readonly Vector2 RightHalf = new(Screen.Width * 0.75f, Screen.Height * 0.6f);

    public override IEnumerable<Gesture> Play()
    {
        var safe = new int[GlassLayout.Rows];
        var seen = new bool[GlassLayout.Rows];
        while (Find(nameof(GlassDownManager)) == null) yield return Gesture.Wait(0.1f);
        yield return Gesture.Wait(0.5f);
        // Until the popup has gone: a tap the loading cover takes leaves it open.
        while (Find(nameof(UIChooseSkinGlass)) is { } popup && popup.Transform.Find("Panel/NoThanks") is { } noThanks)
        {
            yield return Gesture.Wait(0.8f);
            yield return Gesture.Tap(PointOf(noThanks.GameObject));
            yield return Gesture.Wait(1f);
        }
        // The path: each row's safe mark is lit for one step of the reveal.
        while (Find("LeftRight") == null)
        {
            for (var row = 0; row < GlassLayout.Rows; row++)
            {
                if (Find("GlassLeft" + row) is { } left && left.Transform.Find("Green") is { GameObject.ActiveSelf: true }) (safe[row], seen[row]) = (0, true);
                if (Find("GlassRight" + row) is { } right && right.Transform.Find("Green") is { GameObject.ActiveSelf: true }) (safe[row], seen[row]) = (1, true);
            }
            yield return Gesture.Wait(0f);
        }
        for (var row = 0; row < GlassLayout.Rows; row++)
        {
            yield return Gesture.Tap(safe[row] == 0 ? LeftHalf : RightHalf);
            // A jump takes 0.75 s; a tap before the landing would be ignored.
            yield return Gesture.Wait(GlassDownManager.JumpSeconds + 0.15f);
        }
        while (true) yield return Gesture.Wait(0.5f);
    }
}
