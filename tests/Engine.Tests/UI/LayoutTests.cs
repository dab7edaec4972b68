/*
 * Checks the sizes and positions that layout groups and a content fitter give their children. Each
 * test builds a parent with known padding and spacing, adds children, and steps the host so that
 * the layout runs before anything is read. Results are compared with sums worked out by hand,
 * mostly after a helper has turned them into top-left coordinates. The last test also counts
 * layout passes, to show that an unchanged screen costs none.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly UIFixture ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Children start at 10 by 10, unlike the sizes the tests expect, so a layout that never ran
    /// would show up as a failure.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float minW, float prefW, float flexW, float prefH)
    {
        var rt = UIFixture.Place(parent, name, new Rect(0, 0, 10, 10));
        var le = rt.GameObject.AddComponent<LayoutElement>();
        le.MinWidth = minW;
        le.PreferredWidth = prefW;
        le.FlexibleWidth = flexW;
        le.PreferredHeight = prefH;
        return rt;
    }

    /// <summary>A rect's position in its parent from the parent's top-left, y down, as layouts think of it.</summary>
    private static Rect FromTopLeft(RectTransform rt)
    {
        var parent = (RectTransform)rt.Parent!;
        var w = rt.WorldRect;
        var p = parent.WorldRect;
        // World y points up, so the distance from the top is the parent's upper edge minus the
        // child's: a child ending at 970 in a parent ending at 1000 gives 30.
        return new Rect(w.X - p.X, p.YMax - w.YMax, w.Width, w.Height);
    }

    [Fact]
    public void AColumnStacksChildrenBelowThePaddingWithSpacingAndShareOfTheSpaceLeft()
    {
        var column = ui.Place("Column", new Rect(0, 0, 400, 1000));
        var v = column.GameObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom, so 30 goes from the width and 70 from the height.
        v.Padding = new RectOffset(10, 20, 30, 40);
        v.Spacing = 5;
        v.ChildForceExpandHeight = false;
        var a = Child(column, "A", 0, 100, 0, 100);
        var b = Child(column, "B", 0, 100, 0, 200);
        b.GameObject.GetComponent<LayoutElement>()!.FlexibleHeight = 1;
        var c = Child(column, "C", 0, 100, 0, 50);
        ui.Host.Step();

        // Width: the inner width (400 - 30) for everyone; height: B takes all that is left over.
        Assert.Equal(new Rect(10, 30, 370, 100), FromTopLeft(a));
        // Height less padding, the three preferred heights and two gaps leaves 570. B, the only
        // flexible child, grows from 200 to 770, and C then starts at 910 and ends at 960, just
        // above the bottom padding of 40.
        var leftOver = 1000 - 70 - 350 - 10;
        Assert.Equal(new Rect(10, 135, 370, 200 + leftOver), FromTopLeft(b));
        Assert.Equal(new Rect(10, 140 + 200 + leftOver, 370, 50), FromTopLeft(c));
        Assert.Equal(70 + 350 + 10, v.PreferredHeight);
    }

    /// <summary>
    /// The row's content is 80 + 20 + 100 = 200 wide, so 300 is free across, and A at 100 tall has
    /// 700 free down. Centring takes half of each and the lower right takes all.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 150, 350)]
    [InlineData(TextAnchor.LowerRight, 300, 700)]
    public void ChildrenThatAreOnlyPlacedFollowTheAlignment(TextAnchor alignment, float x, float y)
    {
        var row = ui.Place("Row", new Rect(0, 0, 500, 800));
        var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        h.ChildControlWidth = false;
        h.ChildControlHeight = false;
        h.ChildForceExpandWidth = false;
        h.ChildForceExpandHeight = false;
        h.Spacing = 20;
        h.ChildAlignment = alignment;
        var a = UIFixture.Place(row, "A", new Rect(0, 0, 80, 100));
        var b = UIFixture.Place(row, "B", new Rect(0, 0, 100, 50));
        ui.Host.Step();

        Assert.Equal(new Rect(x, y, 80, 100), FromTopLeft(a));
        // A's width of 80 and the gap of 20 put B 100 further on. Only its x is checked, because B
        // is half as tall as A and so may sit at another y.
        Assert.Equal(x + 100, FromTopLeft(b).X, 3);
        Assert.Equal(new Vector2(100, 50), b.Rect.Size);
    }

    [Fact]
    public void ARowBelowItsPreferredWidthLerpsBetweenMinimumAndPreferred()
    {
        var row = ui.Place("Row", new Rect(0, 0, 300, 100));
        row.GameObject.AddComponent<HorizontalLayoutGroup>().ChildForceExpandWidth = false;
        var a = Child(row, "A", 100, 200, 0, 50);
        var b = Child(row, "B", 100, 300, 0, 50);
        ui.Host.Step();
        // Minimums 200, preferred 500, room 300: a third of the way from each minimum to its preferred.
        Assert.Equal(100 + (100 / 3f), a.Rect.Width, 2);
        Assert.Equal(100 + (200 / 3f), b.Rect.Width, 2);
    }

    /// <summary>
    /// Flexible has 400 - 10 = 390 to fill: three columns need 320 and a fourth would need 430. Two
    /// fixed rows for seven children need 7 / 2 rounded up, so 4 columns.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 7, 3)]
    [InlineData(GridConstraint.FixedColumnCount, 2, 7, 2)]
    [InlineData(GridConstraint.FixedRowCount, 2, 7, 4)]
    public void AGridFillsRowsFromTheTopLeft(GridConstraint constraint, int count, int children, int columns)
    {
        var grid = ui.Place("Grid", new Rect(0, 0, 400, 1000));
        var g = grid.GameObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 80);
        g.Spacing = new Vector2(10, 20);
        g.Padding = new RectOffset(5, 5, 15, 5);
        g.Constraint = constraint;
        // The flexible case passes 0 and leaves the count untouched, as it has no fixed number of
        // rows or columns.
        if (count > 0) g.ConstraintCount = count;
        var cells = Enumerable.Range(0, children).Select(i => UIFixture.Place(grid, "C" + i, new Rect(0, 0, 1, 1))).ToArray();
        ui.Host.Step();

        for (var i = 0; i < children; i++)
        {
            var r = FromTopLeft(cells[i]);
            // Cells repeat each 110 across and 100 down, size plus spacing. With three columns,
            // index 4 is column 1 of row 1, at 5 + 110 and 15 + 100.
            Assert.Equal(new Rect(5 + (110 * (i % columns)), 15 + (100 * (i / columns)), 100, 80), r);
        }
    }

    [Fact]
    public void AFitterGrowsContentWithItsRowsAndAStaticLayoutIsNotRebuilt()
    {
        var content = ui.Place("Content", new Rect(0, 0, 600, 10));
        content.Pivot = new Vector2(0, 1);
        var v = content.GameObject.AddComponent<VerticalLayoutGroup>();
        v.Spacing = 10;
        v.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 3; i++) Child(content, "Row" + i, 0, 100, 0, 120);
        ui.Host.Step();
        Assert.Equal(3 * 120 + 2 * 10, content.Rect.Height);

        var layout = UISystemFor(ui);
        // Taken after the first layout has settled, so any pass in the thirty idle steps would
        // raise the count.
        var passes = layout.PassCount;
        ui.Host.Step(30);
        Assert.Equal(passes, layout.PassCount);

        // A new row, a hidden row and a changed preferred size each lay the list out again.
        Child(content, "Row3", 0, 100, 0, 120);
        ui.Host.Step();
        Assert.Equal(4 * 120 + 3 * 10, content.Rect.Height);
        content.GetChild(0).GameObject.SetActive(false);
        ui.Host.Step();
        Assert.Equal(3 * 120 + 2 * 10, content.Rect.Height);
        // Child 0 is hidden by now and adds nothing to the height, so the change is made to child
        // 1, which is still visible.
        content.GetChild(1).GameObject.GetComponent<LayoutElement>()!.PreferredHeight = 220;
        ui.Host.Step();
        Assert.Equal(220 + (2 * 120) + 2 * 10, content.Rect.Height);
    }

    /// <summary>
    /// Reaches the layout rebuilder that belongs to this fixture's own runtime, so the count covers
    /// only this test's steps.
    /// </summary>
    private static LayoutRebuilder UISystemFor(UIFixture f) => UISystem.For(f.Host.Runtime).Layout;
}
