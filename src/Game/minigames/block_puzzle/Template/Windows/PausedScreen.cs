using System.Collections;
using Engine;
using Engine.UI;
using Orvalen;

namespace BlockPuzzle;

/// <summary>The pause over the play window: home leaves the board, reset deals a fresh one, close plays on.</summary>
public sealed class PausedScreen : UIScreen
{
    public const float ResetDelay = 0.1f;

    public bool hasGameExit;
    public Button? btnHome;
    public Button? btnReset;
    public Button? btnClose;

    protected override void Start()
    {
        btnHome?.OnClick.AddListener(OnHome);
        btnReset?.OnClick.AddListener(OnReset);
        btnClose?.OnClick.AddListener(OnClose);
    }

    public void OnHome()
    {
        TemplateFlow.Click();
        hasGameExit = true;
        StackManager.Instance?.DeactivateGamePlay();
        GameObject.Deactivate();
    }

    public void OnReset()
    {
        TemplateFlow.Click();
        StackManager.Instance?.DeactivateGamePlay();
        // The board's objects go at the end of this frame; the new one is made once they have.
        StackManager.Instance?.StartCoroutine(Remake());
        GameObject.Deactivate();
    }

    public void OnClose()
    {
        TemplateFlow.Click();
        GameObject.Deactivate();
    }

    private static IEnumerator Remake()
    {
        yield return Yielders.Get(ResetDelay);
        StackManager.Instance?.ActivateGamePlay();
    }
}
