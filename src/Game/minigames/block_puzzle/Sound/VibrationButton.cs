/*
 * Binds the shared button behaviour in SettingButton to vibration: the stored key it reads, the
 * AudioManager toggle it calls and the static event that redraws it.
 */
namespace BlockPuzzle;

/// <summary>The block puzzle's vibration setting button.</summary>
public sealed class VibrationButton : SettingButton
{
    protected override string Key => "isVibrationEnabled";

    protected override void Toggle(AudioManager audio) => audio.ToggleVibrationStatus();

    protected override void Subscribe(Action<bool> handler, bool add)
    {
        if (add) AudioManager.OnVibrationStatusChangedEvent += handler;
        else AudioManager.OnVibrationStatusChangedEvent -= handler;
    }
}
