using Engine;
using Engine.Audio;
using Orvalen;

namespace LevelBomb;

/// <summary>The bomb game's own two sounds on one source, muted when the player turned sound off (read once, at creation).</summary>
public sealed class SoundManager : Behaviour
{
    private static readonly RuntimeLocal<SoundManager> instance = new();

    public static SoundManager? Instance => instance.Value;

    public AudioSource? audioSource;
    public AudioClip? audioBomb;
    public AudioClip? audioTake;

    protected override void Awake()
    {
        instance.Value = this;
        if (audioSource == null) return;
        audioSource.Mute = !(PlayerDataManager.Instance?.GetSoundSetting() ?? true);
        // A silent first shot takes the source's voice now, so the first pass mid-game makes no garbage.
        if (audioTake != null) audioSource.PlayOneShot(audioTake, 0f);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    public void PlaySoundBomb()
    {
        if (audioSource != null && audioBomb != null) audioSource.PlayOneShot(audioBomb);
    }

    public void PlaySoundTakeBomb()
    {
        if (audioSource != null && audioTake != null) audioSource.PlayOneShot(audioTake);
    }
}
