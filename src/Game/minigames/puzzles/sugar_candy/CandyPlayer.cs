/*
 * Plays the carving game by itself, reading its state from the scene objects instead of from
 * CheckLine. Play polls for a needle and a candy at rest, slides along Route, then looks again. A
 * candy counts as carved once none of its checkpoints is active, since CheckLine switches each off
 * when touched. The lookups depend on the names "Needle", "CheckLine", "Candy…" and "CheckPoint"
 * plus an index.
 */
using System.Numerics;
using Engine;
using Orvalen;

namespace Dravune.Game2;

/// <summary>
/// Takes hold of the needle and traces the pressed outline through every checkpoint still
/// showing, round and back to the first, as one slow slide. In free play it carves two candies.
/// </summary>
public sealed class CandyPlayer : AutoPlayer
{
    public const float SecondsPerCheckPoint = 0.45f;

    public override IEnumerable<Gesture> Play()
    {
        var carved = 0;
        GameObject? lastDone = null;
        while (carved < 2)
        {
            var needle = Find("Needle");
            var candy = CandyOnTray();
            // A carved candy stays on the tray until the next replaces it, so lastDone keeps it
            // from being counted twice.
            if (candy != null && candy != lastDone && CheckPointsShowing(candy) == 0)
            {
                lastDone = candy;
                carved++;
                continue;
            }
            if (needle == null || candy == null || candy == lastDone)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            // Time grows with the checkpoints, from two seconds up: 8 give 3.6 s, 12 give 5.4 s.
            // If some are still showing afterwards, the loop slides again.
            yield return Gesture.Slide(Route(needle, candy), Math.Max(2f, CheckPointCount(candy) * SecondsPerCheckPoint));
            yield return Gesture.Wait(0.5f);
        }
    }

    private static int CheckPointsShowing(GameObject candy)
    {
        var n = 0;
        for (var i = 0; i < candy.Transform.ChildCount; i++)
        {
            var child = candy.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.Name.StartsWith("CheckPoint", StringComparison.Ordinal)) n++;
        }
        return n;
    }

    /// <summary>
    /// A candy still sliding in has an X away from zero and is passed over, as the needle is not
    /// usable yet.
    /// </summary>
    private static GameObject? CandyOnTray()
    {
        var manager = Find("CheckLine");
        if (manager == null) return null;
        for (var i = 0; i < manager.Transform.ChildCount; i++)
        {
            var child = manager.Transform.GetChild(i);
            if (child.GameObject.ActiveSelf && child.GameObject.Name.StartsWith("Candy", StringComparison.Ordinal) && MathF.Abs(child.LocalPosition.X) < 0.01f) return child.GameObject;
        }
        return null;
    }

    /// <summary>
    /// Unlike CheckPointsShowing this includes touched checkpoints, so the route and its duration
    /// stay the same on a second try.
    /// </summary>
    private static int CheckPointCount(GameObject candy)
    {
        var n = 0;
        for (var i = 0; i < candy.Transform.ChildCount; i++)
            if (candy.Transform.GetChild(i).GameObject.Name.StartsWith("CheckPoint", StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>From the needle through the checkpoints in order round the shape, back to the first.</summary>
    private static Vector2[] Route(GameObject needle, GameObject candy)
    {
        var points = new List<Vector2> { PointOf(needle) };
        var first = Vector2.Zero;
        var n = CheckPointCount(candy);
        for (var i = 0; i < n; i++)
        {
            var point = candy.Transform.Find("CheckPoint" + i);
            if (point == null) continue;
            var at = PointOf(point.GameObject);
            if (i == 0) first = at;
            points.Add(at);
        }
        points.Add(first);
        return [.. points];
    }
}
