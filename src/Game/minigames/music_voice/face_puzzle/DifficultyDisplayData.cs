using Engine;

namespace Minigame.Zirto;

/// <summary>How a difficulty is named and coloured over the face.</summary>
public sealed record DifficultyDisplayData(string text, Color color);
