/*
 * Builds short mono sounds from the oscillator, pluck, bell and voice renderers. Each public
 * method hands the shared cache a key and a render function; when the key is already present its
 * clip comes back and the function is ignored, so a sound needs its own key and any argument that
 * alters it must show there. Both jingles go through Arpeggio, which layers and staggers notes
 * into one buffer.
 */
namespace Engine.Audio.Synthesis;

/// <summary>
/// Ready-made interface and reward sounds in one key (C major), so they sit well over any theme's
/// music. All are cached: asking twice gives the same clip.
/// </summary>
public static class SoundRecipes
{
    private static SynthCache Cache => SynthCache.Shared;

    public static AudioClip Click() => Cache.Get("ui.click", () =>
        Synth.Normalize(Synth.Sweep(Waveform.Triangle, 1900f, 900f, 0.018f, Envelope.Percussive(0.03f, 0.0008f)), 0.35f));

    public static AudioClip Pop() => Cache.Get("ui.pop", () =>
        Synth.Normalize(Synth.Sweep(Waveform.Sine, 300f, 900f, 0.06f, Envelope.Percussive(0.08f)), 0.45f));

    public static AudioClip Coin() => Cache.Get("ui.coin", () =>
    {
        var a = Synth.Tone(Waveform.Square, Notes.Frequency(83), 0.06f, new Envelope(0.001f, 0.05f, 0.6f, 0.04f), brightness: 6000f);
        var b = Synth.Tone(Waveform.Square, Notes.Frequency(88), 0.22f, new Envelope(0.001f, 0.2f, 0.3f, 0.12f), brightness: 6000f);
        // The second note starts at 0.07 s, frame 3087, so the buffer is that offset plus the
        // note's length.
        var buf = new float[Synth.Frames(0.07f) + b.Length];
        Synth.MixInto(buf, a, 0);
        Synth.MixInto(buf, b, Synth.Frames(0.07f));
        return Synth.Normalize(buf, 0.35f);
    });

    /// <summary>
    /// The flag picks the key along with the pitch and length, so both versions stay cached side by
    /// side.
    /// </summary>
    public static AudioClip Countdown(bool final = false) => Cache.Get(final ? "ui.countdown.go" : "ui.countdown", () =>
        Synth.Normalize(Synth.Tone(Waveform.Sine, Notes.Frequency(final ? 84 : 72), final ? 0.35f : 0.12f, new Envelope(0.003f, 0.1f, 0.5f, 0.08f)), 0.45f));

    public static AudioClip WinJingle() => Cache.Get("ui.win", () => Arpeggio([60, 64, 67, 72, 76, 79, 84], 0.075f, 0.6f));

    public static AudioClip LoseJingle() => Cache.Get("ui.lose", () =>
    {
        var buf = Arpeggio([67, 66, 65], 0.22f, 0.1f);
        var last = Synth.Sweep(Waveform.Triangle, Notes.Frequency(64), Notes.Frequency(60), 0.6f, new Envelope(0.01f, 0.2f, 0.7f, 0.3f), 4000f);
        var joined = new float[buf.Length + last.Length];
        Synth.MixInto(joined, buf, 0);
        // 0.66 s is three gaps of 0.22 s, so the glide enters where a fourth note would, over the
        // third note's ringing tail.
        Synth.MixInto(joined, last, Synth.Frames(0.66f));
        return Synth.Normalize(joined, 0.45f);
    });

    /// <summary>An animal-like cry: the voice sliding between vowels with a pitch fall.</summary>
    public static AudioClip Cry(float pitchHz = 520f, ulong seed = 11) => Cache.Get($"cry.{pitchHz:0}.{seed}", () =>
        FormantVoice.Sing(pitchHz * 1.25f, pitchHz * 0.8f, Vowel.I, Vowel.O, 0.32f, new Envelope(0.02f, 0.1f, 0.8f, 0.12f), seed, 1.2f));

    private static float[] Arpeggio(int[] notes, float gap, float lastHold)
    {
        var step = Synth.Frames(gap);
        var voices = new List<float[]>();
        for (var i = 0; i < notes.Length; i++)
        {
            var held = i == notes.Length - 1 ? lastHold : gap;
            // The extra 0.4 s rings on under the following notes. Seeding by position gives each
            // pluck its own noise, repeated identically on a re-render.
            var plucked = PluckedString.Render(Notes.Frequency(notes[i]), held + 0.4f, (ulong)(100 + i), 0.7f);
            var bell = FmBell.Render(Notes.Frequency(notes[i] + 12), held + 0.5f, 2f, 1.5f);
            var v = new float[Math.Max(plucked.Length, bell.Length)];
            Synth.MixInto(v, plucked, 0);
            Synth.MixInto(v, bell, 0, 0.35f);
            voices.Add(v);
        }
        // The last voice starts after notes.Length - 1 steps and sets the end. An empty note list
        // would throw here.
        var length = step * (notes.Length - 1) + voices[^1].Length;
        var buf = new float[length];
        for (var i = 0; i < voices.Count; i++) Synth.MixInto(buf, voices[i], step * i);
        return Synth.Normalize(buf, 0.45f);
    }
}
