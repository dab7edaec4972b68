/*
 * Checks the open and close cycle of UICanvas on a bare headless host, without booting the game.
 * The Screen helper builds closed screens under one shared canvas root and writes their callbacks
 * into one event list, which the tests compare in order. Closing has two stages: the close action
 * runs inside Show, while hiding and OnClose come on a later frame, so a test must step the host
 * before it looks for the end of a close.
 */
using Engine;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.framework.ui;

public sealed class ScreenBaseTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RectTransform root;
    private readonly List<string> events = new();

    public ScreenBaseTests() => root = Canvas.Create("Screens").RectTransform;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a screen that starts closed, with one animated piece per duration. The object is
    /// deactivated before UICanvas is added, so the screen does not begin life visible. Passing no
    /// durations gives a screen with nothing to animate.
    /// </summary>
    private UICanvas Screen(string name, params float[] durations)
    {
        var rt = root.AddChild(name, Anchors.Stretch);
        rt.GameObject.SetActive(false);
        var screen = rt.GameObject.AddComponent<UICanvas>();
        foreach (var d in durations)
        {
            var piece = rt.AddChild("Piece", Anchors.Center, size: new(100, 100)).GameObject.AddComponent<UITweenAnimation>();
            piece.duration = d;
        }
        screen.ActionOpen = () => events.Add(name + " open");
        screen.ActionClose = () => events.Add(name + " close begins");
        screen.OnClose.AddListener(() => events.Add(name + " closed"));
        return screen;
    }

    [Fact]
    public void AnAnimatedCloseRaisesItsEventsAroundTheWaitForTheLongestAnimation()
    {
        var screen = Screen("A", 0.2f, 0.5f);
        screen.Show(true, true);
        host.Advance(1);
        var started = host.Runtime.Clock.Time;
        screen.Show(false, true);

        // No frame has run since Show, so the close action must have been raised inside the call
        // itself, and the closed event must still be missing.
        Assert.Equal(["A open", "A close begins"], events);
        host.RunUntil(() => !screen.GameObject.ActiveSelf, 60);
        // The wait is the longest duration, 0.5 s, not the 0.7 s sum. Two frames at 60 a second
        // are allowed on top, because the end can only be noticed on a frame.
        Assert.InRange(host.Runtime.Clock.Time - started, 0.5 - 1e-6, 0.5 + (2.0 / 60));
        Assert.Equal("A closed", events[^1]);
        // Played back to their start, ready for the next opening.
        Assert.All(screen.GetComponentsInChildren<UITweenAnimation>(true), a => Assert.Equal(0f, a.Progress, 3));
    }

    [Fact]
    public void ACloseWithoutAnimationHidesOnTheNextFrameAndLeavesTheAnimationsAtTheirEnd()
    {
        var screen = Screen("A", 0.3f);
        screen.Show(true, true);
        host.Advance(1);
        screen.Show(false, false);
        Assert.True(screen.GameObject.ActiveSelf);
        host.Step();
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.False(screen.IsShow);
        Assert.Equal(1f, screen.GetComponentInChildren<UITweenAnimation>(true)!.Progress, 3);
    }

    [Fact]
    public void AReopenDuringTheCloseWaitKeepsTheScreenUp()
    {
        var screen = Screen("A", 0.4f);
        screen.Show(true, true);
        host.Advance(1);
        screen.Show(false, true);
        // This is halfway through the 0.4 s close. The full second after the reopening runs well
        // past the old end, so a close that had not been cancelled would show up.
        host.Advance(0.2);
        screen.Show(true, true);
        host.Advance(1);

        Assert.True(screen.IsShow);
        Assert.True(screen.GameObject.ActiveSelf);
        Assert.DoesNotContain("A closed", events);
    }

    [Fact]
    public void ShowingAnOpenScreenAgainOnlyBringsItToTheFront()
    {
        var a = Screen("A");
        var b = Screen("B");
        a.Show(true, false);
        b.Show(true, false);
        // With two siblings, index 1 is the last and so the front. Showing A again must move it
        // there without a second open event.
        Assert.Equal(1, b.Transform.GetSiblingIndex());
        a.Show(true, false);

        Assert.Equal(1, a.Transform.GetSiblingIndex());
        Assert.Equal(["A open", "B open"], events);
    }

    [Fact]
    public void ClosingAClosedScreenDoesNothing()
    {
        var screen = Screen("A");
        screen.Show(false, true);
        host.Step(2);
        Assert.Empty(events);
    }

    /// <summary>
    /// Disabling wins over destroying when both are set. With neither set the screen is still
    /// deactivated, so the object is destroyed only for false and true.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void AClosedScreenIsDestroyedOnlyWhenItIsNotToBeDisabled(bool disable, bool destroy, bool destroyed)
    {
        var screen = Screen("A");
        screen.isDisableWhenClosed = disable;
        screen.isDestroyWhenClosed = destroy;
        screen.Show(true, false);
        screen.Show(false, false);
        host.Step(2);

        Assert.Equal(destroyed, screen.GameObject.IsDestroyed);
        if (!destroyed) Assert.False(screen.GameObject.ActiveSelf);
        Assert.Equal("A closed", events[^1]);
    }
}
