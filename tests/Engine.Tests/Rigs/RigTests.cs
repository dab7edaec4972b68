/*
 * Exercises rigs and their animation state without a scene or renderer. A test builds the shared
 * character, sets animations on numbered tracks, moves time with Update and, where it checks the
 * pose, writes it into the rig with Apply before reading bones, slots or draw order. Update also
 * raises queued starts, ends, completions and named events, so the tests about those skip Apply.
 * Expected angles come from the fixture's constant or straight-line keys, often a blend between
 * the 10 degrees of "raise" and the 30 of "reach".
 */
using System.Numerics;
using Engine.Rigs;

namespace Engine.Tests.Rigs;

public sealed class RigTests
{
    /// <summary>What each slot shows, back to front ("-" for nothing).</summary>
    private static string Drawables(Rig rig)
    {
        // The fixture uses strings as drawables, so they can be compared as text; an empty slot
        // and a drawable that is not a string both become "-".
        var list = new List<string>();
        foreach (var s in rig.DrawOrder) list.Add(s.Attachment?.Drawable as string ?? "-");
        return string.Join(" ", list);
    }

    [Fact]
    public void SkinsSwapAttachmentsByNameAndFallBackToTheDefaultSkin()
    {
        var rig = new Rig(RigFixtures.Character());
        Assert.Equal("- arm-plain -", Drawables(rig));

        rig.SetSkin("orange");
        // The hat slot asks for "hat" even while no skin has one, so the new skin fills it.
        Assert.Equal("body-orange arm-plain hat-orange", Drawables(rig));

        // "grey" has no hat, so the slot filled by "orange" must empty again instead of keeping
        // the old picture.
        rig.SetSkin("grey");
        Assert.Equal("body-grey arm-grey -", Drawables(rig));

        rig.SetSkin("default");
        Assert.Equal("- arm-plain -", Drawables(rig));
    }

    [Fact]
    public void MixedSkinsTakeEachPartFromTheLaterSkin()
    {
        var data = RigFixtures.Character();
        var rig = new Rig(data);
        // Order decides: both skins have a body and "grey" comes last, so its body wins, while the
        // hat survives from "orange" because "grey" has none.
        rig.SetSkin(data.MixSkins("grey-with-hat", "orange", "grey"));
        rig.SetSlotsToSetupPose();
        Assert.Equal("body-grey arm-grey hat-orange", Drawables(rig));
        Assert.Throws<ArgumentException>(() => data.MixSkins("x", "purple"));
        Assert.Throws<ArgumentException>(() => rig.SetSkin("purple"));
    }

    [Fact]
    public void TheSetUpPoseIsRestoredAfterAnimationsMovedBonesAndSlots()
    {
        var data = RigFixtures.Character();
        var rig = new Rig(data);
        var state = new RigAnimationState(data);
        // Three tracks touch different things, so one Apply disturbs everything the reset must
        // restore: arm angle and attachment, draw order, and body colour, which is halfway from
        // white to red at 0.5.
        state.SetAnimation(0, "reach", false);
        state.SetAnimation(1, "turn", false);
        state.SetAnimation(2, "blush", false);
        state.Update(0.5f);
        state.Apply(rig);
        var arm = rig.FindBone("arm")!;
        Assert.Equal(30f, arm.Rotation, 3);
        Assert.Equal("fist-plain", rig.FindSlot("arm")!.Attachment?.Drawable);
        Assert.Equal("hat", rig.DrawOrder[0].Name);
        Assert.NotEqual(Color.White, rig.FindSlot("body")!.Color);

        rig.SetToSetupPose();

        Assert.Equal(0f, arm.Rotation);
        Assert.Equal(1f, rig.FindBone("body")!.Y);
        Assert.Equal("arm-plain", rig.FindSlot("arm")!.Attachment?.Drawable);
        Assert.Equal(["body", "arm", "hat"], rig.DrawOrder.ToArray().Select(s => s.Name));
        Assert.Equal(Color.White, rig.FindSlot("body")!.Color);
    }

    [Fact]
    public void BoneMatricesChainFromParentToChild()
    {
        var rig = new Rig(RigFixtures.Character());
        // This changes the local rotation; the world transform has to be updated before
        // RigPosition reflects it.
        rig.FindBone("body")!.Rotation = 90f;
        rig.UpdateWorldTransform();
        // arm is 1 along body's x, and body's x now points up: (0, 1) + (0, 1).
        var p = rig.FindBone("arm")!.RigPosition;
        Assert.Equal(0f, p.X, 4);
        Assert.Equal(2f, p.Y, 4);
    }

