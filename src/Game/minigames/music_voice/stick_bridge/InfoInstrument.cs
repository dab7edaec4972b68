using Engine.Drawing;

namespace Pexund.Minigame.StickBridge;

/// <summary>An instrument's name and pictures: its icon on the screens, a bridge tile, and the pick-up's badge.</summary>
public readonly record struct InfoInstrument(string name, Sprite iconSprite, Sprite ingameSprite, Sprite itemSprite);
