/*
 * Checks the timing and the end states of the loading overlay's circle wipe when it is opened and
 * closed directly, without a level load. Each test starts the wipe with a callback that marks its
 * completion and steps the host until that callback has run. Times are taken from the unscaled
 * clock.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.Harness;

namespace Game.Tests.framework.core;

public sealed class LoadingOverlayTests
{
    [Fact]
    public void AnOpenClosedAtOnceStillCoversThenUncoversWithTheMrecAdAlongside()
    {
        using var game = new GameHarness();
        var loading = game.Manager.UiController!.Loading!;
        var clock = game.Runtime.Clock;
        double? openDoneAt = null, closeDoneAt = null;
        var start = clock.UnscaledTime;
        loading.OpenLoading(() => openDoneAt = clock.UnscaledTime);
        loading.CloseLoading(() => closeDoneAt = clock.UnscaledTime);

        game.Host.RunUntil(() => openDoneAt != null && closeDoneAt != null, 120);
        Assert.InRange(openDoneAt!.Value - start, 0.64, 0.68);
        // The close reports first, at about 0.61 s against 0.66 s for the open, so callers cannot
        // rely on the callbacks arriving in the order of the calls.
        Assert.InRange(closeDoneAt!.Value - start, 0.59, 0.63);
        Assert.False(loading.IsShown);
        Assert.Equal(LoadingCanvas.ClosedMaskScale, loading.circleMask!.LocalScale);
        var mrec = game.Host.LogSink.Lines.Where(l => l.Message.StartsWith("show mrec ---- ", StringComparison.Ordinal)).Select(l => l.Message).ToArray();
        // The ad is shown once with the opening and hidden once with the closing.
        Assert.Equal(["show mrec ---- True", "show mrec ---- False"], mrec);
    }

    [Fact]
    public void OpenedTheOverlayCoversTheWholeScreenWithTheIconShown()
    {
        using var game = new GameHarness();
        var loading = game.Manager.UiController!.Loading!;
        var covered = false;
        loading.OpenLoading(() => covered = true);
        game.Host.RunUntil(() => covered, 60);
        game.Host.Step();

        // A scale of zero means that the hole in the mask is fully shut.
        Assert.Equal(Vector3.Zero, loading.circleMask!.LocalScale);
        Assert.Equal(Vector3.One, loading.icon!.LocalScale);
        var wipe = loading.objParent!.GetComponent<CircleWipe>()!;
        var screen = ((RectTransform)loading.objParent.Transform).Rect.Size;
        // With the circle shut, the panels alone reach the middle from every side.
        Assert.True(wipe.top!.Rect.Height * 2 >= screen.Y && wipe.bottom!.Rect.Height * 2 >= screen.Y);
        Assert.True(wipe.left!.Rect.Width * 2 >= screen.X && wipe.right!.Rect.Width * 2 >= screen.X);
        Assert.True(loading.IsShown);
    }
}
