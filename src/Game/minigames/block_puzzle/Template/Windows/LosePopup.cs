using Engine;
using Engine.UI;
using BlockPuzzle;

namespace Orvalen;

/// <summary>A lost level: home goes back to where the mode started, restart plays the level again.</summary>
public sealed class LosePopup : Behaviour
{
    public Text? txtLevel;
    public Button? btnHome;
    public Button? btnRestar;

    protected override void Start()
    {
        btnHome?.OnClick.AddListener(OnHome);
        btnRestar?.OnClick.AddListener(OnRestart);
    }

    protected override void OnEnable()
    {
        AudioManager.Instance?.PlayGameOverSound();
        if (txtLevel != null) txtLevel.Value = "Level " + (GameController.Instance?.currentLevel ?? 1);
    }

    public void OnHome() => TemplateFlow.CloseAndLeave(GameObject);

    public void OnRestart()
    {
        TemplateFlow.Click();
        GameController.Instance?.LoadLevel();
        GameObject.Deactivate();
    }
}
