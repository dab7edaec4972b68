using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Orvalen.RedLight;

/// <summary>
/// Red light, green light's effect sounds, by number: 0 shot, 1 green again, 2 red begins, 3 bomb,
/// 4 spring trap or a skid, 5 shield on or a teleport landing, 6 a bot in a spring trap, 7 a bot skids.
/// </summary>
public static class RedLightSounds
{
    public static AudioClip[] All() => [RunnerSounds.Shot(), Green(), Red(), Bomb(), Snap(), Shield(), BotSnap(), BotSkid()];

    /// <summary>The doll's little tune as she turns away: three rising bell notes.</summary>
    public static AudioClip Green() => SynthCache.Shared.Get("redlight.green", () =>
    {
        var buf = new float[Synth.Frames(0.8f)];
        float[] notes = [523.25f, 659.25f, 783.99f];
        for (var k = 0; k < notes.Length; k++) Synth.MixInto(buf, FmBell.Render(notes[k], 0.45f, 2f, 1.5f), Synth.Frames(k * 0.12f), 0.6f);
        return Synth.Normalize(buf, 0.45f);
    });

    /// <summary>The doll's head snapping round: a low buzz with a falling edge.</summary>
    public static AudioClip Red() => SynthCache.Shared.Get("redlight.red", () =>
    {
        var buf = new float[Synth.Frames(0.6f)];
        Synth.MixInto(buf, Synth.Tone(Waveform.Square, 110f, 0.35f, Envelope.Percussive(0.5f), brightness: 900f), 0);
        Synth.MixInto(buf, Synth.Sweep(Waveform.Saw, 440f, 220f, 0.25f, Envelope.Percussive(0.25f), brightness: 2000f), 0, 0.5f);
        return Synth.Normalize(buf, 0.5f);
    });

    public static AudioClip Bomb() => SynthCache.Shared.Get("redlight.bomb", () =>
    {
        var buf = new float[Synth.Frames(1f)];
        Synth.MixInto(buf, RunnerSounds.Burst(1f, 41, 900f, 0.3f), 0);
        Synth.MixInto(buf, DrumVoices.Kick(45f, 0.6f, 1.5f), 0);
        return Synth.Normalize(buf, 0.6f);
    });

    public static AudioClip Snap() => SynthCache.Shared.Get("redlight.snap", () =>
    {
        var buf = new float[Synth.Frames(0.3f)];
        Synth.MixInto(buf, DrumVoices.Rim(0.05f), 0);
        Synth.MixInto(buf, Synth.Tone(Waveform.Triangle, 1760f, 0.02f, Envelope.Percussive(0.12f), level: 0.3f), 0);
        Synth.MixInto(buf, DrumVoices.Snare(7, 240f, 0.1f), Synth.Frames(0.02f), 0.6f);
        return Synth.Normalize(buf, 0.5f);
    });

    public static AudioClip Shield() => SynthCache.Shared.Get("redlight.shield", () =>
        Synth.Normalize(Synth.Sweep(Waveform.Sine, 600f, 1800f, 0.35f, Envelope.Percussive(0.35f)), 0.4f));

    public static AudioClip BotSnap() => SynthCache.Shared.Get("redlight.botsnap", () =>
    {
        var buf = new float[Synth.Frames(0.3f)];
        Synth.MixInto(buf, DrumVoices.Rim(0.04f), 0);
        Synth.MixInto(buf, DrumVoices.Tom(150f, 0.15f), 0, 0.6f);
        return Synth.Normalize(buf, 0.35f);
    });

    public static AudioClip BotSkid() => SynthCache.Shared.Get("redlight.botskid", () =>
        Synth.Normalize(Synth.Sweep(Waveform.Triangle, 900f, 300f, 0.3f, Envelope.Percussive(0.3f), brightness: 3000f), 0.3f));
}
