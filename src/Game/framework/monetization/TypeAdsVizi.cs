namespace Orvalen;

/// <summary>The audio-ad placements a build creates.</summary>
[Flags]
public enum TypeAdsVizi
{
    ICON = 1,
    REWARDED_ICON = 2,
    BANNER = 4,
    REWARDED_BANNER = 8,
}
