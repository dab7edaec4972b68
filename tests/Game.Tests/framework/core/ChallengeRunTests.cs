/*
 * Tests how challenge mode picks, saves and resumes its levels. SetDataLevelNew moves the run on
 * by one and saves the number in "LevelDisplay", the game in "LevelNow" and a mark for a drawn
 * game in "Lvl+" plus its number; LoadLevelRandom then loads what was saved. The game comes from
 * the designer's ListLevelCore while the display number is within that list, and afterwards from a
 * draw among built, unmarked games. Each test replaces the catalogue before boot and chooses which
 * levels the build contains.
 */
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.framework.core;

public sealed class ChallengeRunTests
{
    /// <summary>
    /// Returns a hook for beforeBoot, since the override has to be in place when the game reads its
    /// catalogue. Both arguments are pasted into the JSON as they are: names need their own quotes,
    /// and an empty string gives an empty list.
    /// </summary>
    private static Action<Engine.Runtime> Catalogue(string core, string indexLevel) => runtime =>
        runtime.Assets.Override(DataLevel.AssetKey,
            $$"""{ "ListLevelChoose": ["LVL_TOOTH", "LVL_EGG", "LVL_BOMB"], "ListLevelCore": [{{core}}], "indexLevel": [{{indexLevel}}] }""");

    private static IEnumerable<LEVEL_NAME> Pool(params int[] numbers) => numbers.Select(n => (LEVEL_NAME)n);

    [Fact]
    public void TheRunFollowsTheDesignersOrderThenDrawsAndEachLoadPlaysTheSavedLevel()
    {
        using var game = new GameHarness(
            levels: Pool(0, 2, 4, 9, 17),
            beforeBoot: Catalogue("\"LVL_TOOTH\", \"LVL_EGG\"", "5, -1, 7"));
        var m = game.Manager;
        m.typeLevelPlay = TypeLevelPlay.CHALLENGE;
        m.LoadLevelBeginChallenge();
        // With nothing saved the run opens on LVL_CUT_NGANG_1, not on the list's LVL_TOOTH, but
        // the variant already comes from the first indexLevel entry, 5.
        game.WaitForLevel(LEVEL_NAME.LVL_CUT_NGANG_1);
        Assert.Equal(1, m.LevelDisplay);
        Assert.Equal(5, m.GetValueLevel());

        m.SetDataLevelNew();
        Assert.Equal(2, game.Prefs.GetInt("LevelDisplay"));
        Assert.Equal((int)LEVEL_NAME.LVL_EGG, game.Prefs.GetInt("LevelNow"));
        // The variant is the entry at the display number minus one: level 2 reads the second
        // entry, -1.
        Assert.Equal(-1, m.GetValueLevel());
        SoundManager.Instance!.PlaySoundWin();
        m.LoadLevelRandom();
        game.WaitForLevel(LEVEL_NAME.LVL_EGG);
        // The win jingle was started just before the load, so the load itself must have stopped
        // it.
        Assert.False(SoundManager.Instance.FxSound2.IsPlaying);

        // Past the designer's list the next level comes from the pool and is marked as drawn.
        m.SetDataLevelNew();
        var drawn = game.Prefs.GetInt("LevelNow");
        Assert.Contains(drawn, new[] { 0, 2, 4, 9, 17 });
        Assert.Equal(1, game.Prefs.GetInt("Lvl+" + drawn));
        // The variant list is independent of the game list: level 3 has no designer's game, yet
        // its drawn game still gets the third entry, 7.
        Assert.Equal(7, m.GetValueLevel());
        m.LoadLevelRandom();
        game.WaitForLevel((LEVEL_NAME)drawn);
        Assert.Equal("load " + (LEVEL_NAME)drawn, game.SceneEvents[^1]);

        m.SetDataLevelNew();
        Assert.Equal(4, game.Prefs.GetInt("LevelDisplay"));
        // Level 4 is past the three variants, and -1 stands for having none.
        Assert.Equal(-1, m.GetValueLevel());

        // A new start picks the run up where it was saved.
        m.LoadHome();
        game.Host.Step(2);
        // The number in memory is spoiled on purpose, so the 4 seen after loading must come from
        // the saved preferences.
        m.LevelDisplay = 1;
        m.LoadLevelBeginChallenge();
        game.WaitForLevel((LEVEL_NAME)game.Prefs.GetInt("LevelNow"));
        Assert.Equal(4, m.LevelDisplay);
    }

