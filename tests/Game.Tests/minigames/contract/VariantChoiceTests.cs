/*
 * Sets a saved value in the preferences, plays the flower game to a result, and compares the
 * flower in play and the value saved afterwards. Challenges use LevelKey, which counts from 1,
 * while free play uses IndexKey, which counts from 0. The saved value has to be set before Play,
 * because the game picks its flower when it opens.
 */
using Engine;
using Orvalen;

namespace Game.Tests.minigames.contract;

/// <summary>The variant a game plays and what its win saves, through the flower game's keys.</summary>
public sealed class VariantChoiceTests
{
    private static readonly MiniGame Flower = MiniGames.Shipped().Find(LEVEL_NAME.LVL_FLOWER)!;

    /// <summary>
    /// The flower in play is recognised by its number of petals, so flowers under test need
    /// different counts to be told apart.
    /// </summary>
    private static int PetalsInPlay() => FlowerManager.Ins!.flowerNow!.flowerFalls.Length;

    private static int PetalsOf(int variant) => FlowerArt.Kinds[variant].Petals;

    /// <summary>
    /// Saved level 2 plays variant 1 and saves 3; level 4 plays the last variant and wraps to 1. A
    /// missing, zero, negative or too large value plays variant 0 and saves 2.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 2)]
    [InlineData(2, 1, 3)]
    [InlineData(4, 3, 1)]
    [InlineData(99, 0, 2)]
    [InlineData(0, 0, 2)]
    [InlineData(-3, 0, 2)]
    public void AChallengeWithoutADesignedVariantPlaysTheSavedLevelAndSavesTheNext(int? saved, int played, int savedAfter)
    {
        using var run = new MiniGameRun(Flower);
        if (saved is int s) run.Harness.Prefs.SetInt(FlowerManager.LevelKey, s);
        var report = run.Play(TypeLevelPlay.CHALLENGE, Flower.AutoPlayer(), 60);
        Assert.Equal(PlayOutcome.Win, report.Outcome);
        Assert.Equal(PetalsOf(played), PetalsInPlay());
        Assert.Equal(savedAfter, run.Harness.Prefs.GetInt(FlowerManager.LevelKey));
    }

    [Fact]
    public void ADesignedVariantIsPlayedAndTheGamesOwnLevelIsLeftAlone()
    {
        using var run = new MiniGameRun(Flower);
        // The catalogue designs variant 0 for the second challenge level.
        run.Harness.Data.SetDisplayLevel(2);
        // By itself a saved 3 would play variant 2 and a win would save 4, so both checks below
        // tell the designed variant from the saved one.
        run.Harness.Prefs.SetInt(FlowerManager.LevelKey, 3);
        var report = run.Play(TypeLevelPlay.CHALLENGE, Flower.AutoPlayer(), 60);
        Assert.Equal(PlayOutcome.Win, report.Outcome);
        Assert.Equal(PetalsOf(0), PetalsInPlay());
        Assert.Equal(3, run.Harness.Prefs.GetInt(FlowerManager.LevelKey));
    }

    /// <summary>
    /// Index 2 is the last of the three in turn, so its win saves 0; index 7 lies outside and is
    /// played as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(7, 0, 1)]
    public void FreePlayStartsAtTheSavedFlowerAndAWinSavesTheNextUnlockedOne(int saved, int played, int savedAfter)
    {
        // Of the four flowers the last is locked behind a video: three take turns.
        using var run = new MiniGameRun(Flower);
        run.Harness.Prefs.SetInt(FlowerManager.IndexKey, saved);
        var report = run.Play(TypeLevelPlay.NORMAL, Flower.AutoPlayer(), 60);
        Assert.Equal(PlayOutcome.Win, report.Outcome);
        Assert.Equal(PetalsOf(played), PetalsInPlay());
        Assert.Equal(played, GameManager.Instance!.numChooseVertical);
        Assert.Equal(savedAfter, run.Harness.Prefs.GetInt(FlowerManager.IndexKey));
    }

    [Fact]
    public void ALogLineNamesASavedValueOutsideTheTemplates()
    {
        using var run = new MiniGameRun(Flower);
        run.Harness.Prefs.SetInt(FlowerManager.LevelKey, 99);
        run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 3);
        // Exactly one line may name the value, so a warning repeated per frame would fail.
        Assert.Single(run.Host.LogSink.Lines, l => l.Message.Contains("currentLevelFlower = 99", StringComparison.Ordinal));
    }
}
