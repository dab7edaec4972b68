/*
 * Checks that sources started together or aligned to one another stay on the same sample, both in
 * the positions they report and in what is rendered. Most tests pan a conductor hard left and a
 * joiner hard right, so the two can be read separately from one stereo render. Ramp clips encode
 * their sample index in the sample value, which lets the output be compared with TimeSamples. A
 * small behaviour starts two sources from different phases of one frame.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AlignmentTests
{
    /// <summary>
    /// Starts First in Update and Second in LateUpdate of the same frame. Go must stay set until
    /// LateUpdate has run, and clearing it there makes each request start the pair once.
    /// </summary>
    private sealed class StartsInTwoPhases : Behaviour
    {
        public AudioSource? First;
        public AudioSource? Second;
        public bool Go;

        protected override void Update()
        {
            if (Go) First!.Play();
        }

        protected override void LateUpdate()
        {
            if (!Go) return;
            Second!.Play();
            Go = false;
        }
    }

    [Fact]
    public void AlignedLoopStaysZeroSamplesApartForTenMinutesOfJitteryFramesThroughMutes()
    {
        using var rig = new AudioRig(followGameTime: true);
        var loop = AudioRig.Ramp(88200);
        var conductor = rig.Source(loop, loop: true, pan: -1f);
        var joiner = rig.Source(loop, loop: true, pan: 1f);
        // The fixed seed repeats the same frame lengths on each run, so a failure can be
        // reproduced.
        var jitter = new Random(20261227);

        conductor.Play();
        rig.Host.Step(37);
        joiner.PlayAlignedTo(conductor);

        var simulated = 0.0;
        var frame = 0;
        var lastConductor = -1;
        var moves = 0;
        while (simulated < 600)
        {
            // Next(125) yields 0 to 124, so frames last between 1/20 and 1/144 second.
            rig.Host.FrameStep = 1.0 / (20 + jitter.Next(125));
            rig.Host.Step();
            simulated += rig.Host.FrameStep;
            if (++frame % 211 == 0) joiner.Mute = !joiner.Mute;
            Assert.Equal(conductor.TimeSamples, joiner.TimeSamples);
            if (conductor.TimeSamples != lastConductor) moves++;
            lastConductor = conductor.TimeSamples;
        }
        // Equal positions alone would also pass if both sources had stalled, so the conductor must
        // be seen to move in over nine tenths of the frames.
        Assert.True(moves > frame * 0.9, $"positions moved in only {moves} of {frame} frames");
        Assert.True(joiner.IsPlaying && conductor.IsPlaying);

        // What is heard agrees with what is read: left (conductor) and right (joiner) carry the same clip sample.
        joiner.Mute = false;
        // This frame carries the unmute to the mixer and gives its volume ramp time to finish,
        // since the comparison below starts at the very first sample.
        rig.Host.Step();
        var heard = rig.Render(4096);
        var left = AudioRig.Left(heard);
        var right = AudioRig.Right(heard);
        Assert.All(Enumerable.Range(0, 4096), i => Assert.Equal(left[i], right[i]));
    }

    [Fact]
    public void MutedSourceIsSilentButUnmutesInStep()
    {
        using var rig = new AudioRig();
        var loop = AudioRig.Ramp(44100);
        var conductor = rig.Source(loop, loop: true, pan: -1f);
        var joiner = rig.Source(loop, loop: true, pan: 1f);
        conductor.Play();
        rig.Render(1234);
        joiner.PlayAlignedTo(conductor);
        rig.Render(500);

        joiner.Mute = true;
        var muted = rig.Render(20000);
        Assert.True(joiner.IsPlaying);
        Assert.Equal(conductor.TimeSamples, joiner.TimeSamples);
        var mutedRight = AudioRig.Right(muted);
        // The first 400 samples, about 9 ms, are left out because muting ramps down instead of
        // cutting off. A joiner that paused while muted would come back some 20000 samples behind.
        Assert.All(mutedRight.Skip(400), v => Assert.Equal(0f, v));

        joiner.Mute = false;
        var back = rig.Render(2000);
        var l = AudioRig.Left(back);
        var r = AudioRig.Right(back);
        // After the few-millisecond ramp the joiner plays exactly the conductor's samples.
        for (var i = 400; i < 2000; i++) Assert.Equal(AudioRig.RampIndex(l[i]), AudioRig.RampIndex(r[i]));
    }

    [Fact]
    public void SourcesStartedInOneFrameStartOnTheSameSampleEvenAcrossRenderChunks()
    {
        const int lead = 300;
        using var rig = new AudioRig(schedulingLead: lead);
        var clip = AudioRig.Constant(44100, 0.5f);
        var starter = new GameObject("Starter").AddComponent<StartsInTwoPhases>();
        starter.First = rig.Source(clip, pan: -1f);
        starter.Second = rig.Source(AudioRig.Constant(44100, 0.25f), pan: 1f);
        // Moves the mixer on first, so the start is measured from a running mixer and not from its
        // sample zero.
        rig.Render(1000);

        starter.Go = true;
        rig.Host.Step();
        var chunks = new List<float>();
        // Chunks of 97 put the start at sample 300 inside the fourth chunk, which begins at 291,
        // so it falls on no chunk boundary.
        for (var c = 0; c < 10; c++) chunks.AddRange(rig.Render(97));
        var heard = chunks.ToArray();

        Assert.Equal(lead, AudioRig.FirstAbove(AudioRig.Left(heard), 0f));
        Assert.Equal(AudioRig.FirstAbove(AudioRig.Left(heard), 0f), AudioRig.FirstAbove(AudioRig.Right(heard), 0f));
    }

    /// <summary>
    /// The conductor is at 1000 when the joiner starts. 1000 - 3000 = -2000 wraps to 42100, and
    /// 1000 + 43600 = 44600 wraps to 500 in a loop of 44100.
    /// </summary>
    [Theory]
    [InlineData(500, 1500)]
    [InlineData(-3000, 42100)]
    [InlineData(43600, 500)]
    public void AnOffsetShiftsTheAlignedStartAndWrapsRoundTheLoop(int offset, int expected)
    {
        using var rig = new AudioRig();
        var loop = AudioRig.Ramp(44100);
        var conductor = rig.Source(loop, loop: true, pan: -1f);
        var joiner = rig.Source(loop, loop: true, pan: 1f);
        conductor.Play();
        rig.Render(1000);

        joiner.PlayAlignedTo(conductor, offset);
        // Read before the mixer has it (the prediction) and after (the mixer's own position): they agree.
        Assert.Equal(expected, joiner.TimeSamples);
        var heard = AudioRig.Right(rig.Render(100));
        Assert.Equal(expected, AudioRig.RampIndex(heard[0]));
        Assert.Equal((expected + 100) % 44100, joiner.TimeSamples);
    }

    [Fact]
    public void AlignmentToLoopsOfDifferentLengthKeepsThePhase()
    {
        using var rig = new AudioRig();
        var conductor = rig.Source(AudioRig.Ramp(40000), loop: true);
        var joiner = rig.Source(AudioRig.Ramp(20000), loop: true);
        joiner.Pitch = 0.5f; // both loops last 40 000 output samples
        conductor.Play();
        rig.Render(10000);
        // Phase is kept, not sample index: with the conductor at 10000 of 40000, the joiner must
        // start at 5000 of 20000.
        joiner.PlayAlignedTo(conductor);
        rig.Render(1);
        Assert.Equal(conductor.TimeSamples / 2, joiner.TimeSamples);
        // The conductor reaches 100002, which is 20002 after two wraps, and the joiner must be at
        // 10001. The odd counts also exercise its half-sample positions.
        rig.Render(90001);
        Assert.Equal(conductor.TimeSamples / 2, joiner.TimeSamples);
    }
}
