/*
 * Drives the Striking Tiger level with simulated taps and frames, and checks its scoring, jumps,
 * row layout, pictures and saved values. A test either lets an auto-player play the level, or
 * calls Open and then taps and steps frames itself. Saved values, the draw seed and the play mode
 * are set before the level loads, since the level is checked against them as soon as it is up.
 * Results are read back from LevelController.Instance, the panels it holds and the harness's
 * Prefs.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Orvalen;
using Orvalen.StrikingTiger;

namespace Game.Tests.minigames.arcade.striking_tiger;

public sealed class TigerPlayTests
{
    private static readonly MiniGame Tiger = MiniGames.Shipped().Find(LEVEL_NAME.LVL_STRIKING_TIGER)!;
    /// <summary>
    /// The side test expects a jump from this height, so it has to miss the animal strip, which
    /// takes a tap without a jump.
    /// </summary>
    private static readonly float TapY = Screen.Height * 0.55f;

    /// <summary>
    /// Seed and mode go in before the load, so that what the level draws or chooses while opening
    /// already follows them. A test that needs saved values must write them before calling this.
    /// </summary>
    private static LevelController Open(MiniGameRun run, TypeLevelPlay mode, int seed = 3)
    {
        ArcadeDraws.Seed(seed);
        var manager = run.Harness.Manager;
        manager.typeLevelPlay = mode;
        manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_STRIKING_TIGER);
        // The load finishes over later frames, so three signs are awaited together: the loading
        // flag is down and both singletons exist. Reading Instance any earlier could give null.
        run.Host.RunUntil(() => !manager.IsLevelLoading && LevelController.Instance != null && LevelManager.Instance != null, 240);
        // Past the loading cover, which takes the taps while it fades.
        run.Host.Advance(1.5);
        return LevelController.Instance!;
    }

    /// <summary>
    /// No best is saved first, so passing at least FreePlayRows rows must beat it. The one score
    /// then has to agree in three places: the mission count, the saved highscore and the panel's
    /// best text. Free play reports Turn rather than a loss, and the challenge's lose panel stays
    /// shut.
    /// </summary>
    [Fact]
    public void FreePlayPassesTenRowsAndEndsOnTheScorePanelWithANewBest()
    {
        using var run = new MiniGameRun(Tiger);
        ArcadeDraws.Seed(5);
        var report = run.Play(TypeLevelPlay.NORMAL, Tiger.AutoPlayer(), 90);
        Assert.True(report.Outcome == PlayOutcome.Turn, report.ResultLine + " " + report.Detail);
        var game = LevelController.Instance!;
        var score = game.missionCount!.numNow;
        Assert.True(score >= TigerPlayer.FreePlayRows, $"passed {score} rows");
        Assert.Equal(score, run.Harness.Prefs.GetInt(LevelController.HighscoreKey, 0));
        var panel = game.uILoseNormal!;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.True(panel.objectNewBest!.ActiveSelf);
        Assert.Equal(score.ToString(), panel.txtBestScore!.Value);
        Assert.False(game.uIGameLose!.GameObject.ActiveSelf);
    }

    /// <summary>One tap, then a fall onto the kill line at a score of 0 against the saved best.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void AScoreNotAboveTheBestIsNoNewBestAndTheOldBestShows(int best)
    {
        using var run = new MiniGameRun(Tiger);
        run.Harness.Prefs.SetInt(LevelController.HighscoreKey, best);
        var game = Open(run, TypeLevelPlay.NORMAL);
        Assert.Equal($"HIGHSCORE: {best}", game.txtHighScores!.Value);
        run.Host.Tap(new Vector2(Screen.Width * 0.5f, TapY));
        // The saved best is on show only until the first tap.
        Assert.False(game.objHighScore!.ActiveSelf);
        run.Host.RunUntil(() => game.isDoneGame, 600);
        Assert.True(game.playerController!.GameObject.ActiveSelf, "the kill line is met before the animal leaves the screen");
        // The panel opens some frames after isDoneGame is set, hence a second wait.
        run.Host.RunUntil(() => game.uILoseNormal!.GameObject.ActiveSelf, 60);
        var panel = game.uILoseNormal!;
        Assert.False(panel.objectNewBest!.ActiveSelf);
        Assert.Equal("0", panel.txtYourScore!.Value);
        Assert.Equal(best.ToString(), panel.txtBestScore!.Value);
        // With -1 as the default, a key that went missing would not pass for a stored best of 0.
        Assert.Equal(best, run.Harness.Prefs.GetInt(LevelController.HighscoreKey, -1));
    }

    [Theory]
    [InlineData(0, 6, 6)]
    [InlineData(1, TigerScene.LaterTargetMin, TigerScene.LaterTargetMax - 1)]
    public void TheFirstChallengeNeedsExactlySixAndLaterOnesDrawFromTheRange(int firstWin, int min, int max)
    {
        // InRange includes both ends, so 6 to 6 means exactly six, and the later range stops at
        // LaterTargetMax - 1 because the draw leaves out its upper bound. FirstWinKey at 0 or 1
        // decides which of the two applies.
        using var run = new MiniGameRun(Tiger);
        run.Harness.Prefs.SetInt(LevelController.FirstWinKey, firstWin);
        var game = Open(run, TypeLevelPlay.CHALLENGE);
        Assert.InRange(game.missionCount!.numMission, min, max);
        Assert.False(game.objHighScore!.ActiveSelf);
        Assert.Equal(6f, MiniGameCamera.Main!.OrthographicSize);
    }

    /// <summary>Half the width in whole pixels is the first point on the right.</summary>
    [Theory]
    [InlineData(Screen.Width / 2, false)]
    [InlineData((Screen.Width / 2) - 1, true)]
    public void ATapJumpsToTheSideOfTheScreenItIsOn(int x, bool left)
    {
        using var run = new MiniGameRun(Tiger);
        var game = Open(run, TypeLevelPlay.NORMAL);
        var player = game.playerController!;
        // On a screen 1080 wide, x = 540 would jump right and x = 539 left.
        run.Host.Tap(new Vector2(x, TapY));
        run.Host.Step(2);
        Assert.True(player.isStartMove);
        Assert.Equal(left, player.isLeft);
        // One comparison serves both cases: a left jump needs a negative X speed, a right jump one
        // that is not negative.
        Assert.Equal(left, player.rigiBody!.Velocity.X < 0f);
        Assert.True(player.rigiBody.Velocity.Y > 0f);
        Assert.False(game.objTut!.ActiveSelf);
    }

    [Fact]
    public void ATapOnTheAnimalStripMakesNoJump()
    {
        using var run = new MiniGameRun(Tiger);
        var game = Open(run, TypeLevelPlay.NORMAL);
        // Picking picture 1 may change the sprite and nothing else. Three frames later the animal
        // is still at its start height to three decimals, so the tap has neither begun a jump nor
        // let it fall.
        run.Host.Tap(game.uIChooseItem!.itemChoose[1].GameObject);
        run.Host.Step(3);
        Assert.False(game.playerController!.isStartMove);
        Assert.Equal(TigerScene.AnimalStartY, game.playerController.Transform.Position.Y, 3);
        Assert.Same(game.spriteOrigins[1], game.spriteAnimal!.Sprite);
    }

    /// <summary>The pictures sit between the native banner along the bottom and the waiting animal.</summary>
    [Fact]
    public void TheAnimalStripStandsClearOfTheNativeBannerAndTheAnimal()
    {
        using var run = new MiniGameRun(Tiger);
        var game = Open(run, TypeLevelPlay.NORMAL);
        // Density turns dp into pixels, the unit of the rectangles below: 50 dp at density 3 would
        // be 150 pixels.
        var bannerTop = Platform.Services.Ads.Native.NativeAdPluginStandIn.BannerHeightDp * Platform.Services.Ads.MediationStandIn.Density;
        var animal = game.playerController!.Transform.Position;
        var animalBottom = MiniGameCamera.Main!.WorldToScreenPoint(new Vector2(animal.X, animal.Y - TigerScene.AnimalRadius)).Y;
        Assert.All(game.uIChooseItem!.itemChoose, item =>
        {
            var rect = ((RectTransform)item.Transform).WorldRect;
            // Only one bound does the work in each of these two checks: the picture's bottom edge
            // is at or above the banner, and its top edge at or below the animal.
            Assert.InRange(rect.YMin, bannerTop, rect.YMax);
            Assert.InRange(rect.YMax, rect.YMin, animalBottom);
        });
    }

    [Fact]
    public void AfterRecyclingTenRowsStandFiveApartWithTheirBarsSixApart()
    {
        using var run = new MiniGameRun(Tiger);
        ArcadeDraws.Seed(2);
        var game = (LevelController?)null;
        float? firstY = null;
        // The run is stepped by hand instead of through run.Play, so that the loop can stop in
        // mid-climb and look at the rows while the game is still going.
        var play = new PlayRun(run.Runtime, Tiger, TypeLevelPlay.CHALLENGE, Tiger.AutoPlayer(), 60);
        // The list stays in climbing order, so its first entry rises by 5 each time the lowest row
        // moves to the top. Two such moves make 10, and 11 lies past them. firstY is set only once
        // game is known, so game is not null where it is read here.
        while (play.Report == null && !(firstY is { } y0 && game!.listObtacles[0].Transform.Position.Y > y0 + 11f))
        {
            play.BeforeFrame(run.Host, (float)run.Host.FrameStep);
            run.Host.Step();
            game ??= LevelController.Instance;
            if (game is { listObtacles.Count: > 0 }) firstY ??= game.listObtacles[0].Transform.Position.Y;
        }
        Assert.True(play.Report == null, "still climbing after two rows were recycled");
        var rows = game!.listObtacles;
        Assert.Equal(LevelController.Rows, rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // The lowest row has no neighbour below to measure from.
            if (i > 0) Assert.Equal(5f, row.Transform.Position.Y - rows[i - 1].Transform.Position.Y, 3);
            var left = row.objObstcle1!.Transform.LocalPosition.X;
            Assert.InRange(left, Obstacle.LeftMin, Obstacle.LeftMax);
            // The left bar's place is drawn, but the right one follows it at a fixed 6, so the
            // opening is equally wide in each row wherever it lies.
            Assert.Equal(6f, row.objObstcle2!.Transform.LocalPosition.X - left, 3);
            Assert.True(row.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void AfterTheWinTheFallingAnimalCrashesIntoNothingAndTheLevelMovesOn()
    {
        using var run = new MiniGameRun(Tiger);
        ArcadeDraws.Seed(4);
        var report = run.Play(TypeLevelPlay.CHALLENGE, Tiger.AutoPlayer(), 90);
        Assert.True(report.Outcome == PlayOutcome.Win, report.ResultLine + " " + report.Detail);
        var game = LevelController.Instance!;
        Assert.True(game.isDoneGame);
        var player = game.playerController!;
        // Nobody taps now: the animal falls onto the kill line, and a tap does not lift it.
        run.Host.Tap(new Vector2(Screen.Width * 0.5f, TapY));
        run.Host.Step(2);
        // A jump would show as a positive Y speed, as it does in the side test.
        Assert.True(player.rigiBody!.Velocity.Y <= 0f);
        // Four seconds leave time for the fall to reach the kill line, where a game still running
        // would open the lose panel.
        run.Host.Advance(4);
        Assert.False(game.uIGameLose!.GameObject.ActiveSelf);
        Assert.Equal(LevelResult.Win, ResultWatch.Shown());
        Assert.Equal(1, run.Harness.Prefs.GetInt(LevelController.FirstWinKey, 0));
    }

    /// <summary>A stored or designed picture index outside the pictures plays picture 0.</summary>
    [Theory]
    [InlineData(TypeLevelPlay.CHALLENGE, -1, 3, 2, 4)]
    [InlineData(TypeLevelPlay.CHALLENGE, -1, 99, 0, 2)]
    [InlineData(TypeLevelPlay.CHALLENGE, -1, 0, 0, 2)]
    [InlineData(TypeLevelPlay.CHALLENGE, 4, 1, 4, 1)]
    [InlineData(TypeLevelPlay.CHALLENGE, 42, 1, 0, 1)]
    [InlineData(TypeLevelPlay.NORMAL, -1, 1, 0, 1)]
    public void ThePictureComesFromTheDesignedValueOrTheSavedLevelAndAWinAdvancesOnlyTheSavedOne(TypeLevelPlay mode, int designed, int saved, int picture, int savedAfterWin)
    {
        // A designed index of -1 means none, and the saved level, counted from 1, is used: 3 gives
        // picture 2 and a win saves 4. Saved 99 or 0 falls outside the pictures, so picture 0
        // plays and the win saves 2. A designed 4 shows picture 4 and leaves the saved 1 alone,
        // and so does a designed 42, which shows picture 0.
        using var run = new MiniGameRun(Tiger);
        run.Harness.Prefs.SetInt(LevelController.LevelKey, saved);
        run.Harness.Data.DataLevel.indexLevel = [designed];
        run.Harness.Manager.LevelDisplay = 1;
        // Free play gets an index past the last picture too, and must still show picture 0.
        if (mode == TypeLevelPlay.NORMAL) run.Harness.Manager.numChooseHorizontal = 42;
        var game = Open(run, mode);
        Assert.Same(game.spriteOrigins[picture], game.spriteAnimal!.Sprite);
        if (mode == TypeLevelPlay.NORMAL) return;
        // Calling the win directly checks the save rule without a climb to the target.
        game.WinGame();
        run.Host.Advance(2);
        Assert.Equal(savedAfterWin, run.Harness.Prefs.GetInt(LevelController.LevelKey, 0));
    }
}
