using Engine;

namespace Minigame.Zirto;

/// <summary>The moving road: it carries the walls and the finish towards the runner.</summary>
public sealed class AnimalSoundRoad : Behaviour
{
}
