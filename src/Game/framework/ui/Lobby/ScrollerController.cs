using Engine;
using Engine.Diagnostics;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>
/// Feeds the lobby's recycling list. Its row count comes from the same list its cells read, so the
/// list can never show rows past the games or leave games without a row.
/// </summary>
public sealed class ScrollerController : Behaviour
{
    public RecyclingListView? myScroller;
    public Func<RectTransform, RectTransform>? cellViewPrefab;
    public float heightSize = 520f;
    public UIChooseLevel? owner;

    public int countSize => owner == null ? 0 : (owner.ListLevelChoose.Count + 1) / 2;

    protected override void Start()
    {
        Log.Info("Startttt");
        if (myScroller == null) return;
        myScroller.RowHeight = GetCellViewSize();
        myScroller.CreateRow = content => cellViewPrefab!(content);
        myScroller.BindRow = (row, dataIndex) => GetCellView(row, dataIndex);
        ReloadData();
    }

    public int GetNumberOfCells() => countSize;

    public float GetCellViewSize() => heightSize;

    /// <summary>Fills a recycled or new row from the template with the two games of its data row.</summary>
    public AnimalCellView GetCellView(RectTransform row, int dataIndex)
    {
        var view = row.GameObject.GetComponent<AnimalCellView>()!;
        view.SetData(dataIndex);
        return view;
    }

    /// <summary>Refills the list from its first row.</summary>
    public void ReloadData()
    {
        if (myScroller == null) return;
        myScroller.ItemCount = GetNumberOfCells();
        myScroller.RefreshRows();
        myScroller.ScrollToItem(0);
    }
}
