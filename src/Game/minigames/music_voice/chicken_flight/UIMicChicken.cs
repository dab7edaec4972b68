using Engine;
using Engine.UI;

/// <summary>The flight's microphone mark, filled by the chicken's loudness.</summary>
public sealed class UIMicChicken : Behaviour
{
    public Image? imgMic;

    public void DoneGame()
    {
        if (imgMic != null) imgMic.FillAmount = 0f;
    }

    public void FillImageMic()
    {
        if (imgMic != null && FlyManager.Ins?.chickenFly is { } chicken) imgMic.FillAmount = chicken.volume / 2.5f;
    }
}
