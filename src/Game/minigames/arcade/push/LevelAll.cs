using Engine;

namespace Orvalen;

/// <summary>Marks the root of a push course's level content.</summary>
public sealed class LevelAll : Behaviour
{
}
