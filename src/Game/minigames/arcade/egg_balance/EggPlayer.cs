using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;

namespace Orvalen.Egg;

/// <summary>
/// Keeps the spoon a little ahead of the rolling egg, so the bowl's slope brakes the egg and
/// brings it back over the middle. In free play, where only a fall ends the round, it whisks the
/// spoon away once the survival clock shows <see cref="FreePlaySeconds"/> and lets the egg fall.
/// </summary>
public sealed class EggPlayer : AutoPlayer
{
    public const int FreePlaySeconds = 20;

    /// <summary>How far ahead of the egg the spoon goes, in seconds of the egg's sideways speed.</summary>
    private const float Lead = 0.35f;

    /// <summary>
    /// How far beyond the egg, away from the middle of the screen, the spoon goes (a share of the
    /// egg's distance from it): the egg then rolls back towards the middle rather than drifting to
    /// where the spoon can follow no further.
    /// </summary>
    private const float Centre = 0.15f;

    /// <summary>How far the egg may sit from the middle before the spoon steps back under it.</summary>
    private const float Slack = 0.01f;

    private const float DropAway = 4f;
    private const float FingerHeight = 0.5f;
    private const float StepSeconds = 0.034f;

    public override IEnumerable<Gesture> Play()
    {
        var started = false;
        while (true)
        {
            var egg = Find("Egg");
            var spoon = Find("Spoon");
            var camera = Camera.Main;
            var body = egg?.GetComponent<Rigidbody2D>();
            if (egg == null || spoon == null || camera == null || body == null)
            {
                yield return Gesture.Wait(0.1f);
                continue;
            }
            var spoonX = spoon.Transform.Position.X;
            var from = new Vector2(camera.WorldToScreenPoint(new Vector2(spoonX, 0f)).X, Screen.Height * FingerHeight);
            if (!started)
            {
                started = true;
                yield return Gesture.Tap(from);
                continue;
            }
            if (ClockShows() >= FreePlaySeconds)
            {
                // Whisk the spoon from under the egg, then leave the controls alone.
                var away = spoonX > 0f ? spoonX - DropAway : spoonX + DropAway;
                yield return Gesture.Drag(from, new Vector2(camera.WorldToScreenPoint(new Vector2(away, 0f)).X, from.Y), StepSeconds);
                while (true) yield return Gesture.Wait(1f);
            }
            var eggX = egg.Transform.Position.X;
            var goal = Math.Clamp(eggX + (Lead * body.Velocity.X) + (Centre * eggX), -5f, 5f);
            if (MathF.Abs(goal - spoonX) < Slack)
            {
                yield return Gesture.Wait(0f);
                continue;
            }
            var to = new Vector2(camera.WorldToScreenPoint(new Vector2(goal, 0f)).X, from.Y);
            yield return Gesture.Drag(from, to, StepSeconds);
        }
    }

    /// <summary>The whole seconds on the free-play survival clock; -1 where it is not shown.</summary>
    private static int ClockShows()
    {
        if (Find("TextTime") is not { } clock || TextOf(clock) is not { Length: 5 } text) return -1;
        return int.TryParse(text.AsSpan(0, 2), out var m) && int.TryParse(text.AsSpan(3, 2), out var s) ? (m * 60) + s : -1;
    }
}
