using Engine;

namespace Orvalen;

/// <summary>An empty component some scene objects carry.</summary>
public sealed class NewBehaviourScript : Behaviour
{
}
