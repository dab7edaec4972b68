using Platform.Services;
using Platform.Services.Ads;
using Platform.Services.Ads.MobileAds;

namespace Game.Tests.framework.monetization;

public sealed class AppOpenAdManagerTests
{
    [Fact]
    public void TheFirstShowOnlyLoadsTheSecondShowsAndTheCloseLoadsTheNext()
    {
        using var ads = new AdsGame(s => s.Mediation.Script(AppOpenAdManager.AD_UNIT_ID).DefaultLoad = AdLoadOutcome.Fill(1.234567));
        var manager = AppOpenAdManager.Instance;
        manager.ShowAdIfAvailable();
        Assert.False(ads.Services.MobileAds.IsShowingFullScreen);
        ads.Game.Host.RunUntil(() => manager.IsAdAvailable, 200);
        manager.ShowAdIfAvailable();
        ads.Game.Host.Step(2);
        Assert.True(manager.IsShowingAd);
        ads.Game.Host.RunUntil(() => !ads.Services.MobileAds.IsShowingFullScreen, 600);
        ads.Game.Host.Step(2);
        Assert.False(manager.IsShowingAd);
        // Two loads in all: one from the first request and one from the close. The second request
        // used the ad that was ready and added none.
        Assert.Equal(2, ads.Services.Journal.Of(MobileAdsStandIn.Service, "call").Count(e => e.Name == "LoadAppOpen"));
        var revenue = ads.Services.Journal.Of(AttributionStandIn.Service, "ad_revenue").Single(e => e.Name == "AOA");
        // The scripted 1.234567 comes back as 1.2345670461654663, the nearest single-precision
        // number, so the value passes through a float before it is reported. An exact comparison
        // with the scripted figure would fail.
        Assert.Equal(1.2345670461654663, double.Parse(revenue["revenue"]!, System.Globalization.CultureInfo.InvariantCulture));
        Assert.DoesNotContain(ads.Services.Analytics.Events, e => e.Name == "ad_impression");
    }

    [Fact]
    public void UnderTheNoAdsRightAShowRequestDoesNothingNotEvenALoad()
    {
        using var ads = new AdsGame();
        ads.Game.Data.SetNoAds();
        AppOpenAdManager.Instance.ShowAdIfAvailable();
        ads.Game.Host.Advance(2);
        Assert.DoesNotContain(ads.Services.Journal.Of(MobileAdsStandIn.Service, "call"), e => e.Name == "LoadAppOpen");
    }
}
