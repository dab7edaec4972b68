namespace Pexund.Minigame.HoriEndless;

/// <summary>The special items a shop card is paid with; 1 is kept free for an old kind.</summary>
public enum TypeSpecialItem
{
    PUMPKIN = 0,
    EXPIRED = 2,
    WINTER = 3,
}
