using Engine;
using Engine.Audio;
using Engine.Tweening;
using Orvalen;

/// <summary>A level scene's effect sounds, played by number on one source; silent when the player turned sound off.</summary>
public sealed class SoundAll : Behaviour
{
    public const float FadeOutSeconds = 1f;
    public const float FadeInSeconds = 0.5f;

    public AudioSource? fxSound;
    public AudioClip[] audioClips = [];
    public bool isNotSound;
    public GameObject? objAudio;
    public bool isPlayLoop;

    protected override void Start()
    {
        // A level scene opened on its own has no framework around it to hear it through.
        if (GameManager.Instance == null) objAudio?.SetActive(true);
        isNotSound = !(PlayerDataManager.Instance?.GetSoundSetting() ?? true);
    }

    public void PlayFxSound(int n)
    {
        if (!isNotSound) fxSound?.PlayOneShot(audioClips[n]);
    }

    public void PlayFxSoundContinues(int n)
    {
        if (!isNotSound && fxSound is { IsPlaying: false }) fxSound.PlayOneShot(audioClips[n]);
    }

    public void StopFxSound() => fxSound?.Stop();

    public void PauseFxSound() => fxSound?.Pause();

    public void ResumeFxSound() => fxSound?.UnPause();

    /// <summary>Fades the loop out (-1) or switches to clip n, each only after the other: a repeat request does nothing.</summary>
    public void PlaySoundLoop(int n)
    {
        if (isNotSound) return;
        if (n == -1)
        {
            if (isPlayLoop) return;
            isPlayLoop = true;
            SwitchLoop(n);
        }
        else if (isPlayLoop)
        {
            isPlayLoop = false;
            SwitchLoop(n);
        }
    }

    /// <summary>Fades the loop out (-1) or switches it to clip n, whatever plays.</summary>
    public void PlaySoundLoop2(int n)
    {
        if (!isNotSound) SwitchLoop(n);
    }

    private void SwitchLoop(int n)
    {
        Engine.Diagnostics.Log.Warn($"Sound loop {n}");
        if (fxSound == null) return;
        if (n == -1)
        {
            Tweener.Kill(fxSound);
            Tweener.To(fxSound, static s => s.Volume, static (s, v) => s.Volume = v, 0f, FadeOutSeconds);
            return;
        }
        fxSound.Clip = audioClips[n];
        if (fxSound.Volume != 1f)
        {
            Tweener.Kill(fxSound);
            Tweener.To(fxSound, static s => s.Volume, static (s, v) => s.Volume = v, 1f, FadeInSeconds);
        }
        fxSound.Play();
    }
}
