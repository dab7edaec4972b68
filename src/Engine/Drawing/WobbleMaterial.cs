using System.Numerics;

namespace Engine.Drawing;

/// <summary>
/// A jelly wobble: the sprite squashes and ripples about its centre. <see cref="Heat"/> is how hard
/// it shakes right after a <see cref="Poke"/>, <see cref="Speed"/> how fast it swings, and
/// <see cref="Stabilisation"/> how quickly (per second) it settles back to rest.
/// </summary>
public sealed class WobbleMaterial : Material
{
    private double pokedAt = double.NegativeInfinity;
    private float pokeHeat;

    /// <summary>Resting wobble, 0 = still; around 0.05..0.15 looks like jelly.</summary>
    public float Heat { get; set; } = 0.08f;

    /// <summary>Swings per second, in radians.</summary>
    public float Speed { get; set; } = 10f;

    /// <summary>Decay rate of a poke's extra heat, per second (0 never settles).</summary>
    public float Stabilisation { get; set; } = 3f;

    public override MaterialEffect Effect => MaterialEffect.Wobble;

    /// <summary>Adds a burst of wobble that settles at the stabilisation rate.</summary>
    public void Poke(double now, float extraHeat = 0.15f)
    {
        pokeHeat = HeatAt(now) - Heat + extraHeat;
        pokedAt = now;
    }

    /// <summary>The wobble strength at a time: resting heat plus what is left of the last poke.</summary>
    public float HeatAt(double time)
    {
        if (double.IsNegativeInfinity(pokedAt)) return Heat;
        var since = Math.Max(0, time - pokedAt);
        return Heat + (pokeHeat * MathF.Exp(-Stabilisation * (float)since));
    }

    public override MaterialParameters Evaluate(double time) =>
        new(Effect, new Vector4(HeatAt(time), Speed, (float)(time % 10000.0), 0), Vector4.Zero);
}
