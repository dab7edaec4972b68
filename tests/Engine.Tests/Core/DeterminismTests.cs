/*
 * Plays the same scripted input in two fresh hosts and compares what happened frame by frame. The
 * toy game mixes pointer input, scaled time and a coroutine timer, so a difference in any of them
 * shows up in the trace.
 */
using System.Collections;
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class DeterminismTests
{
    /// <summary>A toy game: a ball follows the pointer while pressed, and a routine bumps a counter on a timer.</summary>
    private sealed class Follower : Behaviour
    {
        public int Bumps;
        public readonly List<string> Trace = new();

        protected override void Start() => StartCoroutine(Bump());

        private IEnumerator Bump()
        {
            var wait = new WaitForSeconds(0.3f);
            while (true)
            {
                yield return wait;
                Bumps++;
            }
        }

        protected override void Update()
        {
            if (Engine.Input.GetMouseButton(0))
            {
                var target = Engine.Input.MousePosition;
                var p = new Vector2(Transform.Position.X, Transform.Position.Y);
                // Moves a fraction of the remaining distance, clamped so that a long frame lands
                // on the target instead of overshooting.
                p += (target - p) * Mathf.Clamp01(Time.DeltaTime * 5f);
                Transform.Position = new Vector3(p, 0);
            }
            // Positions are written to four decimals, so equality holds to that precision; the
            // frame number shows where two runs part.
            Trace.Add($"{Time.FrameCount}:{Transform.Position.X:F4},{Transform.Position.Y:F4}:{Bumps}");
        }
    }

    private static List<string> Play()
    {
        // A new host for each play, so that clock, input and objects start from the same state.
        using var host = new HeadlessHost();
        var f = new GameObject("ball").AddComponent<Follower>();
        host.Runtime.Clock.TimeScale = 0.75f;
        host.Drag(new Vector2(100, 200), new Vector2(900, 1700), frames: 40);
        host.Hold(new Vector2(300, 300), 1.5);
        host.Tap(new Vector2(1000, 100));
        host.Advance(2);
        return f.Trace;
    }

    [Fact]
    public void TheSameScriptedInputGivesTheSameStateTwice()
    {
        var first = Play();
        var second = Play();
        Assert.True(first.Count > 200);
        Assert.Equal(first, second);
        // Guards against a trivial pass in which nothing moved and both traces matched anyway.
        Assert.NotEqual(first[0], first[^1]);
    }
}
