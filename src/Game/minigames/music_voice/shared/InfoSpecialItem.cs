using Engine.Drawing;

namespace Pexund.Minigame.HoriEndless;

/// <summary>A special item's picture.</summary>
public sealed record InfoSpecialItem(Sprite icon);
