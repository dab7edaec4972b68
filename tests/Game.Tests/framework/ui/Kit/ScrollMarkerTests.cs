/*
 * Checks two sliding pieces of UI by moving a headless host's clock and reading anchored
 * positions. ScrollBarMove watches a list's position and keeps a marker in view while it changes;
 * UILeftMove slides a side panel away and back.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.framework.ui.Kit;

public sealed class ScrollMarkerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheMarkerStaysInWhileTheListMovesAndSlidesOutASecondAfterItStops()
    {
        var root = Canvas.Create().RectTransform;
        var content = root.AddChild("Content", Anchors.Top);
        var marker = root.AddChild("Marker", Anchors.Right, new Vector2(55, 0), new Vector2(16, 200));
        var scroll = new GameObject("Scroll").AddComponent<ScrollBarMove>();
        scroll.pointMove = marker;
        scroll.pointCheckMove = content;
        scroll.Init();
        host.Step();

        // Moving the list by 5 in each frame keeps restarting the marker's wait, and 180 frames
        // give it time to finish sliding in from 55 to -55.
        for (var i = 0; i < 180; i++)
        {
            content.AnchoredPosition += new Vector2(0, 5);
            host.Step();
        }
        Assert.True(scroll.isInBack);
        Assert.Equal(-55f, marker.AnchoredPosition.X, 2);
        host.Advance(0.9);
        Assert.True(scroll.isInBack);
        // 1.6 s after the last movement both the one-second wait and the slide out are over.
        host.Advance(0.7);
        Assert.False(scroll.isInBack);
        Assert.Equal(55f, marker.AnchoredPosition.X, 2);
    }

    [Fact]
    public void TheSidePanelSlidesAwayAndBackAndCheckMovesItOnlyWhenItIsIn()
    {
        var root = Canvas.Create().RectTransform;
        var panel = root.AddChild("Panel", Anchors.Left, Vector2.Zero, new Vector2(300, 600));
        var side = new GameObject("Side").AddComponent<UILeftMove>();
        side.pointMove = panel;

        side.CheckMoveLeft();
        host.Advance(0.4);
        Assert.Equal(UILeftMove.AwayX, panel.AnchoredPosition.X, 2);
        // The panel is already away, so this must do nothing; only OnClickBtnMove brings it back.
        // Each 0.4 s wait lets a slide finish.
        side.CheckMoveLeft();
        host.Advance(0.4);
        Assert.Equal(UILeftMove.AwayX, panel.AnchoredPosition.X, 2);
        side.OnClickBtnMove();
        host.Advance(0.4);
        Assert.Equal(0f, panel.AnchoredPosition.X, 2);
    }
}
