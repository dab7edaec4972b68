using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Tweening;

namespace Orvalen;

/// <summary>
/// The framework's shared sound player: button, reward, result and countdown sounds on two effect
/// sources, one looping effect, and the music with its fades, all following the sound and music
/// settings. Mini-games with sounds of their own play them on their own sources.
/// </summary>
[Singleton("SoundManager", true)]
public sealed class SoundManager : Singleton<SoundManager>
{
    public enum GameSound
    {
        BGM = 0,
        Footstep = 1,
        Spin = 2,
        Lobby = 3,
        RewardClick = 4,
    }

    public const float MusicFadeSeconds = 1f;

    public SoundData? soundData;
    public AudioSource? bgMusic;
    public AudioSource? fxSound;
    public AudioSource? fxSound2;
    public AudioSource? fxSoundFootStep;
    public float bgVol = 1f;
    public bool isPlayFootStep;

    public SoundData SoundData => soundData!;
    public AudioSource BgMusic => bgMusic!;
    public AudioSource FxSound => fxSound!;
    public AudioSource FxSound2 => fxSound2!;
    public AudioSource FxSoundFootStep => fxSoundFootStep!;

    protected override void OnAwake()
    {
        soundData ??= GetComponent<SoundData>() ?? GameObject.AddComponent<SoundData>();
        soundData.FillMissing();
        bgMusic ??= Source("bgMusic");
        fxSound ??= Source("fxSound");
        fxSound2 ??= Source("fxSound2");
        fxSoundFootStep ??= Source("fxSoundFootStep");
        // The music source comes with the first lobby tune and starts with the game, as the lobby
        // is the first screen; the music setting then decides whether it is heard.
        bgMusic.Loop = true;
        if (bgMusic.Clip == null && soundData.AudiosLobby.Count > 0)
        {
            bgMusic.Clip = soundData.AudiosLobby[0];
            bgMusic.Play();
        }
        fxSoundFootStep.Loop = true;
    }

    private AudioSource Source(string name) => new GameObject(name, Transform).AddComponent<AudioSource>();

    protected override void Start()
    {
        // Found once here, so the first sound asked for mid-play (a countdown's warning) does not
        // pay for the search.
        Instance ??= this;
        var data = PlayerDataManager.Instance;
        SettingFxSound(data?.GetSoundSetting() ?? true);
        SettingMusic(data?.GetMusicSetting() ?? true);
        isPlayFootStep = false;
    }

    public void SettingFxSound(bool isOn) => SetEffectsVolume(isOn ? 1f : 0f, isOn);

    /// <summary>The stick bridge's notes play over the effects at half their level.</summary>
    public void SetUpChickenSound(bool isOn) => SetEffectsVolume(isOn ? 0.5f : 0f, isOn);

    private void SetEffectsVolume(float volume, bool isOn)
    {
        foreach (var source in new[] { FxSound, FxSoundFootStep, FxSound2 })
        {
            source.Volume = volume;
            source.Mute = !isOn;
        }
    }

    public void SettingMusic(bool isOn)
    {
        bgVol = isOn ? 1f : 0f;
        BgMusic.Volume = bgVol;
        BgMusic.Mute = !isOn;
    }

    public void PlaySoundButton()
    {
        Log.Warn("Button");
        PlayOnce(FxSound, SoundData.AudioClickBtn);
    }

    public void PlaySoundReward() => PlayOnce(FxSound, SoundData.AudioReward);
    public void PlaySoundWin() => PlayJingle(SoundData.AudioWin);
    public void PlaySoundLose() => PlayJingle(SoundData.AudioLose);
    public void PlaySound5sOnly() => PlayJingle(SoundData.Audio5sOnly);

    public void PlaySoundCamThan(int numCamThan) => PlayOnce(FxSound, SoundData.AudioCamThans[numCamThan]);

