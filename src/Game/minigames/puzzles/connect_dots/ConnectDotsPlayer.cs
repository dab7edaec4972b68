using System.Numerics;
using Engine;

namespace Orvalen;

/// <summary>
/// Draws each open pair's reference path (the one the hint picture shows) with a finger, from one
/// dot to its twin, at a steady hand's speed, until every dot is linked.
/// </summary>
public sealed class ConnectDotsPlayer : AutoPlayer
{
    /// <summary>World units per second along a path: slow enough for the pointer's spring to keep up.</summary>
    public const float Speed = 5f;

    /// <summary>How far past a twin's centre the finger goes, well inside the dot.</summary>
    public const float Overshoot = 0.3f;

    public override IEnumerable<Gesture> Play()
    {
        while (true)
        {
            if (Find("Level")?.GetComponent<LevelLinkDotController>() is not { } level || MiniGameCamera.Main is not { } camera)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            var drew = false;
            foreach (var path in level.referencePaths)
            {
                if (Dot(level, path.Kind) is not { IsDone: false }) continue;
                // On past the twin's centre and back: the finger stays on the twin until the line has a point there.
                var end = path.Points[^1];
                var past = end + (Vector2.Normalize(end - path.Points[^2]) * Overshoot);
                var world = path.Points.Append(past).Append(end).ToArray();
                var through = new Vector2[world.Length];
                var length = 0f;
                for (var i = 0; i < through.Length; i++)
                {
                    through[i] = ScreenPoints.FromWorld(world[i], camera);
                    if (i > 0) length += Vector2.Distance(world[i - 1], world[i]);
                }
                yield return Gesture.Slide(through, (length / Speed) + 0.1f);
                yield return Gesture.Wait(0.25f);
                drew = true;
            }
            yield return Gesture.Wait(drew ? 0.1f : 0.5f);
        }
    }

    private static DotElement? Dot(LevelLinkDotController level, TypeDot kind)
    {
        foreach (var dot in level._dotElement)
            if (dot.TypeDot == kind && !dot.IsDestroyed) return dot;
        return null;
    }
}
