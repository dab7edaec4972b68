using Engine;
using Engine.Audio;
using Orvalen;

namespace PinWoodGame;

/// <summary>The pin-wood game's own sound player: one source, silent when the player turned sound off.</summary>
public sealed class SoundManager : Behaviour
{
    private static readonly RuntimeLocal<SoundManager> instance = new();

    public static SoundManager? Instance => instance.Value;

    public AudioSource? audioSource;
    public AudioClip? audioCat;
    public AudioClip? audioHit;
    public AudioClip? audioPinHit;

    protected override void Awake()
    {
        instance.Value = this;
        // Read once: a setting changed during the round takes effect in the next one.
        if (audioSource != null) audioSource.Mute = !(PlayerDataManager.Instance?.GetSoundSetting() ?? true);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    public void PlaySoundPinHit() => Play(audioPinHit);

    public void PlaySoundCatHit() => Play(audioHit);

    private void Play(AudioClip? clip)
    {
        if (clip != null) audioSource?.PlayOneShot(clip);
    }
}