    public void PlayFxSound(AudioClip clip) => PlayOnce(FxSound, clip);
    public void PlayFxSound2(AudioClip clip) => PlayJingle(clip);

    // The lucky wheel asks for a spin sound; the wheel's turning is heard without one.
    public void PlaySoundSpin() { }

    // Effects overlap (two quick clicks both sound); a jingle takes the second source over, so a
    // new jingle cuts the one before and a screen can tell whether one still plays.
    private static void PlayOnce(AudioSource source, AudioClip? clip)
    {
        if (clip != null) source.PlayOneShot(clip);
    }

    private void PlayJingle(AudioClip? clip)
    {
        if (clip == null) return;
        FxSound2.Loop = false;
        FxSound2.Clip = clip;
        FxSound2.Play();
    }

    public void PlaySoundLoop(AudioClip audioClip)
    {
        if (isPlayFootStep) return;
        isPlayFootStep = true;
        FxSoundFootStep.Clip = audioClip;
        FxSoundFootStep.Play();
    }

    public void StopFootStep()
    {
        FxSoundFootStep.Stop();
        isPlayFootStep = false;
    }

    // The effects are one-shots, which the source's playing flag does not count; stopping the
    // source cuts them, and stopping a silent source does nothing.
    public void StopFxSound() => FxSound.Stop();

    public void StopFxSound2()
    {
        if (FxSound2.IsPlaying) FxSound2.Stop();
    }

    public void PlayBGM(AudioClip audioClip)
    {
        var music = BgMusic;
        music.Loop = true;
        music.Clip = audioClip;
        music.Volume = 0f;
        // An earlier fade-out must not stop the music started now.
        Tweener.Kill(music);
        Tweener.To(music, static s => s.Volume, static (s, v) => s.Volume = v, bgVol, MusicFadeSeconds).SetUpdate(true);
        music.Play();
    }

    public void PlayBGM(int index) => PlayBGM(SoundData.AudioBgs[index]);

    public void PlayFxSound(Enum soundEnum)
    {
        switch (soundEnum)
        {
            case LevelResult.Win: PlaySoundWin(); break;
            case LevelResult.Lose: PlaySoundLose(); break;
            // A level that ended undecided has no jingle; the request is refused, not played.
            case LevelResult.NotDecided: Log.Error(string.Format("{0} is out of range for a result jingle", soundEnum)); break;
            case GameSound.Lobby: PlayLobbyMusic(); break;
            // The win screen's no-thanks button asks for the reward sound.
            case GameSound.RewardClick: PlaySoundReward(); break;
            // Nothing asks for game music or a spin sound by name; both are quietly nothing.
            case GameSound.BGM or GameSound.Spin or GameSound.Footstep: break;
            default: Log.Error(string.Format("{0} is not supported", soundEnum)); break;
        }
    }

    private void PlayLobbyMusic()
    {
        var tunes = SoundData.AudiosLobby;
        if (tunes.Count > 0) PlayBGM(tunes[Random.Shared.Next(tunes.Count)]);
    }

    public void StopSound(Enum soundEnum)
    {
        Log.Info("AAAAAAAAAAAAAAAA");
        switch (soundEnum)
        {
            case GameSound.BGM or GameSound.Lobby: FadeOutMusic(); break;
            case GameSound.Footstep: StopFootStep(); break;
            case GameSound.Spin or GameSound.RewardClick: StopFxSound(); break;
            case GameSound: Log.Error(string.Format("{0} is out of range for a sound to stop", soundEnum)); break;
            case LevelResult or TypeSoundIngame: StopFxSound(); break;
            default: Log.Error(string.Format("{0} is not supported", soundEnum)); break;
        }
    }

    private void FadeOutMusic()
    {
        var music = BgMusic;
        Tweener.Kill(music);
        Tweener.To(music, static s => s.Volume, static (s, v) => s.Volume = v, 0f, MusicFadeSeconds).OnComplete(music.Stop);
    }
}
