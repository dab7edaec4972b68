using Engine;

namespace Orvalen.FruitMerge;

/// <summary>Marks the top-line object; the line's trigger and picture do the work.</summary>
public sealed class TopCheck : Behaviour
{
}
