using Engine;
using Engine.UI;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The chicken flight's loudness bar: full at a fifth of the microphone's range.</summary>
public sealed class UIPowerVoice : Behaviour
{
    public Image? powerBar;

    protected override void Update()
    {
        if (powerBar == null) return;
        var volume = FlyManager.Ins?.microInput?.GetCurrentMicVolume() ?? 0f;
        powerBar.FillAmount = Math.Clamp(volume / 5f, 0f, 1f);
    }
}
