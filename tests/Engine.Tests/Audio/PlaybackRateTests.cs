using Engine.Audio;

namespace Engine.Tests.Audio;

public class PlaybackRateTests
{
    [Theory]
    [InlineData(0.5f, 8.0)]
    [InlineData(2f, 2.0)]
    [InlineData(1.25f, 3.2)]
    public void RateStretchesTheClipInTime(float rate, double seconds)
    {
        using var rig = new AudioRig();
        var source = rig.Source(AudioRig.Constant(4 * 44100, 0.5f));
        source.Pitch = rate;
        source.Play();
        var heard = AudioRig.Left(rig.Render(9 * 44100));

        var expected = seconds * 44100;
        Assert.InRange(AudioRig.LastAbove(heard, 0f) + 1, expected - 1, expected + 1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void HalfRateReadsHalfAClipSamplePerOutputSampleWithInterpolation()
    {
        using var rig = new AudioRig();
        var source = rig.Source(AudioRig.Ramp(1000));
        source.Pitch = 0.5f;
        source.Play();
        var heard = AudioRig.Left(rig.Render(100));
        // Between clip samples k and k+1 the output is their midpoint, not a repeat of k.
        Assert.Equal((AudioRig.Ramp(1000).Data![10] + AudioRig.Ramp(1000).Data![11]) / 2f, heard[21], 6);
        Assert.Equal(50, source.TimeSamples);
    }

    [Fact]
    public void RateChangesWhilePlayingTakeEffectWithoutAJump()
    {
        using var rig = new AudioRig();
        var source = rig.Source(AudioRig.Ramp(100000));
        source.Play();
        rig.Render(1000);
        source.Pitch = 2f;
        var heard = AudioRig.Left(rig.Render(1000));
        Assert.Equal(1000, AudioRig.RampIndex(heard[0]));
        Assert.Equal(1002, AudioRig.RampIndex(heard[1]));
        Assert.Equal(3000, source.TimeSamples);
    }
}
