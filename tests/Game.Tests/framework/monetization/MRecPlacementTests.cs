/*
 * Covers where MaxMediationController puts the MRec and what a show request does before and after
 * the ad has loaded. The position is a pure calculation tested alone; the show path runs through a
 * whole AdsGame.
 */
using Orvalen;

namespace Game.Tests.framework.monetization;

public sealed class MRecPlacementTests
{
    /// <summary>
    /// Each expected x centres a width of 300 in density-independent units: 1080 / 2.75 = 392.727,
    /// less 300, halved, gives 46.3636.
    /// </summary>
    [Theory]
    [InlineData(2.75f, 1080f, 2200f, 46.3636f, 448.9796f)]
    [InlineData(1.5f, 1080f, 2200f, 210f, 1308.3333f)]
    [InlineData(3f, 1080f, 2200f, 30f, 392.5926f)]
    [InlineData(1f, 720f, 1280f, 210f, 1114.2857f)]
    public void TheMRecSitsAboveTheBottomByADensityOffset(float density, float width, float height, float x, float y)
    {
        var (px, py) = MaxMediationController.MRecPosition(0, 0, width, height, density);
        Assert.Equal(x, px, 3);
        Assert.Equal(y, py, 3);
    }

    [Fact]
    public void AShowRequestOnAnMRecThatHasNotLoadedCreatesItAgainAndALoadedOneRunsItsCallback()
    {
        using var ads = new AdsGame();
        ads.Game.Host.RunUntil(() => ads.Mediation.IsMRecLoaded, 120);
        var controller = (MaxMediationController)ads.Ads.Mediation!;
        var shown = 0;
        controller.ActShowMrec = () => shown++;
        ads.Ads.ShowMREC(true);
        Assert.True(ads.Ads.IsShowingMrec());
        Assert.True(ads.Mediation.IsMRecVisible);
        Assert.Equal(1, shown);
        ads.Ads.ShowMREC(false);
        Assert.False(ads.Mediation.IsMRecVisible);

        // Clearing the flag by hand imitates an ad that has not loaded: the request creates the
        // MRec a second time and leaves the callback count at 1.
        controller.isMRecLoaded = false;
        ads.Ads.ShowMREC(true);
        Assert.Equal(2, ads.Calls("CreateMRec").Count());
        Assert.False(ads.Ads.IsShowingMrec());
        Assert.Equal(1, shown);
    }
}
