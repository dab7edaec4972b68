/*
 * Runs a looping music source that pauses and resumes with AudioManager's music event. Start
 * subscribes and schedules the main tune a second later, OnDestroy unsubscribes, and
 * ChangeMusicType swaps the clip through the same fade-in.
 */
using Engine;
using Engine.Audio;
using Engine.Tweening;

namespace BlockPuzzle;

/// <summary>A second music player that follows the block puzzle's music setting.</summary>
public sealed class BackgroundMusic : Behaviour
{
    public AudioSource? source;
    public AudioClip? BGMusicMain;
    public AudioClip? BgGameplay;
    public AudioManager.MusicType currentType;

    private Action<bool>? changed;

    protected override void Awake() => source ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();

    protected override void Start()
    {
        // The delegate is kept so that OnDestroy removes the very one added here; it stays null if
        // Start never ran.
        changed = OnMusicChanged;
        AudioManager.OnMusicStatusChangedEvent += changed;
        Invoke(StartMusic, 1f);
    }

    protected override void OnDestroy()
    {
        if (changed != null) AudioManager.OnMusicStatusChangedEvent -= changed;
    }

    public void ChangeMusicType(AudioManager.MusicType type)
    {
        currentType = type;
        Play(type == AudioManager.MusicType.Gameplay ? BgGameplay : BGMusicMain);
    }

    private void StartMusic()
    {
        // Checked when the delay ends, so music switched off or a tune started in the meantime is
        // respected.
        if (AudioManager.Instance is { isMusicEnabled: true } && source is { IsPlaying: false }) Play(BGMusicMain);
    }

    private void Play(AudioClip? clip)
    {
        var music = source!;
        music.Clip = clip;
        music.Loop = true;
        music.Volume = 0f;
        music.Play();
        music.TweenVolume(AudioManager.MusicVolume, 0.5f);
    }

    private void OnMusicChanged(bool isOn)
    {
        if (source == null) return;
        if (!isOn) source.Pause();
        else if (!source.IsPlaying) source.UnPause();
    }
}
