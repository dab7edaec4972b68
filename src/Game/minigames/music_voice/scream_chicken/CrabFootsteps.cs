using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The crab's footstep loop: four quick clicks of little claws, half a second long.</summary>
public static class CrabFootsteps
{
    public static AudioClip Loop() => SynthCache.Shared.Get("chicken.crabsteps", Make);

    private static float[] Make()
    {
        var loop = new float[Synth.Frames(0.5f)];
        var tick = DrumVoices.Rim(0.03f);
        for (var i = 0; i < 4; i++) Synth.MixInto(loop, tick, Synth.Frames(i * 0.125f), i % 2 == 0 ? 0.5f : 0.35f);
        return Synth.Normalize(loop, 0.25f);
    }
}
