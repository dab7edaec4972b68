/*
 * Plays the game's three sound effects through one AudioSource, using clips that are synthesized
 * in code when none is assigned. Awake must run first: it publishes the component through
 * Instance, finds or adds the source, sets its mute and fills the clips. The PlaySound methods
 * then all go through PlayOnce. The static builders take their clips from the shared synth cache
 * under fixed keys.
 */
using Engine;
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.Kneading;

/// <summary>
/// The kneading game's own sound player: a soft note when a shape locks in, a pop for each bubble,
/// a chime for the finished picture and the last bubble. Silent when the player turned sound off.
/// </summary>
public sealed class SoundManager : Behaviour
{
    private static readonly RuntimeLocal<SoundManager> instance = new();

    public static SoundManager? Instance => instance.Value;

    public AudioClip? audioNote;
    public AudioClip? audioPop;
    public AudioClip? audioWin;
    public AudioSource? source;

    protected override void Awake()
    {
        instance.Value = this;
        source ??= GameObject.GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        // With no PlayerDataManager, sound counts as on. The setting is read once, here.
        source.Mute = !(PlayerDataManager.Instance?.GetSoundSetting() ?? true);
        audioNote ??= Note();
        audioPop ??= Pop();
        audioWin ??= Win();
    }

    protected override void OnDestroy()
    {
        // The slot is cleared only while it still holds this component, so destroying an older one
        // can't wipe out its successor.
        if (instance.Value == this) instance.Value = null;
    }

    public void PlaySoundNote() => PlayOnce(audioNote);

    public void PlaySoundPop() => PlayOnce(audioPop);

    public void PlaySoundWin() => PlayOnce(audioWin);

    private void PlayOnce(AudioClip? clip)
    {
        if (clip != null) source?.PlayOneShot(clip);
    }

    public static AudioClip Note() => SynthCache.Shared.Get("kneading.note", () =>
        Synth.Normalize(Synth.Tone(Waveform.Sine, 660f, 0.25f, Envelope.Percussive(0.25f)), 0.4f));

    public static AudioClip Pop() => SynthCache.Shared.Get("kneading.pop", () =>
    {
        var pop = Synth.Sweep(Waveform.Sine, 900f, 260f, 0.05f, Envelope.Percussive(0.06f));
        var click = Synth.Sweep(Waveform.Triangle, 2600f, 1800f, 0.015f, Envelope.Percussive(0.02f), level: 0.3f);
        // 0.08 s holds both sweeps, 0.05 s and 0.015 s, which start together at frame 0.
        var buf = new float[Synth.Frames(0.08f)];
        Synth.MixInto(buf, click, 0);
        Synth.MixInto(buf, pop, 0);
        return Synth.Normalize(buf, 0.45f);
    });

    public static AudioClip Win() => SynthCache.Shared.Get("kneading.win", () =>
    {
        var buf = new float[Synth.Frames(0.6f)];
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        // Notes start 0.09 s apart and overlap; the fourth runs from 0.27 to 0.57 s, inside the
        // 0.6 s buffer.
        for (var i = 0; i < notes.Length; i++)
            Synth.MixInto(buf, Synth.Tone(Waveform.Triangle, notes[i], 0.3f, Envelope.Percussive(0.3f)), Synth.Frames(0.09f * i));
        return Synth.Normalize(buf, 0.45f);
    });
}
