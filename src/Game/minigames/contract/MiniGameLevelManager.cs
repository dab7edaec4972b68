namespace Orvalen;

/// <summary>
/// The base of a level-manager game's controller: it registers the scene itself (which closes the
/// loading overlay), then runs the game's own start. It keeps a game state of the game's own
/// namespace (LOBBY, IN_GAME, END_GAME), never ends through the framework's EndGame, and has no
/// StartLevel work: its play starts by itself.
/// </summary>
public abstract class MiniGameLevelManager<TGameState> : LevelManager
    where TGameState : struct, Enum
{
    public TGameState gameState;
    public bool isChallenge;

    protected override void Start()
    {
        base.Start();
        isChallenge = MiniGameSteps.IsChallenge();
        StartGame();
    }

    /// <summary>The game's own set-up, after the registration.</summary>
    protected abstract void StartGame();

    public sealed override void StartLevel()
    {
    }
}
