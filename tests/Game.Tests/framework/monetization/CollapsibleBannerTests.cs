using System.Numerics;
using Orvalen;
using Platform.Services.Ads.MobileAds;

namespace Game.Tests.framework.monetization;

public sealed class CollapsibleBannerTests
{
    private static AdmobMediationController Banner => AdmobMediationController.Instance ?? throw new InvalidOperationException("No collapsible banner");

    private static MobileAdsStandIn MobileAds(AdsGame ads) => ads.Services.MobileAds;

    [Fact]
    public void AForcedRequestOpensACollapsibleBannerThatItsTabCollapses()
    {
        using var ads = new AdsGame();
        ads.Game.Host.Advance(20);
        // The old stamp is kept because the request is expected to move it forward, and that move
        // opens the window in which IsCappingCollab is true.
        var before = OrvalenAdManager.cappedTimeCollab;
        OrvalenAdManager.LoadBannerCollab(true);
        ads.Game.Host.RunUntil(() => Banner.isLoaded && MobileAds(ads).ExpandedBanner != null, 300);
        var view = Banner.currentBannerView!;
        Assert.True(view.IsCollapsible());
        Assert.True(OrvalenAdManager.cappedTimeCollab > before);
        Assert.True(OrvalenAdManager.IsCappingCollab);
        Assert.NotEmpty(ads.Calls("HideMRec"));

        var tab = MobileAdsStandIn.CollapseTab;
        // Taps the centre of the tab, worked out from its rectangle, so the test still hits it if
        // the tab is moved or resized. Folding must keep the same view on screen, merely no longer
        // expanded.
        ads.Game.Host.Tap(new Vector2(tab.X + (tab.Width / 2), tab.Y + (tab.Height / 2)));
        Assert.Null(MobileAds(ads).ExpandedBanner);
        Assert.True(view.IsVisible);
        Assert.True(view.IsCollapsedNow);
        // Within the capping window a result screen keeps the banner that is there.
        OrvalenAdManager.LoadBannerCollab(false);
        Assert.Same(view, Banner.currentBannerView);
    }

    [Fact]
    public void EveryRequestReplacesTheBannerThereAndAReplacedViewsLateAnswerIsIgnored()
    {
        using var ads = new AdsGame();
        int Made(string name) => ads.Services.Journal.Of(MobileAdsStandIn.Service, "call").Count(e => e.Name == name);
        // Views may have been made before the loop, so the later check is on the difference:
        // twelve requests, twelve more views.
        var madeBefore = Made("CreateBannerView");
        for (var i = 0; i < 12; i++)
        {
            OrvalenAdManager.LoadBannerCollab(true);
            // Time passes after requests 0, 3, 6 and 9, which lets some views get on with their
            // load before they are replaced. The other requests follow one another without a frame
            // between them.
            if (i % 3 == 0) ads.Game.Host.Advance(1.2);
        }
        var last = Banner.currentBannerView!;
        Assert.Single(MobileAds(ads).LiveBannerViews);
        Assert.Same(last, Banner._listBannerView.Single());
        Assert.Equal(madeBefore + 12, Made("CreateBannerView"));
        // One fewer destroyed than made: each replaced view was destroyed, and the one left is the
        // last.
        Assert.Equal(Made("CreateBannerView") - 1, Made("DestroyBannerView"));
        ads.Game.Host.RunUntil(() => last.IsLoaded, 200);
        ads.Game.Host.Step(2);
        // If a replaced view's answer were still acted on, the expanded view or the loaded mark
        // could belong to the wrong banner. Both have to describe the last one.
        Assert.Same(last, MobileAds(ads).ExpandedBanner);
        Assert.True(Banner.isLoaded);
    }

    [Fact]
    public void APlainBannerServedInsteadIsHiddenAtOnceButStillCounts()
    {
        using var ads = new AdsGame(s => s.MobileAds.ServeCollapsible = false);
        var before = OrvalenAdManager.cappedTimeCollab;
        OrvalenAdManager.LoadBannerCollab(true);
        ads.Game.Host.RunUntil(() => Banner.isLoaded, 200);
        // The banner is loaded and yet not visible, since a plain one is hidden on arrival. The
        // stamp still moves, so the waiting window begins just as it does after a collapsible
        // banner.
        Assert.False(Banner.currentBannerView!.IsVisible);
        Assert.False(Banner.currentBannerView.IsCollapsible());
        Assert.True(OrvalenAdManager.cappedTimeCollab > before);
    }

