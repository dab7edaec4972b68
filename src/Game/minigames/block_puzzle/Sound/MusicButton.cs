/*
 * Binds the shared button behaviour in SettingButton to music: the stored key it reads, the
 * AudioManager toggle it calls and the static event that redraws it.
 */
namespace BlockPuzzle;

/// <summary>The block puzzle's music setting button.</summary>
public sealed class MusicButton : SettingButton
{
    protected override string Key => "isMusicEnabled";

    protected override void Toggle(AudioManager audio) => audio.ToggleMusicStatus();

    protected override void Subscribe(Action<bool> handler, bool add)
    {
        if (add) AudioManager.OnMusicStatusChangedEvent += handler;
        else AudioManager.OnMusicStatusChangedEvent -= handler;
    }
}
