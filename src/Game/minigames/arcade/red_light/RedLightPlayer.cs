using System.Numerics;
using Engine;
using Engine.UI;

namespace Orvalen.RedLight;

/// <summary>
/// Runs the map's route with the stick: declines the skin popup, pushes the stick towards the next
/// bend of the route while the time to red shows green, and lets it go as soon as it turns amber,
/// so it stands still through every red.
/// </summary>
public sealed class RedLightPlayer : AutoPlayer
{
    /// <summary>One push of the stick; short, so amber is seen at once.</summary>
    private const float PushSeconds = 0.2f;
    private const float Reached = 0.15f;

    public override IEnumerable<Gesture> Play()
    {
        while (Find(nameof(GreenRedLightManager)) == null) yield return Gesture.Wait(0.1f);
        yield return Gesture.Wait(0.5f);
        while (Find(nameof(UIChooseSkinSquid)) is { } popup && popup.Transform.Find("Panel/NoThanks") is { } noThanks)
        {
            yield return Gesture.Wait(0.8f);
            yield return Gesture.Tap(PointOf(noThanks.GameObject));
            yield return Gesture.Wait(1f);
        }
        var route = Route();
        while (true)
        {
            var player = Find("Player");
            var stick = Find("Joystick");
            var time = Find("TxtTime")?.GetComponent<Text>();
            if (player == null || stick == null || time == null || route == null || time.Color != GreenRedLightManager.Green)
            {
                yield return Gesture.Wait(0f);
                continue;
            }
            var at = new Vector2(player.Transform.Position.X, player.Transform.Position.Y);
            var target = route[^1];
            foreach (var point in route)
                if (point.Y > at.Y + Reached)
                {
                    target = point;
                    break;
                }
            var way = target - at;
            if (way.LengthSquared() < 0.0001f) way = Vector2.UnitY;
            yield return Push(PointOf(stick), Vector2.Normalize(way));
        }
    }

    /// <summary>The route of the map on the field, found by the map's name.</summary>
    private static IReadOnlyList<Vector2>? Route()
    {
        if (Find(nameof(GreenRedLightManager)) is not { } game) return null;
        for (var i = 0; i < game.Transform.ChildCount; i++)
        {
            var name = game.Transform.GetChild(i).GameObject.Name;
            if (!name.StartsWith("Map_", StringComparison.Ordinal)) continue;
            foreach (var map in RedLightMap.LoadAll())
                if ("Map_" + map.Name == name) return map.Path;
        }
        return null;
    }

    /// <summary>
    /// Presses the stick's middle and holds it over the edge of the pad in one direction: the knob
    /// stays at full tilt while the finger wobbles outside the pad, so the push is steady.
    /// </summary>
    private static Gesture Push(Vector2 centre, Vector2 worldDirection)
    {
        // Screen points run up like the world's, so the stick is pushed the way the runner goes.
        var near = centre + (worldDirection * 180f);
        var far = centre + (worldDirection * 300f);
        var through = new Vector2[22];
        through[0] = centre;
        for (var k = 1; k < through.Length; k++) through[k] = k % 2 == 1 ? near : far;
        return Gesture.Slide(through, PushSeconds);
    }
}
