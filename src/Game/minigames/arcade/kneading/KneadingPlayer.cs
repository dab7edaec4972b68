using System.Numerics;
using Engine;
using Engine.UI;

namespace Orvalen.Kneading;

/// <summary>
/// Drags each loose shape onto a free slot of its own kind, then sweeps one slide over all the
/// bubbles of the finished picture. Free play ends its turn once the next level has loaded.
/// </summary>
public sealed class KneadingPlayer : AutoPlayer
{
    public const float DragSeconds = 0.35f;
    public const float SlideSeconds = 1.5f;

    public override IEnumerable<Gesture> Play()
    {
        GameObject? first = null;
        while (true)
        {
            var level = CurrentLevel();
            if (level == null)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            if (first == null) first = level;
            else if (level != first)
            {
                // The next level is on the board: the turn is over.
                yield return Gesture.Wait(0.3f);
                yield break;
            }
            var picture = Child(level, "Picture");
            if (picture is { ActiveSelf: false })
            {
                if (NextMove(level) is { } move) yield return Gesture.Drag(move.From, move.To, DragSeconds);
                yield return Gesture.Wait(0.15f);
                continue;
            }
            var bubbles = BubblesLeft(picture!);
            if (bubbles.Length > 0)
            {
                yield return Gesture.Slide(bubbles, SlideSeconds);
            }
            yield return Gesture.Wait(0.5f);
        }
    }

    private static GameObject? CurrentLevel()
    {
        var parent = Find("Levels");
        if (parent == null) return null;
        for (var i = parent.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && !child.IsDestroying) return child;
        }
        return null;
    }

    /// <summary>A shape resting in the tray and the free slot of its kind it should go to.</summary>
    private static (Vector2 From, Vector2 To)? NextMove(GameObject level)
    {
        var t = level.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var shape = t.GetChild(i);
            if (!shape.GameObject.ActiveSelf || !shape.GameObject.Name.StartsWith("Shape ", StringComparison.Ordinal) || shape.LocalScale.X > 0.5f) continue;
            var kind = shape.GameObject.Name["Shape ".Length..];
            for (var j = 0; j < t.ChildCount; j++)
            {
                var node = t.GetChild(j);
                if (node.GameObject.Name != "Node " + kind || Covered(level, (RectTransform)node)) continue;
                return (ScreenPoints.Of((RectTransform)shape), ScreenPoints.Of((RectTransform)node));
            }
        }
        return null;
    }

    /// <summary>A slot with a full-size shape sitting on it is taken.</summary>
    private static bool Covered(GameObject level, RectTransform node)
    {
        var t = level.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var shape = t.GetChild(i);
            if (!shape.GameObject.Name.StartsWith("Shape ", StringComparison.Ordinal) || shape.LocalScale.X < 0.9f) continue;
            if (Vector2.Distance(((RectTransform)shape).AnchoredPosition, node.AnchoredPosition) < 1f) return true;
        }
        return false;
    }

    /// <summary>The whole bubbles, in an order a finger would sweep them: always to the nearest one left.</summary>
    private static Vector2[] BubblesLeft(GameObject picture)
    {
        var left = new List<Vector2>();
        for (var i = 0; i < picture.Transform.ChildCount; i++)
        {
            var bubble = picture.Transform.GetChild(i).GameObject;
            if (bubble.GetComponent<Touch>() is { isPopitDone: false }) left.Add(ScreenPoints.Of((RectTransform)bubble.Transform));
        }
        var path = new List<Vector2>(left.Count);
        var at = left.Count > 0 ? left[0] : Vector2.Zero;
        while (left.Count > 0)
        {
            var best = 0;
            for (var i = 1; i < left.Count; i++)
                if (Vector2.Distance(left[i], at) < Vector2.Distance(left[best], at)) best = i;
            at = left[best];
            path.Add(at);
            left.RemoveAt(best);
        }
        return [.. path];
    }

    private static GameObject? Child(GameObject level, string name)
    {
        for (var i = 0; i < level.Transform.ChildCount; i++)
            if (level.Transform.GetChild(i).GameObject.Name == name) return level.Transform.GetChild(i).GameObject;
        return null;
    }
}
