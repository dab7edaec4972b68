using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A vertical list of many items with few objects: it creates only the rows that can be seen (plus a
/// small buffer above and below) and, as the list scrolls, hands rows that left the view to the items
/// coming into it. <see cref="CreateRow"/> makes a row under the content; <see cref="BindRow"/> fills
/// a row for an item index.
/// </summary>
public sealed class RecyclingListView : ScrollRect
{
    private readonly List<RectTransform> rows = new(16);
    private readonly List<int> rowItem = new(16);
    private int itemCount;
    private int firstShown = -1;
    private int lastShown = -1;
    private bool rebindAll = true;

    public RecyclingListView()
    {
        Vertical = true;
        Horizontal = false;
    }

    public float RowHeight { get; set; } = 160f;
    public float Spacing { get; set; } = 16f;
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }

    /// <summary>Rows kept ready beyond each edge of the view.</summary>
    public int BufferRows { get; set; } = 2;

    public Func<RectTransform, RectTransform>? CreateRow { get; set; }
    public Action<RectTransform, int>? BindRow { get; set; }

    [NotCloned]
    public int ItemCount
    {
        get => itemCount;
        set
        {
            itemCount = Math.Max(0, value);
            rebindAll = true;
            UpdateContentSize();
            UpdateRows();
        }
    }

    /// <summary>Rows created so far (visible ones and spares).</summary>
    public int RowCount => rows.Count;

    public IReadOnlyList<RectTransform> Rows => rows;

    private float Stride => RowHeight + Spacing;

    /// <summary>The item a row shows, or -1 for a spare row.</summary>
    public int ItemOfRow(RectTransform row)
    {
        var i = rows.IndexOf(row);
        return i < 0 ? -1 : rowItem[i];
    }

    /// <summary>The row showing an item, or null when it is out of view.</summary>
    public RectTransform? RowForItem(int item)
    {
        var slot = SlotOf(item);
        return slot < 0 ? null : rows[slot];
    }

    /// <summary>Binds every shown row again (the items' data changed).</summary>
    public void RefreshRows()
    {
        rebindAll = true;
        UpdateRows();
    }

    /// <summary>Scrolls so the item is at the top of the view (as far as the list allows).</summary>
    public void ScrollToItem(int item)
    {
        if (Content == null) return;
        StopMovement();
        var y = PaddingTop + (Math.Clamp(item, 0, Math.Max(0, itemCount - 1)) * Stride);
        var max = MathF.Max(0, Content.Rect.Height - Viewport.Rect.Height);
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, Mathf.Clamp(y, 0, max));
        UpdateRows();
    }

    protected override void Start() => ItemCount = itemCount;

    protected override void OnScrolled() => UpdateRows();

    private void UpdateContentSize()
    {
        var c = Content;
        if (c == null) return;
        // Content hangs from the top of the view and grows downwards.
        c.AnchorMin = new Vector2(0, 1);
        c.AnchorMax = new Vector2(1, 1);
        c.Pivot = new Vector2(0.5f, 1);
        var h = itemCount == 0 ? 0 : PaddingTop + (itemCount * Stride) - Spacing + PaddingBottom;
        c.SizeDelta = new Vector2(0, h);
    }

    private void UpdateRows()
    {
        var c = Content;
        if (c == null || CreateRow == null) return;
        var scrolled = c.AnchoredPosition.Y;
        var viewHeight = Viewport.Rect.Height;
        int first, last;
        if (itemCount == 0)
        {
            first = 0;
            last = -1;
        }
        else
        {
            first = Math.Max(0, (int)MathF.Floor((scrolled - PaddingTop) / Stride) - BufferRows);
            last = Math.Min(itemCount - 1, (int)MathF.Floor((scrolled + viewHeight - PaddingTop) / Stride) + BufferRows);
        }
        if (!rebindAll && first == firstShown && last == lastShown) return;

        // Free rows whose items left the range, then give items without a row one of the free rows.
        for (var i = 0; i < rows.Count; i++)
        {
            var item = rowItem[i];
            if (item >= 0 && (item < first || item > last))
            {
                rowItem[i] = -1;
                rows[i].GameObject.SetActive(false);
            }
        }
        for (var item = first; item <= last; item++)
        {
            var slot = SlotOf(item);
            var fresh = slot < 0;
            if (fresh) slot = TakeFreeSlot(c);
            rowItem[slot] = item;
            var row = rows[slot];
            Place(row, item);
            if (fresh || rebindAll) CallbackGuard.Raise(this, BindRow, row, item, nameof(BindRow));
        }
        firstShown = first;
        lastShown = last;
        rebindAll = false;
    }

    private int SlotOf(int item)
    {
        for (var i = 0; i < rowItem.Count; i++) if (rowItem[i] == item) return i;
        return -1;
    }

    private int TakeFreeSlot(RectTransform content)
    {
        for (var i = 0; i < rowItem.Count; i++)
        {
            if (rowItem[i] >= 0) continue;
            rows[i].GameObject.SetActive(true);
            return i;
        }
        var row = CreateRow!(content);
        if (row.Parent != content) row.SetParent(content, false);
        rows.Add(row);
        rowItem.Add(-1);
        return rows.Count - 1;
    }

    private void Place(RectTransform row, int item)
    {
        row.AnchorMin = new Vector2(0, 1);
        row.AnchorMax = new Vector2(1, 1);
        row.Pivot = new Vector2(0.5f, 1);
        row.SizeDelta = new Vector2(0, RowHeight);
        row.AnchoredPosition = new Vector2(row.AnchoredPosition.X, -(PaddingTop + (item * Stride)));
    }
}
