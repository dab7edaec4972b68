/*
 * Plays the tooth game headless and checks winning, timing out, biting, the skin popup, saved
 * values and the hint. Tests that need a particular trap or level write it to the preferences
 * through Open, which does so before play starts. Game and ToothAt search the scene anew on each
 * call, so after a restart or a change of animal they give the new row, while a row kept in a
 * local variable still names the old one.
 */
using Engine;
using Orvalen;
using Platform.Services;

namespace Game.Tests.minigames.arcade.tooth;

public sealed class ToothPlayTests
{
    private static readonly MiniGame Tooth = MiniGames.Shipped().Find(LEVEL_NAME.LVL_TOOTH)!;

    private static AnimalTooth Game() => GameObject.FindObjectsOfType<AnimalTooth>().Single();

    private static GameObject ToothAt(int i) => Game().toothAll!.spriteTooths[i].GameObject;

    private static int InGameInterstitials(MiniGameRun run) =>
        PlatformServices.For(run.Runtime).Journal.Of(OrvalenAdManager.Service)
            .Count(e => e.Name == "ShowInterstitialInGame" && e.Parameters.Any(p => p.Key == "placement" && p.Value == "inter_ingame"));

    private static MiniGameRun Open(TypeLevelPlay mode, Action<Engine.Storage.IPreferenceStore>? prefs = null)
    {
        var run = new MiniGameRun(Tooth);
        prefs?.Invoke(run.Harness.Prefs);
        run.Play(mode, new IdlePlayer(), 2);
        return run;
    }

    [Fact]
    public void EveryToothButTheTrapWinsAndAPulledToothTakesNoSecondTap()
    {
        // The trap is put at tooth 0, so teeth 1 and up are the ones that can be pulled.
        using var run = Open(TypeLevelPlay.CHALLENGE, p => p.SetInt(AnimalTooth.NumToothKey, 0));
        var teeth = Game().toothAll!.box2D.Length;
        Assert.Equal(0, teeth % 2);
        run.Host.Tap(ToothAt(1));
        // The repeated tap must leave the count at 1.
        run.Host.Tap(ToothAt(1));
        Assert.Equal(1, Game().numCount);
        for (var i = 2; i < teeth; i++)
        {
            // Checked before each tap, so the game may end only on the last safe tooth: with 8
            // teeth, on the seventh pull.
            Assert.False(Game().isGameDone);
            run.Host.Tap(ToothAt(i));
        }
        Assert.True(Game().isGameDone);
        run.Host.RunUntil(() => ResultWatch.Shown() == LevelResult.Win, 200);
        Assert.Equal(2, run.Harness.Prefs.GetInt(AnimalTooth.LevelKey));
        Assert.Equal(1, run.Harness.Prefs.GetInt(AnimalTooth.TutKey));
        // The fallback of -1 lies outside the range, so a missing key fails here instead of
        // passing as tooth 0.
        Assert.InRange(run.Harness.Prefs.GetInt(AnimalTooth.NumToothKey, -1), 0, teeth - 1);
    }

    [Fact]
    public void AChallengeTimeOutShowsOneLoseScreenAndLogsOneLoss()
    {
        using var run = new MiniGameRun(Tooth);
        var report = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 40);
        Assert.Equal(PlayOutcome.Loss, report.Outcome);
        // The extra seconds give a second lose screen or loss event time to appear before the
        // counts are taken.
        run.Host.Advance(2);
        Assert.Single(GameObject.FindObjectsOfType<UIGameLose>(), l => l.GameObject.ActiveInHierarchy);
        Assert.Equal(1, run.Harness.AnalyticsEvents.Count(e => e.StartsWith("level_lose", StringComparison.Ordinal)));
    }

    [Fact]
    public void AfterTheFirstWinTheTrapIsUnmarkedAndABiteRestartsWithTheTrapInPlace()
    {
        using var run = Open(TypeLevelPlay.NORMAL, p =>
        {
            p.SetInt(AnimalTooth.TutKey, 1);
            p.SetInt(AnimalTooth.NumToothKey, 5);
        });
        run.Host.Tap(GameObject.Find("NoThanks")!);
        run.Host.Advance(1);
        var row = Game().toothAll!;
        // One distinct sprite across the row means that nothing sets the trap apart.
        Assert.Single(row.spriteTooths.Select(t => t.Sprite).Distinct());

        run.Host.Tap(ToothAt(5));
        Assert.False(row.GameObject.ActiveSelf);
        Assert.True(Game().isGameDone);
        run.Host.Advance(1.2);
        // The bite switches the old row off at once; 1.2 seconds later another row stands there,
        // with the trap still at 5.
        Assert.NotSame(row, Game().toothAll);
        Assert.Equal(5, Game().numRandom);
        Assert.False(Game().isGameDone);
        Assert.Equal(1, InGameInterstitials(run));

        var report = run.Play(TypeLevelPlay.NORMAL, Tooth.AutoPlayer(), 40);
        Assert.Equal(PlayOutcome.Win, report.Outcome);
    }

    [Fact]
    public void AnAnimalPickedFromThePopupTakesTheMouthWithAFreshRow()
    {
        using var run = Open(TypeLevelPlay.NORMAL, p => p.SetInt(AnimalTooth.TutKey, 1));
        var row = Game().toothAll;
        run.Host.Tap(GameObject.Find("SkinOne")!);
        run.Host.Advance(1);
        var chosen = Game().uIChooseSkinAll!.numChooseFinal;
        // Starting at 1 rules out index 0, so the pick must have changed the choice.
        Assert.InRange(chosen, 1, ToothArt.Kinds.Length - 1);
        Assert.Equal("Animal" + ToothArt.Kinds[chosen].Name, Game().animalChange!.GameObject.Name);
        Assert.Single(GameObject.FindObjectsOfType<AnimalChange>(), a => a.GameObject.ActiveInHierarchy);
        Assert.NotSame(row, Game().toothAll);
        Assert.False(Game().uIChooseSkinAll!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Trap 99 lies past the row and -1 before it; levels 9 and 0 must both give the hippo.
    /// </summary>
    [Theory]
    [InlineData(99, 9)]
    [InlineData(-1, 0)]
    public void SavedValuesOutsideTheRowOrTheAnimalsReadAsDefaults(int trap, int level)
    {
        using var run = Open(TypeLevelPlay.CHALLENGE, p =>
        {
            p.SetInt(AnimalTooth.NumToothKey, trap);
            p.SetInt(AnimalTooth.LevelKey, level);
        });
        Assert.InRange(Game().numRandom, 0, Game().toothAll!.box2D.Length - 1);
        Assert.Equal("AnimalHippo", Game().animalChange!.GameObject.Name);
    }

    /// <summary>
    /// The mirror is teeth - 1 - trap, so 8 teeth with trap 3 give 4. With 7 teeth, trap 3 mirrors
    /// onto itself and the hint moves down to 2. A single tooth has no neighbour, and 0 is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(8, 3, 4)]
    [InlineData(8, 0, 7)]
    [InlineData(7, 3, 2)]
    [InlineData(7, 6, 0)]
    [InlineData(1, 0, 0)]
    public void TheHintPointsAtTheMirroredToothAndNeverAtAMiddleTrap(int teeth, int trap, int hint) =>
        Assert.Equal(hint, AnimalTooth.TutToothIndex(teeth, trap));
}
