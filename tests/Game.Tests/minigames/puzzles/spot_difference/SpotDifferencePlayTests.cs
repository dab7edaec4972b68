/*
 * Plays the colour and icon variants of the find-the-odd-one game on a headless host, mostly with
 * the same test body for both. Open loads a level in a chosen mode and returns its manager; TapOdd
 * and AWrongButton then supply a right or a wrong tap on the grid now on screen. The tests read
 * the outcome from the manager's counters, its screens and the journal of ad requests.
 */
using Engine;
using Engine.UI;
using Orvalen;
using Orvalen.SpotDifference;
using Platform.Services;

namespace Game.Tests.minigames.puzzles.spot_difference;

public sealed class SpotDifferencePlayTests
{
    /// <summary>
    /// Any level other than the colour one maps to the icon grid, so pass only these two.
    /// </summary>
    private static string GridName(LEVEL_NAME level) => level == LEVEL_NAME.LVL_GUESS_COLOR ? "GridGuessColor" : "GridGuessIcon";

    /// <summary>
    /// The mode is set before the load, so the level already finds it when it starts. The wait asks
    /// for exactly one manager in the scene, which is what Single relies on at the end.
    /// </summary>
    private static SpotDifferenceManager Open(MiniGameRun run, LEVEL_NAME level, TypeLevelPlay mode)
    {
        var manager = run.Harness.Manager;
        manager.typeLevelPlay = mode;
        manager.LoadAddressbleLevel((int)level);
        run.Host.RunUntil(() => !manager.IsLevelLoading && GameObject.FindObjectsOfType<SpotDifferenceManager>().Length == 1, 240);
        run.Host.Advance(1.5);
        return GameObject.FindObjectsOfType<SpotDifferenceManager>().Single();
    }

    private static MiniGameRun Run(LEVEL_NAME level) => new(MiniGames.Shipped().Find(level)!);

    private static SpotGrid Grid(LEVEL_NAME level) => GameObject.Find(GridName(level))!.GetComponent<SpotGrid>()!;

    /// <summary>
    /// The odd button is looked up afresh for each tap, because a find brings a new grid. The two
    /// extra frames let that grid appear before the next lookup.
    /// </summary>
    private static void TapOdd(MiniGameRun run, LEVEL_NAME level)
    {
        run.Host.Tap(SpotDifferencePlayer.Odd(GameObject.Find(GridName(level)))!);
        run.Host.Step(2);
    }

    /// <summary>
    /// Children without a Button are skipped, so the result can be tapped. It holds for the current
    /// grid only.
    /// </summary>
    private static GameObject AWrongButton(LEVEL_NAME level)
    {
        var grid = GameObject.Find(GridName(level))!;
        var odd = SpotDifferencePlayer.Odd(grid);
        return grid.Transform.Children.First(c => c.GameObject != odd && c.GameObject.GetComponent<Button>() != null).GameObject;
    }

