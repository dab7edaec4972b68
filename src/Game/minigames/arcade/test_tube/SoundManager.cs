using Engine;
using Engine.Audio;

namespace Orvalen.TestTube;

/// <summary>The test-tube game's own sound player: a tube let go and a tube caught.</summary>
public sealed class SoundManager : OwnSoundPlayer
{
    private static readonly RuntimeLocal<SoundManager> instance = new();

    public static SoundManager? Instance => instance.Value;

    public AudioClip? audioCatch;
    public AudioClip? audioDrop;

    protected override void Awake()
    {
        instance.Value = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    public void PlaySoundCatch() => Play(audioCatch);

    public void PlaySoundDrop() => Play(audioDrop);
}
