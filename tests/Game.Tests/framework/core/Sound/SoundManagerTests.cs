/*
 * Checks SoundManager in a fully booted game, both by the state of its audio sources and by the
 * level the mixer renders. A new harness per test case boots into the lobby with its music already
 * playing, so tests that measure an effect switch the music off first. Time passes just when a
 * test steps or advances the host, which lets fades be caught halfway.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.framework.core.Sound;

public sealed class SoundManagerTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private SoundManager Sound => SoundManager.Instance!;

    // The loudest sample the mixer rendered over a few frames.
    private float PeakOver(int frames)
    {
        var peak = 0f;
        for (var i = 0; i < frames; i++)
        {
            // The mixer's peak is read after every frame, so a short sound cannot slip by between
            // readings.
            game.Host.Step();
            peak = MathF.Max(peak, AudioSystem.Current.Mixer.LastPeak);
        }
        return peak;
    }

    [Fact]
    public void TheLobbyTunePlaysFromTheStartAtFullVolume()
    {
        Assert.True(Sound.BgMusic.IsPlaying);
        Assert.True(Sound.BgMusic.Loop);
        Assert.Contains(Sound.BgMusic.Clip!, Sound.SoundData.AudiosLobby);
        Assert.Equal(1f, Sound.BgMusic.Volume);
        var peak = PeakOver(30);
        Assert.True(peak > 0.05f, "peak " + peak);
    }

    [Fact]
    public void SettingsOffSilenceTheSourcesButTheButtonStillLogsAndPlays()
    {
        Sound.SettingFxSound(false);
        Sound.SettingMusic(false);
        Sound.PlaySoundButton();
        Sound.PlayFxSound(SoundManager.GameSound.Lobby);

        Assert.True(game.Host.LogSink.Contains("Button", LogLevel.Warning));
        Assert.All(new[] { Sound.FxSound, Sound.FxSound2, Sound.FxSoundFootStep, Sound.BgMusic }, s => Assert.True(s.Mute && s.Volume == 0f));
        // Outlasts the music's fade-in, which must not bring the volume back while the setting is
        // off. The source keeps playing, but silently.
        game.Host.Advance(1.2);
        Assert.True(Sound.BgMusic.IsPlaying);
        Assert.Equal(0f, PeakOver(10));

        // Turns this one source back on at half volume even though effects are switched off in the
        // settings.
        Sound.SetUpChickenSound(true);
        Assert.False(Sound.FxSound.Mute);
        Assert.Equal(0.5f, Sound.FxSound.Volume);
    }

    /// <summary>
    /// The last three requests are accepted but make no sound through this call, and they must not
    /// log an error either.
    /// </summary>
    [Theory]
    [InlineData(SoundManager.GameSound.RewardClick, true)]
    [InlineData(SoundManager.GameSound.BGM, false)]
    [InlineData(SoundManager.GameSound.Spin, false)]
    [InlineData(SoundManager.GameSound.Footstep, false)]
    public void EffectRequestsByNameSoundOnlyWhereTheyHaveASound(SoundManager.GameSound request, bool heard)
    {
        // Lobby music would otherwise hide whether the effect itself was heard.
        Sound.SettingMusic(false);
        game.Host.Step(2);
        var linesBefore = game.Host.LogSink.Lines.Count;
        Sound.PlayFxSound(request);
        Assert.Equal(heard, PeakOver(10) > 0.01f);
        Assert.DoesNotContain(game.Host.LogSink.Lines.Skip(linesBefore), l => l.Level == LogLevel.Error);
        Assert.Equal(0, game.Runtime.UnhandledCount);
    }

    [Fact]
    public void RequestsOfOtherKindsAreRejectedAsErrors()
    {
        Sound.PlayFxSound(DayOfWeek.Monday);
        Sound.StopSound(DayOfWeek.Friday);
        // Unlike the two weekdays, this value leaves an Info line and no error, and it starts
        // nothing on the second effects source.
        Sound.PlayFxSound(LevelResult.NotDecided);

        Assert.True(game.Host.LogSink.Contains("Monday is not supported", LogLevel.Error));
        Assert.True(game.Host.LogSink.Contains("Friday is not supported", LogLevel.Error));
        Assert.True(game.Host.LogSink.Contains("AAAAAAAAAAAAAAAA", LogLevel.Info));
        Assert.False(Sound.FxSound2.IsPlaying);
    }

    [Fact]
    public void LobbyMusicStartedWithinTheFadeOutKeepsPlaying()
    {
        Sound.StopSound(SoundManager.GameSound.Lobby);
        game.Host.Advance(0.5);
        // Proves the fade-out is under way, neither unstarted nor finished, when the music is
        // asked for again.
        Assert.InRange(Sound.BgMusic.Volume, 0.01f, 0.99f);
        Sound.PlayFxSound(SoundManager.GameSound.Lobby);
        // Long enough for the old fade-out to have ended. Had it not been cancelled, it would have
        // stopped the music by now.
        game.Host.Advance(2);
        Assert.True(Sound.BgMusic.IsPlaying);
        Assert.Equal(1f, Sound.BgMusic.Volume);
    }

    [Fact]
    public void TheFadeInRunsWhileGameTimeIsStoppedAndTheFadeOutWaitsForIt()
    {
        // With game time stopped, a fade can progress only on unscaled time. The fade-in must
        // finish within 1.1 seconds; the fade-out must not move at all in 1.5.
        game.Runtime.Clock.TimeScale = 0f;
        Sound.PlayBGM(Sound.SoundData.AudiosLobby[1]);
        game.Host.Advance(1.1);
        Assert.Equal(1f, Sound.BgMusic.Volume);

        Sound.StopSound(SoundManager.GameSound.BGM);
        game.Host.Advance(1.5);
        Assert.True(Sound.BgMusic.IsPlaying);
        Assert.Equal(1f, Sound.BgMusic.Volume);

        game.Runtime.Clock.TimeScale = 1f;
        // Once game time runs again, the waiting fade-out completes and stops the source.
        game.Host.Advance(1.1);
        Assert.False(Sound.BgMusic.IsPlaying);
    }

    [Fact]
    public void AJingleIsCutByStopFxSound2AndTheLoopPlaysOnce()
    {
        Sound.PlaySound5sOnly();
        Assert.Same(Sound.SoundData.Audio5sOnly, Sound.FxSound2.Clip);
        game.Host.Step();
        Sound.StopFxSound2();
        game.Host.Step();
        Assert.False(Sound.FxSound2.IsPlaying);

        var step = Sound.SoundData.AudioClickBtn!;
        Sound.PlaySoundLoop(step);
        // Ignored because a loop is already running: the first clip stays until the Footstep stop
        // clears the flag.
        Sound.PlaySoundLoop(Sound.SoundData.AudioWin!);
        Assert.Same(step, Sound.FxSoundFootStep.Clip);
        Assert.True(Sound.isPlayFootStep);
        Sound.StopSound(SoundManager.GameSound.Footstep);
        Assert.False(Sound.isPlayFootStep);
        Assert.False(Sound.FxSoundFootStep.IsPlaying);
    }

    [Fact]
    public void AButtonWithTheClickComponentSoundsWhenClicked()
    {
        Sound.SettingMusic(false);
        var go = Engine.GameObject.Create<Engine.UI.RectTransform>("Button");
        var button = go.AddComponent<Engine.UI.Button>();
        go.AddComponent<Minigame.Zirto.ClickSFX>();
        game.Host.Step(2);
        // Silence before the click shows that the peak measured afterwards comes from the click.
        Assert.Equal(0f, PeakOver(5));
        button.OnClick.Invoke();
        Assert.True(game.Host.LogSink.Contains("Button", LogLevel.Warning));
        Assert.True(PeakOver(5) > 0.01f);
    }

    /// <summary>
    /// Root mean square, a measure of average loudness: samples 0.5 and -0.5 give 0.5, where a
    /// plain mean would give 0. An empty clip yields NaN, which fails every comparison below.
    /// </summary>
    private static float Rms(AudioClip clip)
    {
        // Samples counts per channel, so the interleaved buffer needs that many for each channel.
        var data = new float[clip.Samples * clip.Channels];
        clip.GetData(data, 0);
        var sum = 0.0;
        foreach (var v in data) sum += v * v;
        return (float)Math.Sqrt(sum / data.Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheLobbyMusicSitsUnderTheSoundsPlayedOverIt(int tune)
    {
        var data = Sound.SoundData;
        var music = Rms(data.AudiosLobby[tune]);
        Assert.True(music < Rms(data.AudioReward!), $"music {music} over the reward sound");
        Assert.All(data.AudioCamThans, cheer => Assert.True(music < Rms(cheer), $"music {music} over a cheer"));
    }
}
