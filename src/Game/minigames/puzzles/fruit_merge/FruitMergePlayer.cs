/*
 * Plays by yielding gestures from an endless loop that looks everything up afresh on each pass:
 * the best score by its text object, the fruits as children of PointScaleDad. Aim picks a column,
 * using Surface to measure the pile, and KindOf reads a fruit's kind from its name. Object names,
 * the birth height and the radii must therefore stay in step with the scene.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Orvalen.FruitMerge;

/// <summary>
/// Drops each waiting fruit onto the highest fruit of its own kind, or else where the pile is
/// lowest, dragging it sideways from where it waits. A challenge goes on until the result shows;
/// free play ends its turn once the best score has grown.
/// </summary>
public sealed class FruitMergePlayer : AutoPlayer
{
    private const float LaneHalfWidth = 4.2f;

    public override IEnumerable<Gesture> Play()
    {
        // Minus one means no score read yet; the first readable number becomes the mark to beat.
        var startBest = -1;
        while (true)
        {
            var best = Find("TxtHighscore");
            if (best != null && int.TryParse(TextOf(best), out var shown))
            {
                if (startBest < 0) startBest = shown;
                else if (shown > startBest)
                {
                    yield return Gesture.Wait(0.5f);
                    yield break;
                }
            }
            var dad = Find("PointScaleDad");
            var waiting = dad == null ? null : Waiting(dad.Transform);
            if (waiting == null || Camera.Main == null)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            var x = Aim(dad!.Transform, waiting);
            var from = PointOf(waiting.GameObject);
            var to = ScreenPoints.FromWorld(new Vector2(x, waiting.Position.Y), Camera.Main);
            // The end point keeps the start's height, so the drag is purely sideways; letting go
            // is what drops the fruit.
            yield return Gesture.Drag(from, new Vector2(to.X, from.Y), 0.25f);
            yield return Gesture.Wait(0.8f);
        }
    }

    private static Transform? Waiting(Transform dad)
    {
        foreach (var child in dad.Children)
        {
            // The waiting fruit is known by its height, within 0.05 of BornY.
            if (child.GameObject.ActiveInHierarchy && child.GameObject.Name.StartsWith("Fruit", StringComparison.Ordinal)
                && MathF.Abs(child.Position.Y - FruitMergeScene.BornY) < 0.05f) return child;
        }
        return null;
    }

    private static float Aim(Transform dad, Transform waiting)
    {
        var kind = KindOf(waiting);
        var radius = FruitMergeScene.Radii[kind - 1];
        // Bigger fruits get a narrower lane: 4.14 for radius 0.36, but 2.25 for radius 2.25.
        var limit = LaneHalfWidth + 0.3f - radius;
        Transform? twin = null;
        foreach (var child in dad.Children)
        {
            if (child == waiting || !child.GameObject.ActiveInHierarchy || KindOf(child) != kind) continue;
            if (twin == null || child.Position.Y > twin.Position.Y) twin = child;
        }
        if (twin != null) return Math.Clamp(twin.Position.X, -limit, limit);
        var bestX = 0f;
        var bestTop = float.MaxValue;
        for (var x = -limit; x <= limit; x += 0.35f)
        {
            var top = Surface(dad, waiting, x, radius);
            // A later column must be lower by more than 0.01, so ties go to the left; an empty box
            // gives the leftmost column.
            if (top < bestTop - 0.01f)
            {
                bestTop = top;
                bestX = x;
            }
        }
        return bestX;
    }

    /// <summary>How high the pile stands under a fruit of <paramref name="radius"/> dropped at <paramref name="x"/>.</summary>
    private static float Surface(Transform dad, Transform waiting, float x, float radius)
    {
        // Lies below the floor at -5.6, so an empty column beats any with a fruit in it.
        var top = -10f;
        foreach (var child in dad.Children)
        {
            if (child == waiting || !child.GameObject.ActiveInHierarchy) continue;
            var kind = KindOf(child);
            if (kind == 0) continue;
            var r = FruitMergeScene.Radii[kind - 1];
            // Counts a fruit's full top wherever the two widths overlap, a cautious estimate that
            // ignores the curve.
            if (MathF.Abs(child.Position.X - x) < r + radius) top = MathF.Max(top, child.Position.Y + r);
        }
        return top;
    }

    /// <summary>
    /// Reads the digits after the five letters: "Fruit11" gives 11, while "Fruit" and "Fruit12"
    /// give 0, meaning no fruit.
    /// </summary>
    private static int KindOf(Transform fruit) =>
        fruit.GameObject.Name.Length > 5 && int.TryParse(fruit.GameObject.Name.AsSpan(5), out var kind) && kind is >= 1 and <= 11 ? kind : 0;
}
