/*
 * Tests how the ad manager picks its mediation controller and routes each kind of ad. Every case
 * boots through AdsGame, whose callback sets the remote values before the manager reads them.
 * Results are judged by return values, listener calls and the journal of the mediation service.
 */
using Orvalen;
using Platform.Services.Ads;

namespace Game.Tests.framework.monetization;

public sealed class AdManagerTests
{
    /// <summary>
    /// With no server value the built-in default applies and gives the preloading controller, child
    /// 1, the same as "true"; only "false" selects child 0.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("false", 0)]
    [InlineData("true", 1)]
    public void TheControllerIsChosenByThePreloadingSettingAsFetchedAtTheStart(string? serverValue, int child)
    {
        // Passing preloading: true stops AdsGame from setting the value to "false" itself, which
        // would spoil the null case.
        using var ads = new AdsGame(s => { if (serverValue != null) s.RemoteConfig.SetServerValue("config_load_rv_preloading", serverValue); }, preloading: true);
        var chosen = ads.Ads.Transform.GetChild(child).GameObject.GetComponent<IMediationManager>();
        Assert.Same(chosen, ads.Ads.Mediation);
        Assert.Same(chosen, MaxMediationController.Instance);
        Assert.Single(ads.Calls("InitializeSdk"));
    }

    [Fact]
    public void NoAdRunsTheCloseListenerAndBannerAnswersFalseWithoutAskingTheService()
    {
        using var ads = new AdsGame();
        // Booting has already written mediation entries, so the check compares against this count
        // and not against zero.
        var before = ads.Journal(MediationStandIn.Service).Count();
        var closed = 0;
        ads.Ads.RegisterInterstitialListener(null, () => closed++, null, null);
        Assert.True(ads.Ads.ShowAd("no_ad", AdEnums.ShowType.NO_AD));
        Assert.False(ads.Ads.ShowAd("banner", AdEnums.ShowType.BANNER));
        Assert.Equal(1, closed);
        Assert.Equal(before, ads.Journal(MediationStandIn.Service).Count());
        Assert.DoesNotContain(ads.Services.Analytics.Events, e => e.Name.StartsWith("Monetize_", StringComparison.Ordinal));
    }

    /// <summary>
    /// An unset value counts as native banner configured, so the mediation is not called.
    /// ShowBanner answers true in both cases, which is why the calls are counted as well.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("false", 1)]
    public void TheMediationBannerIsShownOnlyWhenTheNativeBannerIsNotConfigured(string? nativeBanner, int mediationShows)
    {
        using var ads = new AdsGame(s => { if (nativeBanner != null) s.RemoteConfig.SetServerValue("config_show_banner_native", nativeBanner); });
        Assert.True(ads.Ads.ShowBanner());
        Assert.Equal(mediationShows, ads.Calls("ShowBanner").Count());
    }

    [Theory]
    [InlineData(AdEnums.ShowType.INTERSTITIAL, false)]
    [InlineData(AdEnums.ShowType.VIDEO_REWARD, false)]
    [InlineData(AdEnums.ShowType.NO_AD, true)]
    public void TheAppOpenManagerMayShowUntilTheAdManagerShowsAFullScreenAd(AdEnums.ShowType type, bool mayShowAfter)
    {
        using var ads = new AdsGame();
        // A full-screen ad has to be ready beforehand, or ShowAd would not return true below.
        // NO_AD needs no loading and leaves the app-open permission untouched.
        if (type == AdEnums.ShowType.INTERSTITIAL) ads.LoadInterstitial();
        if (type == AdEnums.ShowType.VIDEO_REWARD) ads.LoadRewarded();
        Assert.True(AppOpenAdManager.Instance.IsShowAds);
        Assert.True(ads.Ads.ShowAd("inter_test", type));
        Assert.Equal(mayShowAfter, AppOpenAdManager.Instance.IsShowAds);
    }
}
