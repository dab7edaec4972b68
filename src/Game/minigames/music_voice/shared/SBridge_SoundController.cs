using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Orvalen;

namespace Pexund.Minigame.StickBridge;

/// <summary>
/// Plays single notes of five instruments by their index in each instrument's list, counted from the
/// bottom (dir 1) or from the top (any other dir), on the framework's effects source. A scene that
/// sets no lists gets the shared scale recipe, so a game only has to add the component.
/// </summary>
public sealed class SBridge_SoundController : Behaviour
{
    public const string OutsideWarning = "--- THIS SOUND IS OUTSIDE OF ARRAYS ---";

    public SoundManager? soundManager;
    public bool isEnabled = true;
    public AudioClip[]? arrPianoNote;
    public AudioClip[]? arrGuitarNote;
    public AudioClip[]? arrBassNote;
    public AudioClip[]? arrFluteNote;
    public AudioClip[]? arrHarpNote;
    public TypeInstrument currentInstrument = TypeInstrument.PIANO;
    public Action<TypeInstrument>? OnChangeInstrument;

    public TypeInstrument CurrentInstrument => currentInstrument;

    /// <summary>The clip the last note call played (null when it played nothing).</summary>
    public AudioClip? LastPlayed { get; private set; }

    protected override void Awake()
    {
        arrPianoNote ??= NoteRecipes.For(TypeInstrument.PIANO);
        arrGuitarNote ??= NoteRecipes.For(TypeInstrument.GUITAR);
        arrBassNote ??= NoteRecipes.For(TypeInstrument.BASS);
        arrFluteNote ??= NoteRecipes.For(TypeInstrument.FLUTE);
        arrHarpNote ??= NoteRecipes.For(TypeInstrument.HARP);
    }

    protected override void Start()
    {
        soundManager = SoundManager.Instance;
        soundManager?.SetUpChickenSound(SoundOn);
    }

    protected override void OnDestroy() => SoundManager.Instance?.SettingFxSound(SoundOn);

    private static bool SoundOn => PlayerDataManager.Instance?.GetSoundSetting() ?? true;

    public void SetInstrument(TypeInstrument typeInstrument)
    {
        currentInstrument = typeInstrument;
        OnChangeInstrument?.Invoke(typeInstrument);
    }

    public AudioClip[]? ClipsOf(TypeInstrument typeInstrument) => typeInstrument switch
    {
        TypeInstrument.PIANO => arrPianoNote,
        TypeInstrument.GUITAR => arrGuitarNote,
        TypeInstrument.BASS => arrBassNote,
        TypeInstrument.FLUTE => arrFluteNote,
        TypeInstrument.HARP => arrHarpNote,
        _ => null,
    };

    public void PlayNote(TypeInstrument typeInstrument, int index, int dir)
    {
        var clips = ClipsOf(typeInstrument);
        if (clips != null) PlayNote(index, dir, clips);
    }

    public void PlayNote(int index, int dir) => PlayNote(currentInstrument, index, dir);

    /// <summary>The bounded rule: an index outside the list plays nothing and says so.</summary>
    public void PlayNote(int index, int dir, AudioClip[] clips)
    {
        if (index < 0 || index >= clips.Length)
        {
            LastPlayed = null;
            Log.Warn(OutsideWarning);
            return;
        }
        Play(clips[dir == 1 ? index : clips.Length - 1 - index]);
    }

    public void PlayNote(ref int index, int dir) => PlayNote(ref index, dir, ClipsOf(currentInstrument) ?? []);

    /// <summary>The wrapping rule: an index outside the list starts again at 0; an empty list plays nothing.</summary>
    public void PlayNote(ref int index, int dir, AudioClip[] clips)
    {
        if (index < 0 || index >= clips.Length) index = 0;
        if (clips.Length == 0)
        {
            LastPlayed = null;
            return;
        }
        Play(clips[dir == 1 ? index : clips.Length - 1 - index]);
    }

    public void PlaySoundButton()
    {
        if (isEnabled) SoundManager.Instance?.PlaySoundButton();
    }

    public void PlaySound(StickBridgeSound sound) => _ = sound;

    private void Play(AudioClip clip)
    {
        LastPlayed = clip;
        (soundManager ?? SoundManager.Instance)?.PlayFxSound(clip);
    }
}
