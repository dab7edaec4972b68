/*
 * Runs a snapping strip of skin cards and the action button under the centred one. Initialize must
 * be called to load the data, lay out the rest positions and centre the worn skin; until then
 * Update and LateUpdate do nothing. After that Update picks the current card from scrollPos and
 * eases the bar towards it, LateUpdate moves the content to match the bar, and Refresh chooses the
 * button from the saved data. Clicks change the saved data through ScreamChickenDataManager, then
 * refresh.
 */
using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// The strip of skin cards on the control screens: the centred card offers one action, wear an owned
/// skin, see that it is worn, or trade collected special items for it.
/// </summary>
public sealed class MiniShop : Behaviour
{
    /// <summary>
    /// The kind counted in the strip's own total; a card's price uses the kind named on the card.
    /// </summary>
    public TypeSpecialItem currentSpecialItemType = TypeSpecialItem.PUMPKIN;
    public Text? txtPumpkin;
    public Image? iconCurrency;
    public Scrollbar? scrollBar;
    public Button? btnPrev;
    public Button? btnNext;
    public Text? txtPumpkinPrice;
    public Image? iconCurrencyBtn;
    public D_MiniShop? dataShop;
    /// <summary>
    /// Indexed by the numeric value of TypeButtonBehavior, so the order of the slots matters; a
    /// slot may be null.
    /// </summary>
    public Button?[] arrBtn = new Button?[5];
    public ItemMiniShop[] arrItems = [];
    public GameObject? strip;
    public RectTransform? content;
    public float cardSpacing = 220f;

    /// <summary>
    /// The position the strip is heading for, from 0 to 1; the bar's own value trails behind it
    /// while easing.
    /// </summary>
    public float scrollPos;
    public float distance;
    public float[] pos = [];
    public int currentIndex;

    private bool Usable => dataShop is { IsUsable: true } && pos.Length >= 2;

    public void Initialize()
    {
        dataShop ??= D_MiniShop.Load();
        strip?.SetActive(dataShop.IsUsable);
        if (!dataShop.IsUsable)
        {
            // Clearing the positions also stops LateUpdate, which checks only their count.
            pos = [];
            return;
        }
        if (iconCurrency != null && dataShop.dictInfoSpecialItem.TryGetValue(currentSpecialItemType, out var info)) iconCurrency.Sprite = info.icon;
        var n = dataShop.arrItems.Length;
        pos = new float[n];
        // Five cards give a step of 0.25 and rest positions 0, 0.25, 0.5, 0.75 and 1. IsUsable has
        // already ruled out a division by zero.
        distance = 1f / (n - 1);
        for (var i = 0; i < n; i++) pos[i] = distance * i;
        var equipped = ScreamChickenDataManager.GetEquipSkin();
        for (var i = 0; i < arrItems.Length; i++)
        {
            // Spare card views are hidden when the data has fewer cards than the strip has views.
            arrItems[i].GameObject.SetActive(i < n);
            if (i >= n) continue;
            arrItems[i].Display(dataShop.arrItems[i].typeSkin);
            // If no card matches, as when nothing has been equipped, the index and position keep
            // their earlier values.
            if (dataShop.arrItems[i].typeSkin == equipped)
            {
                currentIndex = i;
                scrollPos = pos[i];
            }
        }
        if (scrollBar != null) scrollBar.Value = scrollPos;
        Refresh();
    }

    protected override void Start()
    {
        btnPrev?.OnClick.AddListener(OnClickBtnPrev);
        btnNext?.OnClick.AddListener(OnClickBtnNext);
        for (var i = 0; i < arrBtn.Length; i++)
        {
            // Each listener needs its own copy, because a lambda capturing i would see the loop's
            // final value.
            var behaviour = (TypeButtonBehavior)i;
            arrBtn[i]?.OnClick.AddListener(() => OnClickBtnBehaviour(behaviour));
        }
    }

    protected override void Update()
    {
        if (!Usable) return;
        // While the pointer is held the bar leads and scrollPos follows; on release the roles swap
        // and the strip snaps.
        if (Input.GetMouseButton(0))
        {
            if (scrollBar != null) scrollPos = scrollBar.Value;
        }
        else
        {
            for (var i = 0; i < pos.Length; i++)
            {
                // A card owns half a step on either side: with five cards, 0.6 lies between 0.375
                // and 0.625, so index 2 is chosen.
                if (!(pos[i] - (distance / 2f) < scrollPos && scrollPos < pos[i] + (distance / 2f))) continue;
                currentIndex = i;
                // Covers a share of the remaining gap, about a twelfth per frame at 60 frames a
                // second. The clamp stops a frame longer than 0.2 s from overshooting.
                if (scrollBar != null) scrollBar.Value += (pos[i] - scrollBar.Value) * Math.Clamp(Time.DeltaTime * 5f, 0f, 1f);
                break;
            }
            Refresh();
        }
        UpdateButton();
    }

