/*
 * Picks the branch in Noise.Next, where undefined values give white.
 */
namespace Engine.Audio.Synthesis;

public enum NoiseColor
{
    White,
    Pink,
    Brown,
}
