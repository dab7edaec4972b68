using System.Numerics;
using Engine;

namespace Orvalen.TapCorrect;

/// <summary>
/// Watches the tool swing and taps the moment it is right above the target. A challenge ends with
/// that tap; free play's turn ends once the next board is in place.
/// </summary>
public sealed class TapTimingPlayer : AutoPlayer
{
    /// <summary>Well inside every scene's tolerance, and wider than the swing moves in a frame.</summary>
    public const float Aim = 0.1f;
    public static readonly Vector2 TapAt = new(Screen.Width / 2f, Screen.Height * 0.62f);

    /// <summary>The tool hangs from its swing; the target it aims at stands beside the swing.</summary>
    public static bool OnTarget(GameObject tool)
    {
        var swing = tool.Transform.Parent;
        var target = swing?.Parent?.Find("PointCheck");
        return swing != null && target != null && MathF.Abs(tool.Transform.Position.X - target.Position.X) < Aim && !HasDropped(tool);
    }

    /// <summary>A tap the game did not take (a cover still fading out) leaves the tool hanging.</summary>
    public static bool HasDropped(GameObject tool) =>
        !tool.ActiveInHierarchy || (tool.Transform.Parent is { } swing && tool.Transform.Position.Y < swing.Position.Y - 0.05f);

    public override IEnumerable<Gesture> Play()
    {
        GameObject? first = null;
        var tapped = false;
        while (true)
        {
            var board = Find("NailWood");
            var tool = Find("Tool");
            if (board == null || tool == null)
            {
                yield return Gesture.Wait();
                continue;
            }
            first ??= board;
            if (tapped && board != first && !HasDropped(tool))
            {
                yield return Gesture.Wait(0.3f);
                yield break;
            }
            if (!tapped && OnTarget(tool))
            {
                yield return Gesture.Tap(TapAt);
                yield return Gesture.Wait(0.1f);
                tapped = HasDropped(tool);
                continue;
            }
            yield return Gesture.Wait();
        }
    }
}
