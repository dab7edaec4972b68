namespace Orvalen;

/// <summary>One entry of the shop's catalogue.</summary>
public sealed class DataShop
{
    public int idSkin;
    public TypeUnlockSkin typeUnlock;
    public int numberVideoUnlock;
    public int numberCoinUnlock;
    public int levelUnlock;
}
