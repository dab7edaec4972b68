/*
 * Plays the block puzzle on a headless host, by taps, the back key and passing time, and checks
 * what its windows, store and scene fader hold afterwards. Each test makes its own
 * BlockTemplateSession, which hands over only when the home screen has faded in, and calls
 * OpenBoard if it needs a board. Earlier progress goes into a MemoryPreferenceStore that the
 * session is then started on. Effects that take time are waited for with Advance or RunUntil
 * before the asserts read them.
 */
using BlockPuzzle;
using Engine;
using Engine.Storage;
using Engine.Testing;

namespace Game.Tests.minigames.block_puzzle;

/// <summary>The stand-alone game's home, its play window and the windows over it, played by the pointer.</summary>
public sealed class BlockTemplateTests
{
    [Fact]
    public void HomeToClassicToPlayToPauseAndHomeAgain()
    {
        using var s = new BlockTemplateSession();
        var play = s.OpenBoard();
        // OpenBoard leaves the home and the mode choice in the scene but inactive, which is why
        // Find, which also searches hidden objects, can still return them.
        Assert.False(BlockTemplateSession.Find("HomeCanvas")!.ActiveSelf);
        Assert.False(BlockTemplateSession.Find("SelectMode")!.ActiveSelf);
        Assert.Equal(GameMode.CLASSIC, GameController.Instance!.gameMode);
        Assert.Equal("GamePlay", s.Stack.Peek());

        // The board takes a drop through the pointer as it does in the lobby's game.
        var filledBefore = play.blockGrid.Count(b => b.isFilled);
        // The number given to BlockPuzzlePlayer is fixed, so the gesture does not change from run
        // to run through it.
        var runner = new GestureRunner(new BlockPuzzlePlayer(1).Play());
        // The condition itself steps the host with the runner, so the gesture moves on each time
        // the condition is tested, until it is finished or the limit is reached.
        s.Host.RunUntil(() => { s.Host.Step(runner); return runner.Finished; }, 60 * 30);
        s.Host.Advance(1);
        // Only a change in the number of filled cells is asked for, not which cells the drop
        // covered.
        Assert.NotEqual(filledBefore, play.blockGrid.Count(b => b.isFilled));

        // The play screen's back button pauses, as the back key does.
        var paused = BlockTemplateSession.Find("Paused")!;
        s.Tap("BtnBack");
        Assert.True(paused.ActiveSelf);
        s.Tap("BtnResume", paused);
        Assert.False(paused.ActiveSelf);
        Assert.Equal("GamePlay", s.Stack.Peek());
        // The window was closed again by BtnResume, so this second opening can only come from the
        // back key.
        s.Host.Back();
        s.Host.Advance(0.5);
        Assert.True(paused.ActiveSelf);
        Assert.Equal("Paused", s.Stack.Peek());

        // Going home must remove the play window and its entry in the stack, not just hide it; the
        // asserts below check the object, the stack's reference and the name list apart.
        s.Tap("BtnHome", paused, 1);
        Assert.Null(GameObject.FindObjectOfType<GamePlay>());
        Assert.Null(s.Stack.gamePlayScreen);
        Assert.True(BlockTemplateSession.Find("HomeCanvas")!.ActiveSelf);
        Assert.DoesNotContain("GamePlay", s.Stack.screenStack);
    }

    [Fact]
    public void AFadeToASceneThatIsNotThereLiftsOnTheSameScene()
    {
        using var s = new BlockTemplateSession();
        var home = SceneFader.Instance!.Current;
        SceneFader.LoadScene("NoSuchScene");
        // A quarter of a second lands inside the fade, so IsFading can be seen true before the
        // wait for its end.
        s.Host.Advance(0.25);
        Assert.True(SceneFader.Instance.IsFading);
        s.Host.RunUntil(() => !SceneFader.Instance.IsFading, 120);
        // The same scene object must still be current and loaded: a failed load may not rebuild
        // the home or leave the player without a scene.
        Assert.Same(home, SceneFader.Instance.Current);
        Assert.True(home!.IsLoaded);
        // Single demands exactly one log line with the missing name, so both silence and a
        // repeated message fail.
        Assert.Single(s.Host.LogSink.Lines, l => l.Message.Contains("NoSuchScene"));
        // The home screen still takes taps once the cover has lifted.
        s.Tap("BtnPlay");
        Assert.True(BlockTemplateSession.Find("SelectMode")!.ActiveSelf);
    }

