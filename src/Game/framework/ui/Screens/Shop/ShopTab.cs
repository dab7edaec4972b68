/*
 * Shows a tab as chosen or not and reports clicks to the shop, which Init must supply first; a
 * click only asks for the switch, and ActiveTab and DisableTab change the look.
 */
using Engine.Drawing;
using Engine.UI;

namespace Orvalen.UI.Shop;

/// <summary>One tab of the shop, one per item kind.</summary>
public sealed class ShopTab : Engine.Behaviour
{
    public Button? btnTab;
    public Image? imgButton;
    public List<Sprite> listSprStateTabs = new();
    public ShopCharacter? shopController;

    public bool IsActive { get; private set; }

    protected override void Start() => btnTab?.OnClick.AddListener(OnClickBtnTab);

    public void Init(ShopCharacter shop) => shopController = shop;

    public void OnClickBtnTab()
    {
        // The place among siblings is the tab's index, so reordering the tabs' objects changes
        // which content each opens.
        shopController?.ActiveContentTab(Transform.GetSiblingIndex());
        SoundManager.Instance?.PlaySoundButton();
    }

    public void ActiveTab()
    {
        SetSprite(0);
        IsActive = true;
    }

    public void DisableTab()
    {
        SetSprite(1);
        IsActive = false;
    }

    private void SetSprite(int index)
    {
        if (imgButton != null && listSprStateTabs.Count > index) imgButton.Sprite = listSprStateTabs[index];
    }
}