    [Theory]
    [InlineData(LEVEL_NAME.LVL_GUESS_COLOR)]
    [InlineData(LEVEL_NAME.LVL_GUESS_ICON)]
    public void WithFourPairsTheFirstFourGridsShowFourDifferentPairsAndTheFifthStartsANewBag(LEVEL_NAME level)
    {
        using var run = Run(level);
        var game = Open(run, level, TypeLevelPlay.NORMAL);
        if (game is GuessColorManager colour)
        {
            // Both arrays are cut alike, since a normal entry and its different one share an
            // index.
            colour.colorNormal = colour.colorNormal[..4];
            colour.colorDifference = colour.colorDifference[..4];
        }
        else if (game is GuessIconManager icon)
        {
            icon.spriteNormal = icon.spriteNormal[..4];
            icon.spriteDifference = icon.spriteDifference[..4];
        }
        // Drops the indices left from opening the level with the full set, so the next draw
        // refills the bag from the four pairs.
        game.listNumColor.Clear();
        var shown = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // The first tap clears the grid drawn at opening, so the four recorded numbers all
            // come from the new bag.
            TapOdd(run, level);
            shown.Add(Grid(level).numColor);
        }
        Assert.Equal([0, 1, 2, 3], shown.Order());
        TapOdd(run, level);
        // The fifth tap found the bag empty: it was refilled with four and one was drawn, leaving
        // three.
        Assert.Equal(3, game.listNumColor.Count);
        Assert.Equal(5, game.missionCount!.numNow);
        Assert.False(game.isGameDone);
    }

    [Theory]
    [InlineData(LEVEL_NAME.LVL_GUESS_COLOR)]
    [InlineData(LEVEL_NAME.LVL_GUESS_ICON)]
    public void AChallengeOfFiveWinsAtTheFifthFindWithTheWinScreenOneAndAHalfSecondsLater(LEVEL_NAME level)
    {
        using var run = Run(level);
        var game = Open(run, level, TypeLevelPlay.CHALLENGE);
        Assert.Equal(SpotDifferenceScene.FindsToWin, game.numCountDone);
        TapOdd(run, level);
        // One find of five is done, which leaves 4 in the text.
        Assert.Equal("CHOOSE THE DIFFERENCE COLOR: 4 TIMES", game.txtText!.Value);
        // These make four finds in all, one short of the win.
        for (var i = 0; i < 3; i++) TapOdd(run, level);
        Assert.False(game.isGameDone);
        TapOdd(run, level);
        Assert.True(game.isGameDone);
        Assert.False(game.missionTime!.GameObject.ActiveSelf);
        // The two waits bracket the 1.5 s delay: nothing at 1.3 s, the win screen by 1.7 s.
        run.Host.Advance(1.3);
        Assert.False(game.uIGameWin!.GameObject.ActiveSelf);
        run.Host.Advance(0.4);
        Assert.True(game.uIGameWin.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(LEVEL_NAME.LVL_GUESS_COLOR, TypeLevelPlay.CHALLENGE)]
    [InlineData(LEVEL_NAME.LVL_GUESS_ICON, TypeLevelPlay.NORMAL)]
    public void AWrongTapTurnsThatButtonRedLosesAtOnceAndStopsTheCountdown(LEVEL_NAME level, TypeLevelPlay mode)
    {
        using var run = Run(level);
        var game = Open(run, level, mode);
        var wrong = AWrongButton(level);
        run.Host.Tap(wrong);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), wrong.GetComponent<SpotButton>()!.imgChooses!.Color);
        Assert.True(game.isGameDone);
        // The two modes have separate lose screens.
        var lose = mode == TypeLevelPlay.CHALLENGE ? game.uIGameLose!.GameObject : game.uILoseNormal!.GameObject;
        Assert.True(lose.ActiveSelf);
        var left = game.missionTime!.numTimeNow;
        // Waiting longer than the whole countdown shows that the timer stands still, and that no
        // later win or time-out changes the result.
        run.Host.Advance(SpotDifferenceScene.CountdownSeconds + 2);
        Assert.Equal(left, game.missionTime.numTimeNow);
        Assert.False(game.uIGameWin!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AFreePlayFindCountsAndAsksForTheInGameInterstitial()
    {
        using var run = Run(LEVEL_NAME.LVL_GUESS_COLOR);
        var game = Open(run, LEVEL_NAME.LVL_GUESS_COLOR, TypeLevelPlay.NORMAL);
        Assert.Equal("Choose the difference color", game.txtText!.Value);
        TapOdd(run, LEVEL_NAME.LVL_GUESS_COLOR);
        TapOdd(run, LEVEL_NAME.LVL_GUESS_COLOR);
        Assert.Equal(2, game.missionCount!.numNow);
        // Counts the journal entries themselves, so a find that asked twice would fail as surely
        // as one that did not ask.
        var asked = PlatformServices.For(run.Runtime).Journal.Of(OrvalenAdManager.Service)
            .Count(e => e.Name == "ShowInterstitialInGame" && e.Parameters.Any(p => p.Value == "inter_ingame"));
        Assert.Equal(2, asked);
        Assert.True(run.Harness.Data.IsFireEventPlayedMinigames(run.Harness.Manager.CurrentMinigamePlaying));
    }

    [Theory]
    [InlineData(LEVEL_NAME.LVL_GUESS_COLOR)]
    [InlineData(LEVEL_NAME.LVL_GUESS_ICON)]
    public void NobodyPlayingAChallengeLosesOnTheTimer(LEVEL_NAME level)
    {
        using var run = Run(level);
        // The ten seconds past the countdown leave room for the timer's loss to arrive before the
        // play is cut off.
        var report = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), SpotDifferenceScene.CountdownSeconds + 10);
        Assert.Equal(PlayOutcome.Loss, report.Outcome);
    }
}
