using System.Numerics;
using Engine;

namespace Orvalen;

/// <summary>
/// Squeezes the spring all the way with one slow drag to the left and lets go: every course is
/// laid out for the full kick. A drag that did not take (the screen was still fading in) is
/// made again; once the ball rolls it watches until the result shows.
/// </summary>
public sealed class PushPlayer : AutoPlayer
{
    public override IEnumerable<Gesture> Play()
    {
        while (Find("Spring") == null || CourseBall() == null) yield return Gesture.Wait(0.1f);
        var rest = CourseBall()!.Position.X;
        var from = new Vector2(Screen.Width * 0.75f, Screen.Height * 0.7f);
        while (CourseBall() is { } ball && MathF.Abs(ball.Position.X - rest) < 0.05f)
        {
            yield return Gesture.Wait(0.5f);
            yield return Gesture.Drag(from, from - new Vector2(Screen.Width * 0.6f, 0f), 1.5f);
            yield return Gesture.Wait(0.5f);
        }
        while (true) yield return Gesture.Wait(0.5f);
    }

    /// <summary>The ball of the course in play (other screens have balls of their own).</summary>
    private static Transform? CourseBall() => Find("BGPart")?.Transform.Find("Ball");
}
