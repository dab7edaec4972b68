using Engine;

namespace Orvalen.CatRotate;

/// <summary>What the head's ears look like.</summary>
public enum EarKind
{
    Cat = 0,
    Round = 1,
    Long = 2,
    None = 3,
}

/// <summary>One skin of the dancing animals: its fur, belly and ears, and an eye patch for pandas.</summary>
public sealed record AnimalLook(string Name, Color Fur, Color Belly, EarKind Ears, bool EyePatches = false, Color? Nose = null);
