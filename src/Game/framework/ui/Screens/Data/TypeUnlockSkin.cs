/// <summary>The ways a shop item can be had; an item may offer several.</summary>
[Flags]
public enum TypeUnlockSkin
{
    NONE = 0,
    SPIN = 2,
    COIN = 4,
    VIDEO = 8,
}
