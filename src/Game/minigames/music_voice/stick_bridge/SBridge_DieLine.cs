using Engine;

namespace Pexund.Minigame.StickBridge;

/// <summary>Marks the height below which a falling character is dead.</summary>
public sealed class SBridge_DieLine : Behaviour
{
}
