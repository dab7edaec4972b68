/*
 * Holds the three drop-toy clips and publishes itself through Instance in Awake, so that toys can
 * play them without a reference.
 */
using Engine;
using Engine.Audio;
using Orvalen;

namespace DropToy;

/// <summary>The drop-toy game's own sound player.</summary>
public sealed class SoundManager : OwnSoundPlayer
{
    private static readonly RuntimeLocal<SoundManager> instance = new();

    public static SoundManager? Instance => instance.Value;

    public AudioClip? audioDrop;
    public AudioClip? audioHit;
    public AudioClip? audioExit;

    protected override void Awake()
    {
        instance.Value = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this object, so a newer manager stays registered.
        if (instance.Value == this) instance.Value = null;
    }

    public void PlaySoundDrop() => Play(audioDrop);

    public void PlaySoundHit() => Play(audioHit);

    public void PlaySoundExit() => Play(audioExit);
}
