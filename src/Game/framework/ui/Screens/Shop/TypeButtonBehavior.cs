namespace Orvalen.UI.Shop;

/// <summary>The index of each action button on a shop card.</summary>
public enum TypeButtonBehavior
{
    SPIN = 0,
    UNLOCK_BY_COIN = 1,
    UNLOCK_BY_VIDEO = 2,
    REMOVE = 3,
    USE = 4,
}
