/*
 * Runs the rig component inside a headless host and checks what comes out of whole frames: draw
 * items, tints, track times and allocated bytes. Spawn creates an object with an initialized rig;
 * a test then plays animations and steps the host, which advances the component. The frame step is
 * 0.0625 seconds, a power of two, so sums such as four steps to 0.25 are exact. Two tests measure
 * allocation, one covers reuse of ended track entries, and the last lets an Animator choose the
 * animation.
 */
using Engine.Tests.Testing;
using System.Numerics;
using Engine.Animation;
using Engine.Rigs;
using Engine.Testing;

namespace Engine.Tests.Rigs;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class SkeletonAnimationTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameStep = 0.0625 });

    public void Dispose() => host.Dispose();

    private static SkeletonAnimation Spawn(Vector3 at, string? skin = "orange")
    {
        var go = new GameObject("cat");
        go.Transform.LocalPosition = at;
        var sk = go.AddComponent<SkeletonAnimation>();
        sk.Initialize(RigFixtures.Character(), skin);
        return sk;
    }

    [Fact]
    public void TheComponentAdvancesItsTracksEachFrameAndListsDrawItemsInWorldSpace()
    {
        var sk = Spawn(new Vector3(10f, 20f, 0f));
        sk.Play("raise");
        host.Step(4);

        Assert.Equal(0.25f, sk.State!.GetCurrent(0)!.TrackTime, 4);
        var items = sk.DrawItems.ToArray();
        Assert.Equal(["body-orange", "arm-plain", "hat-orange"], items.Select(i => i.Drawable));
        Assert.Equal([0, 1, 2], items.Select(i => i.Order));
        // The arm picture sits 0.5 along the arm bone, which is raised 10 degrees at (1, 1.5) on the rig.
        var arm = items[1].World;
        var expected = new Vector2(10f + 1f + (0.5f * MathF.Cos(10f * Mathf.Deg2Rad)), 20f + 1.5f + (0.5f * MathF.Sin(10f * Mathf.Deg2Rad)));
        // M31 and M32 hold the translation of a Matrix3x2, so this compares the position of the
        // picture's origin.
        Assert.Equal(expected.X, arm.M31, 4);
        Assert.Equal(expected.Y, arm.M32, 4);
        Assert.Equal(0.2f, items[1].Height);
        Assert.Equal(arm, sk.GetSlotWorldMatrix("arm"));
    }

    [Fact]
    public void SkinChangesPutSlotsBackToTheirSetUpAttachmentsAndTintColoursEveryItem()
    {
        var sk = Spawn(Vector3.Zero);
        sk.Play("reach");
        host.Step(2);
        Assert.Equal("fist-plain", sk.DrawItems[1].Drawable);

        // With the tracks gone, "reach" can no longer key the fist, so the slot returns to "arm",
        // which "grey" supplies.
        sk.State!.ClearTracks();
        sk.SetSkin("grey");
        // The empty hat slot gives no draw item, hence two. No step comes first: the items must be
        // current straight after SetSkin.
        Assert.Equal(["body-grey", "arm-grey"], sk.DrawItems.ToArray().Select(i => i.Drawable));

        sk.Color = new Color(0.5f, 0.5f, 0.5f);
        host.Step();
        Assert.All(sk.DrawItems.ToArray(), i => Assert.Equal(0.5f, i.Color.R, 4));
    }

    [Fact]
    public void AColourClipOnTheSameObjectTintsTheWholeRig()
    {
        var sk = Spawn(Vector3.Zero);
        var player = sk.GameObject.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClip("mute").Tint("", new Keyframe<Color>(0f, Color.Gray)));
        player.Play("mute");
        // The player writes its tint during the frame, and the rig takes it up in the same frame.
        host.Step();
        Assert.Equal(Color.Gray, sk.Rig!.Tint);
        Assert.Equal(0.5f, sk.DrawItems[0].Color.G, 4);
    }

    [Fact]
    public void TimeScaleAndDisablingControlHowFastTheRigMoves()
    {
        var sk = Spawn(Vector3.Zero);
        var entry = sk.Play("wave")!;
        sk.TimeScale = 0.5f;
        // Eight frames are 0.5 seconds, halved by the component's TimeScale to 0.25.
        host.Step(8);
        Assert.Equal(0.25f, entry.TrackTime, 4);
        sk.Enabled = false;
        host.Step(8);
        Assert.Equal(0.25f, entry.TrackTime, 4);
    }

    [Fact]
    public void SteadyStateUpdatesAllocateNothing()
    {
        var rigs = new List<SkeletonAnimation>();
        for (var i = 0; i < 20; i++)
        {
            var sk = Spawn(new Vector3(i, 0f, 0f));
            sk.Play(i % 2 == 0 ? "wave" : "raise");
            sk.State!.SetAnimation(1, "blush", true);
            rigs.Add(sk);
        }
        // Warm-up of 1.875 seconds, longer than one pass of these one-second clips, so looping and
        // first-use allocations happen before the count begins.
        host.Step(30);
        // The counter covers the calling thread alone, so allocations on other threads do not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void RigsSwitchingAnimationsAllTheTimeAllocateNothing()
    {
        var rigs = Enumerable.Range(0, 10).Select(i => Spawn(new Vector3(i, 0f, 0f))).ToList();
        foreach (var sk in rigs) sk.State!.Mixes = new RigMixTable { DefaultMix = 0.1f };
        void Switch(int frame)
        {
            // Rigs switch every third frame, staggered by index. Three is odd, so the parity of
            // the frame flips between a rig's switches: rig 0 gets "wave" at 0, "raise" at 3,
            // "wave" at 6. The 0.1875 seconds between them outlast the 0.1 mix, so mixes both
            // start and finish.
            for (var i = 0; i < rigs.Count; i++)
                if ((frame + i) % 3 == 0) rigs[i].State!.SetAnimation(0, frame % 2 == 0 ? "wave" : "raise", true);
        }
        for (var f = 0; f < 30; f++) { Switch(f); host.Step(); }

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Counting goes on from 30 so that the switching pattern continues unbroken from the
        // warm-up.
        for (var f = 30; f < 330; f++) { Switch(f); host.Step(); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AnEntryReusedAfterItEndedStartsFreshWithoutItsOldHandlers()
    {
        var sk = Spawn(Vector3.Zero);
        var state = sk.State!;
        var old = state.SetAnimation(0, "wave", false);
        // Values other than the default of 1 make a missed reset visible when the object comes
        // back.
        old.TimeScale = 3f;
        old.Alpha = 0.5f;
        var oldEnds = 0;
        old.End += _ => oldEnds++;
        host.Step();
        state.SetAnimation(0, "raise", true); // no mix: the old entry ends at once
        host.Step();
        Assert.Equal(1, oldEnds);

        TrackEntry? reused = null;
        (string, float, float, bool) seen = default;
        // The reused object need not return on the first switch, so up to four are tried; if none
        // returns it, the NotNull check fails.
        for (var k = 0; k < 4 && reused == null; k++)
        {
            var e = state.SetAnimation(0, k % 2 == 0 ? "reach" : "raise", true);
            // Values are copied the moment the entry is handed out, before later frames or
            // switches can change them. The last one is false if the entry mixes from itself.
            if (ReferenceEquals(e, old)) (reused, seen) = (e, (e.Animation.Name, e.TimeScale, e.Alpha, e.MixingFrom == null || e.MixingFrom != e));
            host.Step();
        }
        // Replacing the current entry lets the reused one end as well; oldEnds staying at 1 shows
        // that its earlier handler is gone.
        state.SetAnimation(0, "wave", true);
        host.Step(2);

        Assert.NotNull(reused);
        Assert.Equal(1f, seen.Item2);
        Assert.Equal(1f, seen.Item3);
        Assert.True(seen.Item4);
        Assert.Contains(seen.Item1, new[] { "reach", "raise" });
        Assert.Equal(1, oldEnds);
    }

    [Fact]
    public void AnAnimatorOnTheObjectDrivesTheRigThroughItsStates()
    {
        var sk = Spawn(Vector3.Zero);
        var c = new AnimatorController().AddParameter("isRun", AnimatorParameterType.Bool);
        var idle = c.AddState("raise", new AnimationClip("raise", loop: true) { Length = 1f });
        idle.AddTransition(c.AddState("reach", new AnimationClip("reach", loop: true) { Length = 1f })).WhenSet("isRun").Fade(0.25f);
        var animator = sk.GameObject.AddComponent<Animator>();
        animator.Controller = c;
        sk.GameObject.AddComponent<SkeletonAnimator>();
        host.Step();
        Assert.Equal("raise", sk.State!.GetCurrent(0)!.Animation.Name);

        animator.SetBool("isRun", true);
        // This step already counts toward the 0.25 fade, which lasts four frames; two more make
        // three quarters, 10 + 20 * 0.75 = 25 degrees.
        host.Step();
        var entry = sk.State.GetCurrent(0)!;
        Assert.Equal("reach", entry.Animation.Name);
        Assert.Equal(0.25f, entry.MixDuration);
        host.Step(2); // three quarters through the mix from 10 to 30 degrees
        Assert.Equal(25f, sk.Rig!.FindBone("arm")!.Rotation, 3);
        host.Step();
        Assert.Equal(30f, sk.Rig.FindBone("arm")!.Rotation, 3);

        // The rig component stays enabled, so a frozen track time shows that the Animator supplies
        // the time here.
        animator.Enabled = false;
        var t = entry.TrackTime;
        host.Step(4);
        Assert.Equal(t, entry.TrackTime);
    }
}