    // The strip follows its scroll bar: value 0 centres the first card, 1 the last.
    protected override void LateUpdate()
    {
        if (content == null || scrollBar == null || pos.Length < 2) return;
        // With five cards 220 apart, a value of 0.5 shifts the content by -440, two whole cards.
        content.AnchoredPosition = new System.Numerics.Vector2(-scrollBar.Value * (pos.Length - 1) * cardSpacing, 0f);
    }

    public void UpdateButton()
    {
        if (btnPrev != null) btnPrev.Interactable = currentIndex != 0;
        if (btnNext != null) btnNext.Interactable = currentIndex != pos.Length - 1;
    }

    public void OnClickBtnNext()
    {
        SoundManager.Instance?.PlaySoundButton();
        // With no positions the limit is -1, so this also returns before the array is touched.
        if (currentIndex >= pos.Length - 1) return;
        currentIndex++;
        // Only the target moves here; Update eases the bar to it.
        scrollPos = pos[currentIndex];
    }

    public void OnClickBtnPrev()
    {
        SoundManager.Instance?.PlaySoundButton();
        if (currentIndex <= 0) return;
        currentIndex--;
        scrollPos = pos[currentIndex];
    }

    private DataMiniShop? Current => Usable && currentIndex < dataShop!.arrItems.Length ? dataShop.arrItems[currentIndex] : null;

    /// <summary>
    /// The -1 start values match no real count, so the first Refresh writes the text even when it
    /// is 0.
    /// </summary>
    private int shownPumpkins = -1;
    private (int owned, int price) shownPrice = (-1, -1);

    public void Refresh()
    {
        var pumpkins = ScreamChickenDataManager.GetSpecialItemAmount(currentSpecialItemType);
        // Texts change only with the counts: rebuilding them each frame would allocate every frame.
        if (txtPumpkin != null && pumpkins != shownPumpkins)
        {
            shownPumpkins = pumpkins;
            txtPumpkin.Value = pumpkins.ToString(CultureInfo.InvariantCulture);
        }
        // All buttons are hidden first, so at most one is showing afterwards.
        foreach (var button in arrBtn) button?.GameObject.SetActive(false);
        if (Current is not { } card) return;
        // Ownership is tested before expiry, so an owned skin stays wearable after its offer has
        // expired.
        if (ScreamChickenDataManager.GetSkinUnlocked(card.typeSkin))
        {
            Show(ScreamChickenDataManager.GetEquipSkin() == card.typeSkin ? TypeButtonBehavior.SELECTED : TypeButtonBehavior.SELECT);
            return;
        }
        if (card.TypeSpecialItem == TypeSpecialItem.EXPIRED)
        {
            Show(TypeButtonBehavior.EXPIRED);
            return;
        }
        Show(TypeButtonBehavior.PURCHASE);
        var owned = ScreamChickenDataManager.GetSpecialItemAmount(card.TypeSpecialItem);
        if (txtPumpkinPrice != null && (owned, card.numberItemToUnlock) != shownPrice)
        {
            shownPrice = (owned, card.numberItemToUnlock);
            txtPumpkinPrice.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, card.numberItemToUnlock);
        }
        if (iconCurrencyBtn != null && dataShop!.dictInfoSpecialItem.TryGetValue(card.TypeSpecialItem, out var info)) iconCurrencyBtn.Sprite = info.icon;
    }

    private void Show(TypeButtonBehavior behaviour)
    {
        var index = (int)behaviour;
        if (index < arrBtn.Length) arrBtn[index]?.GameObject.SetActive(true);
    }

    public void OnClickBtnBehaviour(TypeButtonBehavior behaviour)
    {
        if (Current is not { } card) return;
        switch (behaviour)
        {
            case TypeButtonBehavior.SELECT:
                // The skin is already unlocked here; passing true is what equips it.
                ScreamChickenDataManager.SetSkinUnlocked(card.typeSkin, true);
                Log.Error("--- SELECT THIS SKIN ---");
                break;
            case TypeButtonBehavior.SELECTED:
                Log.Error("--- THIS SKIN HAS BEEN SELECTED!! ---");
                break;
            case TypeButtonBehavior.PURCHASE:
                // The amount is read again at the click instead of relying on the displayed
                // figure.
                var count = ScreamChickenDataManager.GetSpecialItemAmount(card.TypeSpecialItem);
                if (count < card.numberItemToUnlock)
                {
                    Log.Error("--- NOT ENOUGH SPECIAL ITEM ---");
                    return;
                }
                // Owning 7 at a price of 5 leaves 2, and the skin is then unlocked and worn at
                // once.
                ScreamChickenDataManager.SetSpecialItemAmount(card.TypeSpecialItem, count - card.numberItemToUnlock);
                ScreamChickenDataManager.SetSkinUnlocked(card.typeSkin, true);
                break;
            case TypeButtonBehavior.EXPIRED:
                Log.Error("--- THIS SKIN HAS BEEN EXPIRED THIS VERSION!! ---");
                break;
        }
        Refresh();
    }
}
