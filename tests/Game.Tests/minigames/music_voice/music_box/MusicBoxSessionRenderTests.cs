/*
 * Plays one scripted session on the scene alone and compares the loop positions of the playing
 * singers after every frame. The local Play function steps the stage and does the checking, so
 * each gift, strip, mute and theme switch in the script is followed by a stretch of checked
 * frames. The recorded mix is tested for silence at the end and then saved as a WAV file.
 */
using Engine.Audio;
using Minigame.Zirto;
using static Minigame.Zirto.MusicBoxEntity;

namespace Game.Tests.minigames.music_voice.music_box;

/// <summary>
/// A whole session rendered offline: five gifts, a strip, a mute and a theme switch. Every frame,
/// every sounding loop stands at the same loop position as the conductor's, to the sample; the
/// mix is written next to the tests for a person to listen to.
/// </summary>
public sealed class MusicBoxSessionRenderTests
{
    public const string WavName = "music_box_session.wav";

    [Fact]
    public void AScriptedSessionKeepsEveryVoiceOnTheConductorsSample()
    {
        using var stage = MusicBoxStage.Alone(record: true);
        stage.Open("sunny");
        var m = stage.Manager;
        var checkedFrames = 0;
        void Play(float seconds)
        {
            var end = stage.Now + seconds;
            while (stage.Now < end)
            {
                stage.Host.Step();
                // While no singer conducts or a theme is loading there is no common loop to
                // compare with.
                if (m.conductor == null || !m.ThemeLoaded) continue;
                var positions = stage.LoopPositions();
                // LoopPositions scales each position to the length of the conductor's clip, so
                // clips of different lengths can be compared directly.
                Assert.True(positions.All(p => p == positions[0]), $"voices apart at {stage.Now:0.000} s: {string.Join(", ", positions)}");
                checkedFrames++;
            }
        }

        InstrumentType[] gifts = [InstrumentType.KICK, InstrumentType.ELECBASS, InstrumentType.SNARE, InstrumentType.MELODY, InstrumentType.SHAKE];
        for (var i = 0; i < gifts.Length; i++)
        {
            // The fifth gift goes back to singer 0, who is stripped first, so four singers play
            // after five gifts.
            var singer = i < 4 ? i : 0;
            if (i == 4) stage.Singers[0].StripInstrument();
            Assert.True(stage.Give(singer, gifts[i]), $"gift {i}");
            Play(1.3f);
        }
        Assert.Equal(4, stage.Singers.Count(s => s.IsPlaying));
        stage.Singers[1].StripInstrument();
        Play(2f);
        stage.Singers[2].ctrlPanel!.DoMute(true);
        Play(4f);

        var switchTile = m.playUIControl!.instElements.OfType<MBSwitchThemeElement>().Single();
        m.SelectEntity(stage.Singers[3]);
        switchTile.Select(false);
        Play(0.6f);
        stage.WaitForStage();
        Assert.Equal("night", m.currentTheme!.themeName);
        // The singer selected at the switch holds the tile's instrument on the new stage as well.
        Assert.Equal(switchTile.targetInstrumentType, stage.Singers[3].currentInstrument!.type);
        stage.Give(1, InstrumentType.KICK);
        Play(3f);
        stage.Give(5, InstrumentType.TRUMPET);
        Play(6f);
        Assert.True(stage.Singers.Count(s => s.IsPlaying) >= 3);
        // The Play calls add up to 22.1 s, about 1326 frames at 60 a second, so this fails if many
        // of them were skipped.
        Assert.True(checkedFrames > 1000, $"only {checkedFrames} frames checked");

        var mix = stage.Output!.Recorded.ToArray();
        // Positions can agree while nothing is heard, so the loudness is checked separately.
        Assert.True(LoopSynth.Rms(mix) > 0.02f, "the session is silent");
        WavFile.Write(Path.Combine(AppContext.BaseDirectory, WavName), mix, 2, 44100);
    }
}
