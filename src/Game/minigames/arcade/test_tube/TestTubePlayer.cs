using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;

namespace Orvalen.TestTube;

/// <summary>
/// Watches the rack: when a tube falls it works out when the tube will reach the hand and taps
/// right under it just before, so the hand snaps there and grabs as the tube comes through.
/// </summary>
public sealed class TestTubePlayer : AutoPlayer
{
    /// <summary>How long before the tube reaches the hand's box the tap goes in.</summary>
    private const float Lead = 0.12f;
    private const float FingerWorldY = TestTubeScene.HandStartY - LevelController.HandAboveFinger;

    public override IEnumerable<Gesture> Play()
    {
        var started = false;
        while (true)
        {
            var hand = Find("Hand");
            var camera = Camera.Main;
            if (hand == null || camera == null)
            {
                yield return Gesture.Wait(0.1f);
                continue;
            }
            var finger = camera.WorldToScreenPoint(new Vector2(hand.Transform.Position.X, FingerWorldY));
            if (!started)
            {
                started = true;
                yield return Gesture.Tap(finger);
                continue;
            }
            var reachY = hand.Transform.Position.Y + TestTubeScene.HandBoxOffset.Y + ((TestTubeScene.HandBoxSize.Y + TestTubeArt.TubeHeight) / 2f);
            if (NextTube(hand.Transform, reachY, out var x, out var seconds) && seconds <= Lead)
            {
                yield return Gesture.Tap(camera.WorldToScreenPoint(new Vector2(x, FingerWorldY)));
                continue;
            }
            yield return Gesture.Wait(0f);
        }
    }

    /// <summary>The falling tube that reaches the hand's height first, and how soon.</summary>
    private static bool NextTube(Transform hand, float reachY, out float x, out float seconds)
    {
        x = 0f;
        seconds = float.MaxValue;
        for (var i = 0; i < TestTubeScene.TubeCount; i++)
        {
            var tube = Find("Tube" + i);
            if (tube == null || tube.Transform.Parent == hand) continue;
            var body = tube.GetComponent<Rigidbody2D>();
            if (body == null || body.BodyType != RigidbodyType2D.Dynamic) continue;
            var y = tube.Transform.Position.Y;
            if (y < reachY - TestTubeArt.TubeHeight) continue;
            var t = TimeToFall(y - reachY, -body.Velocity.Y, -Physics2D.Gravity.Y * body.GravityScale);
            if (t >= seconds) continue;
            seconds = t;
            x = tube.Transform.Position.X;
        }
        return seconds < float.MaxValue;
    }

    // Time to fall a height h (<= 0: already there) from speed v under acceleration a.
    private static float TimeToFall(float h, float v, float a)
    {
        if (h <= 0f) return 0f;
        if (a <= 0f) return v > 0f ? h / v : float.MaxValue;
        return (-v + MathF.Sqrt((v * v) + (2f * a * h))) / a;
    }
}
