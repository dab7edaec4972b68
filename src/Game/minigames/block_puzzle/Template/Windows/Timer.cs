namespace BlockPuzzle;

/// <summary>The play countdown: at 0 it stops and offers the rescue once, with the time as the reason.</summary>
public sealed class Timer : Timer_Help
{
    public GamePlayUI? gamePlayUI;

    protected override void OnTimeUp()
    {
        var ui = gamePlayUI ?? GameController.Instance?.gamePlayUI;
        if (ui != null) ui.currentGameOverReson = GameOverReason.TIME_OVER;
        StackManager.Instance?.recueScreen?.Activate();
    }
}
