using Engine;
using Engine.Audio;
using Engine.Drawing;
using Engine.Storage;
using Engine.UI;
using Orvalen;
using Pexund.Minigame.StickBridge;

namespace OnelineGame;

/// <summary>
/// The puzzle's sound: its own clips on its sound source, and each step voiced by the stick
/// bridge's note player, one instrument and direction per level so a path plays a scale. The sound
/// button switches the puzzle's volume between 1 and 0 and keeps it under "soundVolume".
/// </summary>
public sealed class AudioManager : Behaviour
{
    public const string VolumeKey = "soundVolume";

    private static readonly RuntimeLocal<AudioManager> ins = new();

    public static AudioManager? instance => ins.Value;

    public SBridge_SoundController? sBridge_SoundController;
    public int indexSound;
    public int dir = 1;
    public AudioSource? AS_SOUND;
    public AudioSource? AS_MUSIC;
    public List<AudioSource> listAudioSourcePlacePipe = new();
    public (AudioClipType Type, AudioClip Clip)[] clipList = [];
    public float soundVolume = 1f;
    public Sprite? musicOn;
    public Sprite? musicOff;

    private readonly Dictionary<AudioClipType, AudioClip> clips = new();
    private readonly Random random = new();

    protected override void Awake()
    {
        ins.Value = this;
        foreach (var (type, clip) in clipList) clips.TryAdd(type, clip);
        soundVolume = Prefs.GetFloat(VolumeKey, 1f);
        var mute = !(PlayerDataManager.Instance?.GetSoundSetting() ?? true);
        if (AS_SOUND != null) AS_SOUND.Mute = mute;
        if (AS_MUSIC != null) AS_MUSIC.Mute = mute;
        foreach (var source in listAudioSourcePlacePipe) source.Mute = mute;
    }

    protected override void Start()
    {
        if (AS_SOUND != null) AS_SOUND.Volume = soundVolume;
        ShowButton();
        SetupSound();
    }

    protected override void OnDestroy()
    {
        if (ins.Value == this) ins.Value = null;
    }

    public void PlaySound(AudioClipType type)
    {
        if (AS_SOUND != null && clips.TryGetValue(type, out var clip)) AS_SOUND.PlayOneShot(clip);
    }

    /// <summary>The next note of this level's instrument, through the framework's effects.</summary>
    public void PlaySoundPipe()
    {
        sBridge_SoundController?.PlayNote(ref indexSound, dir);
        indexSound++;
    }

    public void SetupSound()
    {
        indexSound = 0;
        dir = random.NextDouble() > 0.5 ? 1 : -1;
        sBridge_SoundController?.SetInstrument((TypeInstrument)random.Next(0, 5));
    }

    public void ChangeSoundStatus()
    {
        soundVolume = soundVolume > 0f ? 0f : 1f;
        if (AS_SOUND != null) AS_SOUND.Volume = soundVolume;
        if (AS_MUSIC != null) AS_MUSIC.Volume = soundVolume;
        ShowButton();
        Prefs.SetFloat(VolumeKey, soundVolume);
        Prefs.Save();
    }

    public void ChangeMusicStatus() => ChangeSoundStatus();

    private void ShowButton()
    {
        var button = GameDefine.instance?.bSound;
        if (button == null) return;
        // The picture sits on the button's icon when it has one, else on the button itself.
        var image = button.Transform.Find(OneLineStyle.IconName)?.GameObject.GetComponent<Image>() ?? button.GetComponent<Image>();
        if (image != null && musicOn != null && musicOff != null) image.Sprite = soundVolume > 0f ? musicOn : musicOff;
    }
}
