namespace Orvalen;

/// <summary>The collapsible bottom banner of the mobile-ads service; it shows nothing until that service's stand-in exists.</summary>
public static class AdmobMediationController
{
    public static void LoadBannerAd()
    {
    }

    public static void DestroyBannerView(bool isReload) => _ = isReload;
}
