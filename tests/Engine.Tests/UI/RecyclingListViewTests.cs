/*
 * Checks that a list of 10,000 items is shown with a small set of reused rows. The constructor
 * gives the list a callback that makes a row and counts it, and one that writes the item number
 * into the row's RowLabel. AssertVisibleItemsShown then works out from the scroll position which
 * items should be on view and looks for a correctly bound and placed row for each.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RecyclingListViewTests : IDisposable
{
    private const int Items = 10_000;
    private const float RowHeight = 100, Spacing = 20, ViewHeight = 1000;
    private readonly UIFixture ui = new();
    private readonly RecyclingListView list;
    private readonly RectTransform content;
    private int created;

    public RecyclingListViewTests()
    {
        var view = ui.Place("List", new Rect(0, 200, 1080, ViewHeight));
        UIFixture.Add<TestBox>(view);
        view.GameObject.AddComponent<RectMask2D>();
        list = UIFixture.Add<RecyclingListView>(view);
        content = UIFixture.Place(view, "Content", default);
        list.Content = content;
        list.RowHeight = RowHeight;
        list.Spacing = Spacing;
        list.CreateRow = parent =>
        {
            created++;
            var row = UIFixture.Place(parent, "Row", default);
            UIFixture.Add<TestBox>(row);
            row.GameObject.AddComponent<RowLabel>();
            return row;
        };
        list.BindRow = (row, item) => row.GameObject.GetComponent<RowLabel>()!.Item = item;
        // The count comes after both callbacks, so they are in place when the list needs rows; the
        // step then lets it fill the view.
        list.ItemCount = Items;
        ui.Host.Step();
    }

    public void Dispose() => ui.Dispose();

    private sealed class RowLabel : Behaviour
    {
        /// <summary>
        /// No item has the number -1, so a row that was never bound cannot pass for item 0.
        /// </summary>
        public int Item = -1;
    }

    /// <summary>Every item whose row intersects the view has an active row, bound to it and placed where it belongs.</summary>
    private void AssertVisibleItemsShown()
    {
        var top = content.AnchoredPosition.Y;
        // An item occupies 120 points including the gap after it. At the top this gives items 0 to
        // 8, since 1000 / 120 is 8.3; Math.Min keeps the range within the list at its end.
        var first = (int)(top / (RowHeight + Spacing));
        var last = Math.Min(Items - 1, (int)((top + ViewHeight) / (RowHeight + Spacing)));
        for (var item = first; item <= last; item++)
        {
            var row = list.RowForItem(item);
            Assert.NotNull(row);
            Assert.True(row!.GameObject.ActiveSelf);
            Assert.Equal(item, row.GameObject.GetComponent<RowLabel>()!.Item);
            Assert.Equal(-item * (RowHeight + Spacing), row.AnchoredPosition.Y);
        }
    }

    [Fact]
    public void TenThousandItemsUseOnlyTheRowsTheViewNeedsWhileScrolling()
    {
        // Nine rows cover 1000 points at 120 each, one more allows for rows cut by both edges, and
        // the buffer is added above and below.
        var bound = (int)Math.Ceiling(ViewHeight / (RowHeight + Spacing)) + 1 + (2 * list.BufferRows);
        // The gap stands only between rows, so one Spacing comes off the total: 1,199,980 points.
        Assert.Equal(Items * (RowHeight + Spacing) - Spacing, content.Rect.Height);
        Assert.InRange(list.RowCount, 1, bound);
        AssertVisibleItemsShown();

        // Drag down the list a few screens, flick it, then jump to the end and back.
        for (var i = 0; i < 5; i++)
        {
            ui.Host.Drag(new Vector2(540, 400), new Vector2(540, 1100), frames: 6);
            AssertVisibleItemsShown();
        }
        ui.Host.Advance(1.5);
        Assert.True(content.AnchoredPosition.Y > 3000);
        AssertVisibleItemsShown();
        list.ScrollToItem(Items - 1);
        ui.Host.Step(2);
        AssertVisibleItemsShown();
        Assert.NotNull(list.RowForItem(Items - 1));
        list.ScrollToItem(0);
        ui.Host.Step(2);
        AssertVisibleItemsShown();

        Assert.InRange(list.RowCount, 1, bound);
        // Rows made, rows held and children of the content all agree, so no jump threw rows away,
        // made replacements or left strays behind.
        Assert.Equal(list.RowCount, created);
        Assert.Equal(list.RowCount, content.ChildCount);
    }

    [Fact]
    public void ChangingTheItemCountRebindsAndSpareRowsAreHidden()
    {
        list.ItemCount = 3;
        ui.Host.Step();
        Assert.Equal(3 * (RowHeight + Spacing) - Spacing, content.Rect.Height);
        var shown = Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i)).Where(t => t.GameObject.ActiveSelf).ToList();
        Assert.Equal(3, shown.Count);
        // Sorted first, because reused rows may sit among the children in another order than their
        // items.
        Assert.Equal([0, 1, 2], shown.Select(t => list.ItemOfRow((RectTransform)t)).Order());

        list.ItemCount = 0;
        // Read without a frame in between. An empty list needs its own case, as the usual formula
        // would give 0 * 120 - 20 = -20.
        Assert.Equal(0, content.Rect.Height);
        Assert.DoesNotContain(Enumerable.Range(0, content.ChildCount), i => content.GetChild(i).GameObject.ActiveSelf);
    }
}
