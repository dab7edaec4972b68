using System.Numerics;
using Engine;
using Engine.Physics2D;
using Orvalen;

namespace PinWoodGame;

/// <summary>
/// Drives pins only while every cat is in the air above the line the pin comes in on, and will
/// stay there for the drive: it watches the cats fall and rise and reckons where each will be.
/// </summary>
public sealed class PinWoodPlayer : AutoPlayer
{
    /// <summary>A little more than the drive, so a cat is clear while the pin is still on its way.</summary>
    private const float LookAhead = 0.22f;
    private const float Margin = 0.12f;
    private static readonly Vector2 TapAt = new(Screen.Width * 0.7f, Screen.Height * 0.62f);

    public override IEnumerable<Gesture> Play()
    {
        var first = true;
        while (true)
        {
            if (Find(nameof(UIChooseSkinPinWood)) is { } popup && popup.Transform.Find("Panel/NoThanks") is { } noThanks)
            {
                yield return Gesture.Wait(1f);
                yield return Gesture.Tap(PointOf(noThanks.GameObject));
                yield return Gesture.Wait(0.5f);
                continue;
            }
            var pin = WaitingPin();
            var cats = Cats();
            if (pin == null || cats.Count == 0 || pin.Transform.Position.X < 1f)
            {
                yield return Gesture.Wait(0f);
                continue;
            }
            if (first || AllClear(cats, pin.Transform.Position.Y))
            {
                first = false;
                yield return Gesture.Tap(TapAt);
                yield return Gesture.Wait(0.1f);
                continue;
            }
            yield return Gesture.Wait(0f);
        }
    }

    /// <summary>The pin at the side: driven pins belong to the column, the waiting one to the game.</summary>
    private static GameObject? WaitingPin()
    {
        if (Find(nameof(LevelPinWoodController)) is not { } game) return null;
        for (var i = 0; i < game.Transform.ChildCount; i++)
        {
            var child = game.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.Name == "Pin") return child;
        }
        return null;
    }

    private static List<GameObject> Cats()
    {
        var list = new List<GameObject>(3);
        for (var i = 0; i < 3; i++)
            if (Find("Cat" + i) is { } cat) list.Add(cat);
        return list;
    }

    private static bool AllClear(List<GameObject> cats, float lineY)
    {
        var gravity = -Physics2D.Gravity.Y;
        foreach (var cat in cats)
        {
            var body = cat.GetComponent<Rigidbody2D>();
            if (body == null) return false;
            var bottom = cat.Transform.Position.Y - (PinWoodArt.CatHeight / 2f);
            var v = body.Velocity.Y;
            var clearAbove = lineY + (PinWoodArt.PinThickness / 2f) + Margin;
            // Lowest point over the look-ahead: now, or at its end, or at the top of its arc if it peaks in it.
            for (var t = 0f; t <= LookAhead; t += LookAhead / 4f)
            {
                var y = bottom + (v * t) - (gravity * body.GravityScale * t * t / 2f);
                if (y < clearAbove) return false;
            }
        }
        return true;
    }
}
