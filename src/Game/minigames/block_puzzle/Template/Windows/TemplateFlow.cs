using Engine;

namespace BlockPuzzle;

/// <summary>The moves the stand-alone game's windows share: the click, the mode in play and the way home.</summary>
public static class TemplateFlow
{
    public const string HomeScene = "HomeScene";
    public const string LevelScene = "LevelScene";

    public static GameMode CurrentMode => GameController.Instance?.gameMode ?? GameController.StandAloneMode ?? GameMode.CLASSIC;

    public static void Click() => AudioManager.Instance?.PlayButtonClickSound();

    public static void HideCoins() => CurrencyManager.Instance?.ShowCoinTop(false);

    public static void Music(AudioManager.MusicType type) => AudioManager.Instance?.ChangeMusicType(type);

    public static void ChooseMode(GameMode mode)
    {
        GameController.StandAloneMode = mode;
        if (GameController.Instance is { } controller) controller.gameMode = mode;
    }

    /// <summary>Back to the screen the mode started from: the home screen for classic, the level map for levels.</summary>
    /// <summary>A result window's home button: closes the window and leaves with the lobby tune.</summary>
    public static void CloseAndLeave(GameObject window)
    {
        Click();
        HideCoins();
        window.Deactivate();
        LeaveToHome();
        Music(AudioManager.MusicType.Lobby);
    }

    public static void LeaveToHome() => SceneFader.LoadScene(CurrentMode == GameMode.ADVANCE ? LevelScene : HomeScene);
}
