namespace Orvalen;

/// <summary>Holder of the ad kinds asked of the ad manager.</summary>
public class AdEnums
{
    public enum ShowType
    {
        NO_AD = 0,
        INTERSTITIAL = 1,
        INTERSTITIAL_REWARD = 4,
        VIDEO_REWARD = 2,
        BANNER = 3,
    }
}
