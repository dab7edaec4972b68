using Engine;

namespace Orvalen;

/// <summary>A vegetable made of slices, in the order the knife cuts them.</summary>
public sealed class Radish : Behaviour
{
    public RadishPart[] radishParts = [];
}
