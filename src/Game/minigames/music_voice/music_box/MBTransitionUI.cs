using Engine;
using Engine.UI;

namespace Minigame.Zirto;

/// <summary>The cover drawn over the stage while a theme switch builds the next one.</summary>
public sealed class MBTransitionUI : Behaviour
{
    // The open animation shows the cover; the close animation is the same fade run to hidden.
    public FadeTween? openAnim;
    public FadeTween? closeAnim;

    private CanvasGroup? group;

    public bool IsCovering => GameObject.ActiveSelf && (closeAnim?.Alpha ?? 0f) > 0.01f;

    protected override void Awake() => group = GetComponent<CanvasGroup>();

    // While the cover shows, touches stop on it: a tap through it (the return button in the half
    // second before the switch) would leave the menu and the next stage open together.
    protected override void Update()
    {
        if (group != null) group.BlocksRaycasts = IsCovering;
    }

    public void Open()
    {
        GameObject.SetActive(true);
        closeAnim?.Rewind();
        openAnim?.PlayBackwards(1f);
        if (group != null) group.BlocksRaycasts = true;
    }

    public void Close()
    {
        closeAnim?.Restart(1f);
    }

    public void ForceHide()
    {
        closeAnim?.Complete();
    }
}
