/*
 * Checks the level progress model: how the current level advances, wraps and clamps, how it is
 * saved as JSON, and which build index it leads to. The number of levels follows from the scenes
 * given to the harness and the constraint's start index, so the expected numbers depend on the
 * scene list below. Changes made through the model reach the saved "DataLevel" text, and the last
 * two tests follow the model's build index into the manager's load.
 */
using Engine.Testing;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.framework.core;

public sealed class LevelModelTests : IDisposable
{
    // Master, Play and three level scenes: level scenes start at build index 2, so the type counts 3.
    private readonly GameHarness game = new(levels: [LEVEL_NAME.LVL_CUT_NGANG_1, LEVEL_NAME.LVL_KNEANING, LEVEL_NAME.LVL_TOOTH]);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// One entry is enough because Normal is the only level type. An index of -1 stands for a type
    /// without level scenes.
    /// </summary>
    private static LevelConstraint StartingAt(int index) => new() { startIndexes = [index] };

    [Fact]
    public void TheLevelWrapsToTheFirstAfterTheLast()
    {
        var info = new LevelTypeInfo(LevelType.Normal);
        var constraint = StartingAt(2);
        // Starting from level 1 with three levels, the calls give 2, 3, then 1 again, then 2.
        Assert.Equal(new[] { 2, 3, 1, 2 }, Enumerable.Range(0, 4).Select(_ => info.IncreaseLevel(constraint)));
        info.IncreaseLevel(constraint);
        info.IncreaseLevel(constraint);
        Assert.Equal(1, info.CurrentLevel);
        // Level 3 was reached on the way, yet MaxLevel reads 1 after the wrap, so it is not a
        // record of the highest level reached.
        Assert.Equal(1, info.MaxLevel);

        var none = new LevelTypeInfo(LevelType.Normal);
        // With no level scenes there is nothing to advance to, and the level stays at 1.
        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal(1, none.IncreaseLevel(StartingAt(-1))));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(2, 2)]
    [InlineData(99, 3)]
    public void SetLevelClampsToTheTypesLevels(int asked, int expected)
    {
        var info = new LevelTypeInfo(LevelType.Normal);
        // Five scenes with a start index of 2 leave three levels, so 99 becomes 3, while 0 and -4
        // become 1.
        info.SetLevel(asked, StartingAt(2));
        Assert.Equal(expected, info.CurrentLevel);
    }

    [Fact]
    public void ANewModelSavesTheDocumentedJson()
    {
        // The text is compared exactly, so renaming or reordering a serialized member changes the
        // save format and fails here. Until a level is increased, maxLevel holds int.MinValue.
        Assert.Equal(
            """{"levelType":0,"displayLevel":1,"isKeyCollected":false,"levelTypesIndex":{"Normal":{"levelType":0,"currentLevel":1,"maxLevel":-2147483648}},"LevelConstraint":{},"LevelType":0,"DisplayLevel":1}""",
            new OrvalenDataLevel(null).ToJson());
    }

    [Fact]
    public void ATextWithoutTheLevelTableStillReadsLevelOne()
    {
        // The levelTypesIndex table is left out, so the current level falls back to 1 while
        // displayLevel is still taken from the text.
        var model = OrvalenDataLevel.FromJson("""{"levelType":0,"displayLevel":4,"isKeyCollected":true}""")!;
        Assert.Equal(1, model.GetCurrentLevel());
        Assert.Equal(4, model.DisplayLevel);
        Assert.Null(OrvalenDataLevel.FromJson("null"));
    }

    [Fact]
    public void IncreasingSavesTheDisplayedLevelAndClearsTheKey()
    {
        var model = (OrvalenDataLevel)game.Data.GetDataLevel(StartingAt(2));
        model.LevelConstraint = StartingAt(2);
        model.IsKeyCollected = true;
        // Setting the property saves at once, without a separate call.
        Assert.Contains("\"isKeyCollected\":true", game.Prefs.GetString("DataLevel"));
        model.IncreaseLevel();
        model.IncreaseLevel();
        model.IncreaseLevel();
        var saved = OrvalenDataLevel.FromJson(game.Prefs.GetString("DataLevel"))!;
        // Three increases take the displayed level from 1 to 4 without wrapping, while the current
        // level runs 2, 3, 1.
        Assert.Equal(4, saved.DisplayLevel);
        Assert.Equal(1, saved.GetCurrentLevel());
        Assert.False(saved.isKeyCollected);
        // Level 1 maps to the start index itself: 2 + 1 - 1 = 2.
        Assert.Equal(2, model.GetBuildIndex());
        Assert.Equal("level: 1, levelType: Normal", model.ToString());
    }

    [Fact]
    public void AMissingConstraintIsReplacedWithAnErrorAndMissingIndicesRaise()
    {
        var model = new OrvalenDataLevel(null);
        Assert.NotNull(model.LevelConstraint);
        Assert.True(game.Host.LogSink.Contains("levelConstraint is not set, using default values!"));
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => model.LevelConstraint.GetStartIndex(LevelType.Normal));
        Assert.Equal("startIndexes has less values than LevelType. There should be 1 values.", e.Message);
        Assert.Equal("startIndexes lacks a value for Normal", Assert.Throws<ArgumentOutOfRangeException>(() => model.LevelConstraint.GetLevelCount(LevelType.Normal)).Message);
        // With no indices to choose from, this overload returns int.MaxValue instead of throwing
        // as the typed one does.
        Assert.Equal(int.MaxValue, model.LevelConstraint.GetStartIndex());
    }

    [Fact]
    public void TheBuildIndexLoadRejectsAModelWithoutLevelScenes()
    {
        game.Manager.levelConstraint.startIndexes = [-1];
        game.Manager.LoadLevel();
        game.Host.Step(3);
        Assert.Null(game.LoadedLevel);
        Assert.False(game.Manager.IsLevelLoading);
        Assert.True(game.Host.LogSink.Contains("No valid scene is found! \nFailed build index: -1"));
    }

    [Fact]
    public void TheBuildIndexLoadOpensTheModelsLevelScene()
    {
        // A fresh model is at level 1, which is build index 2 and so the first level scene passed
        // to the harness.
        game.Manager.LoadLevel();
        game.WaitForLevel(LEVEL_NAME.LVL_CUT_NGANG_1);
        Assert.Equal("LVL_CUT_NGANG_1", game.LoadedLevel!.Key);
    }
}
