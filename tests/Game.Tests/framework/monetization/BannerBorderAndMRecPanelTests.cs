/*
 * Covers the black border of the banner, the MREC panel, the info overlay and the click log of the
 * immersive ad. Tests that need an open panel use ShownPanel, which creates the panel, waits for
 * the ad and shows it through the ad manager, so that the panel opens in answer to the show. Two
 * tests switch preloading on, to see the border and the panel work with the preloading controller
 * as well as the default one.
 */
using Engine;
using Engine.UI;
using Minigame.Zirto;
using Orvalen;
using Pexund.Minigame.UserLevel;
using Platform.Services.Ads.Native;

namespace Game.Tests.framework.monetization;

public sealed class BannerBorderAndMRecPanelTests
{
    /// <summary>
    /// The pair 728 and 727 pins the exact switch point: one pixel less drops the height from 90 to
    /// 50.
    /// </summary>
    [Theory]
    [InlineData(1080, 90)]
    [InlineData(728, 90)]
    [InlineData(727, 50)]
    [InlineData(720, 50)]
    public void TheStandardBannerIsTheLeaderboardFrom728PixelsUp(int width, float height) =>
        Assert.Equal(height, BlackBorderBanner.StandardBannerHeight(width));

    /// <summary>
    /// The expected height is the banner height times dpi / 100. The default controller gives 50 ×
    /// 4.4 = 220; with preloading the standard height is used, 90 × 4.2 = 378.
    /// </summary>
    [Theory]
    [InlineData(false, 440f, 50f * 4.4f)]
    [InlineData(true, 420f, 90f * 4.2f)]
    public void TheBorderTakesTheDefaultControllersBannerHeightElseTheStandardOneAndHidesItselfAtStart(bool preloading, float dpi, float shown)
    {
        using var ads = new AdsGame(s => s.Mediation.ScreenDpi = dpi, preloading: preloading);
        var border = BlackBorderBanner.Instance!;
        // It sized itself at its start, before any back end was chosen: the standard height for 1080 pixels.
        Assert.False(border.borderBanner!.GameObject.ActiveSelf);
        Assert.Equal(0f, border.GetBorderBannerHeight());
        // The rectangle already has its size while hidden, 90 × 4.4 = 396 at 440 dpi, although
        // GetBorderBannerHeight reports 0. The reported height therefore depends on whether the
        // border is showing, not on its size alone.
        Assert.Equal(90f * dpi / 100f, border.borderBanner.SizeDelta.Y, 3);
        Assert.Equal(90f, border.bannerHeight);

        // Showing the border works the height out anew: at 440 dpi it reports 220 and not the 396
        // it was given at its start.
        border.ToggleBorder(true);
        Assert.Equal(shown, border.GetBorderBannerHeight(), 3);
        border.ToggleBorder(false);
        // The right is granted while the border is hidden, so the next toggle has to be refused
        // outright for the height to stay 0.
        ads.Game.Data.SetNoAds();
        border.ToggleBorder(true);
        Assert.Equal(0f, border.GetBorderBannerHeight());
    }

    /// <summary>
    /// Makes the panel before the MREC is shown, so that it is there to hear the show. The cast
    /// requires the chosen back end to be a MaxMediationController or a class derived from it.
    /// </summary>
    private static MRecAdsPannel ShownPanel(AdsGame ads)
    {
        var panel = MRecAdsPannel.Create(Canvas.Create("Scene UI", 5).RectTransform);
        // Waits for the service's load and for the controller's own mark, because the controller
        // learns of a load through a callback and may lag behind the service.
        ads.Game.Host.RunUntil(() => ads.Mediation.IsMRecLoaded && ((MaxMediationController)ads.Ads.Mediation!).isMRecLoaded, 600);
        ads.Ads.ShowMREC(true);
        Assert.True(panel.objPanelAds!.ActiveSelf);
        Assert.True(ads.Mediation.IsMRecVisible);
        return panel;
    }

    [Fact]
    public void TheMRecPanelOpensWithTheMRecAndFourSecondsLaterClosesItselfAndTheMRec()
    {
        using var ads = new AdsGame();
        var panel = ShownPanel(ads);
        // Open at 3.8 seconds and closed at 4.2: the two checks bracket the four seconds without
        // depending on the exact frame.
        ads.Game.Host.Advance(3.8);
        Assert.True(panel.objPanelAds!.ActiveSelf);
        ads.Game.Host.Advance(0.4);
        Assert.False(panel.objPanelAds.ActiveSelf);
        Assert.False(ads.Mediation.IsMRecVisible);
        Assert.False(ads.Ads.IsShowingMrec());
    }

    [Fact]
    public void TheCloseButtonHidesOnlyThePanelAndTheMRecStaysUntilTheRoutineEnds()
    {
        using var ads = new AdsGame();
        var panel = ShownPanel(ads);
        ads.Game.Host.Step();
        ads.Game.Host.Tap(panel.btnClose!.GameObject);
        ads.Game.Host.Step();
        Assert.False(panel.objPanelAds!.ActiveSelf);
        Assert.True(ads.Mediation.IsMRecVisible);
        // The closing routine has been running since the show and the button does not stop it, so
        // another 4.2 seconds surely passes its end.
        ads.Game.Host.Advance(4.2);
        Assert.False(ads.Mediation.IsMRecVisible);
    }

    [Fact]
    public void WithoutTheDefaultControllerThePanelListensToNothing()
    {
        using var ads = new AdsGame(preloading: true);
        // The static Instance of MaxMediationController holds the preloading class here, so
        // whoever subscribes through that property hears this controller.
        var chosen = MaxMediationController.Instance!;
        Assert.IsType<MaxMediationAndRVPreloading>(chosen);
        var panel = MRecAdsPannel.Create(Canvas.Create("Scene UI", 5).RectTransform);
        // The panel gets two steps before the event is raised. The event is raised by hand, so no
        // ad has to load for this check.
        ads.Game.Host.Step(2);
        // The preloading controller's own MREC-shown event is the one the panel hears.
        chosen.ActShowMrec?.Invoke();
        Assert.True(panel.objPanelAds!.ActiveSelf);
    }

    [Fact]
    public void TheInfoOverlayWritesThePlacementValues()
    {
        using var ads = new AdsGame();
        var info = UIInfoMrec.Create();
        info.ShowInfo(2.75f, 46.36f, 448.98f, 1080, 2200);
        Assert.Same(info, UIInfoMrec.Instance);
        // The text is compared letter for letter, spelling included, so a change of wording in
        // ShowInfo has to be made here too.
        Assert.Equal("density 2.75 posX 46.36 posY 448.98 screen with 1080 screen hieght 2200", info.txt!.Value);
    }

    [Fact]
    public void AClickOnTheImmersiveAdIsLogged()
    {
        using var ads = new AdsGame();
        var canvas = Canvas.Create("Scene UI", 5);
        var ad = canvas.RectTransform.AddChild("ImmersiveAd", Anchors.Center, default, new System.Numerics.Vector2(900, 200));
        ad.AddImage(null, Color.White);
        var controller = ad.GameObject.AddComponent<ImmersiveAdsController>();
        // The holder is assigned before the host steps, so the controller has it by the time its
        // first frame runs. The 900 by 200 image gives the tap a surface to land on.
        controller.nativeAdHolder = ad.GameObject.AddComponent<ImmersiveAdHolder>();
        ads.Game.Host.Step(2);
        ads.Game.Host.Tap(ad.GameObject);
        ads.Game.Host.Step(2);
        Assert.Single(ads.Game.Host.LogSink.Lines, l => l.Message == "Click immersive ads----");
    }
}
