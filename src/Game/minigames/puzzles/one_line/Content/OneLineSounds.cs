/*
 * Builds the puzzle's sound effects from synthesised tones and pairs each with its AudioClipType.
 * Each helper fetches its clip from the shared cache by key and passes the code that renders it.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace OnelineGame;

/// <summary>The puzzle's clips by type, synthesised once: soft chimes in C major so they sit with the step notes.</summary>
public static class OneLineSounds
{
    public static (AudioClipType Type, AudioClip Clip)[] All() =>
    [
        (AudioClipType.LevelStart, Chime("oneline.start", [72, 76, 79], 0.07f)),
        (AudioClipType.LevelSuccess, Chime("oneline.success", [72, 76, 79, 84], 0.09f)),
        (AudioClipType.LevelUp, Chime("oneline.up", [79, 84], 0.08f)),
        (AudioClipType.LightsOff, Sweep("oneline.off", 900f, 300f)),
        (AudioClipType.LightsOn, Sweep("oneline.on", 300f, 900f)),
        (AudioClipType.PlacePipe, Click()),
    ];

    /// <summary>
    /// The key alone names the clip in the cache, so chimes with different notes or gaps need
    /// different keys.
    /// </summary>
    private static AudioClip Chime(string key, int[] notes, float gap) => SynthCache.Shared.Get(key, () =>
    {
        // Room for the last note to ring out: three notes 0.07 s apart get 0.81 s, and the last
        // starts at 0.14 s and ends at 0.59 s.
        var buf = new float[Synth.Frames((gap * notes.Length) + 0.6f)];
        for (var i = 0; i < notes.Length; i++)
        {
            var tone = Synth.Tone(Waveform.Triangle, Notes.Frequency(notes[i]), 0.45f, Envelope.Percussive(0.45f), brightness: 4000f);
            Synth.MixInto(buf, tone, Synth.Frames(gap * i));
        }
        // The notes overlap and add up, so the level is set after mixing.
        return Synth.Normalize(buf, 0.4f);
    });

    private static AudioClip Sweep(string key, float from, float to) => SynthCache.Shared.Get(key, () =>
        Synth.Normalize(Synth.Sweep(Waveform.Sine, from, to, 0.15f, Envelope.Percussive(0.16f)), 0.35f));

    private static AudioClip Click() => SynthCache.Shared.Get("oneline.pipe", () =>
        Synth.Normalize(Synth.Sweep(Waveform.Triangle, 1400f, 700f, 0.04f, Envelope.Percussive(0.05f), brightness: 6000f), 0.3f));
}
