using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// Slides the box under the candies that look like the one shown at the top, and out from under
/// every other kind. It weighs each place the box could stand: far from the next wanted candy
/// costs a little, a wrong candy about to drop in (or passed on the way) costs a lot.
/// </summary>
public sealed class CatchCandyPlayer : AutoPlayer
{
    private const float Reach = 2.05f;
    private const float StayMargin = 0.45f;
    private const float StayHorizon = 5f;
    private const float SweepHorizon = 2.6f;
    private const float Step = 0.25f;
    private const float Limit = 5f;
    private const float FingerHeight = 0.45f;
    private const float OnScreenBelow = 25f;

    public override IEnumerable<Gesture> Play()
    {
        while (true)
        {
            var box = Find("BoxCatch");
            var shown = Find("CandyTarget");
            var rain = Find("CatchCandyManager");
            var camera = Camera.Main;
            if (box == null || shown == null || rain == null || camera == null)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            if (Find("Ready") is { } ready && TextOf(ready) == CatchCandyReady.WaitText)
            {
                yield return Gesture.Tap(new Vector2(Screen.Width / 2f, Screen.Height * FingerHeight));
                yield return Gesture.Wait(0.2f);
                continue;
            }
            var wanted = shown.GetComponent<Image>()?.Sprite;
            var at = box.Transform.Position;
            var goal = BestPlace(rain.Transform, wanted, at.X, at.Y);
            if (MathF.Abs(goal - at.X) < 0.1f)
            {
                yield return Gesture.Wait(0f);
                continue;
            }
            // The box follows the finger's sideways move from wherever it presses, so the finger
            // works in the open middle of the screen, clear of anything drawn over the bottom.
            var from = new Vector2(camera.WorldToScreenPoint(new Vector2(at.X, at.Y)).X, Screen.Height * FingerHeight);
            var to = new Vector2(camera.WorldToScreenPoint(new Vector2(goal, at.Y)).X, from.Y);
            yield return Gesture.Drag(from, to, 0.04f);
        }
    }

    private static float BestPlace(Transform rain, Sprite? wanted, float boxX, float boxY)
    {
        var next = NextWanted(rain, wanted, boxY);
        var best = boxX;
        var bestCost = float.MaxValue;
        for (var x = -Limit; x <= Limit + 0.001f; x += Step)
        {
            var cost = Cost(rain, wanted, x, boxX, boxY, next);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = x;
            }
        }
        var stay = Cost(rain, wanted, boxX, boxX, boxY, next);
        return stay <= bestCost + 0.05f ? boxX : best;
    }

    private static float? NextWanted(Transform rain, Sprite? wanted, float boxY)
    {
        float? x = null;
        var lowest = float.MaxValue;
        for (var i = 0; i < rain.ChildCount; i++)
        {
            var candy = rain.GetChild(i);
            if (!IsFalling(candy, out var picture) || picture != wanted) continue;
            var y = candy.Position.Y;
            if (y < boxY - 0.3f || y >= lowest) continue;
            lowest = y;
            x = candy.Position.X;
        }
        return x;
    }

    private static float Cost(Transform rain, Sprite? wanted, float x, float boxX, float boxY, float? next)
    {
        var cost = next is { } t ? MathF.Max(0f, MathF.Abs(t - x) - 1.2f) : 0f;
        cost += 0.01f * MathF.Abs(x - boxX);
        var lo = MathF.Min(x, boxX);
        var hi = MathF.Max(x, boxX);
        for (var i = 0; i < rain.ChildCount; i++)
        {
            var candy = rain.GetChild(i);
            if (!IsFalling(candy, out var picture) || picture == wanted) continue;
            var p = candy.Position;
            var dy = p.Y - boxY;
            if (dy < -1.0f) continue;
            if (dy < StayHorizon && MathF.Abs(p.X - x) < Reach + StayMargin) cost += 1000f;
            if (dy < SweepHorizon && p.X > lo - Reach - StayMargin && p.X < hi + Reach + StayMargin) cost += 1000f;
        }
        return cost;
    }

    private static bool IsFalling(Transform candy, out Sprite? picture)
    {
        picture = null;
        // Candies waiting for their drop sit far above the screen.
        if (!candy.GameObject.ActiveSelf || candy.Position.Y > OnScreenBelow || !candy.GameObject.Name.StartsWith("Candy", StringComparison.Ordinal)) return false;
        picture = candy.GameObject.GetComponent<SpriteRenderer>()?.Sprite;
        return true;
    }
}
