using Engine;

namespace Orvalen.UI;

/// <summary>How one shop item is drawn: its recipe's variant and two colours, from the shop's data file.</summary>
public readonly record struct SkinLook(int Style, Color Color, Color Accent);