    [Fact]
    public void TheDrawTakesOnlyUndrawnGamesAndStartsOverWhenAllAreDrawn()
    {
        using var game = new GameHarness(levels: Pool(Enumerable.Range(0, 42).ToArray()), beforeBoot: Catalogue("", ""));
        // Marks the whole pool as drawn except 3 and 17, so the next two draws must take just
        // these, in either order.
        for (var n = 0; n < 42; n++) game.Prefs.SetInt("Lvl+" + n, n is 3 or 17 ? 0 : 1);
        var m = game.Manager;

        m.SetDataLevelNew();
        var first = m.levelNow;
        m.SetDataLevelNew();
        Assert.Equal(new[] { 3, 17 }, new[] { first, m.levelNow }.Order());
        Assert.All(Enumerable.Range(0, 42), n => Assert.Equal(1, game.Prefs.GetInt("Lvl+" + n)));

        m.SetDataLevelNew();
        var afterReset = m.levelNow;
        Assert.Equal(afterReset, game.Prefs.GetInt("LevelNow"));
        // With all 42 marked, the third draw clears the marks first and then marks its own pick.
        // One mark remains, and listNumLevels keeps the other 41 numbers.
        Assert.All(Enumerable.Range(0, 42), n => Assert.Equal(n == afterReset ? 1 : 0, game.Prefs.GetInt("Lvl+" + n)));
        Assert.Equal(41, m.listNumLevels.Count);
    }

    [Fact]
    public void AnUnbuiltDesignerEntryIsDrawnForAndTheLaterEntriesKeepTheirVariants()
    {
        using var game = new GameHarness(levels: Pool(0, 2, 4),
            beforeBoot: Catalogue("\"LVL_TOOTH\", \"LVL_BOMB\", \"LVL_EGG\"", "5, 6, 7"));
        var m = game.Manager;
        var played = new List<(int Game, int Variant)>();
        for (var i = 0; i < 3; i++)
        {
            m.SetDataLevelNew();
            played.Add((m.levelNow, m.GetValueLevel()));
        }
        // Levels 2, 3 and 4: the missing game's place is drawn from the pool, then the designer's EGG with its own variant.
        Assert.Contains(played[0].Game, new[] { 0, 2, 4 });
        Assert.Equal(1, game.Prefs.GetInt("Lvl+" + played[0].Game));
        // LVL_EGG is the third entry and is played as level 3 with variant 7. Had the missing
        // LVL_BOMB been removed from the list, LVL_EGG would have moved to level 2 with variant 6.
        Assert.Equal(((int)LEVEL_NAME.LVL_EGG, 7), played[1]);
        Assert.Equal(-1, played[2].Variant);
    }

    /// <summary>
    /// At level 1 the designer's list still applies, so LVL_EGG is chosen although it is marked as
    /// drawn. At level 2 the list is used up, and the draw skips the marked LVL_EGG.
    /// </summary>
    [Theory]
    [InlineData(1, "\"LVL_EGG\"", LEVEL_NAME.LVL_EGG)]
    [InlineData(2, "\"LVL_EGG\"", LEVEL_NAME.LVL_TOOTH)]
    public void ASavedChallengeGameThatIsNotBuiltIsChosenAfresh(int displayLevel, string core, LEVEL_NAME expected)
    {
        // The saved LVL_BOMB is not in this build; of the pool, LVL_EGG is already drawn, so a draw gives LVL_TOOTH.
        using var game = new GameHarness(levels: Pool(2, 4), beforeBoot: r =>
        {
            Catalogue(core, "")(r);
            r.Prefs.SetInt("LevelDisplay", displayLevel);
            r.Prefs.SetInt("LevelNow", (int)LEVEL_NAME.LVL_BOMB);
            r.Prefs.SetInt("Lvl+4", 1);
        });
        game.Manager.typeLevelPlay = TypeLevelPlay.CHALLENGE;
        game.Manager.LoadLevelBeginChallenge();
        game.WaitForLevel(expected);
        Assert.Equal((int)expected, game.Prefs.GetInt("LevelNow"));
        // Replacing the saved game must not move the run on, so the display number stays as it
        // was.
        Assert.Equal(displayLevel, game.Prefs.GetInt("LevelDisplay"));
    }

    [Fact]
    public void GamesWithoutASceneAreNeverDrawnAndEachBuiltOneComesOncePerCycle()
    {
        using var game = new GameHarness(levels: Pool(2, 4, 9), beforeBoot: Catalogue("\"LVL_BOMB\"", ""));
        var m = game.Manager;
        // The lobby leaves out the game without a scene; the challenge order keeps it and draws in its place.
        Assert.Equal([LEVEL_NAME.LVL_BOMB], game.Data.DataLevel.ListLevelCore);
        Assert.Equal([LEVEL_NAME.LVL_TOOTH, LEVEL_NAME.LVL_EGG], game.Data.DataLevel.ListLevelChoose);
        // Starting from 0 makes the first SetDataLevelNew give level 1, the place of the unbuilt
        // LVL_BOMB, so even that level is a draw.
        m.LevelDisplay = 0;

        var cycle1 = Enumerable.Range(0, 3).Select(_ => { m.SetDataLevelNew(); return m.levelNow; }).ToList();
        // The first cycle used up all three built games, so this one passes only if the marks are
        // cleared when the pool runs dry.
        var cycle2 = Enumerable.Range(0, 3).Select(_ => { m.SetDataLevelNew(); return m.levelNow; }).ToList();
        Assert.Equal(new[] { 2, 4, 9 }, cycle1.Order());
        Assert.Equal(new[] { 2, 4, 9 }, cycle2.Order());
    }
}
