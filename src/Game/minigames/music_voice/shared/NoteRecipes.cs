using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Pexund.Minigame.StickBridge;

/// <summary>
/// The note lists of the five instruments: the same C major scale rising from C3, so a bridge
/// walked in either direction plays a clean scale whatever the instrument. The longest bridge the
/// games lay is 23 tiles, so each list holds 24 notes. Rendered once per process and shared.
/// </summary>
public static class NoteRecipes
{
    public const int NotesPerInstrument = 24;
    public const int LowestNote = 48;

    private static readonly Scale Scale = Scale.Major(LowestNote);
    private static readonly AudioClip[][] Lists = new AudioClip[5][];
    private static readonly object Gate = new();

    public static AudioClip[] For(TypeInstrument instrument)
    {
        var index = (int)instrument;
        if (index < 0 || index >= Lists.Length) return [];
        lock (Gate)
        {
            if (Lists[index] != null) return Lists[index];
            var list = new AudioClip[NotesPerInstrument];
            for (var i = 0; i < list.Length; i++)
            {
                var note = Scale.Note(i);
                list[i] = SynthCache.Shared.Get($"note.{instrument}.{note}", () => Render(instrument, note));
            }
            return Lists[index] = list;
        }
    }

    private static float[] Render(TypeInstrument instrument, int note)
    {
        var hz = Notes.Frequency(note);
        var seed = (ulong)(note * 7 + (int)instrument);
        float[] samples = instrument switch
        {
            TypeInstrument.PIANO => Mix(
                Synth.Tone(Waveform.Triangle, hz, 0.05f, new Envelope(0.003f, 0.45f, 0.15f, 0.3f), brightness: 5000f),
                FmBell.Render(hz, 0.8f, 1f, 1.2f), 0.5f),
            TypeInstrument.GUITAR => PluckedString.Render(hz, 0.9f, seed, 0.55f, 0.994f),
            TypeInstrument.BASS => Mix(
                PluckedString.Render(hz / 2f, 0.9f, seed, 0.3f, 0.993f),
                Synth.Tone(Waveform.Sine, hz / 2f, 0.1f, new Envelope(0.005f, 0.4f, 0.3f, 0.25f)), 0.6f),
            TypeInstrument.FLUTE => Synth.Tone(Waveform.Sine, hz * 2f, 0.3f, new Envelope(0.06f, 0.1f, 0.8f, 0.2f), brightness: 3000f),
            _ => Mix(PluckedString.Render(hz * 2f, 1.1f, seed, 0.85f, 0.997f), FmBell.Render(hz * 2f, 0.9f, 2f, 0.6f), 0.25f),
        };
        return Synth.Normalize(Synth.FadeEdges(samples), 0.4f);
    }

    private static float[] Mix(float[] a, float[] b, float gainB)
    {
        var buf = new float[Math.Max(a.Length, b.Length)];
        Synth.MixInto(buf, a, 0);
        Synth.MixInto(buf, b, 0, gainB);
        return buf;
    }
}
