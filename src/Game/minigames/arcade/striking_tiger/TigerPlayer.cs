using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Orvalen.StrikingTiger;

/// <summary>
/// Climbs through the gaps: lined up under the next opening it hops as soon as the animal has
/// nearly stopped rising; otherwise it hovers low enough that no hop can reach the bar above,
/// drifting toward the opening with each hop. In free play it stops after ten rows, so the climb
/// ends on the score panel with a new best.
/// </summary>
public sealed class TigerPlayer : AutoPlayer
{
    public const int FreePlayRows = 10;
    private const float LinedUp = 0.3f;
    private const float HopBelowSpeed = 2.2f;

    /// <summary>How far under a bar a hop can start without the jump reaching it.</summary>
    private const float HoverBelowBar = 3.6f;

    /// <summary>How close under a bar a hop is the one that takes the animal through.</summary>
    private const float NearBar = 1.9f;

    /// <summary>How far from the opening's middle the animal still clears both bars.</summary>
    private const float SafeInGap = 0.5f;

    /// <summary>How far under the view's centre the animal may sink before it must hop anyway.</summary>
    private const float LowestBelowView = 4.3f;
    private static readonly float TapY = Screen.Height * 0.55f;

    public override IEnumerable<Gesture> Play()
    {
        while (true)
        {
            if (Find("Animal") is not { } animal || Find("CameraRig") is not { } rig)
            {
                yield return Gesture.Wait(0.1f);
                continue;
            }
            if (FreePlayScore() >= FreePlayRows) break;
            var at = animal.Transform.Position;
            var v = animal.GetComponent<Rigidbody2D>()?.Velocity ?? Vector2.Zero;
            var started = MathF.Abs(at.Y - TigerScene.AnimalStartY) > 0.01f;
            var (gapX, barY) = NextOpening(at);
            var dx = gapX - at.X;
            var lined = MathF.Abs(dx) < LinedUp;
            var low = at.Y < rig.Transform.Position.Y - LowestBelowView;
            // Close under the bar a hop carries it through, so it keeps hopping while it is still
            // safely inside the opening, and lets itself fall back once it has drifted out.
            var near = at.Y > barY - NearBar;
            var hop = !started || low || (near ? MathF.Abs(dx) < SafeInGap && v.Y < HopBelowSpeed
                : lined ? v.Y < HopBelowSpeed : v.Y < 0f && at.Y < barY - HoverBelowBar);
            if (!hop)
            {
                yield return Gesture.Wait(0f);
                continue;
            }
            // Toward the opening; lined up, against the drift so it stays there.
            var right = MathF.Abs(dx) > 0.12f ? dx > 0f : v.X < 0f;
            yield return Gesture.Tap(new Vector2(right ? Screen.Width * 0.75f : Screen.Width * 0.25f, TapY));
            // The jump's push lands with the next physics step.
            yield return Gesture.Wait(0.05f);
        }
        while (true) yield return Gesture.Wait(1f);
    }

    /// <summary>The middle of the next opening above the animal, and its bar's height.</summary>
    private static (float X, float Y) NextOpening(Vector3 animal)
    {
        var bestY = float.MaxValue;
        var x = animal.X;
        foreach (var row in GameObject.FindObjectsOfType<Obstacle>())
        {
            if (row.objObstcle1 is not { } left) continue;
            var rowY = left.Transform.Position.Y;
            if (rowY + (TigerArt.BlockHeight / 2f) > animal.Y - TigerScene.AnimalRadius && rowY < bestY)
            {
                bestY = rowY;
                x = left.Transform.Position.X + (row.distanceSafe / 2f);
            }
        }
        return (x, bestY);
    }

    /// <summary>The free-play count on screen, or -1 in a challenge (whose count reads against its target).</summary>
    private static int FreePlayScore()
    {
        if (Find("Count") is not { } count || TextOf(count) is not { } text) return -1;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;
    }
}
