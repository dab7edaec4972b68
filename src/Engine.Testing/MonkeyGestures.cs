using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.UI;

namespace Engine.Testing;

/// <summary>
/// Seeded random play: taps, drags, holds, back keys and short pauses, aimed more often than not at
/// something a player could touch (an interactable UI element, a collider) and otherwise anywhere on
/// the screen. The same seed over the same game gives the same run.
/// </summary>
public static class MonkeyGestures
{
    public static IEnumerable<Gesture> Play(int seed)
    {
        var random = new Random(seed);
        var targets = new List<Vector2>();
        while (true)
        {
            var roll = random.NextDouble();
            if (roll < 0.06)
            {
                yield return Gesture.Press(Key.Escape);
                continue;
            }
            if (roll < 0.16)
            {
                yield return Gesture.Wait(Seconds(random, 0f, 0.5f));
                continue;
            }
            var at = PickPoint(random, targets);
            if (roll < 0.6) yield return Gesture.Tap(at);
            else if (roll < 0.82) yield return Gesture.Drag(at, RandomPoint(random), Seconds(random, 0.05f, 0.6f));
            else yield return Gesture.Hold(at, Seconds(random, 0.1f, 1.5f));
        }
    }

    private static Vector2 PickPoint(Random random, List<Vector2> targets)
    {
        if (random.NextDouble() < 0.35) return RandomPoint(random);
        targets.Clear();
        foreach (var s in GameObject.FindObjectsOfType<Selectable>())
            if (s.IsActiveAndEnabled && s.Interactable && s.Transform is RectTransform) AddIfOnScreen(targets, ScreenPoints.Of(s.GameObject));
        foreach (var c in GameObject.FindObjectsOfType<Collider2D>())
            if (c.IsActiveAndEnabled) AddIfOnScreen(targets, ScreenPoints.Of(c));
        return targets.Count > 0 ? targets[random.Next(targets.Count)] : RandomPoint(random);
    }

    private static void AddIfOnScreen(List<Vector2> targets, Vector2 point)
    {
        if (ScreenPoints.IsOnScreen(point)) targets.Add(point);
    }

    private static Vector2 RandomPoint(Random random) =>
        new((float)(random.NextDouble() * Screen.Width), (float)(random.NextDouble() * Screen.Height));

    private static float Seconds(Random random, float min, float max) => min + ((float)random.NextDouble() * (max - min));
}
