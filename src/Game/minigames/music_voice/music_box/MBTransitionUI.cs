using Engine;

namespace Minigame.Zirto;

/// <summary>The cover drawn over the stage while a theme switch builds the next one.</summary>
public sealed class MBTransitionUI : Behaviour
{
    // The open animation shows the cover; the close animation is the same fade run to hidden.
    public FadeTween? openAnim;
    public FadeTween? closeAnim;

    public bool IsCovering => GameObject.ActiveSelf && (closeAnim?.Alpha ?? 0f) > 0.01f;

    public void Open()
    {
        GameObject.SetActive(true);
        closeAnim?.Rewind();
        openAnim?.PlayBackwards(1f);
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
