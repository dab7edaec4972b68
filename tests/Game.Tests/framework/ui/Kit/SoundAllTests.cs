/*
 * Drives the sound component on a bare headless host and inside a full game harness, checking both
 * what it sets on its audio source and what the mixer really puts out. MakeSounds builds the
 * component from two generated tones, and PeakOver steps frames and listens. The first test runs
 * with no game present, where sound counts as on; the second switches the setting off before the
 * component wakes.
 */
using Engine;
using Engine.Audio;
using Engine.Testing;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.framework.ui.Kit;

public sealed class SoundAllTests
{
    /// <summary>
    /// Builds one second of mono square wave that flips sign every 50 samples, so the clip's peak
    /// equals the given level: samples 0 to 49 are +0.5 and 50 to 99 are -0.5 for a level of 0.5.
    /// </summary>
    private static AudioClip Tone(string name, float level)
    {
        var samples = new float[44100];
        for (var i = 0; i < samples.Length; i++) samples[i] = (i / 50 & 1) == 0 ? level : -level;
        return AudioClip.Create(name, samples, 1, 44100);
    }

    private static SoundAll MakeSounds(out GameObject ownAudio)
    {
        var go = new GameObject("Sounds");
        // The object stays inactive until its fields are filled, so nothing that runs on
        // activation finds them empty.
        go.SetActive(false);
        var sounds = go.AddComponent<SoundAll>();
        sounds.fxSound = go.AddComponent<AudioSource>();
        sounds.audioClips = [Tone("hit", 0.5f), Tone("loop", 0.3f)];
        ownAudio = new GameObject("OwnAudio");
        ownAudio.SetActive(false);
        sounds.objAudio = ownAudio;
        go.SetActive(true);
        return sounds;
    }

    private static float PeakOver(HeadlessHost host, int frames)
    {
        var peak = 0f;
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            peak = MathF.Max(peak, AudioSystem.Current.Mixer.LastPeak);
        }
        return peak;
    }

    [Fact]
    public void ALevelSceneOnItsOwnHearsItsEffectsAndTheLoopSwitchAlternates()
    {
        using var host = new HeadlessHost();
        var sounds = MakeSounds(out var ownAudio);
        host.Step();
        Assert.True(ownAudio.ActiveSelf);
        Assert.False(sounds.isNotSound);

        sounds.PlayFxSound(0);
        // The 0.5 tone should peak near 0.5; the margin on each side leaves room for mixing.
        Assert.InRange(PeakOver(host, 10), 0.4f, 0.6f);

        var source = sounds.fxSound!;
        sounds.PlaySoundLoop(1); // a clip before any fade-out is refused
        Assert.False(source.IsPlaying);
        sounds.PlaySoundLoop(-1);
        // Waits out the fade of the previous call; only after it does the next clip request get
        // through.
        host.Advance(1.1);
        Assert.Equal(0f, source.Volume);
        sounds.PlaySoundLoop(-1);
        sounds.PlaySoundLoop(1);
        Assert.Same(sounds.audioClips[1], source.Clip);
        Assert.True(source.IsPlaying);
        host.Advance(0.6);
        Assert.Equal(1f, source.Volume);
        sounds.PlaySoundLoop(0); // the loop plays: a second clip request waits for a fade-out
        Assert.Same(sounds.audioClips[1], source.Clip);

        sounds.PlaySoundLoop2(-1);
        host.Advance(1.1);
        Assert.Equal(0f, source.Volume);
        sounds.PlaySoundLoop2(0);
        Assert.Same(sounds.audioClips[0], source.Clip);
        Assert.True(host.LogSink.Contains("Sound loop 0", Engine.Diagnostics.LogLevel.Warning));
    }

    [Fact]
    public void WithSoundOffNothingPlaysButStopPauseAndResumeStillAct()
    {
        using var game = new GameHarness();
        game.Data.SetSoundSetting(false);
        // Background music would also reach the mixer and spoil the zero peak expected below.
        SoundManager.Instance!.BgMusic.Stop();
        var sounds = MakeSounds(out var ownAudio);
        game.Host.Step();
        Assert.True(sounds.isNotSound);
        Assert.False(ownAudio.ActiveSelf);

        sounds.PlayFxSound(0);
        sounds.PlayFxSoundContinues(0);
        sounds.PlaySoundLoop(-1);
        sounds.PlaySoundLoop(1);
        sounds.PlaySoundLoop2(1);
        Assert.Equal(0f, PeakOver(game.Host, 10));
        var source = sounds.fxSound!;
        Assert.False(source.IsPlaying);
        Assert.Equal(1f, source.Volume);

        // The source is started by hand, because with sound off the component's own play calls
        // leave it silent.
        source.Clip = sounds.audioClips[1];
        source.Play();
        sounds.PauseFxSound();
        Assert.True(source.IsPaused);
        sounds.ResumeFxSound();
        Assert.True(source.IsPlaying);
        sounds.StopFxSound();
        Assert.False(source.IsPlaying);
    }
}
