/*
 * Checks how a scroll view moves its content: clamping, elastic stretch, inertia, normalised
 * position and the link to a scrollbar. MakeView anchors 3000-tall content by its top edge to a
 * 1000-tall view, so the anchored y reads directly as the distance scrolled, from 0 at the top to
 * 2000 at the bottom. The tests drag or set values through the host and the view and then read
 * that distance back.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollViewTests : IDisposable
{
    private readonly UIFixture ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>A 1000-tall view over 3000-tall content hanging from its top.</summary>
    private (ScrollRect Scroll, RectTransform Content) MakeView(MovementType movement, bool inertia)
    {
        var view = ui.Place("View", new Rect(0, 400, 1080, 1000));
        UIFixture.Add<TestBox>(view);
        var scroll = UIFixture.Add<ScrollRect>(view);
        var content = UIFixture.Place(view, "Content", new Rect(0, 0, 1080, 3000));
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        // With anchors and pivot both at the top edge, a position of zero puts the content's top
        // on the view's top.
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 3000);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        scroll.MovementType = movement;
        scroll.Inertia = inertia;
        return (scroll, content);
    }

    [Fact]
    public void ClampedContentStopsAtItsEdges()
    {
        var (scroll, content) = MakeView(MovementType.Clamped, inertia: false);
        // Pulling down at the top would open a gap above the content, so nothing may move.
        ui.Host.Drag(new Vector2(500, 1000), new Vector2(500, 600), frames: 8);
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);

        // Each drag covers 850 points and loses its first step of about 106 to starting, so three
        // of them add up to more than the 2000 available and must run into the bottom.
        for (var i = 0; i < 3; i++) ui.Host.Drag(new Vector2(500, 500), new Vector2(500, 1350), frames: 8);
        Assert.Equal(2000, content.AnchoredPosition.Y, 2);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ElasticContentStretchesPastAnEdgeWithResistanceAndSpringsBack()
    {
        var (_, content) = MakeView(MovementType.Elastic, inertia: false);
        ui.Host.PointerDown(new Vector2(500, 900));
        // The first move repeats the press position and changes nothing; the moves after it go 50
        // points at a time.
        for (var y = 900; y >= 500; y -= 50) ui.Host.PointerMove(new Vector2(500, y));
        var pulled = -content.AnchoredPosition.Y;
        // The drag takes over at the first 50-point step, so the finger pulls 350 points past the top;
        // the content gives way, but less than the finger moved.
        Assert.InRange(pulled, 50, 349);
        // The 1000 is the height of the view, against which the stretch is measured.
        Assert.Equal(ScrollRect.RubberDelta(350, 1000), pulled, 1);

        ui.Host.PointerUp();
        ui.Host.Advance(1.0);
        // Inertia is off, so only the spring can have brought the content back.
        Assert.Equal(0, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void AFlickKeepsScrollingAndSlowsDownUntilItStops()
    {
        var (scroll, content) = MakeView(MovementType.Elastic, inertia: true);
        ui.Host.Drag(new Vector2(500, 600), new Vector2(500, 1000), frames: 4);
        var atRelease = content.AnchoredPosition.Y;
        var speed0 = scroll.Velocity.Y;
        Assert.True(speed0 > 1000, $"a quick flick should move fast, got {speed0}");

        ui.Host.Advance(0.5);
        var speed1 = scroll.Velocity.Y;
        Assert.True(content.AnchoredPosition.Y > atRelease + 100);
        // After half a second the share of speed kept is the deceleration rate's square root.
        Assert.Equal(MathF.Sqrt(scroll.DecelerationRate), speed1 / speed0, 1);

        ui.Host.Advance(5);
        // Losing a share of speed each frame only brings it near zero, so this exact comparison
        // needs the view to stop outright.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        var rest = content.AnchoredPosition.Y;
        ui.Host.Step(10);
        Assert.Equal(rest, content.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 1000f)]
    [InlineData(0f, 2000f)]
    public void NormalisedPositionMapsTopToOneAndBottomToZero(float normalised, float anchoredY)
    {
        // The range is 3000 - 1000 = 2000 points and the position is (1 - normalised) * 2000, so
        // 0.5 gives 1000.
        var (scroll, content) = MakeView(MovementType.Clamped, inertia: false);
        scroll.VerticalNormalizedPosition = normalised;
        Assert.Equal(anchoredY, content.AnchoredPosition.Y, 2);
        Assert.Equal(normalised, scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void TheScrollbarFollowsTheViewAndDrivesItBack()
    {
        var (scroll, content) = MakeView(MovementType.Clamped, inertia: false);
        var area = ui.Place("Bar", new Rect(1040, 400, 40, 1000));
        UIFixture.Add<TestBox>(area);
        var handle = UIFixture.Place(area, "Handle", default);
        handle.Stretch();
        UIFixture.Add<TestBox>(handle);
        var bar = area.GameObject.AddComponent<Scrollbar>();
        bar.HandleRect = handle;
        scroll.VerticalScrollbar = bar;
        ui.Host.Step();
        // The handle's share is the part of the content on view, 1000 of 3000.
        Assert.Equal(1 / 3f, bar.Size, 3);
        Assert.Equal(1, bar.Value, 3);

        bar.Value = 0.25f;
        // The bar moves the content at once: (1 - 0.25) * 2000 = 1500. The other direction is
        // checked after a frame.
        Assert.Equal(1500, content.AnchoredPosition.Y, 1);
        scroll.VerticalNormalizedPosition = 0.5f;
        ui.Host.Step();
        Assert.Equal(0.5f, bar.Value, 3);

        // Switched off, the view stops answering its bar; switched on again, it answers once.
        scroll.Enabled = false;
        bar.Value = 0.9f;
        // The 1000 is left from the normalised position of 0.5; had the bar still been heard, 0.9
        // would have given 200.
        Assert.Equal(1000, content.AnchoredPosition.Y, 1);
        scroll.Enabled = true;
        bar.Value = 0.25f;
        Assert.Equal(1500, content.AnchoredPosition.Y, 1);
        // Switching the view off and on must take its listener away and add it back, not pile up a
        // second one.
        Assert.Equal(1, bar.OnValueChanged.ListenerCount);

        // Once it is gone, the bar that outlives it moves nothing.
        GameObject.DestroyImmediate(scroll);
        bar.Value = 0.75f;
        // A listener left behind would have moved the content to 500.
        Assert.Equal(1500, content.AnchoredPosition.Y, 1);
    }
}
