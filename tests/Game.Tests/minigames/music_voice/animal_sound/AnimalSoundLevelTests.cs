using Minigame.Zirto;
using Orvalen;

namespace Game.Tests.minigames.music_voice.animal_sound;

/// <summary>The shipped themes and levels: every designed level can be won, and the voice player wins each of them and a generated one.</summary>
public sealed class AnimalSoundLevelTests
{
    [Fact]
    public void EveryDesignedLevelIsWinnableWithFiveAnswersPerTheme()
    {
        using var host = new Engine.Testing.HeadlessHost();
        var content = AnimalSoundContent.Load();
        Assert.Equal(6, content.Themes.Count);
        Assert.All(content.Themes.Values, list => Assert.True(list.Count >= 5));
        Assert.NotEmpty(content.Levels);
        foreach (var (level, i) in content.Levels.Select((l, i) => (l, i)))
            Assert.Null(AnimalSoundLevelCheck.Problem(level.levelData, level.gaugeData, AnimalSoundScene.WallObjects) is { } p ? $"level {i + 1}: {p}" : null);
    }

    public static TheoryData<int> Levels() => [0, 1, 2, 3, 4, 5, 6];

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheVoicePlayerWinsEachDesignedLevelAndAGeneratedOne(int level)
    {
        using var run = new MiniGameRun(AnimalSoundGame.Entry());
        run.Runtime.Prefs.SetInt(AnimalSoundStageControl.LevelKey, level);
        var report = run.Play(TypeLevelPlay.NORMAL, new AnimalSoundAutoPlayer(), 120);
        Assert.True(report.Outcome == PlayOutcome.Win, $"level {level + 1}: {report.ResultLine} {report.Detail}");
        // Walls that fall to the voice, not to the help: well under the help's 10 s per wall.
        Assert.True(report.Seconds < 60, $"level {level + 1} took {report.Seconds:0.0} s");
    }
}
