namespace Orvalen;

/// <summary>The native ad slots.</summary>
public enum PlacementAdsNative
{
    AOA = 0,
    MB_IN_GAME = 1,
    MB_INTER_BACK_HOME = 2,
    BANNER = 3,
}
