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

    private static readonly RuntimeLocal<bool> boardWaiting = new();

    public static void ChooseMode(GameMode mode)
    {
        GameController.StandAloneMode = mode;
        GameController.StandAloneLevel = null;
        if (GameController.Instance is { } controller) controller.gameMode = mode;
    }

    /// <summary>
    /// The level map's play: the home scene fades in with the board of <paramref name="level"/>
    /// already open over it, in level mode.
    /// </summary>
    public static void PlayLevel(int level)
    {
        ChooseMode(GameMode.ADVANCE);
        GameController.StandAloneLevel = level;
        boardWaiting.Value = true;
        SceneFader.LoadScene(HomeScene);
    }

    /// <summary>True once after <see cref="PlayLevel"/>: the home screen that comes up opens the board.</summary>
    public static bool TakeWaitingBoard()
    {
        var waiting = boardWaiting.Value;
        boardWaiting.Value = false;
        return waiting;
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