    /// <summary>
    /// Blend is from 10 to 30 degrees over 0.4 seconds: at 0.1 a quarter is done, so 10 + 20 * 0.25
    /// = 15. The 0.6 row lies past the end and must stay at 30.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 10f)]
    [InlineData(0.1f, 15f)]
    [InlineData(0.2f, 20f)]
    [InlineData(0.4f, 30f)]
    [InlineData(0.6f, 30f)]
    public void SwitchingAnimationsMixesOverThePairsMixDuration(float intoMix, float expectedRotation)
    {
        var data = RigFixtures.Character();
        var rig = new Rig(data);
        var state = new RigAnimationState(data, new RigMixTable().SetMix("raise", "reach", 0.4f));
        state.SetAnimation(0, "raise", true);
        state.Update(0.3f);
        state.SetAnimation(0, "reach", true);
        state.Update(intoMix);
        state.Apply(rig);
        Assert.Equal(expectedRotation, rig.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void APairWithoutItsOwnMixUsesTheDefaultAndTheOldEntryEndsWhenTheMixIsDone()
    {
        var data = RigFixtures.Character();
        var rig = new Rig(data);
        // The explicit zero for raise to reach must beat the default of 0.2, while the opposite
        // direction has no entry and takes the default.
        var state = new RigAnimationState(data, new RigMixTable { DefaultMix = 0.2f }.SetMix("raise", "reach", 0f));
        var first = state.SetAnimation(0, "reach", true);
        var ended = 0;
        first.End += _ => ended++;
        state.Update(0.1f);
        state.SetAnimation(0, "raise", true);
        // Half of the 0.2 default mix: 30 down to 10 degrees gives 20, and the outgoing entry is
        // still alive.
        state.Update(0.1f);
        state.Apply(rig);
        Assert.Equal(20f, rig.FindBone("arm")!.Rotation, 3);
        Assert.Equal(0, ended);
        // This completes the 0.2 seconds, so the outgoing entry is released and raises End once.
        state.Update(0.1f);
        Assert.Equal(1, ended);

        state.SetAnimation(0, "reach", false); // raise -> reach has no mix: a straight cut
        state.Update(0.01f);
        state.Apply(rig);
        Assert.Equal(30f, rig.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void AnEmptyAnimationMixesTheTrackBackToTheSetUpPose()
    {
        var data = RigFixtures.Character();
        var rig = new Rig(data);
        var state = new RigAnimationState(data);
        state.SetAnimation(0, "raise", true);
        state.Update(0.1f);
        state.SetEmptyAnimation(0, 0.5f);
        // Halfway through the 0.5 mix, the arm is between 10 and 0 degrees (5) and the body
        // between y 1.5 and 1 (1.25).
        state.Update(0.25f);
        state.Apply(rig);
        Assert.Equal(5f, rig.FindBone("arm")!.Rotation, 3);
        Assert.Equal(1.25f, rig.FindBone("body")!.Y, 3);
        state.Update(0.5f);
        state.Apply(rig);
        Assert.Equal(0f, rig.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void AHigherTrackOverridesTheBonesItKeysAndLeavesTheRest()
    {
        var data = RigFixtures.Character();
        var rig = new Rig(data);
        var state = new RigAnimationState(data);
        state.SetAnimation(0, "raise", true);
        // Track 1 is laid over the result of track 0: 10 + (30 - 10) * 0.5 = 20 degrees. "reach"
        // does not key the body, so its y stays at the 1.5 set by "raise".
        state.SetAnimation(1, "reach", true).Alpha = 0.5f;
        state.Update(0.1f);
        state.Apply(rig);
        Assert.Equal(20f, rig.FindBone("arm")!.Rotation, 3);
        Assert.Equal(1.5f, rig.FindBone("body")!.Y, 3);
    }

    [Fact]
    public void QueuedAnimationsStartWhenThePreviousEndsAndCompletesAndEventsAreCounted()
    {
        var data = RigFixtures.Character();
        var state = new RigAnimationState(data);
        var log = new List<string>();
        // Handlers are attached before the first SetAnimation so that the start of "wave" is
        // logged too.
        state.Complete += e => log.Add($"complete {e.Animation.Name}");
        state.Event += (e, ev) => log.Add($"{ev.Name} {e.Animation.Name}");
        state.Start += e => log.Add($"start {e.Animation.Name}");
        state.SetAnimation(0, "wave", false);
        // A delay of 0 after another entry means "when that one completes", so the stored Delay
        // becomes 1, the length of "wave".
        var next = state.AddAnimation(0, "raise", true, 0f);
        Assert.Equal(1f, next.Delay);

        // Ten steps make 2.5 seconds: "wave" uses the first one, leaving 1.5 on "raise", which
        // therefore completes one pass.
        for (var i = 0; i < 10; i++) state.Update(0.25f);

        Assert.Same(next, state.GetCurrent(0));
        Assert.Equal(1.5f, next.TrackTime, 3);
        Assert.Equal(["start wave", "hello wave", "complete wave", "start raise", "complete raise"], log);
    }

    [Fact]
    public void ATrackClearedFromACompletionHandlerStaysClearAndEndsEachEntryOnce()
    {
        var state = new RigAnimationState(RigFixtures.Character());
        var ends = new List<string>();
        state.End += e => ends.Add(e.Animation.Name);
        state.SetAnimation(0, "wave", false);
        state.AddAnimation(0, "raise", true, 0f);
        // The handler clears the track in the middle of an Update, just when "raise" is due. The
        // queued entry must not start, nor raise End, since it never became current.
        state.Complete += e => state.ClearTrack(e.TrackIndex);

        for (var i = 0; i < 8; i++) state.Update(0.25f);

        Assert.Null(state.GetCurrent(0));
        Assert.Equal(["wave"], ends);
    }

    [Fact]
    public void AnAnimationAddedToAnEmptyTrackWaitsOutItsDelay()
    {
        var data = RigFixtures.Character();
        var rig = new Rig(data);
        var state = new RigAnimationState(data);
        var started = 0;
        state.Start += _ => started++;
        var entry = state.AddAnimation(0, "raise", true, 0.5f);

        state.Update(0.25f);
        state.Apply(rig);
        Assert.Equal(0, started);
        Assert.Equal(0f, rig.FindBone("arm")!.Rotation);

        // 0.25 + 0.5 passes the 0.5 delay by 0.25, and that remainder is carried into the entry's
        // TrackTime rather than lost.
        state.Update(0.5f);
        state.Apply(rig);
        Assert.Equal(1, started);
        Assert.Equal(0.25f, entry.TrackTime, 4);
        Assert.Equal(10f, rig.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void LoopingTracksWrapAndRaiseEventsAndCompletionsEveryPass()
    {
        var data = RigFixtures.Character();
        var state = new RigAnimationState(data);
        var entry = state.SetAnimation(0, "wave", true);
        int hellos = 0, completes = 0;
        entry.Event += (_, _) => hellos++;
        entry.Complete += _ => completes++;
        // 2.5 seconds of a one-second loop: the event at 0.5 is met at 0.5, 1.5 and 2.5, the last
        // exactly on the final step, and passes complete at 1 and 2.
        for (var i = 0; i < 10; i++) state.Update(0.25f);
        Assert.Equal(3, hellos);
        Assert.Equal(2, completes);
        Assert.Equal(0.5f, entry.AnimationTime, 3);
    }

    [Fact]
    public void TrackTimeAndTimeScalesSetWhereTheAnimationIs()
    {
        var data = RigFixtures.Character();
        var rig = new Rig(data);
        var state = new RigAnimationState(data) { TimeScale = 2f };
        var entry = state.SetAnimation(0, "wave", true);
        entry.TimeScale = 0.5f;
        entry.TrackTime = 3.25f; // a random phase, as copies of one dancer need
        // The state's scale 2 and the entry's 0.5 cancel out, so 0.125 is added in full. 3.375
        // wraps to 0.375, and 40 * 0.375 / 0.5 = 30 degrees.
        state.Update(0.125f);
        state.Apply(rig);
        Assert.Equal(3.375f, entry.TrackTime, 4);
        Assert.Equal(30f, rig.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void AnUnknownAnimationNameIsAnError()
    {
        var state = new RigAnimationState(RigFixtures.Character());
        Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "fly", true));
    }
}
