/*
 * Checks the playback position: setting it, reading it back, and how stop, clip change, pause,
 * delay and the natural end affect it. Most tests play a ramp, whose sample value tells its own
 * index through RampIndex, so the sound itself proves where playback is. TimeSamples is compared
 * beside it, and both must agree.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SeekTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 12345)]
    [InlineData(true, 7)]
    [InlineData(true, 44099)]
    public void SamplePositionReadsBackExactlyAndPlaysFromThere(bool playing, int target)
    {
        using var rig = new AudioRig();
        var source = rig.Source(AudioRig.Ramp(44100), loop: true);
        if (playing)
        {
            source.Play();
            rig.Render(5000);
        }

        source.TimeSamples = target;
        // Read before anything is rendered, so a seek must show at once and not wait for the
        // mixer.
        Assert.Equal(target, source.TimeSamples);
        if (!playing) source.Play();
        var heard = AudioRig.Left(rig.Render(300));
        // A jump while playing lets the old sound fade out over a few milliseconds; then only the new one is left.
        var settled = playing ? 250 : 0;
        // The clip loops, so positions wrap: target 44099 with 250 settled frames is 44349 % 44100
        // = 249.
        Assert.Equal((target + settled) % 44100, AudioRig.RampIndex(heard[settled]));
        Assert.Equal((target + 300) % 44100, source.TimeSamples);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(1.5f)]
    [InlineData(1.9f)]
    public void SecondsReadBackExactly(float seconds)
    {
        using var rig = new AudioRig();
        var source = rig.Source(AudioRig.Ramp(88200));
        source.Time = seconds;
        // Exact equality on purpose: the seconds must come back as the same float, without drift
        // from a conversion to samples.
        Assert.Equal(seconds, source.Time);
        source.Play();
        rig.Render(441);
        Assert.Equal(seconds + 0.01f, source.Time, 5);
    }

    [Fact]
    public void StopClipChangeAndNaturalEndAllReturnToZero()
    {
        using var rig = new AudioRig();
        var source = rig.Source(AudioRig.Ramp(10000));
        source.Play();
        rig.Render(3000);
        source.Stop();
        Assert.Equal(0, source.TimeSamples);
        Assert.False(source.IsPlaying);
        // Rendering once more shows that mixing after the stop does not bring the old position
        // back.
        rig.Render(100);
        Assert.Equal(0, source.TimeSamples);

        source.Play();
        rig.Render(3000);
        source.Clip = AudioRig.Ramp(20000, "other");
        Assert.Equal(0, source.TimeSamples);
        Assert.False(source.IsPlaying);
        rig.Render(100);
        Assert.Equal(0, source.TimeSamples);

        source.Play();
        // 25000 frames run past the 20000 of the new clip, so this time the source ends by itself.
        rig.Render(25000);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void PauseHoldsThePositionAndPlayDelayedStartsOnTheExactSample()
    {
        using var rig = new AudioRig();
        // This source is panned hard left and the delayed one hard right, so each can be read from
        // its own channel while both play.
        var source = rig.Source(AudioRig.Ramp(44100), pan: -1f);
        source.Play();
        rig.Render(1000);
        source.Pause();
        rig.Render(5000);
        Assert.False(source.IsPlaying);
        Assert.Equal(1000, source.TimeSamples);
        source.UnPause();
        var resumed = AudioRig.Left(rig.Render(10));
        Assert.Equal(1000, AudioRig.RampIndex(resumed[0]));

        var later = rig.Source(AudioRig.Constant(1000, 0.5f), pan: 1f);
        later.PlayDelayed(0.1f);
        // A source waiting for its delay already counts as playing.
        Assert.True(later.IsPlaying);
        var heard = AudioRig.Right(rig.Render(8000));
        // 0.1 seconds is 4410 frames, and the first sound must fall on exactly that index, not on
        // a block boundary.
        Assert.Equal(4410, AudioRig.FirstAbove(heard, 0f));
    }

    [Fact]
    public void StoppingMidWaveformFadesOutInsteadOfCutting()
    {
        using var rig = new AudioRig();
        var source = rig.Source(AudioRig.Constant(44100, 0.5f), loop: true);
        source.Play();
        rig.Render(1000);
        source.Stop();
        var after = AudioRig.Left(rig.Render(400));
        Assert.Equal(0, source.TimeSamples);
        // No step bigger than the ramp allows, and silence within 5 ms.
        var steps = after.Zip(after.Skip(1), (a, b) => MathF.Abs(a - b)).Max();
        // A hard cut would show here as a single step of about 0.5.
        Assert.True(steps < 0.01f, $"largest step {steps}");
        Assert.InRange(after[0], 0.49f, 0.5f);
        // 0.005 * 44100 is 220.5, cut to index 220.
        Assert.Equal(0f, after[(int)(0.005 * 44100)]);
    }
}
