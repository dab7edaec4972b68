using Engine;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>A help window with a close button; closing it brings the tutorial's hand back.</summary>
public sealed class HelpPopup : Behaviour
{
    public Button? btnClose;

    protected override void Start() => btnClose?.OnClick.AddListener(OnCloseButtonPressed);

    public void OnCloseButtonPressed()
    {
        AudioManager.Instance?.PlayButtonClickSound();
        GameObject.Deactivate();
    }

    protected override void OnDisable() => GameObject.FindObjectOfType<GamePlay>()?.OnHelpPopupClosed();
}
