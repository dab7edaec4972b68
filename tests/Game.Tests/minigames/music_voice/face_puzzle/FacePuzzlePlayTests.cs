/*
 * Plays whole face puzzle games through MiniGameRun and checks the result against the saved
 * progress and the faces held by the manager. With no TutorialKey stored the game opens as the
 * tutorial, so tests of the ordinary game set that key before Play. Wins come from the game's own
 * auto-player, in classic or selfie mode, and the loss comes from PlayThenIdle, which starts a
 * face and leaves it. Soak runs random input from a seed and then looks for a way home.
 */
using Engine;
using Minigame.Zirto;
using Orvalen;
using static Minigame.Zirto.FacePuzzleManager;

namespace Game.Tests.minigames.music_voice.face_puzzle;

public sealed class FacePuzzlePlayTests
{
    private static MiniGame Entry => FacePuzzleGame.Entry();

    [Theory]
    [InlineData(1, Difficulty.EASY)]
    [InlineData(2, Difficulty.NORMAL)]
    [InlineData(4, Difficulty.HARD)]
    public void TheAutoPlayerWinsClassicAtEachDifficulty(int level, Difficulty difficulty)
    {
        using var run = new MiniGameRun(Entry);
        var prefs = run.Runtime.Prefs;
        prefs.SetInt(TutorialKey, 1);
        prefs.SetInt(LevelKey, level);
        // The display number is stored separately from the level index and runs one ahead of it. A
        // win must raise both: from level 4 and display 5 to 5 and 6.
        prefs.SetInt(DisplayKey, level + 1);
        prefs.SetInt(ClassicDifficultyKey, (int)difficulty);

        var report = run.Play(TypeLevelPlay.NORMAL, Entry.AutoPlayer(), 120);

        Assert.True(report.Outcome == PlayOutcome.Win, report.ResultLine + " " + report.Detail);
        Assert.Equal(difficulty, FacePuzzleManager.Instance!.difficulty);
        Assert.Equal(level + 1, prefs.GetInt(LevelKey, 0));
        Assert.Equal(level + 2, prefs.GetInt(DisplayKey, 0));
    }

    [Fact]
    public void TheTutorialGameIsWonOnceAndRemembered()
    {
        using var run = new MiniGameRun(Entry);
        var report = run.Play(TypeLevelPlay.NORMAL, Entry.AutoPlayer(), 90);

        Assert.True(report.Outcome == PlayOutcome.Win, report.ResultLine + " " + report.Detail);
        // The key was absent at the start, so its presence shows that the win recorded the
        // tutorial as done; the level also moves from 0 to 1.
        Assert.True(run.Runtime.Prefs.HasKey(TutorialKey));
        Assert.Equal(1, run.Runtime.Prefs.GetInt(LevelKey, 0));
    }

    [Fact]
    public void TheAutoPlayerWinsASelfieBuiltFromThePhoto()
    {
        using var run = new MiniGameRun(Entry);
        run.Runtime.Prefs.SetInt(TutorialKey, 1);
        var report = run.Play(TypeLevelPlay.NORMAL, new FacePuzzleAutoPlayer(selfie: true), 90);

        Assert.True(report.Outcome == PlayOutcome.Win, report.ResultLine + " " + report.Detail);
        // A selfie win raises the selfie difficulty, which is kept apart from the classic one.
        Assert.Equal(1, run.Runtime.Prefs.GetInt(SelfieDifficultyKey, 0));
        var face = FacePuzzleManager.Instance!.realFace!;
        // Checks the texture of each part, so a single part still drawn from a designed face would
        // fail.
        Assert.All(face.elements, part => Assert.Equal("selfie photo", part.spriteRender!.Sprite!.Texture.Name));
    }

    [Fact]
    public void LeftAloneAfterTheTutorialTheFaceIsLostOnTheSecondMiss()
    {
        using var run = new MiniGameRun(Entry);
        run.Runtime.Prefs.SetInt(TutorialKey, 1);
        var report = run.Play(TypeLevelPlay.NORMAL, new PlayThenIdle(), 60);

        Assert.True(report.Outcome == PlayOutcome.Loss, report.ResultLine + " " + report.Detail);
        var face = FacePuzzleManager.Instance!.currentFace!;
        // Two parts are still unplaced when life reaches 0, so the face is lost before all its
        // parts have been dropped, and the level stays at 0.
        Assert.Equal(0, face.life);
        Assert.Equal(2, face.remainingElements.Count);
        Assert.Equal(0, run.Runtime.Prefs.GetInt(LevelKey, 0));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RandomPlayThrowsNothingAndLeavesAWayHome(int seed)
    {
        using var run = new MiniGameRun(Entry);
        var home = run.Soak(seed, 20);
        // Errors in game code are counted by the runtime and don't reach the test by themselves,
        // so the count has to be checked.
        Assert.True(run.Runtime.UnhandledCount == 0, $"game code threw: {run.Runtime.FirstUnhandled}");
        Assert.True(home.Succeeded, home.Detail);
    }

    /// <summary>Chooses classic and presses play, then touches nothing.</summary>
    private sealed class PlayThenIdle : AutoPlayer
    {
        /// <summary>
        /// Never ends by itself: after the two buttons it keeps yielding waits, so the run goes on
        /// until the game is lost or the time is up.
        /// </summary>
        public override IEnumerable<Gesture> Play()
        {
            foreach (var name in (string[])["BtnClassic", "BtnPlay"])
            {
                while (Find(name) == null || Find("objParent") != null) yield return Gesture.Wait(0.2f);
                // Waits a little after the button is found and objParent has gone, then looks the
                // button up again for its current position.
                yield return Gesture.Wait(0.6f);
                yield return Gesture.Tap(PointOf(Find(name)!));
            }
            while (true) yield return Gesture.Wait(1f);
        }
    }
}
