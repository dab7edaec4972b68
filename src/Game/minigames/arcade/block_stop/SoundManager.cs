using Engine;
using Engine.Audio;

namespace Orvalen.Minecraft;

/// <summary>The block-stop sounds: each skin's own push cry, and the knock of a tapped block.</summary>
public sealed class SoundManager : OwnSoundPlayer
{
    private static readonly RuntimeLocal<SoundManager> instance = new();

    public static SoundManager? Instance => instance.Value;

    public AudioClip[] audioPush = [];
    public AudioClip? audioTouch;

    /// <summary>The skin in use, whose cry the pushes play.</summary>
    public SkinManager? skinManager;

    protected override void Awake()
    {
        instance.Value = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    public void PlayTouch() => Play(audioTouch);

    public void PlayPush() => Play(PushClip());

    /// <summary>A knock against a wall cries out, unless the last cry is still sounding.</summary>
    public void PlayPushOnce()
    {
        if (audioSource is { IsPlaying: true }) return;
        PlayPush();
    }

    private AudioClip? PushClip()
    {
        var n = skinManager?.numSkinNow ?? 0;
        return n >= 0 && n < audioPush.Length ? audioPush[n] : null;
    }
}
