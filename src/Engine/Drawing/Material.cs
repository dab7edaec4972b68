using System.Numerics;

namespace Engine.Drawing;

/// <summary>The shader effects the backends know.</summary>
public enum MaterialEffect
{
    None = 0,
    ScrollingTexture = 1,
    Wobble = 2,
}

/// <summary>What a backend feeds its shader for one material at one moment.</summary>
public readonly record struct MaterialParameters(MaterialEffect Effect, Vector4 A, Vector4 B);

/// <summary>
/// A shader effect on the quads drawn with it. Parameters are evaluated from the game time each
/// draw, so a material needs no per-frame update of its own.
/// </summary>
public abstract class Material
{
    public abstract MaterialEffect Effect { get; }

    public abstract MaterialParameters Evaluate(double time);
}
