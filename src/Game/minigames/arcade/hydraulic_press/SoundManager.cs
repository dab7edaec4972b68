using Engine;
using Engine.Audio;

namespace Orvalen.Hydra;

/// <summary>The press game's own sounds: a crunch when the press broke something, a dull thud when it struck nothing.</summary>
public sealed class SoundManager : OwnSoundPlayer
{
    private static readonly RuntimeLocal<SoundManager?> instance = new();

    public static SoundManager? Instance => instance.Value;

    public AudioClip? hitDone;
    public AudioClip? hitFalse;

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    public void PlayHitDone() => Play(hitDone);

    public void PlayHitFalse() => Play(hitFalse);
}