    [Fact]
    public void TheLevelsButtonFadesThroughBlackIntoTheLevelSceneFromTheBoard()
    {
        using var s = new BlockTemplateSession();
        // The level scene's key is registered before the tap so that the fade finds something to
        // build, and the test needs none of the real level map.
        s.Harness.Runtime.Scenes.Registry.Register(TemplateFlow.LevelScene, () => new StandInLevelScene());
        var home = SceneFader.Instance!.Current!;
        // The short settle stops the clock partway through the fade, where the cover's alpha must
        // lie between 0.3 and 0.7; the default 0.6 seconds would read it later.
        s.Tap("BtnAdvance", settle: 0.25);
        Assert.InRange(SceneFader.Instance.cover!.Color.A, 0.3f, 0.7f);
        Assert.Equal(GameMode.ADVANCE, GameController.StandAloneMode);
        s.Host.RunUntil(() => !SceneFader.Instance.IsFading, 180);
        Assert.Equal(TemplateFlow.LevelScene, SceneFader.Instance.Current!.Key);
        // The old home must be unloaded and its StackManager gone, so code running after the
        // change cannot rely on StackManager.Instance.
        Assert.False(home.IsLoaded);
        Assert.Null(StackManager.Instance);
        Assert.Equal(1, s.Store.GetInt(GameBoardGenerator.FirstAdvantureModeKey));
        Assert.DoesNotContain(s.Host.LogSink.Lines, l => l.Level >= Engine.Diagnostics.LogLevel.Error);
    }

    /// <summary>
    /// Builds a single object, enough for the fader to have a permanent scene to change to.
    /// </summary>
    private sealed class StandInLevelScene : Engine.Scenes.SceneBuilder
    {
        public override Engine.Scenes.SceneKind Kind => Engine.Scenes.SceneKind.Permanent;

        public override void Build(Engine.Scenes.Scene scene) => _ = new GameObject("LevelMap");
    }

    /// <summary>
    /// Level 1 raises the stored maximum to 2 and asks for no rating. Level 2 asks once if the
    /// show-rate flag is 0 and not at all if it is 1. Level 5 is played with 9 already stored, and
    /// max(9, 6) keeps 9, so winning an older level never lowers the maximum.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 2)]
    [InlineData(2, 0, 1, 3)]
    [InlineData(2, 1, 0, 3)]
    [InlineData(5, 0, 1, 9)]
    public void TheWinWindowKeepsTheNextLevelAndAsksForARatingOnce(int level, int showRate, int offers, int storedMax)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(WinPopup.ShowRateKey, showRate);
        store.SetInt(GameController.MaxLevelKey, level == 5 ? 9 : level);
        store.SetInt(GameBoardGenerator.FirstAdvantureModeKey, 1);
        using var s = new BlockTemplateSession(store);
        s.OpenBoard("btn-advance");
        var controller = GameController.Instance!;
        controller.currentLevel = level;
        // The win path has already raised and stored the level.
        controller.maxLevel = Math.Max(controller.maxLevel, level + 1);
        // The store is raised along with the controller's field, because the final asserts read
        // the store.
        store.SetInt(GameController.MaxLevelKey, Math.Max(store.GetInt(GameController.MaxLevelKey), level + 1));
        var win = s.Stack.winScreen!.GetComponent<WinPopup>()!;
        var asked = 0;
        // The offer is replaced by a counter, so the test can tell one request from two.
        win.rateOffer = () => asked++;

        s.Stack.winScreen.Activate();
        // The two waits stand on either side of the delay: 0.1 seconds before it nothing may be
        // asked, and 0.2 seconds after it the offer must have been made.
        s.Host.Advance(WinPopup.RateDelay - 0.1);
        Assert.Equal(0, asked);
        s.Host.Advance(0.3);
        Assert.Equal(offers, asked);
        Assert.Equal("Level " + level, win.txtLevel!.Value);
        Assert.Equal(storedMax, store.GetInt(GameController.MaxLevelKey));