    [Fact]
    public void NoBannerViewIsMadeUnderTheNoAdsRightAndAForcedClearForgetsTheLoad()
    {
        using var ads = new AdsGame();
        OrvalenAdManager.LoadBannerCollab(true);
        ads.Game.Host.RunUntil(() => Banner.isLoaded, 200);
        // The forced clear destroys the live view and also resets the loaded mark, so IsLoaded
        // must answer no afterwards.
        Banner.DestroyBannerView(true);
        // Counted after the clear, so that an equal count at the end shows that LoadBannerAd made
        // no view under the no-ads right.
        var made = ads.Services.Journal.Of(MobileAdsStandIn.Service, "call").Count(e => e.Name == "CreateBannerView");
        Assert.False(Banner.IsLoaded());
        Assert.Empty(MobileAds(ads).LiveBannerViews);

        ads.Game.Data.SetNoAds();
        Banner.LoadBannerAd();
        Assert.Empty(MobileAds(ads).LiveBannerViews);
        Assert.Equal(made, ads.Services.Journal.Of(MobileAdsStandIn.Service, "call").Count(e => e.Name == "CreateBannerView"));
    }

    [Fact]
    public void TheMobileAdsStartReportsItsAdaptersAndRaisesItsEventOnceAFailedStartMayBeTriedAgain()
    {
        // The single scripted failure is used up by the game's own start, which leaves one start
        // counted and IsInit false.
        using var ads = new AdsGame(s => s.MobileAds.FailNextStarts = 1);
        Assert.False(GoogleMobileAdsController.IsInit);
        Assert.Equal(1, MobileAds(ads).Starts);
        var raised = 0;
        GoogleMobileAdsController.OnGoogleMobileAdsInitialized += () => raised++;

        // Two calls in a row raise the count from 1 to 2 and not to 3: the second finds a start
        // under way and adds none.
        GoogleMobileAdsController.InitializeGoogleMobileAds();
        GoogleMobileAdsController.InitializeGoogleMobileAds();
        Assert.Equal(2, MobileAds(ads).Starts);
        ads.Game.Host.Advance(1);
        Assert.True(GoogleMobileAdsController.IsInit);
        Assert.Equal(1, raised);
        Assert.True(ads.Game.Host.LogSink.Contains("Adapter TestNetworkAdapter is Ready"));
        Assert.True(ads.Game.Host.LogSink.Contains("Adapter OtherTestNetworkAdapter is NotReady"));
        // The preloader waited for the start and begins its buffer from it.
        Assert.Single(ads.Services.Journal.Of(MobileAdsStandIn.Service, "call"), e => e.Name == "StartRewardedPreload");
        // Once the service has started, a further request is ignored and the count stays at 2.
        GoogleMobileAdsController.InitializeGoogleMobileAds();
        Assert.Equal(2, MobileAds(ads).Starts);
    }

    [Fact]
    public void AnOpenedBannerFoldsOnATapOutsideItAndWhenALevelLoadsAndStaysHiddenUnderTheNoAdsRight()
    {
        using var ads = new AdsGame();
        // Forces a new banner at each use, so the level-load part begins with an expanded view and
        // not with the one the tap has just folded.
        BannerView Open()
        {
            OrvalenAdManager.LoadBannerCollab(true);
            ads.Game.Host.RunUntil(() => MobileAds(ads).ExpandedBanner != null, 300);
            return Banner.currentBannerView!;
        }

        var tapped = Open();
        // The point lies at mid-width, 200 beyond the expanded height, and so outside the opened
        // banner.
        ads.Game.Host.Tap(new Vector2(Engine.Screen.Width / 2f, MobileAdsStandIn.ExpandedHeight + 200));
        Assert.True(tapped.IsCollapsedNow);
        Assert.Null(MobileAds(ads).ExpandedBanner);

        var navigated = Open();
        ads.Game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        Assert.True(navigated.IsCollapsedNow);
        Assert.True(navigated.IsVisible);
        Assert.Null(MobileAds(ads).ExpandedBanner);

        ads.Game.Data.SetNoAds();
        Banner.ShowBanner();
        Assert.False(navigated.IsVisible);
    }

    [Fact]
    public void ABannerHiddenWhenALevelLoadsComesBackFolded()
    {
        using var ads = new AdsGame();
        OrvalenAdManager.LoadBannerCollab(true);
        ads.Game.Host.RunUntil(() => MobileAds(ads).ExpandedBanner != null, 300);
        var view = Banner.currentBannerView!;
        // Hidden while still expanded, the view has to be folded by the level load although it is
        // out of sight. Otherwise ShowBanner would bring it back opened over the level.
        Banner.HideBanner();
        ads.Game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        Banner.ShowBanner();
        Assert.True(view.IsVisible);
        Assert.True(view.IsCollapsedNow);
        Assert.Null(MobileAds(ads).ExpandedBanner);
    }
}
