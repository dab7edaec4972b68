/*
 * Checks one-shots, which sound on voices beside the source's own clip, and what happens when the
 * voices run out. The clips are constants, so voices sounding together add up to a level that
 * tells which of them are playing. Overlap, mute, stop and clip change are read from that sum, and
 * the last two tests use it to count voices.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class OneShotTests
{
    [Fact]
    public void OneShotsOverlapEachWithItsOwnVolume()
    {
        using var rig = new AudioRig();
        var source = rig.Source(null);
        source.Volume = 0.8f;
        var hit = AudioRig.Constant(1000, 0.25f);
        source.PlayOneShot(hit);
        source.PlayOneShot(hit, 0.5f);
        var first = AudioRig.Left(rig.Render(500));
        // The hits give 0.25 and 0.25 * 0.5 = 0.125, and the source volume scales their sum: 0.8 *
        // 0.375 = 0.3.
        Assert.Equal(0.8f * (0.25f + 0.125f), first[0], 6);

        source.PlayOneShot(hit);
        var second = AudioRig.Left(rig.Render(1000));
        // The first two end after 1000 samples; the third, started 500 later, plays on alone.
        Assert.Equal(0.8f * (0.25f + 0.125f + 0.25f), second[0], 6);
        // Sample 600 lies 1100 frames after the first two hits began, past their length of 1000.
        Assert.Equal(0.8f * 0.25f, second[600], 6);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotsFollowTheSourceMuteAndStopWithIt()
    {
        using var rig = new AudioRig();
        var source = rig.Source(AudioRig.Constant(44100, 0.1f), loop: true);
        source.Play();
        source.PlayOneShot(AudioRig.Constant(44100, 0.2f));
        var both = AudioRig.Left(rig.Render(100));
        Assert.Equal(0.3f, both[50], 6);

        source.Mute = true;
        var muted = AudioRig.Left(rig.Render(1000));
        Assert.Equal(0f, muted[^1]);

        source.Mute = false;
        source.Stop();
        var stopped = AudioRig.Left(rig.Render(1000));
        // The source was still silent from the mute when it was stopped, with no render in
        // between, so there is no audible level to fade from and even the first sample must be
        // zero.
        Assert.All(stopped, v => Assert.Equal(0f, v));
    }

    [Fact]
    public void AClipChangeLeavesOneShotsPlayingAsTheyWere()
    {
        using var rig = new AudioRig();
        var source = rig.Source(null);
        source.PlayOneShot(AudioRig.Constant(44100, 0.2f));
        rig.Render(100);

        source.Clip = AudioRig.Constant(1000, 0.5f);
        var heard = AudioRig.Left(rig.Render(1000));
        // Not stopped, so neither cut nor faded: no second copy of it fades out on top.
        Assert.All(heard, v => Assert.Equal(0.2f, v));
    }

    [Fact]
    public void EveryOneShotGetsAVoiceUntilTheyRunOut()
    {
        using var rig = new AudioRig();
        var source = rig.Source(null);
        var hit = AudioRig.Constant(100000, 0.001f);
        // The hit lasts 100000 frames, so no voice is freed while the 300 requests are made or
        // during the short render.
        for (var i = 0; i < 300; i++) source.PlayOneShot(hit);
        var heard = AudioRig.Left(rig.Render(10));
        // One voice is the source's own; every other voice took a one-shot and the rest were skipped.
        Assert.Equal(255 * 0.001f, heard[5], 3);
    }

    [Fact]
    public void SourcesBeyondTheVoiceCountStaySilentWithOneWarning()
    {
        using var rig = new AudioRig();
        var clip = AudioRig.Constant(1000, 0.001f);
        var sources = Enumerable.Range(0, 300).Select(_ => rig.Source(clip)).ToList();
        foreach (var s in sources) s.Play();
        var heard = AudioRig.Left(rig.Render(10));
        // Each voice adds 0.001, so comparing to three decimals counts them: 256 of the 300
        // sources are heard.
        Assert.Equal(256 * 0.001f, heard[5], 3);
        Assert.False(sources[^1].IsPlaying);
        // 44 sources are refused here, yet the log may hold only one warning for them.
        Assert.Single(rig.Host.LogSink.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning);
    }
}
