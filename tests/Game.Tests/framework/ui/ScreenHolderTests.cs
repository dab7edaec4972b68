/*
 * Checks the loading overlay's minimum time on screen and the settings button of the top bar. A
 * close request to OpenLoading is only noted; the closing starts on a later frame once game time
 * allows it, and CloseStartedAt stays NaN until then.
 */
using Engine;
using Game.Tests.Harness;
using Orvalen.UI;

namespace Game.Tests.framework.ui;

public sealed class ScreenHolderTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private UiController Ui => game.Manager.UiController!;

    /// <summary>
    /// A request after 0.3 s is held until 1.0 s; one after 1.5 s is past the minimum and is obeyed
    /// at once, within a frame and a half.
    /// </summary>
    [Theory]
    [InlineData(0.3, 1.0)]
    [InlineData(1.5, 1.5)]
    public void TheOverlayClosesAtTheFirstFrameItsMinimumSecondHasPassed(double askedAfter, double expectedStart)
    {
        var opened = game.Runtime.Clock.Time;
        Ui.OpenLoading(true, null);
        game.Host.Advance(askedAfter);
        Ui.OpenLoading(false, null);
        game.Host.RunUntil(() => !double.IsNaN(Ui.Loading!.CloseStartedAt), 120);

        Assert.InRange(Ui.Loading!.CloseStartedAt - opened, expectedStart - 1e-4, expectedStart + (1.5 / 60));
    }

    [Fact]
    public void AStoppedGameClockHoldsTheOverlayUp()
    {
        Ui.OpenLoading(true, null);
        Time.TimeScale = 0f;
        Ui.OpenLoading(false, null);
        // The host runs three seconds of frames, but at scale 0 game time does not move, so the
        // minimum second never passes. Once the scale is 1 again, 1.1 s is enough.
        game.Host.Advance(3);
        Assert.True(double.IsNaN(Ui.Loading!.CloseStartedAt));

        Time.TimeScale = 1f;
        game.Host.Advance(1.1);
        Assert.False(double.IsNaN(Ui.Loading.CloseStartedAt));
    }

    [Fact]
    public void TheTopBarSettingsButtonOpensTheSettingsScreen()
    {
        game.Host.Step(2);
        var gear = Engine.GameObject.Find("BtnSetting")!;
        new LobbyView(game).Tap(gear.Transform);
        game.Host.Advance(0.5);

        Assert.True(Ui.uISetting!.IsShow);
        Assert.True(Ui.uISetting.GameObject.ActiveInHierarchy);
    }
}
