using Engine.Storage;
using Engine;

namespace BlockPuzzle;

/// <summary>The first-open tutorial's window with its pointing hand.</summary>
public sealed class InGameHelp : Behaviour
{
    public const string WindowName = "Help-Classic";

    public GameObject? helpObject;
    public GamePlay? gamePlay;

    /// <summary>Makes the tutorial window; set by the scene, which knows the window's layout.</summary>
    public Func<GameObject>? spawnWindow;

    public void ShowBasicHelp()
    {
        if (helpObject == null && spawnWindow != null)
        {
            helpObject = spawnWindow();
            helpObject.Name = WindowName;
        }
        if (gamePlay != null) gamePlay.isHelpOnScreen = true;
        helpObject?.SetActive(true);
        helpObject?.GetComponent<HelpClassic>()?.StartHelp();
    }

    public void Show(bool isShow)
    {
        if (helpObject == null) return;
        helpObject.SetActive(isShow);
        if (isShow) helpObject.GetComponent<HelpClassic>()?.StartHelp();
        if (gamePlay != null) gamePlay.isHelpOnScreen = isShow;
    }

    public void StopHelp()
    {
        if (helpObject != null && helpObject.Name.Contains(WindowName, StringComparison.Ordinal))
        {
            GameObject.Destroy(helpObject);
            helpObject = null;
            Prefs.SetInt(GameController.BasicHelpKey, 1);
        }
        if (gamePlay != null)
        {
            gamePlay.isHelpOnScreen = false;
            gamePlay.inGameHelp = null;
        }
        GameObject.Destroy(this);
    }

    public void StartHelp()
    {
    }
}
