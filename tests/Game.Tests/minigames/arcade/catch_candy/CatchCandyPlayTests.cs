/*
 * Checks the rules of a candy round: the mix of right and wrong candies, and that a round ends
 * once only, by win, wrong catch or time-out. Open brings a seeded level to the moment the rain
 * starts, and the tests then call the manager's catch methods or set its clock directly. Since a
 * repeated ending could leave the same screen showing, the tests also count vibrations in the
 * journal, where each ending leaves its own buzz.
 */
using System.Numerics;
using Engine;
using Orvalen;
using Platform.Services;

namespace Game.Tests.minigames.arcade.catch_candy;

public sealed class CatchCandyPlayTests
{
    private static readonly MiniGame CatchCandy = MiniGames.Shipped().Find(LEVEL_NAME.LVL_CATCH_CANDY)!;

    /// <summary>
    /// isGameDone is true until the ready cue has ended, so waiting for false finds the real start
    /// of the round. The tap before it is the start touch.
    /// </summary>
    private static CatchCandyManager Open(MiniGameRun run, int seed)
    {
        ArcadeDraws.Seed(seed);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_CATCH_CANDY);
        run.Host.Advance(1.5);
        run.Host.Tap(new Vector2(Screen.Width / 2f, Screen.Height * 0.45f));
        run.Host.RunUntil(() => CatchCandyManager.Ins is { isGameDone: false }, 600);
        return CatchCandyManager.Ins!;
    }

    /// <summary>
    /// Journal parameters are compared as text, hence the string argument. In these tests "40" is
    /// the buzz of a right catch or the win emoji, and "70" that of a wrong catch or a time-out.
    /// </summary>
    private static int Vibrations(MiniGameRun run, string milliseconds) =>
        PlatformServices.For(run.Runtime).Journal.Of("vibration")
            .Count(e => e.Name == "vibrate" && e.Parameters.Any(p => p.Key == "milliseconds" && p.Value == milliseconds));

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void TheFirstWrongDrawTurnsIntoATargetAndNoMoreThanThreeWrongCandiesFallInARow(int seed)
    {
        using var run = new MiniGameRun(CatchCandy);
        var game = Open(run, seed);
        // Nothing is caught, so every candy of the round falls past the box.
        GameObject.FindObjectsOfType<BoxCatchEvent>().Single().CatchCandyManager = null;
        var seen = new List<bool>();
        // Holds the candies now above height 14. Add returns true only on the frame a candy enters
        // the set, so a fall is recorded once; leaving the set lower down lets the same pooled
        // candy count again on its next fall.
        var falling = new HashSet<CandyDown>();
        for (var frame = 0; frame < 60 * 20 && !game.isGameDone; frame++)
        {
            run.Host.Step();
            foreach (var candy in GameObject.FindObjectsOfType<CandyDown>())
                if (!candy.isParked && candy.Transform.Position.Y > 14f && falling.Add(candy)) seen.Add(candy.isCorrect);
            falling.RemoveWhere(c => c.isParked || c.Transform.Position.Y < 14f);
        }
        // Too few candies would let the checks below pass without proving much.
        Assert.True(seen.Count >= 12, $"only {seen.Count} candies fell");
        Assert.True(seen[0], "the first candy is always one to catch");
        var run3 = 0;
        foreach (var correct in seen)
        {
            // Right, wrong, wrong, wrong, right gives 0, 1, 2, 3, 0; a fourth wrong candy in a row
            // would give 4 and fail.
            run3 = correct ? 0 : run3 + 1;
            Assert.True(run3 <= 3, $"four wrong candies in a row: {string.Join(",", seen)}");
        }
        // Without a wrong candy in the list the limit on rows of them would never have been
        // tested.
        Assert.Contains(false, seen);
    }

    [Fact]
    public void TwoTargetsCaughtInOneFrameWithOneLeftWinOnce()
    {
        using var run = new MiniGameRun(CatchCandy);
        // The mode is set before Open, so the level already starts as a challenge.
        run.Harness.Manager.typeLevelPlay = TypeLevelPlay.CHALLENGE;
        var game = Open(run, 5);
        // With one target left the first catch wins; the second, in the same frame, must neither
        // win again nor take the count below "X 0".
        game.numCorrectNow = 1;
        game.CatchCorrect(Vector2.Zero);
        game.CatchCorrect(Vector2.Zero);
        Assert.True(game.isGameDone);
        Assert.Equal("X 0", game.txtNumCorrect!.Value);
        run.Host.Advance(2.5);
        Assert.True(game.uIGameWin!.GameObject.ActiveSelf);
        // One catch buzz and one from the win emoji: a second win would add two more.
        Assert.Equal(2, Vibrations(run, "40"));
        // A wrong candy after the win changes nothing.
        game.CatchFalse();
        run.Host.Advance(1);
        Assert.NotEqual(CatchCandyManager.WrongTint, game.spriteBoxCatch!.Color);
        Assert.False(game.uIGameLose!.GameObject.ActiveSelf || game.uILoseNormal!.GameObject.ActiveSelf);
        Assert.Equal(0, Vibrations(run, "70"));
    }

    [Fact]
    public void AWrongCatchStopsTheCountdownSoItNeverLosesASecondTime()
    {
        using var run = new MiniGameRun(CatchCandy);
        var game = Open(run, 5);
        game.CatchFalse();
        var left = game.missionTime!.numTimeNow;
        // The wait is longer than the whole countdown, so a clock that was still running would
        // reach zero within it.
        run.Host.Advance(CatchCandyScene.CountdownSeconds + 2);
        Assert.True(game.uILoseNormal!.GameObject.ActiveSelf);
        Assert.Equal(left, game.missionTime.numTimeNow);
        Assert.Equal(CatchCandyManager.WrongTint, game.spriteBoxCatch!.Color);
        // The time-out's own buzz never comes; a wrong candy afterwards changes nothing.
        Assert.Equal(1, Vibrations(run, "70"));
        game.CatchFalse();
        Assert.Equal(1, Vibrations(run, "70"));
    }

    [Fact]
    public void ACountdownRunningOutBeforeTheStartStillEndsTheRound()
    {
        using var run = new MiniGameRun(CatchCandy);
        ArcadeDraws.Seed(5);
        run.Harness.OpenLevel(LEVEL_NAME.LVL_CATCH_CANDY);
        // Open is not used here, because it would wait out the ready cue that this test needs to
        // interrupt.
        run.Host.RunUntil(() => CatchCandyManager.Ins != null, 600);
        var game = CatchCandyManager.Ins!;
        // The ready cue is still on: the round waits for its start while the clock runs.
        Assert.True(game.isGameDone);
        game.missionTime!.numTimeNow = 0.1f;
        // The wait covers the full cue and 1.5 s more, so a start left pending at the end of the
        // cue would have happened by the checks below.
        run.Host.Advance(CatchCandyReady.ReadySeconds + CatchCandyReady.GoSeconds + 1.5);
        Assert.True(game.uILoseNormal!.GameObject.ActiveSelf);
        Assert.True(game.isStopGame);
        Assert.True(game.moveBoxCatch!.isStopMove);
        Assert.Equal(1, Vibrations(run, "70"));
        // The end of the cue does not start the rain behind the lose screen.
        Assert.True(game.isGameDone);
        Assert.All(GameObject.FindObjectsOfType<CandyDown>(), c => Assert.True(c.isParked));
    }
}
