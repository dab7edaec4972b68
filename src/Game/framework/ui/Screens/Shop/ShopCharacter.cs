/*
 * Runs the open shop, with one tab, its ShopContent and the page dots on show at a time. Configure
 * comes first, since it stores the data that the cards read and then has InitContents fill them.
 * Cards call back into ReloadLayout after a purchase or a change of wear, and into
 * NotifyNotEnoughGold when the price is too high.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen.UI.Shop;

/// <summary>The cosmetic shop: a tab per item kind, pages of six cards, and a character that previews the chosen item.</summary>
public sealed class ShopCharacter : UICanvas
{
    public List<ShopContent> contents = new();
    public List<ShopTab> tabs = new();
    public List<PageIndicator> listObjTabBottom = new();
    public SkinChanger? skinChanger;
    public DataShopSkin? dataShopSkin;
    public CanvasGroup? notEnoughGold;
    /// <summary>
    /// Filled by InitContents; until then ReloadLayout finds no content and does nothing.
    /// </summary>
    public Dictionary<TypeEquipment, ShopContent> shopContentsDictionary = new();

    public IDataSkin? DataSkin { get; private set; }
    public SkinChanger? SkinChanger => skinChanger;
    public DataShopSkin? DataShopSkin => dataShopSkin;
    public DataTextureSkin? DataTextureSkin { get; private set; }

    public void Configure(IDataSkin dataSkin, DataTextureSkin dataTextureSkin)
    {
        DataSkin = dataSkin;
        DataTextureSkin = dataTextureSkin;
        InitContents();
    }

    public void InitContents()
    {
        foreach (var content in contents)
        {
            InitContent(content);
            shopContentsDictionary[content.TypeEquipment] = content;
        }
        foreach (var tab in tabs) tab.Init(this);
        ActiveContentTab(0);
    }

    public void InitContent(ShopContent content)
    {
        // Set before the content is filled, as a card's Init needs the shop.
        content.ShopCharacter = this;
        if (dataShopSkin != null) content.InitContent(dataShopSkin.GetDataShop(content.TypeEquipment), true);
    }

    public override void Show(bool isShown, bool isShowAni)
    {
        base.Show(isShown, isShowAni);
        if (IsShow) Init();
    }

    private void Init()
    {
        ActiveContentTab(0);
        skinChanger?.Init();
    }

    public override void OnBackPressed()
    {
        base.OnBackPressed();
        SoundManager.Instance?.PlaySoundButton();
    }

    public void ActiveContentTab(int idTab)
    {
        if (idTab < 0 || idTab >= contents.Count) return;
        // Choosing the tab that is already open ends here, so its content is not reset.
        if (idTab < tabs.Count && tabs[idTab].IsActive) return;
        foreach (var content in contents) content.GameObject.SetActive(false);
        foreach (var tab in tabs) tab.DisableTab();
        contents[idTab].GameObject.SetActive(true);
        contents[idTab].Reset();
        if (idTab < tabs.Count) tabs[idTab].ActiveTab();
    }

    public void SetupTabBottom(int currentTab, int countTab)
    {
        foreach (var dot in listObjTabBottom) dot.GameObject.SetActive(false);
        // Stops at the shorter of the two: 3 pages show three of the six dots, 8 pages show six.
        for (var i = 0; i < countTab && i < listObjTabBottom.Count; i++)
        {
            listObjTabBottom[i].GameObject.SetActive(true);
            listObjTabBottom[i].Setup(false);
        }
        if (currentTab >= 0 && currentTab < listObjTabBottom.Count) listObjTabBottom[currentTab].Setup(true);
    }

    public void ReloadLayout(TypeEquipment type)
    {
        if (dataShopSkin != null && shopContentsDictionary.TryGetValue(type, out var content))
            content.InitContent(dataShopSkin.GetDataShop(type), false);
    }

    public void NotifyNotEnoughGold(Transform at)
    {
        if (notEnoughGold == null) return;
        var note = notEnoughGold.Transform;
        // One note serves all cards, so it is moved under the pressed one and put last to draw on
        // top.
        note.SetParent(at, false);
        note.LocalPosition = Vector3.Zero;
        note.SetAsLastSibling();
        notEnoughGold.Alpha = 1f;
        // An earlier press may still have its delayed fade running, which would hide the note
        // again; SetTarget below is what lets Kill find both tweens.
        Tweener.Kill(notEnoughGold);
        Tweener.Kill(note);
        // Full for 0.75 seconds, then faded over the next 0.75, so it vanishes as the 1.5 second
        // rise ends.
        notEnoughGold.TweenFade(0f, 0.75f).SetDelay(0.75f).SetEase(Ease.OutQuad).SetTarget(notEnoughGold);
        note.TweenLocalMoveY(50f, 1.5f).SetEase(Ease.OutSine).SetTarget(note);
    }
}
