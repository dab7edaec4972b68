/*
 * Lays out one item kind's shop cards on pages of a horizontal scroll and tells the shop which
 * page shows. InitContent takes the item list, makes missing pages and cards through
 * InitializeItems, CreateItems and CreatePages, then fills the cards by list index. The scroll
 * view's page event reaches ChangeTab, which passes the page on. Both templates, the scroll view
 * and typeEquipment must be set before the first fill, and ShopCharacter too for the cards to be
 * filled.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Orvalen.UI.Shop;

/// <summary>One tab's cards, six to a page on a paging scroll view. Cards are made on the first fill and reused.</summary>
public sealed class ShopContent : Behaviour
{
    public int pageSize = 6;
    public float pageWidth = 1000f;
    public Func<RectTransform, RectTransform>? pageTemplate;
    public Func<RectTransform, ItemSkinShop>? itemTemplate;
    public TypeEquipment typeEquipment;
    public RectTransform? rectTransParent;
    public PagedScrollView? scrollViewController;
    public List<RectTransform> pages = new();
    public List<ItemSkinShop> itemSkins = new();
    public int currentIndex;
    public int maxIndex;

    public TypeEquipment TypeEquipment => typeEquipment;

    public ShopCharacter? ShopCharacter { get; set; }

    protected override void Start() => scrollViewController?.OnPageChanged.AddListener(ChangeTab);

    public void InitContent(List<DataShop> listData, bool isRestPosTab)
    {
        if (isRestPosTab)
        {
            if (rectTransParent != null) rectTransParent.AnchoredPosition = Vector2.Zero;
            currentIndex = 0;
        }
        maxIndex = GetPageIndex(listData.Count);
        InitializeItems(listData);
    }

    /// <summary>
    /// Zero-based page of the last of itemCount items: with six to a page, 6 gives 0, 7 gives 1,
    /// and 0 gives floor(-1/6) = -1, so GetTotalPage reports no pages for an empty list.
    /// </summary>
    public int GetPageIndex(int itemCount) => (int)MathF.Floor((itemCount - 1) / (float)pageSize);

    public int GetTotalPage(int itemCount) => GetPageIndex(itemCount) + 1;

    public void InitializeItems(List<DataShop> listData)
    {
        CreateItems(listData.Count);
        if (ShopCharacter == null) return;
        for (var i = 0; i < listData.Count; i++) itemSkins[i].Init(listData[i], ShopCharacter);
    }

    public void CreateItems(int itemCount)
    {
        if (itemSkins.Count >= itemCount || itemTemplate == null) return;
        CreatePages(itemCount);
        for (var i = itemSkins.Count; i < itemCount; i++)
        {
            // Item i is the (i + 1)th item, so i = 5 goes to page 0 and i = 6 to page 1.
            var page = pages[GetPageIndex(i + 1)];
            var card = itemTemplate(page.GetChild(0) as RectTransform ?? page);
            card.typeEquipment = typeEquipment;
            card.GameObject.Name = string.Format("Item_{0}", i);
            itemSkins.Add(card);
        }
    }

    public void CreatePages(int itemCount)
    {
        var content = scrollViewController?.Content;
        if (content == null || pageTemplate == null) return;
        var width = pageWidth;
        while (pages.Count < GetPageIndex(itemCount) + 1)
        {
            var page = pageTemplate(content);
            page.GameObject.Name = string.Format("Page_{0}", pages.Count + 1);
            page.AnchoredPosition = new Vector2(pages.Count * width, 0);
            pages.Add(page);
        }
        content.SizeDelta = content.SizeDelta with { X = pages.Count * width };
    }

    public void ClearAllPages()
    {
        // Both lists must empty together, since their counts tell CreateItems and CreatePages how
        // much is still to be made.
        foreach (var page in pages) GameObject.Destroy(page.GameObject);
        pages.Clear();
        itemSkins.Clear();
    }

    public void Reset()
    {
        if (rectTransParent != null) rectTransParent.AnchoredPosition = Vector2.Zero;
        scrollViewController?.GoToPage(0, false);
        currentIndex = 0;
        // Called directly because ChangeTab ignores a page equal to currentIndex.
        ShopCharacter?.SetupTabBottom(0, maxIndex + 1);
    }

    public void ChangeTab(int index)
    {
        if (index == currentIndex) return;
        currentIndex = index;
        GameManager.Instance?.uiController?.ShopCharacter?.SetupTabBottom(index, maxIndex + 1);
    }

    public void Change(int id) => ShopCharacter?.SkinChanger?.Change(typeEquipment, id);
}
