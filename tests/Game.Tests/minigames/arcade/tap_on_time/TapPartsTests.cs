using Engine;
using Orvalen;
using Orvalen.TapCorrect;

namespace Game.Tests.minigames.arcade.tap_on_time;

/// <summary>The five-part game: a tick per good tap, one miss loses in either mode, stricter targets on tall screens.</summary>
public sealed class TapPartsTests
{
    [Theory]
    [InlineData(1080f, 1920f, 1f)]
    [InlineData(1080f, 1620f, 1f)]
    [InlineData(9f, 19.5f, 0.8205f)]
    [InlineData(1080f, 2400f, 0.8f)]
    public void TheToleranceShrinksOnlyOnScreensTallerThanSixteenByNine(float width, float height, float factor) =>
        Assert.Equal(factor, TapCorrectPart.ScreenFactor(width, height), 3);

    [Fact]
    public void AGoodTapTicksThePartOffAndBringsTheNextWhileTapsInBetweenAreIgnored()
    {
        using var tap = new TapRun(LEVEL_NAME.LVL_TAP_ALL, TypeLevelPlay.NORMAL);
        var game = TapRun.Single<TapCorrectPart>();
        Assert.Equal(TapCorrectPart.CameraSize, MiniGameCamera.Main!.OrthographicSize);
        var first = game.tapPartNow;
        tap.TapOnTarget();
        // Taps while the tool drops and while the parts change over would be misses if they were taken.
        for (var i = 0; i < 6; i++)
        {
            tap.Run.Host.Advance(0.2);
            tap.Run.Host.Tap(TapTimingPlayer.TapAt);
        }
        tap.Run.Host.RunUntil(() => !game.isStopGame, 300);
        Assert.Equal(1, game.numPartNow);
        Assert.NotSame(first, game.tapPartNow);
        Assert.Same(game.spriteTick, game.imgTick[0].Sprite);
        Assert.NotSame(game.spriteTick, game.imgTick[1].Sprite);
        // The part done is still sliding away; then it is gone.
        tap.Run.Host.Advance(TapCorrectPart.OldPartSeconds);
        Assert.Single(GameObject.FindObjectsOfType<TapPart>(), p => p.GameObject.ActiveInHierarchy);
        Assert.Equal(0, TapRun.OpenLoseScreens());
    }

    [Theory]
    [InlineData(TypeLevelPlay.NORMAL)]
    [InlineData(TypeLevelPlay.CHALLENGE)]
    public void OneMissShowsTheNormalLoseScreenThreeQuartersOfASecondAfterTheToolLands(TypeLevelPlay mode)
    {
        using var tap = new TapRun(LEVEL_NAME.LVL_TAP_ALL, mode);
        var game = TapRun.Single<TapCorrectPart>();
        tap.TapOffTarget();
        tap.Run.Host.Advance(TapCorrectPart.BadDropSeconds + 0.5);
        Assert.True(game.isGameDone);
        Assert.Equal(0, TapRun.OpenLoseScreens());
        tap.Run.Host.Advance(0.4);
        Assert.IsType<UILoseNormal>(GameObject.FindObjectsOfType<LosePanel>().Single(p => p.GameObject.ActiveInHierarchy));
    }
}
