/*
 * Opens the animal sound stage with a chosen saved level and checks its voice picking, help timer,
 * theme choice and generated levels. Open writes the preferences, loads the level and hands back
 * the stage; PressStart then begins play where a test needs it. Some tests go on through the
 * pointer and the clock, others call the stage's methods directly. The run is a field, so it is
 * created for each test and disposed after it.
 */
using System.Text.Json;
using Engine;
using Engine.Audio.Capture;
using Minigame.Zirto;
using Orvalen;

namespace Game.Tests.minigames.music_voice.animal_sound;

public sealed class AnimalSoundStageTests : IDisposable
{
    private readonly MiniGameRun run = new(AnimalSoundGame.Entry());

    public void Dispose() => run.Dispose();

    private AnimalSoundStageControl Open(int level = 0, string? storedLevel = null)
    {
        // Both preferences go in before the level opens, because the stage chooses its level from
        // them while opening.
        run.Runtime.Prefs.SetInt(AnimalSoundStageControl.LevelKey, level);
        if (storedLevel != null) run.Runtime.Prefs.SetString(AnimalSoundStageControl.LevelDataKey, storedLevel);
        // Near silence keeps a voice from felling walls by itself.
        run.Host.SetLoudness(0.001f);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_ANIMALSOUND);
        run.Host.Advance(1.5);
        var stage = AnimalSoundStageControl.Instance!;
        // The seed is set after the opening, so it makes only the draws from here on repeatable.
        stage.UseRandom(new Random(7));
        return stage;
    }

    private void PressStart() => run.Host.Tap(GameObject.Find(AnimalSoundScene.StartButtonName)!);

    /// <summary>
    /// A value near a whole number picks that number less one: 2.7 is taken as 3 and gives slot 2,
    /// 1.39 as 1 and gives slot 0. Around the halves, as at 0.5, 2.5 and 5.5, lies a band that
    /// picks nothing, shown as -1.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -1)]
    [InlineData(2.0f, 1)]
    [InlineData(2.7f, 2)]
    [InlineData(5.5f, -1)]
    [InlineData(0.5f, -1)]
    [InlineData(1.39f, 0)]
    public void ASmoothedValuePicksItsEntryOrNothingInTheBands(float value, int slot) =>
        Assert.Equal(slot, AnimalSoundStageControl.PickSlot(value, 5));

    [Fact]
    public void EachStandInKeySettlesOnItsOwnEntryAndSpacePicksNothing()
    {
        var picks = KeyHeldMicrophoneSource.VoiceKeys.Select(k => AnimalSoundStageControl.PickSlot(AnimalSoundStageControl.TargetFromVolume(k.Loudness, 5), 5));
        // 4 / 60 times 60, less 0.8, is the raw 3.2, and half an entry more makes 3.7. PickSlot
        // takes that as 4 and returns slot 3, the fourth.
        Assert.Equal([-1, 0, 1, 2, 3, 4], picks);
        // A raw 3.2 is raised by half an entry and settles on the fourth.
        Assert.Equal(3.7f, AnimalSoundStageControl.TargetFromVolume((3.2f + 0.8f) / 60f, 5), 3);
    }

    [Fact]
    public void RefusedStartKeepsTheFirstWall()
    {
        var stage = Open();
        // A warning (a refused microphone) and a second press must not move past the first wall.
        stage.PermissionCallbacksPermissionDenied("android.permission.RECORD_AUDIO");
        PressStart();
        run.Host.Advance(0.2);
        var started = Time.GameTime;
        stage.StartGame();
        stage.EnterLevel();
        Assert.Equal(GameState.IN_GAME, stage.currentState);
        Assert.Equal(0, stage.currentWallIndex);
        // The clock was read 0.2 seconds after the press, so a wait of 10 seconds shows here as
        // slightly less; hence 9.5 as the lower bound.
        Assert.InRange(stage.aidTime - started, 9.5f, 15f);
    }

    [Fact]
    public void TheHelpTakesAnIdlePlayerThroughEachWallAfterTenToFifteenSeconds()
    {
        var stage = Open();
        PressStart();
        run.Host.Advance(9.5);
        // The help waits at least 10 seconds, so at 9.5 the first wall must still stand.
        Assert.Equal(0, stage.currentWallIndex);
        run.Host.RunUntil(() => stage.currentWallIndex == 1, 60 * 10);
        // The next wall waits afresh.
        Assert.InRange(stage.aidTime - Time.GameTime, 9.9f, 15f);
        run.Host.RunUntil(() => ResultWatch.Shown() == LevelResult.Win, 60 * 90);
        // The win moves the saved level from 0 to 1.
        Assert.Equal(1, run.Runtime.Prefs.GetInt(AnimalSoundStageControl.LevelKey, 0));
    }

    [Fact]
    public void TheFirstThemeChangeIsFreeAndTheNextNeedsAVideo()
    {
        var stage = Open(level: 1);
        var select = GameObject.FindObjectOfType<AnimalSoundThemeSelect>()!;
        Assert.True(select.IsShow);
        // The theme in play is not offered, so a tap on any element is a real change.
        Assert.DoesNotContain(select.elements, e => e.targetMode == stage.currentGameMode);
        var element = select.elements[0];
        run.Host.Tap(element.GameObject);
        run.Host.Step(2);
        Assert.Equal(element.targetMode, stage.currentGameMode);
        // Only active walls belong to the level in play; after the change their answers must come
        // from the new theme.
        Assert.All(stage.walls.Where(w => w.GameObject.ActiveSelf), w => Assert.Contains(w.targetData!, stage.currentSoundData));
        Assert.True(run.Runtime.Prefs.HasKey(AnimalSoundThemeElement.FreeKey));

        // Opening again refills the elements, so the first one is looked up anew below instead of
        // reusing the earlier variable.
        select.Open(stage.currentGameMode);
        run.Host.Step(30);
        Assert.True(select.elements[0].adsIcon!.GameObject.ActiveSelf);
        run.Host.Tap(select.elements[0].GameObject);
        run.Host.Step(2);
        Assert.Contains(run.Harness.Services.Journal.Entries, e => e.Name == "ShowAdsReward");
    }

    [Fact]
    public void WinningTheLastDesignedLevelStoresAGeneratedOneThatPlays()
    {
        var stage = Open(level: AnimalSoundContent.Current.Levels.Count - 1);
        // With the key cleared, the level read back can only be one stored by this win.
        run.Runtime.Prefs.DeleteKey(AnimalSoundStageControl.LevelDataKey);
        stage.WinGame();
        var stored = stage.ReadStoredLevel();
        Assert.NotNull(stored);
        Assert.InRange(stored!.data.Length, 4, 7);
        Assert.Equal(5, stored.gaugeData.Distinct().Count());
        // Two neighbouring walls must not ask for the same answer.
        for (var i = 1; i < stored.data.Length; i++) Assert.NotEqual(stored.data[i - 1], stored.data[i]);
    }

    [Fact]
    public void GeneratedLevelsNeverPlayOneThemeThreeTimesRunning()
    {
        var stage = Open();
        var themes = new List<ASGameMode>();
        for (var i = 0; i < 200; i++)
        {
            stage.GenerateLevelData();
            themes.Add(stage.ReadStoredLevel()!.gameMode);
        }
        for (var i = 2; i < themes.Count; i++) Assert.False(themes[i] == themes[i - 1] && themes[i] == themes[i - 2], $"theme {themes[i]} three times at {i}");
        // Two in a row must still happen, so a generator that refused every repeat would fail here
        // too.
        Assert.Contains(themes.Zip(themes.Skip(1)), p => p.First == p.Second);
    }

    /// <summary>
    /// The cases are text that does not parse, a wall index of 99 outside the answers, an unknown
    /// theme 42, and nine walls where a generated level has at most seven.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"gameMode\":3,\"data\":[4,0,99],\"gaugeData\":[4,0,2,7,1],\"isDuplicated\":false}")]
    [InlineData("{\"gameMode\":42,\"data\":[1,2],\"gaugeData\":[],\"isDuplicated\":false}")]
    [InlineData("{\"gameMode\":1,\"data\":[0,1,0,1,0,1,0,1,0],\"gaugeData\":[0,1,2,3,4],\"isDuplicated\":false}")]
    public void AnUnusableStoredLevelIsReplacedByANewOne(string stored)
    {
        // Level 99 lies past the designed ones, which is what makes the stage turn to the stored
        // level.
        var stage = Open(level: 99, storedLevel: stored);
        Assert.NotNull(stage.ReadStoredLevel());
        Assert.NotEqual(stored, run.Runtime.Prefs.GetString(AnimalSoundStageControl.LevelDataKey, ""));
        Assert.Contains(run.Host.LogSink.Lines, l => l.Message.Contains("generated level", StringComparison.Ordinal));
        Assert.Equal(5, stage.currentSoundData.Count);
    }

    [Fact]
    public void AShortStoredGaugeIsFilledFromTheWallsAndOthers()
    {
        // The walls ask for answers 4, 0 and 2 while the gauge lists only 4. So 0 and 2 must be
        // added, then two further answers, to reach five different ones.
        var level = new { gameMode = 3, data = new[] { 4, 0, 4, 2 }, gaugeData = new[] { 4 }, isDuplicated = false };
        var stage = Open(level: 50, storedLevel: JsonSerializer.Serialize(level));
        var fruit = AnimalSoundContent.Current.Answers(ASGameMode.Fruit);
        Assert.Equal(5, stage.currentSoundData.Distinct().Count());
        Assert.Contains(fruit[4], stage.currentSoundData);
        Assert.Contains(fruit[0], stage.currentSoundData);
        Assert.Contains(fruit[2], stage.currentSoundData);
    }
}
