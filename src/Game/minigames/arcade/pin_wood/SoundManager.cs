/*
 * Holds the pin-wood clips and plays them through its base class, publishing itself as Instance
 * from Awake until OnDestroy.
 */
using Engine;
using Engine.Audio;
using Orvalen;

namespace PinWoodGame;

/// <summary>The pin-wood game's own sound player.</summary>
public sealed class SoundManager : OwnSoundPlayer
{
    private static readonly RuntimeLocal<SoundManager> instance = new();

    public static SoundManager? Instance => instance.Value;

    public AudioClip? audioCat;
    public AudioClip? audioHit;
    public AudioClip? audioPinHit;

    protected override void Awake()
    {
        instance.Value = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this object, so a late destroy cannot wipe out a
        // newer player.
        if (instance.Value == this) instance.Value = null;
    }

    public void PlaySoundPinHit() => Play(audioPinHit);

    public void PlaySoundCatHit() => Play(audioHit);
}
