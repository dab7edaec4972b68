/*
 * Checks that a source's Pitch acts as a playback rate, changing length and tone together. Known
 * clips are played at other rates, and the output is compared with the expected length, waveform
 * or ramp index. TimeSamples counts clip samples, not output frames, so it moves faster or slower
 * with the rate.
 */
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
        // The index of the last audible sample plus one is the length. At rate 1.25 that is 4 /
        // 1.25 = 3.2 seconds, or 141120 frames, give or take one.
        Assert.InRange(AudioRig.LastAbove(heard, 0f) + 1, expected - 1, expected + 1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void HalfRateOfAToneIsTheToneAnOctaveDownWithoutInterpolationGrit()
    {
        using var rig = new AudioRig();
        var source = rig.Source(AudioRig.Sine(2000f, 1f, 0.5f));
        source.Pitch = 0.5f;
        source.Play();
        var heard = AudioRig.Left(rig.Render(20000));
        // Straight-line interpolation would miss the midpoints by about 1 % of the level here.
        var worst = 0f;
        for (var i = 100; i < heard.Length; i++) worst = MathF.Max(worst, MathF.Abs(heard[i] - 0.5f * MathF.Sin(2 * MathF.PI * 1000f * i / 44100f)));
        Assert.True(worst < 0.5f * 0.002f, $"worst error {worst}");
        Assert.Equal(10000, source.TimeSamples);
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
        // The first block covers 1000 clip samples at rate 1 and the second 2000 at rate 2.
        Assert.Equal(3000, source.TimeSamples);
    }
}
