/*
 * Binds the shared button behaviour in SettingButton to sound: the stored key it reads, the
 * AudioManager toggle it calls and the static event that redraws it.
 */
namespace BlockPuzzle;

/// <summary>The block puzzle's sound setting button.</summary>
public sealed class SoundButton : SettingButton
{
    protected override string Key => "isSoundEnabled";

    protected override void Toggle(AudioManager audio) => audio.ToggleSoundStatus();

    protected override void Subscribe(Action<bool> handler, bool add)
    {
        if (add) AudioManager.OnSoundStatusChangedEvent += handler;
        else AudioManager.OnSoundStatusChangedEvent -= handler;
    }
}
