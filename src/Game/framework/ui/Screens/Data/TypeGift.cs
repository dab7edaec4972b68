namespace Orvalen;

/// <summary>What a wheel slot holds; the wheel pays gold, hats, skins and pets.</summary>
public enum TypeGift
{
    GOLD = 0,
    MINI_CEW = 1,
    X5_GOLD = 2,
    REMOVE_ADS = 3,
    HAT = 4,
    SKIN = 5,
    PET = 6,
    REMOVE_ADS_7DAYS = 7,
    REMOVE_ADS_30DAYS = 8,
}
