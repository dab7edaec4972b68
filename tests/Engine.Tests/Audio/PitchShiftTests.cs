/*
 * Checks the mixer group's pitch shift and the named parameters that drive it. A generated tone is
 * played through a group, and the rendered left channel is measured for its length and for its
 * energy at the old and the new frequency. A ratio of one must leave the samples untouched, and a
 * parameter set by name must read back and reach the group.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class PitchShiftTests
{
    /// <summary>
    /// Makes a mono sine with a peak of 0.5. The length is cut to whole samples: 0.5 seconds gives
    /// 22050.
    /// </summary>
    private static float[] Burst(float hz, float seconds)
    {
        var n = (int)(seconds * 44100);
        var d = new float[n];
        for (var i = 0; i < n; i++) d[i] = 0.5f * MathF.Sin(2 * MathF.PI * hz * i / 44100f);
        return d;
    }

    // Goertzel power of one frequency over a stretch of samples.
    private static double Power(float[] x, int from, int to, double hz)
    {
        // The result is not divided by the length, so only powers taken over equally long
        // stretches can be compared. The range includes from and leaves out to.
        var w = 2 * Math.PI * hz / 44100;
        var coeff = 2 * Math.Cos(w);
        double s1 = 0, s2 = 0;
        for (var i = from; i < to; i++)
        {
            var s0 = x[i] + coeff * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        // The last two states give the squared magnitude without the phase, so a delay in the
        // effect does not disturb the comparison.
        return s1 * s1 + s2 * s2 - coeff * s1 * s2;
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void ShiftChangesPitchAndKeepsDurationWithinOnePercent(float ratio)
    {
        using var rig = new AudioRig();
        var mixer = AudioMixer.Create(rig.Audio, "Band");
        var group = mixer.CreateGroup("Voice");
        mixer.Expose("VoicePitch", group, AudioMixerParameter.PitchShift);
        Assert.True(mixer.SetFloat("VoicePitch", ratio));

        var source = rig.Source(AudioClip.Create("tone", Burst(440f, 4f), 1, 44100));
        source.OutputAudioMixerGroup = group;
        source.Play();
        // Five seconds are rendered for a tone of four, which leaves room for a delay and a tail.
        var heard = AudioRig.Left(rig.Render(5 * 44100));

        var start = AudioRig.FirstAbove(heard, 0.01f);
        var end = AudioRig.LastAbove(heard, 0.01f);
        // Measuring from first to last audible sample cancels any fixed delay. The result must lie
        // between 3.96 and 4.04 seconds; plain resampling at ratio 2 would give 2 seconds and
        // fail.
        Assert.InRange((end - start) / 44100.0, 4.0 * 0.99, 4.0 * 1.01);
        // Over a middle second the shifted tone carries far more energy than the original one.
        var shifted = Power(heard, 44100, 2 * 44100, 440 * ratio);
        var original = Power(heard, 44100, 2 * 44100, 440);
        Assert.True(shifted > 20 * original, $"{440 * ratio} Hz: {shifted:g3}, 440 Hz: {original:g3}");
    }

    [Fact]
    public void RatioOneBypassesTheEffectBitForBit()
    {
        // Each call builds its own rig, so both renders start from the same state and differ only
        // in the routing.
        float[] Play(bool throughGroup)
        {
            using var rig = new AudioRig();
            var mixer = AudioMixer.Create(rig.Audio, "Band");
            var group = mixer.CreateGroup("Voice");
            mixer.Expose("VoicePitch", group, AudioMixerParameter.PitchShift);
            mixer.SetFloat("VoicePitch", 1f);
            var source = rig.Source(AudioClip.Create("tone", Burst(330f, 0.5f), 1, 44100));
            if (throughGroup) source.OutputAudioMixerGroup = group;
            source.Play();
            return rig.Render(30000);
        }

        // No tolerance is given, so even a rounding difference fails. The 30000 frames run past
        // the 22050 of the tone, which compares the silence after it as well.
        Assert.Equal(Play(false), Play(true));
    }

    [Fact]
    public void ExposedParametersAreReadBackAndUnknownNamesRefused()
    {
        using var rig = new AudioRig();
        var mixer = AudioMixer.Create(rig.Audio, "Band");
        var group = mixer.CreateGroup("Drums");
        mixer.Expose("DrumPitch", group, AudioMixerParameter.PitchShift);
        mixer.Expose("DrumVolume", group, AudioMixerParameter.VolumeDecibels);

        Assert.True(mixer.SetFloat("DrumPitch", 2f));
        Assert.True(mixer.SetFloat("DrumVolume", -6f));
        Assert.True(mixer.GetFloat("DrumPitch", out var pitch));
        Assert.True(mixer.GetFloat("DrumVolume", out var db));
        Assert.Equal(2f, pitch);
        Assert.Equal(-6f, db);
        // The parameter is in decibels but the group's volume is linear: 10^(-6/20) is about
        // 0.501.
        Assert.Equal(0.501f, group.Volume, 3);
        Assert.False(mixer.SetFloat("Nope", 1f));
        Assert.False(mixer.GetFloat("Nope", out _));
    }
}
