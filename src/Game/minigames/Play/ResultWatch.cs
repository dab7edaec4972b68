using Engine;

namespace Orvalen;

/// <summary>Reads a round's result off the screen, as the player would: a result screen on show, or the framework's end of game.</summary>
public static class ResultWatch
{
    public static LevelResult Shown()
    {
        foreach (var screen in GameObject.FindObjectsOfType<IResultScreen>())
            if (screen.ShownResult != LevelResult.NotDecided) return screen.ShownResult;
        // A level controller that ends through the framework opens the framework's own result screens.
        if (GameManager.Instance?.GameStateController is { CurrentGameState: GameState.END_GAME }
            && LevelManager.Instance is { Result: not LevelResult.NotDecided } level)
            return level.Result;
        return LevelResult.NotDecided;
    }

    /// <summary>True while a score game's end panel (this run's score against the best) is on show.</summary>
    public static bool ScoreShown()
    {
        foreach (var panel in GameObject.FindObjectsOfType<UILoseHighscore>())
            if (panel.GameObject.ActiveInHierarchy) return true;
        return false;
    }
}
