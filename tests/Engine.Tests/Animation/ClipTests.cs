/*
 * Checks keyframe curves, clips and the player that runs them, using a headless host whose frames
 * last exactly 1/16 second. The first tests evaluate curves or sample a clip directly at a chosen
 * time, with no frames involved. The rest add an AnimationPlayer to a game object, start a clip
 * and step the host, then read the pose, the events heard and the playing state. Expected values
 * follow from steps times 0.0625, so changing the frame step means reworking the step counts.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Testing;
using Engine.Tweening;

namespace Engine.Tests.Animation;

public sealed class ClipTests : IDisposable
{
    // An exact binary fraction, so loop wraps land on the frame they should.
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameStep = 0.0625 });

    /// <summary>
    /// xUnit builds a new instance of the class for each test case and disposes it afterwards, so
    /// no case sees another's objects, log lines or time scale.
    /// </summary>
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Halfway between 0 and 10, OutQuad gives 1 - 0.5² = 0.75, so 7.5, and InQuad gives 0.25, so
    /// 2.5. OutBack overshoots its target, hence 10.877 from a segment that ends at 10. At -1 the
    /// first key's value holds. Times 1.5 and 1.75 lie between two keys that are both 10, so the
    /// result is flat there.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 5f)]
    [InlineData(Ease.OutQuad, 0.5f, 7.5f)]
    [InlineData(Ease.InQuad, 0.5f, 2.5f)]
    [InlineData(Ease.OutBack, 0.5f, 10.877f)]
    [InlineData(Ease.Linear, -1f, 0f)]
    [InlineData(Ease.Linear, 1.5f, 10f)]
    [InlineData(Ease.Linear, 1.5f + 0.25f, 10f)]
    public void CurveUsesTheLeavingKeysEaseAndHoldsOutsideItsKeys(Ease ease, float time, float expected)
    {
        var curve = new FloatCurve([new Keyframe<float>(0f, 0f, ease), new Keyframe<float>(1f, 10f), new Keyframe<float>(2f, 10f)]);
        Assert.Equal(expected, curve.Evaluate(time), 3);
    }

    [Fact]
    public void CurveEaseAppliesWhereAKeyNamesNone()
    {
        // Only the middle key names an ease. The first segment falls back to the curve's OutQuad
        // (7.5 at its middle), while the second uses the key's own Linear and gives 15; OutQuad
        // would have given 17.5 there.
        var curve = new FloatCurve([new Keyframe<float>(0f, 0f), new Keyframe<float>(1f, 10f, Ease.Linear), new Keyframe<float>(2f, 20f)], Ease.OutQuad);
        Assert.Equal(7.5f, curve.Evaluate(0.5f), 3);
        Assert.Equal(15f, curve.Evaluate(1.5f), 3);
    }

    [Fact]
    public void SamplingDrivesEveryKindOfPropertyOnAChildByPath()
    {
        var root = new GameObject("root");
        var arm = new GameObject("arm", root.Transform);
        var hand = new GameObject("hand", arm.Transform);
        var sprite = hand.AddComponent<FakeSprite>();
        var frameA = new object();
        var frameB = new object();
        float fill = -1;
        // Paths are relative to the sampled root: an empty path is the root itself and a slash
        // steps down to a child. The last track names a child that does not exist, so sampling
        // must pass over it without throwing and still apply the others.
        var clip = new AnimationClip("wave")
            .Position("arm", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(1f, new Vector3(2f, 4f, 0f)))
            .Rotation("arm", new Keyframe<float>(0f, 0f), new Keyframe<float>(1f, 90f))
            .Scale("arm/hand", new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(1f, new Vector3(3f, 3f, 1f)))
            .Tint("arm/hand", new Keyframe<Color>(0f, Color.White), new Keyframe<Color>(1f, Color.Black))
            .Sprites("arm/hand", new Keyframe<object?>(0f, frameA), new Keyframe<object?>(0.5f, frameB))
            .Active("arm/hand", new Keyframe<bool>(0f, true), new Keyframe<bool>(0.75f, false))
            .Add(new FloatPropertyTrack("", new FloatCurve((0f, 0f), (1f, 1f)), (_, v) => fill = v))
            .Add(new PositionTrack("no/such/child", new Vector3Curve([new Keyframe<Vector3>(0f, Vector3.One)])));

        // A quarter of the way through, position, rotation, scale and tint are interpolated (scale
        // 1 + 2 × 0.25 = 1.5). Sprites and active flags cannot be blended, so each holds its
        // latest key: frameA until 0.5 and true until 0.75.
        clip.SampleAnimation(root, 0.25f);
        Assert.Equal(new Vector3(0.5f, 1f, 0f), arm.Transform.LocalPosition);
        Assert.Equal(22.5f, arm.Transform.LocalRotation, 3);
        Assert.Equal(1.5f, hand.Transform.LocalScale.X, 3);
        Assert.Equal(0.75f, sprite.Color.R, 3);
        Assert.Same(frameA, sprite.Sprite);
        Assert.True(hand.ActiveSelf);
        Assert.Equal(0.25f, fill, 3);

        clip.SampleAnimation(root, 0.8f);
        Assert.Same(frameB, sprite.Sprite);
        Assert.False(hand.ActiveSelf);
        // No length was set, so it comes from the content: the latest key is at 1.
        Assert.Equal(1f, clip.Length);
    }

    [Fact]
    public void LoopingClipFiresEachEventOncePerPassIncludingTheStartAtEveryWrap()
    {
        var go = new GameObject("dancer");
        var log = go.AddComponent<EventLog>();
        var clip = new AnimationClip("dance", loop: true) { Length = 1f }
            .AddEvent(0f, "start").AddEvent(0.5f, "mid").AddEvent(1f, "end");
        var player = go.AddComponent<AnimationPlayer>();
        player.AddClip(clip);
        player.Play("dance");

        host.Step(32); // exactly two passes

        // The wrap instant belongs to both passes, so "end" at 1 fires first and "start" at 0
        // follows. The seventh entry is the start of a third pass, reached exactly at 2 seconds.
        Assert.Equal(["start", "mid", "end", "start", "mid", "end", "start"], log.Names);
    }

    [Fact]
    public void AFrameLongerThanTheClipStillFiresThePassedEventsInOrder()
    {
        var go = new GameObject("dancer");
        var heard = new List<string>();
        // One frame covers 0.0625 seconds, so ticks are due at 0.01, 0.035 and 0.06, the last one
        // inside the unfinished third pass.
        var clip = new AnimationClip("beat", loop: true) { Length = 0.025f }.AddEvent(0.01f, "tick");
        var player = go.AddComponent<AnimationPlayer>();
        player.AddClip(clip);
        player.EventFired += e => heard.Add(e.Name);
        player.Play("beat");

        host.Step(); // two and a half passes in one frame

        Assert.Equal(["tick", "tick", "tick"], heard);
    }

    [Fact]
    public void OneShotClipStopsAtItsEndHoldsThePoseAndSaysSoOnce()
    {
        var go = new GameObject("door");
        var log = go.AddComponent<EventLog>();
        var clip = new AnimationClip("open")
            .Rotation("", new Keyframe<float>(0f, 0f), new Keyframe<float>(0.5f, 90f))
            .AddEvent(0.5f, "opened");
        var player = go.AddComponent<AnimationPlayer>();
        var finished = 0;
        player.Finished += _ => finished++;
        player.AddClip(clip);
        player.Play("open");

        // Ten steps are 0.625 seconds, two frames past the clip's end at 0.5. The extra frames
        // would show a second Finished call, a repeated event or a pose that drifts off 90.
        host.Step(10);

        Assert.False(player.IsPlaying);
        Assert.Equal(90f, go.Transform.LocalRotation);
        Assert.Equal(["opened"], log.Names);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void ADefaultClipSetBeforeWakingPlaysByItself()
    {
        GameObject go;
        // Waking is held back until the batch is disposed, so the player already has its Clip when
        // it wakes. No Play call follows; four steps then turn it a quarter of 360 degrees.
        using (host.Runtime.Lifecycle.BeginWakeBatch())
        {
            go = new GameObject("spinner");
            go.AddComponent<AnimationPlayer>().Clip = new AnimationClip("spin", loop: true)
                .Rotation("", new Keyframe<float>(0f, 0f), new Keyframe<float>(1f, 360f));
        }
        host.Step(4);
        Assert.Equal(90f, go.Transform.LocalRotation, 3);
        Assert.True(go.GetComponent<AnimationPlayer>()!.IsPlayingClip("spin"));
    }

    [Fact]
    public void CrossFadingBlendsFromThePoseTheLastClipLeft()
    {
        var go = new GameObject("lamp");
        var sprite = go.AddComponent<FakeSprite>();
        var player = go.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClip("off").Tint("", new Keyframe<Color>(0f, Color.Black)));
        player.AddClip(new AnimationClip("on", loop: true).Tint("", new Keyframe<Color>(0f, Color.White)));
        player.Play("off");
        // This frame applies the black pose, which is what the fade must start from. Four steps
        // are half of the 0.5 second fade, giving grey at 0.5, and four more complete it.
        host.Step();

        player.CrossFade("on", 0.5f);
        host.Step(4);
        Assert.Equal(0.5f, sprite.Color.R, 3);
        host.Step(4);
        Assert.Equal(1f, sprite.Color.R, 3);
    }

    [Fact]
    public void PlayingAnUnknownClipWarnsAndChangesNothing()
    {
        var go = new GameObject("door");
        var player = go.AddComponent<AnimationPlayer>();
        Assert.False(player.Play("missing"));
        Assert.False(player.IsPlaying);
        Assert.True(host.LogSink.Contains("missing", Engine.Diagnostics.LogLevel.Warning));
    }

    [Fact]
    public void PlayerSpeedAndUnscaledTimeDecideHowFastTheClipRuns()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        // The slide covers one unit per clip second. Both players share this one clip yet run at
        // their own pace, so playback time has to live in the player.
        var clip = new AnimationClip("slide").Position("", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(4f, new Vector3(4f, 0f, 0f)));
        var pa = a.AddComponent<AnimationPlayer>();
        pa.AddClip(clip);
        pa.Speed = 2f;
        var pb = b.AddComponent<AnimationPlayer>();
        pb.AddClip(clip);
        pb.UseUnscaledTime = true;
        pa.Play();
        pb.Play();
        host.Runtime.Clock.TimeScale = 0.5f;

        host.Step(16); // one real second, half a game second

        // Player a gets 0.5 game seconds at speed 2 and player b one unscaled second at speed 1,
        // so both arrive at 1 by different routes.
        Assert.Equal(1f, a.Transform.LocalPosition.X, 3);
        Assert.Equal(1f, b.Transform.LocalPosition.X, 3);
    }
}
