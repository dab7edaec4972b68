/*
 * Draws one random value per Next call and, for pink and brown, passes it through running filter
 * state. As a mutable struct, a copy carries on separately from the same point.
 */
namespace Engine.Audio.Synthesis;

/// <summary>Seeded white, pink (Kellet's filter) or brown noise, all around the same loudness.</summary>
public struct Noise
{
    private SynthRandom random;
    private float b0, b1, b2, b3, b4, b5, b6, brown;

    public Noise(ulong seed, NoiseColor color = NoiseColor.White)
    {
        random = new SynthRandom(seed);
        Color = color;
        b0 = b1 = b2 = b3 = b4 = b5 = b6 = brown = 0f;
    }

    public NoiseColor Color { get; set; }

    public float Next()
    {
        var w = random.NextSigned();
        switch (Color)
        {
            case NoiseColor.Pink:
                b0 = 0.99886f * b0 + w * 0.0555179f;
                b1 = 0.99332f * b1 + w * 0.0750759f;
                b2 = 0.96900f * b2 + w * 0.1538520f;
                b3 = 0.86650f * b3 + w * 0.3104856f;
                b4 = 0.55000f * b4 + w * 0.5329522f;
                b5 = -0.7616f * b5 - w * 0.0168980f;
                // b6 is added before it is updated, so it contributes the previous sample's value.
                var pink = b0 + b1 + b2 + b3 + b4 + b5 + b6 + w * 0.5362f;
                b6 = w * 0.115926f;
                return pink * 0.11f;
            case NoiseColor.Brown:
                // Dividing by 1.02 leaks the sum, which would otherwise wander without limit; a
                // constant input of 1 settles at 1.
                brown = (brown + 0.02f * w) / 1.02f;
                return brown * 3.5f;
            default:
                return w;
        }
    }
}
