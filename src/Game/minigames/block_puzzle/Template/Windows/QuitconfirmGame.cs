/*
 * Stay hides the window, while quit hands over to GameController and leaves the window open;
 * without a controller, quit does nothing beyond the click.
 */
using Engine;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>Asks before the app quits.</summary>
public sealed class QuitconfirmGame : Behaviour
{
    public Button? btnStay;
    public Button? btnQuit;

    protected override void Start()
    {
        btnStay?.OnClick.AddListener(OnStay);
        btnQuit?.OnClick.AddListener(OnQuit);
    }

    public void OnStay()
    {
        TemplateFlow.Click();
        GameObject.Deactivate();
    }

    public void OnQuit()
    {
        TemplateFlow.Click();
        GameController.Instance?.QuitGame();
    }
}
