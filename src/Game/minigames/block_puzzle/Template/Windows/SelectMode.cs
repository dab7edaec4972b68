/*
 * Offers the modes and opens the play window for the chosen one. init shows or hides the mode
 * buttons and Start wires them, both finding them by child name under mainContent, so renaming a
 * child breaks both without an error.
 */
using Engine;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>The mode choice: a button per mode the game's info offers; each opens the play window and closes the choice.</summary>
public sealed class SelectMode : UIScreen
{
    public RectTransform? mainContent;
    public Button? btnClose;

    public override void init()
    {
        if (mainContent == null || GameInfo.Instance is not { } info) return;
        foreach (var mode in info.gameModesInfo)
        {
            // Every mode other than CLASSIC maps to the advance button, so if the list holds
            // several of them, the last one decides whether it shows.
            var name = mode.gameMode == GameMode.CLASSIC ? "btn-classic" : "btn-advance";
            var child = mainContent.Find(name);
            child?.GameObject.SetActive(mode.isActive);
        }
    }

    protected override void Start()
    {
        Wire("btn-classic", OnClassic);
        Wire("btn-advance", OnAdvance);
        btnClose?.OnClick.AddListener(OnClose);
    }

    public void OnClassic()
    {
        TemplateFlow.Click();
        GameObject.FindObjectOfType<BackgroundMusic>()?.ChangeMusicType(AudioManager.MusicType.Gameplay);
        // The mode is set before Play, so it is in place when the play window opens.
        TemplateFlow.ChooseMode(GameMode.CLASSIC);
        Play();
    }

    public void OnAdvance()
    {
        TemplateFlow.Click();
        TemplateFlow.ChooseMode(GameMode.ADVANCE);
        Play();
    }

    /// <summary>
    /// This and the next two choose no mode, so play opens in whichever mode was set last.
    /// </summary>
    public void OnTimed() => Play();

    public void OnBlast() => Play();

    public void OnChallenge() => Play();

    public void OnClose()
    {
        TemplateFlow.Click();
        GameObject.Deactivate();
    }

    private void Play()
    {
        StackManager.Instance?.ActivateGamePlay();
        GameObject.Deactivate();
    }

    private void Wire(string name, Action action)
    {
        if (mainContent?.Find(name)?.GameObject.GetComponentInChildren<Button>() is { } button) button.OnClick.AddListener(action);
    }
}