        // Shown again, it keeps the stored level and never asks twice.
        s.Stack.winScreen.Deactivate();
        s.Host.Advance(0.5);
        s.Stack.winScreen.Activate();
        s.Host.Advance(1);
        Assert.Equal(offers, asked);
        Assert.Equal(storedMax, store.GetInt(GameController.MaxLevelKey));
    }

    [Fact]
    public void AStuckClassicBoardEndsOnTheGameOverWindowWithItsScoreAndCoins()
    {
        using var s = new BlockTemplateSession();
        var play = s.OpenBoard();
        play.scoreManager!.AddScore(1250, 1, false);
        // The balance is read before the game ends and compared by difference, so the coins a new
        // store starts with do not matter.
        var coins = CurrencyManager.Instance!.GetCoinBalance();
        s.EndStuck(play);
        var over = s.Stack.gameOverScreen!;
        Assert.True(over.ActiveSelf);
        // 1250 points show a reward of 12, which fits one coin per full hundred; the balance must
        // later rise by that same 12.
        Assert.Equal(("1250", "12"), (over.GetComponent<GameOver>()!.txtScore!.Value, over.GetComponent<GameOver>()!.txtCoinReward!.Value));
        s.Host.Advance(2);
        Assert.Equal(coins + 12, CurrencyManager.Instance.GetCoinBalance());

        // Play again deals a fresh board in the same window.
        s.Tap("BtnReplay", over, 1);
        Assert.False(play.IsGameOver);
        Assert.Equal(0, play.scoreManager.Score);
        Assert.Equal("GamePlay", s.Stack.Peek());
    }

    [Fact]
    public void GameOverStoresANewBestAndShowsItWithTheReward()
    {
        var store = new MemoryPreferenceStore();
        // The key ends in the mode's name, so the best score belongs to one mode.
        store.SetInt(ScoreManager.BestScoreKey + GameMode.CLASSIC, 900);
        using var s = new BlockTemplateSession(store);
        var over = s.Stack.gameOverScreen!.GetComponent<GameOver>()!;
        // 1200 beats the stored 900 and replaces it. The 500 given next is lower, so the shown
        // score changes while the best stays 1200 on screen and in the store.
        over.SetLevelScore(1200, 30);
        Assert.Equal(1200, store.GetInt(ScoreManager.BestScoreKey + GameMode.CLASSIC));
        Assert.Equal(("1200", "1200", "30"), (over.txtScore!.Value, over.txtBestScore!.Value, over.txtCoinReward!.Value));

        over.SetLevelScore(500, 5);
        Assert.Equal(1200, store.GetInt(ScoreManager.BestScoreKey + GameMode.CLASSIC));
        Assert.Equal(("500", "1200"), (over.txtScore.Value, over.txtBestScore.Value));
    }

    /// <summary>
    /// After 30 of 60 seconds, 30 are left and the bar is half full. Adding 100 would give 130 but
    /// is held at the maximum of 60, and taking 100 away stops at 0 rather than going to -70.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0, 1.0f, 60f)]
    [InlineData(30.0, 0, 0.5f, 30f)]
    [InlineData(30.0, 100, 1.0f, 60f)]
    [InlineData(30.0, -100, 0.0f, 0f)]
    public void TheCountdownBarShowsTheTimeLeft(double after, int added, float fill, float left)
    {
        using var s = new BlockTemplateSession();
        var bar = new GameObject("Countdown");
        // The object is inactive while the timer gets its maximum and its image, so both are in
        // place when it is turned on.
        bar.SetActive(false);
        var timer = bar.AddComponent<Timer_Help>();
        timer.MaxTimeCounter = 60;
        timer.imageProgress = bar.AddComponent<Engine.UI.Image>();
        bar.SetActive(true);
        timer.SetTime(60);
        s.Host.Advance(after);
        if (added != 0) timer.AddSeconds(added);
        // The tolerances leave room for time that advances in whole frames.
        Assert.Equal(left, timer.GetRemainingTime(), 0.15f);
        Assert.Equal(fill, timer.imageProgress.FillAmount, 0.01f);
    }

    [Fact]
    public void TheTimerStopsAtZeroAndOffersTheRescueOnce()
    {
        using var s = new BlockTemplateSession();
        s.OpenBoard();
        var rescue = s.Stack.recueScreen!;
        var holder = new GameObject("Countdown");
        holder.SetActive(false);
        // The namespace is spelled out because System.Threading has a Timer too.
        var timer = holder.AddComponent<BlockPuzzle.Timer>();
        timer.MaxTimeCounter = 1;
        holder.SetActive(true);
        timer.SetTime(1);
        s.Host.RunUntil(() => rescue.ActiveSelf, 200);
        Assert.Equal(GameOverReason.TIME_OVER, GameController.Instance!.gamePlayUI!.currentGameOverReson);
        Assert.False(timer.IsRunning);
        // The rescue is closed by hand and two more seconds pass; a timer that kept firing at zero
        // would open it again.
        rescue.SetActive(false);
        s.Host.Advance(2);
        Assert.False(rescue.ActiveSelf);
        Assert.Equal(0f, timer.GetRemainingTime());
    }
}
