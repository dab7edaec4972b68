/*
 * Plays the block puzzle's looping music and its one-shot sounds on two separate sources, and
 * keeps three on/off settings in Prefs. Awake claims the shared instance and makes missing
 * sources, OnEnable loads the settings, and Start schedules the main tune for a second later. Each
 * toggle saves, flips and then announces its setting through a static event; the music toggle also
 * restarts or pauses the loop. The clips are assigned from outside, and a one-shot without a clip
 * stays silent.
 */
using Engine.Storage;
using Engine;
using Engine.Audio;
using Engine.Tweening;

namespace BlockPuzzle;

/// <summary>
/// The block puzzle's own sound player with its own sound, music and vibration settings (stored
/// as 1 when off). Made by the first block puzzle scene and kept across scene changes.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public enum MusicType
    {
        Lobby = 0,
        Gameplay = 1,
    }

    public const float MusicVolume = 0.5f;

    private static readonly RuntimeLocal<AudioManager> instance = new();
    private static readonly RuntimeLocal<Action<bool>> soundChanged = new();
    private static readonly RuntimeLocal<Action<bool>> musicChanged = new();
    private static readonly RuntimeLocal<Action<bool>> vibrationChanged = new();

    public bool isSoundEnabled = true;
    public bool isMusicEnabled = true;
    public bool isVibrationEnabled = true;
    public MusicType currentType;
    public AudioSource? soundMusic;
    public AudioSource? soundAudio;
    public AudioClip? clickSound;
    public AudioClip? gameOverSound;
    public AudioClip? gameWinSound;
    public AudioClip? BGMusicMain;
    public AudioClip? BgGameplay;

    public static AudioManager? Instance => instance.Value;

    public static event Action<bool>? OnSoundStatusChangedEvent { add => soundChanged.Value += value; remove => soundChanged.Value -= value; }

    public static event Action<bool>? OnMusicStatusChangedEvent { add => musicChanged.Value += value; remove => musicChanged.Value -= value; }

    public static event Action<bool>? OnVibrationStatusChangedEvent { add => vibrationChanged.Value += value; remove => vibrationChanged.Value -= value; }

    protected override void Awake()
    {
        // A surplus copy removes itself and leaves the registered player in place; a destroyed
        // holder doesn't count and is replaced.
        if (instance.Value != null && instance.Value != this && !instance.Value.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance.Value = this;
        GameObject.DontDestroyOnLoad(GameObject);
        soundMusic ??= new GameObject("Music", Transform).AddComponent<AudioSource>();
        soundAudio ??= new GameObject("Sounds", Transform).AddComponent<AudioSource>();
        soundMusic.Loop = true;
    }

    protected override void OnEnable()
    {
        // A surplus copy has only been marked for destruction in Awake, so this check keeps it
        // from announcing settings.
        if (instance.Value != this) return;
        // The stored value is inverted: 1 means off, and a missing key reads as 0, so everything
        // starts on.
        isSoundEnabled = Prefs.GetInt("isSoundEnabled", 0) == 0;
        isMusicEnabled = Prefs.GetInt("isMusicEnabled", 0) == 0;
        isVibrationEnabled = Prefs.GetInt("isVibrationEnabled", 0) == 0;
        // Only "off" is announced here, so a listener hears nothing for a setting that is on.
        if (!isSoundEnabled) soundChanged.Value?.Invoke(false);
        if (!isMusicEnabled) musicChanged.Value?.Invoke(false);
        if (!isVibrationEnabled) vibrationChanged.Value?.Invoke(false);
    }

    protected override void Start()
    {
        if (instance.Value == this) Invoke(StartBGMusic, 1f);
    }

    protected override void OnDestroy()
    {
        // Only the registered player clears the slot; otherwise a surplus copy's end would
        // unregister the live one.
        if (instance.Value == this) instance.Value = null;
    }

    public void PlayButtonClickSound()
    {
        if (clickSound != null) PlaySound(clickSound);
    }

    public void PlayGameOverSound() => PlaySound(gameOverSound);

    public void PlayGameWinSound() => PlaySound(gameWinSound);

    public void PlaySound(AudioClip? clip)
    {
        if (isSoundEnabled && clip != null) soundAudio?.PlayOneShot(clip);
    }

    public void ChangeMusicType(MusicType type)
    {
        currentType = type;
        var music = soundMusic!;
        music.Clip = type == MusicType.Gameplay ? BgGameplay : BGMusicMain;
        FadeIn(music);
    }

    public void StartBGMusic()
    {
        var music = soundMusic!;
        // Music already playing is left alone, so a tune chosen during the one-second delay isn't
        // replaced by the main one.
        if (!isMusicEnabled || music.IsPlaying) return;
        music.Clip = BGMusicMain;
        FadeIn(music);
    }

    public void PauseBGMusic()
    {
        if (soundMusic is { IsPlaying: true }) soundMusic.Pause();
    }

    public void ResumeBGMusic()
    {
        if (soundMusic is { IsPlaying: false })
        {
            // UnPause carries on from where the loop stopped; a source that wasn't paused has to
            // be started with Play.
            if (soundMusic.IsPaused) soundMusic.UnPause();
            else soundMusic.Play();
        }
    }

    public void ToggleSoundStatus()
    {
        // Written before the flip: when sound is on now, 1 is stored, which is the "off" it is
        // about to become.
        Prefs.SetInt("isSoundEnabled", isSoundEnabled ? 1 : 0);
        isSoundEnabled = !isSoundEnabled;
        soundChanged.Value?.Invoke(isSoundEnabled);
    }

    public void ToggleMusicStatus()
    {
        Prefs.SetInt("isMusicEnabled", isMusicEnabled ? 1 : 0);
        isMusicEnabled = !isMusicEnabled;
        musicChanged.Value?.Invoke(isMusicEnabled);
        // Switching on starts the clip of currentType again with a fade instead of resuming the
        // paused one.
        if (isMusicEnabled) ChangeMusicType(currentType);
        else PauseBGMusic();
    }

    public void ToggleVibrationStatus()
    {
        Prefs.SetInt("isVibrationEnabled", isVibrationEnabled ? 1 : 0);
        isVibrationEnabled = !isVibrationEnabled;
        vibrationChanged.Value?.Invoke(isVibrationEnabled);
    }

    // The loops share the lobby tune's bars, so they start on its beat when it is playing.
    private static void FadeIn(AudioSource music)
    {
        music.Loop = true;
        music.Volume = 0f;
        var lobby = Orvalen.SoundManager.Instance?.bgMusic;
        // Alignment needs clips of equal sample count; with a different length, or no clip here,
        // the music starts by itself.
        if (lobby is { IsPlaying: true } && lobby.Clip != null && lobby.Clip.Samples == music.Clip?.Samples) music.PlayAlignedTo(lobby);
        else music.Play();
        // Ends a fade still running, so two tweens don't drive the same volume.
        Tweener.Kill(music);
        music.TweenVolume(MusicVolume, 0.5f);
    }
}
