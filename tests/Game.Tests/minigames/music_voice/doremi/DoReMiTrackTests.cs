using Orvalen;
using Mode = DoReMiManager.TypeLevelDoReMi;

namespace Game.Tests.minigames.music_voice.doremi;

/// <summary>Every shipped track, karaoke tune and the random track is won by the player of each control.</summary>
public sealed class DoReMiTrackTests
{
    public static TheoryData<Mode, int> Runs()
    {
        var data = new TheoryData<Mode, int>();
        // Five designed tracks and one past them (the random one), sung and tapped; the karaoke tunes sung.
        for (var level = 0; level <= 5; level++)
        {
            data.Add(Mode.SING_NORMAL, level);
            data.Add(Mode.TAP_HOLD, level);
        }
        for (var level = 0; level < 4; level++) data.Add(Mode.KARAOKE, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void EachTrackIsWonByItsControl(Mode mode, int level)
    {
        var game = DoReMiGame.Entry(mode);
        using var run = new MiniGameRun(game);
        var key = mode switch { Mode.TAP_HOLD => DoReMiManager.TapLevelKey, Mode.KARAOKE => DoReMiManager.KaraokeLevelKey, _ => DoReMiManager.VoiceLevelKey };
        run.Runtime.Prefs.SetInt(key, level);
        run.Runtime.Prefs.SetInt(UIChooseModeDoReMi.VideoKaraokeKey, 1);
        var report = run.Play(TypeLevelPlay.NORMAL, game.AutoPlayer(), 150);
        Assert.True(report.Outcome == PlayOutcome.Win, $"{mode} level {level + 1}: {report.ResultLine} {report.Detail}");
        Assert.Equal(level + 1, run.Runtime.Prefs.GetInt(key, 0));
    }
}
