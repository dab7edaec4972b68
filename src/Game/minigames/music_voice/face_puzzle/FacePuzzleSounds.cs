using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Minigame.Zirto;

/// <summary>The face puzzle's own sound: a sad falling blip when a part lands off its place.</summary>
public static class FacePuzzleSounds
{
    public static AudioClip HeartBreak() => SynthCache.Shared.Get("facepuzzle.heartbreak",
        static () => Synth.Normalize(Synth.Sweep(Waveform.Triangle, 520f, 180f, 0.35f, Envelope.Percussive(0.32f), brightness: 2500f), 0.45f));
}
