/*
 * Checks the layout arithmetic of RectTransform: how anchors, pivot, anchored position and size
 * delta become a world rect, and how offsets, scale and rotation feed into it. Most tests hang a
 * child under the rect from Parent, which spans x 100 to 500 and y 200 to 500, and compare world
 * results worked out by hand. AssertRect and the Near comparer allow an error of about 0.01,
 * because the values pass through float transforms.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly UIFixture ui = new();

    public void Dispose() => ui.Dispose();

    private RectTransform Parent()
    {
        var p = ui.Place("Parent", new Rect(100, 200, 400, 300));
        return p;
    }

    /// <summary>
    /// Size is the anchor span times the parent's size plus sizeDelta; the pivot point sits at the
    /// same fraction of the anchor span, moved by anchoredPosition. In the last row the width is
    /// 0.5 * 400 + 10 = 210, the height 0.5 * 300 = 150, and the left edge 100 + 0.25 * 400 + 5 =
    /// 205.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Anchorings => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world rect (parent at 100,200 size 400x300)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(250, 325, 100, 50) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new Rect(110, 220, 100, 50) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(100, 50), new Rect(390, 430, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(100, 200, 400, 300) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -60), new Rect(120, 230, 360, 240) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -30), new(0, 80), new Rect(100, 390, 400, 80) },
        { new(0.25f, 0), new(0.75f, 0.5f), new(0, 0), new(5, 5), new(10, 0), new Rect(205, 205, 210, 150) },
    };

    [Theory]
    [MemberData(nameof(Anchorings))]
    public void AnchorsPivotPositionAndSizeGiveTheRect(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Rect expected)
    {
        var child = UIFixture.Place(Parent(), "Child", default);
        child.AnchorMin = aMin;
        child.AnchorMax = aMax;
        child.Pivot = pivot;
        child.SizeDelta = size;
        // Written last, so whatever the setters above did to the position is overwritten by the
        // row's value.
        child.AnchoredPosition = pos;

        AssertRect(expected, child.WorldRect);
        // Corners run from the lower left through upper left and upper right to the lower right.
        var corners = child.GetWorldCorners();
        Assert.Equal(new Vector2(expected.XMin, expected.YMin), corners[0], Near);
        Assert.Equal(new Vector2(expected.XMin, expected.YMax), corners[1], Near);
        Assert.Equal(new Vector2(expected.XMax, expected.YMax), corners[2], Near);
        Assert.Equal(new Vector2(expected.XMax, expected.YMin), corners[3], Near);
    }

    [Fact]
    public void OffsetsPinTheCornersToTheAnchorsAndSurviveAParentResize()
    {
        var parent = Parent();
        var child = UIFixture.Place(parent, "Child", default);
        child.SetAnchors(Vector2.Zero, Vector2.One);
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);
        // The insets take 10 + 30 off the width of 400 and 20 + 40 off the height of 300.
        // OffsetMax is negative because it is measured from the upper right anchor, and inwards is
        // minus.
        AssertRect(new Rect(110, 220, 360, 240), child.WorldRect);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin, Near);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax, Near);

        // The parent grows: the stretched child keeps its insets, a grandchild follows it.
        var grandchild = UIFixture.Place(child, "Grandchild", new Rect(0, 0, 10, 10));
        parent.SizeDelta = new Vector2(600, 500);
        // The same insets now leave 600 - 40 = 560 by 500 - 60 = 440, while the lower left corner
        // has not moved.
        AssertRect(new Rect(110, 220, 560, 440), child.WorldRect);
        AssertRect(new Rect(110, 220, 10, 10), grandchild.WorldRect);
    }

    [Fact]
    public void SizeWithCurrentAnchorsAccountsForTheAnchorSpan()
    {
        var child = UIFixture.Place(Parent(), "Child", default);
        child.SetAnchors(new Vector2(0, 0), new Vector2(0.5f, 1));
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 50);
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 100);
        Assert.Equal(new Vector2(50, 100), child.Rect.Size, Near);
        // The anchors already span 200 by 300, so a size of 50 by 100 needs a delta of 50 - 200
        // and 100 - 300.
        Assert.Equal(new Vector2(-150, -200), child.SizeDelta, Near);
    }

    [Fact]
    public void MovingTheLocalPositionMovesTheAnchoredPositionAndScaleAndRotationReachTheCorners()
    {
        var parent = Parent();
        var child = UIFixture.Place(parent, "Child", new Rect(0, 0, 100, 50));
        // The child starts with an anchored position of zero, so the shift alone must show up
        // there.
        child.LocalPosition = child.LocalPosition + new Vector3(7, 9, 0);
        Assert.Equal(new Vector2(7, 9), child.AnchoredPosition, Near);

        child.Pivot = new Vector2(0.5f, 0.5f);
        child.LocalRotation = 90;
        child.LocalScale = new Vector3(2, 2, 1);
        var r = child.WorldRect;
        // Doubled, the child is 200 by 100; the quarter turn swaps the sides. WorldRect is the
        // upright box around the turned corners.
        Assert.Equal(100, r.Width, 3);
        Assert.Equal(200, r.Height, 3);
        Assert.True(child.ContainsWorldPoint(r.Center));
    }

    [Fact]
    public void AChildCanBePlacedOnAScreenPointWhateverItsAnchorsAndTheParentsScale()
    {
        var parent = Parent();
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = UIFixture.Place(parent, "Marker", new Rect(0, 0, 20, 20));
        // Anchors and pivot are settled before the conversion, because the anchored position is
        // measured between them and would mean another place if they changed afterwards.
        child.SetAnchors(new Vector2(0.3f, 0.7f), new Vector2(0.3f, 0.7f));
        child.Pivot = new Vector2(0.5f, 0.5f);
        var target = new Vector2(640, 555);
        child.AnchoredPosition = RectTransformUtility.ScreenPointToAnchoredPosition(child, target);
        Assert.Equal(target, child.WorldRect.Center, Near);
        // The parent's scale makes the 20-point child 40 wide on screen, 20 to each side of the
        // target: 19 away is inside, 21 is outside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(child, target + new Vector2(19, -19)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(child, target + new Vector2(21, 0)));
    }

    [Fact]
    public void TheRootCanvasCoversTheReferenceScreen()
    {
        ui.Host.Step();
        AssertRect(new Rect(0, 0, 1080, 1920), ui.Root.WorldRect);
        Assert.Equal(1f, ui.Canvas.ScaleFactor);
    }

    private static readonly IEqualityComparer<Vector2> Near = new NearComparer();

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(Math.Abs(expected.X - actual.X) < 0.01 && Math.Abs(expected.Y - actual.Y) < 0.01 &&
                    Math.Abs(expected.Width - actual.Width) < 0.01 && Math.Abs(expected.Height - actual.Height) < 0.01,
            $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Treats points less than 0.01 apart as equal. Such points may differ in every bit, so the
    /// hash is one constant: equal values have to share a hash code.
    /// </summary>
    private sealed class NearComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
