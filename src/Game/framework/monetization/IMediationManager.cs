/*
 * Splits the ready check, the load and the show of interstitials and rewarded videos, so a caller
 * can ask before it shows; MaxMediationController implements the contract and its subclasses
 * override parts.
 */
namespace Orvalen;

/// <summary>One mediation back end, as the ad manager drives it.</summary>
public interface IMediationManager
{
    void Init();
    bool IsLoadInterstitial();
    void LoadInterstitial();
    void ShowInterstitial(string placement);
    bool IsLoadRewardedAd();
    void LoadRewardedAd();
    void ShowRewardedAd(string placement);
    void LoadBanner();
    void HideBanner();
    bool ShowBanner();
    void SetInterBackup();
    bool IsShowingAds();
    void ShowAdIfReady();
    void ShowMRecVisibility(bool state);
    bool IsShowingMrec();
}
