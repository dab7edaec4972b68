using Engine;
using Engine.Audio;
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>
/// One singer of the stage: it carries at most one instrument, whose loop it plays stretched to the
/// theme's loop length, so every loop of the stage lasts the same and they can play in step.
/// </summary>
public sealed partial class MusicBoxEntity : Behaviour
{
    public const string UnlockVideo = "video_MB_unlock_entity";
    public const string UnlockedKey = "Unlocked_Entity_";

    public MBEntityInstrument[] instrumentReferences = [];
    public Dictionary<InstrumentType, MBEntityInstrument> instruments = new();
    public MusicBoxCtrlPanel? ctrlPanel;
    public AudioSource? audioSource;
    public MBThemeCompCtrl.MixerData mixer;
    public float targetDuration;
    public MBEntityInstrument? currentInstrument;
    public MBSkinnedSprite? defaultForm;
    public FadeTween? stripAnimation;
    public GameObject? videoIcon;
    public bool isLocked;
    public Button? selectBtn;
    public RectTransform? brivoniFormHolder;
    public RectTransform? wormFormHolder;
    public RectTransform? brivoniPanelHolder;
    public RectTransform? wormPanelHolder;
    public bool isDefaultFormBrivoni;
    public float speedAdjust = 1f;

    public event Action? OnStripInstrument;

    public bool IsPlaying { get; private set; }

    /// <summary>True while an instrument is on: the default form is switched off exactly then.</summary>
    public bool Activated
    {
        get => defaultForm != null && !defaultForm.Shown;
        set { }
    }

    public bool Muted => audioSource?.Mute ?? false;

    private static MusicBoxManager? Manager => MusicBoxManager.Instance;

    protected override void Start()
    {
        selectBtn?.OnClick.AddListener(Select);
        var theme = Manager?.currentTheme?.themeName ?? "";
        if (TalpexRemoteConfig.GetIntConfig("MB_lock_limit", MusicBoxManager.DefaultLockLimit) > 4 || Prefs.HasKey(UnlockedKey + theme)) isLocked = false;
        videoIcon?.SetActive(isLocked);
    }

    /// <summary>
    /// Puts the instrument on the character, tuned to the loop length, silent until the stage starts
    /// it. False when the character is locked: then only the video is asked for, and its payout
    /// hands the instrument over through the stage, which starts or queues it.
    /// </summary>
    public bool SetInstrument(InstrumentType type)
    {
        if (isLocked)
        {
            OrvalenAdManager.ShowAdsReward(() => OnUnlockPaid(type), UnlockVideo, true);
            return false;
        }
        StripInstrument();
        if (!instruments.TryGetValue(type, out var instrument))
            throw new InvalidOperationException($"{GameObject.Name} has no instrument {type}");
        var phase = defaultForm != null && defaultForm.Duration > 0 ? defaultForm.TrackTime : 0f;
        if (defaultForm != null) defaultForm.Shown = false;
        currentInstrument = instrument;
        instrument.Activate(phase);

        var clip = instrument.soundClip;
        var source = audioSource!;
        source.Stop();
        source.Clip = clip;
        source.Loop = true;
        speedAdjust = SpeedFor(clip, targetDuration);
        source.Pitch = speedAdjust;
        if (mixer.mixerGroup != null && mixer.pitchBend != null) mixer.mixerGroup.AudioMixer.SetFloat(mixer.pitchBend, 1f / speedAdjust);
        instrument.SetAnimationSpeed(speedAdjust);

        SetMute(false, false);
        CorrectPosition();
        MusicBoxManager.Vibrate();
        Transform.SetAsLastSibling();
        return true;
    }

    /// <summary>
    /// Clip length over loop length, counted in whole samples: a clip made at the loop's length
    /// plays at exactly rate 1, and the rest are stretched to fit.
    /// </summary>
    public static float SpeedFor(AudioClip? clip, float loopSeconds)
    {
        if (clip == null || loopSeconds <= 0f) return 1f;
        var loopSamples = Math.Round((double)loopSeconds * clip.Frequency);
        if (loopSamples < 1) return 1f;
        return (float)(clip.Samples / loopSamples);
    }

    private void OnUnlockPaid(InstrumentType type)
    {
        if (IsDestroyed) return;
        Unlock();
        Manager?.GiveUnlocked(this, type);
    }

    /// <summary>Seconds into the common loop.</summary>
    public float GetCurrentTime() =>
        currentInstrument == null || audioSource == null || speedAdjust <= 0f ? 0f : audioSource.Time / speedAdjust;

    public void PlayInstrument(float time) => PlayInstrument(time, null);

    /// <summary>
    /// Starts the loop at a loop position. Given the playing conductor, the start is taken from the
    /// conductor's own audio position on the mixer's sample, so the two can never drift apart by a
    /// frame's worth of game time.
    /// </summary>
    public void PlayInstrument(float time, MusicBoxEntity? alignTo)
    {
        if (currentInstrument == null || audioSource == null) return;
        if (!Muted) currentInstrument.Play(speedAdjust * time);
        if (alignTo != null && alignTo != this && alignTo.IsPlaying && alignTo.audioSource != null)
        {
            audioSource.PlayAlignedTo(alignTo.audioSource);
        }
        else
        {
            audioSource.Stop();
            audioSource.Time = speedAdjust * time;
            audioSource.Play();
        }
        IsPlaying = true;
    }

    public void StripInstrument()
    {
        if (currentInstrument == null) return;
        if (defaultForm != null) defaultForm.Shown = true;
        if (!currentInstrument.isBrivony) stripAnimation?.Restart();
        currentInstrument.Deactivate();
        currentInstrument = null;
        audioSource?.Stop();
        IsPlaying = false;
        Manager?.playUIControl?.UpdateCtrlPanel();
        MusicBoxManager.Vibrate();
        CorrectPosition();
        OnStripInstrument?.Invoke();
    }

    public void SetMute(bool mute, bool vibrate)
    {
        if (audioSource != null) audioSource.Mute = mute;
        if (currentInstrument != null)
        {
            currentInstrument.SetMuteVisual(mute);
            if (mute) currentInstrument.Activate(-1f);
            else if (IsPlaying) currentInstrument.Play(speedAdjust * GetCurrentTime());
        }
        if (vibrate && GameManager.Instance != null) MusicBoxManager.Vibrate();
    }

    public void Select()
    {
        var manager = Manager;
        if (isLocked)
        {
            OrvalenAdManager.ShowAdsReward(() => { if (!IsDestroyed) Unlock(); }, UnlockVideo, true);
            return;
        }
        if (manager == null) return;
        if (manager.useButton) manager.SelectEntity(this);
        else StripInstrument();
    }

    public void Unlock()
    {
        isLocked = false;
        videoIcon?.SetActive(false);
        Prefs.SetInt(UnlockedKey + (Manager?.currentTheme?.themeName ?? ""), 1);
    }

    public void SetInteract(bool interact)
    {
        if (selectBtn != null) selectBtn.Interactable = interact;
    }

    private static Engine.Storage.IPreferenceStore Prefs => Runtime.Current.Prefs;
}
