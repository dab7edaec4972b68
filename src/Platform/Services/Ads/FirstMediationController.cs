namespace Platform.Services.Ads;

/// <summary>Which controller the build puts beside the preloading one, on the ad object's first child.</summary>
public enum FirstMediationController
{
    Default,
    PriceFloor,
    Hybrid,
}
