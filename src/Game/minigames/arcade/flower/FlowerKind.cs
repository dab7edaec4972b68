using Engine;

namespace Orvalen;

/// <summary>One flower of the game: its petals' colour and number and its heart.</summary>
public sealed record FlowerKind(string Name, Color Petal, Color PetalTip, Color Heart, int Petals, float PetalLength);
