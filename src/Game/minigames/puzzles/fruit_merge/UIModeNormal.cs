using Engine;

namespace Orvalen.FruitMerge;

/// <summary>Marks the challenge's score panel (score against the target).</summary>
public sealed class UIModeNormal : Behaviour
{
}
