using Engine;

namespace Orvalen;

/// <summary>
/// One mini-game played to its result: it opens the game as a lobby tap (normal) or a challenge run
/// would, lets a player play it through the controls and reads the result off the screen. It ends
/// with a <see cref="PlayReport"/>: a win or a loss on screen, the end of the player's turn for a game
/// whose normal play never ends, game code that threw, or the time running out first.
/// Call <see cref="BeforeFrame"/> before each frame until <see cref="Report"/> is set.
/// </summary>
public sealed class PlayRun
{
    private readonly Runtime runtime;
    private readonly GestureRunner player;
    private readonly double seconds;
    private readonly int faultsBefore;
    private double elapsed;
    private bool opened;

    public PlayRun(Runtime runtime, MiniGame game, TypeLevelPlay mode, AutoPlayer player, double seconds)
    {
        this.runtime = runtime;
        Game = game;
        Mode = mode;
        this.player = new GestureRunner(player.Play());
        this.seconds = seconds;
        faultsBefore = runtime.UnhandledCount;
    }

    public MiniGame Game { get; }
    public TypeLevelPlay Mode { get; }
    public PlayReport? Report { get; private set; }

    /// <summary>True once the game's controller has registered and play has begun.</summary>
    public bool Playing { get; private set; }

    public void BeforeFrame(IInputDriver driver, float delta)
    {
        if (Report != null) return;
        if (runtime.UnhandledCount > faultsBefore)
        {
            var during = player.Last?.ToString() ?? "the start of play";
            End(driver, PlayOutcome.Fault, $"game code threw after {during}: {runtime.FirstUnhandled?.GetType().Name}: {runtime.FirstUnhandled?.Message}");
            return;
        }
        if (elapsed >= seconds)
        {
            End(driver, PlayOutcome.TimedOut, Playing ? "no result on screen" : "the game never finished loading");
            return;
        }
        elapsed += delta;
        var manager = GameManager.Instance;
        if (manager == null) return;
        if (!opened)
        {
            // A player taps a game once the splash is gone: a game opened under it would run unseen
            // while the splash takes every touch, and the start-up's lobby opening would land on top.
            if (LoadingStartManager.Instance is { IsFinished: false }) return;
            Open(manager);
            opened = true;
            return;
        }
        if (!Playing)
        {
            Playing = !manager.IsLevelLoading && LevelManager.Instance != null && manager.levelNow == (int)Game.Level;
            if (!Playing) return;
        }
        switch (ResultWatch.Shown())
        {
            case LevelResult.Win: End(driver, PlayOutcome.Win); return;
            // A score game's free play has no win: its score panel ends the player's turn.
            case LevelResult.Lose: End(driver, Mode == TypeLevelPlay.NORMAL && !Game.NormalPlayEnds ? PlayOutcome.Turn : PlayOutcome.Loss); return;
        }
        player.Frame(driver, delta);
        if (player.Finished && Mode == TypeLevelPlay.NORMAL && !Game.NormalPlayEnds) End(driver, PlayOutcome.Turn);
    }

    // The lobby's cell and the challenge button set the play state and ask the manager, as here.
    private void Open(GameManager manager)
    {
        manager.typeLevelPlay = Mode;
        if (Mode == TypeLevelPlay.CHALLENGE)
        {
            PlayerDataManager.Instance?.SetDataLevel((int)Game.Level);
            manager.LoadLevelBeginChallenge();
        }
        else
        {
            manager.numChooseVertical = 0;
            manager.numChooseHorizontal = 0;
            manager.CurrentMinigamePlaying = Game.Level;
            manager.LoadAddressbleLevel((int)Game.Level);
        }
    }

    private void End(IInputDriver driver, PlayOutcome outcome, string detail = "")
    {
        player.Release(driver);
        Report = new PlayReport(outcome, Game.Level.ToString(), PlayReport.ModeName(Mode), elapsed, detail);
    }
}
