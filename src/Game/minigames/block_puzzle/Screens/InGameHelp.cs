/*
 * Opens, hides and finally retires the tutorial window, keeping gamePlay.isHelpOnScreen in step
 * with it. ShowBasicHelp creates the window once and reuses it later, while StopHelp ends the
 * tutorial for good.
 */
using Engine.Storage;
using Engine;

namespace BlockPuzzle;

/// <summary>The first-open tutorial's window with its pointing hand.</summary>
public sealed class InGameHelp : Behaviour
{
    public const string WindowName = "Help-Classic";

    public GameObject? helpObject;
    public GamePlay? gamePlay;

    public void ShowBasicHelp()
    {
        if (helpObject == null)
        {
            helpObject = StackManager.Instance?.SpawnUIScreen(WindowName);
            helpObject?.Transform.SetAsLastSibling();
        }
        else helpObject.SetActive(true);
        if (gamePlay != null) gamePlay.isHelpOnScreen = true;
    }

    public void Show(bool isShow)
    {
        if (helpObject == null) return;
        helpObject.SetActive(isShow);
        // Starts the hand's loop again from its first position.
        if (isShow) helpObject.GetComponent<HelpClassic>()?.StartHelp();
        if (gamePlay != null) gamePlay.isHelpOnScreen = isShow;
    }

    public void StopHelp()
    {
        // The tutorial is marked as done only when a window with this name is really there to
        // remove; the flags on gamePlay are cleared either way.
        if (helpObject != null && helpObject.Name.Contains(WindowName, StringComparison.Ordinal))
        {
            StackManager.Instance?.Pop(helpObject.Name);
            GameObject.Destroy(helpObject);
            helpObject = null;
            Prefs.SetInt(GameController.BasicHelpKey, 1);
        }
        if (gamePlay != null)
        {
            gamePlay.isHelpOnScreen = false;
            gamePlay.inGameHelp = null;
        }
        // Removes this component; gamePlay.inGameHelp was cleared above so nothing there still
        // points to it.
        GameObject.Destroy(this);
    }

    public void StartHelp()
    {
    }
}
