/*
 * Shows the offer for one booster type at a time and pays out through either of two buttons.
 * ShowMode picks the type and redraws, a coin or video press leads to GrantReward, and that raises
 * the count on the matching IngameButton and stores it. The popup closes after a coin press
 * whether or not the payment went through.
 */
using System.Globalization;
using Engine;
using Engine.Drawing;
using Engine.Storage;
using Engine.UI;
using Orvalen;

namespace BlockPuzzle;

/// <summary>
/// Sells <see cref="moreItem"/> uses of one booster, for <see cref="pricePerButton"/> coins from the
/// wallet or for a rewarded video. The coin button only takes a press the wallet can pay for.
/// </summary>
public sealed class GetmorePopup : Behaviour
{
    public enum TypeButton
    {
        Rotate = 0,
        NewShape = 1,
    }

    public const float DisabledAlpha = 0.6f;

    public TypeButton currentType;
    public int moreItem = 2;
    public int pricePerButton = 250;
    public Image? icon;
    public Sprite?[] iconSprites = new Sprite?[2];
    public Text? txtMoreItem;
    public Text? txtCoin;
    public Button? btnCoin;
    public Button? btnVideo;
    public Button? btnClose;
    public IngameButton? btnRotate;
    public IngameButton? btnNewShape;

    protected override void Start()
    {
        btnClose?.OnClick.AddListener(() => Show(false));
        btnCoin?.OnClick.AddListener(OnCoinPressed);
        btnVideo?.OnClick.AddListener(OnVideoPressed);
    }

    /// <summary>
    /// Reads the balance again each time the popup opens, since coins may have changed while it was
    /// hidden.
    /// </summary>
    protected override void OnEnable() => Refresh();

    public void ShowMode(bool isShow, TypeButton type)
    {
        // Set before Refresh, which picks the icon by this type.
        currentType = type;
        Refresh();
        Show(isShow);
    }

    public void Show(bool isShow) => GameObject.SetActive(isShow);

    public void Refresh()
    {
        if (txtMoreItem != null) txtMoreItem.Value = "x" + moreItem.ToString(CultureInfo.InvariantCulture);
        if (txtCoin != null) txtCoin.Value = pricePerButton.ToString(CultureInfo.InvariantCulture);
        if (btnCoin != null)
        {
            // A price of zero or less is always affordable, and a missing wallet counts as 0
            // coins. At a price of 250, a balance of 249 disables the button and 250 enables it.
            var affordable = pricePerButton <= 0 || (CurrencyManager.Instance?.GetCoinBalance() ?? 0) >= pricePerButton;
            btnCoin.Interactable = affordable;
            var group = btnCoin.GetComponent<CanvasGroup>() ?? btnCoin.GameObject.AddComponent<CanvasGroup>();
            group.Alpha = affordable ? 1f : DisabledAlpha;
        }
        var sprite = iconSprites.Length > (int)currentType ? iconSprites[(int)currentType] : null;
        if (icon != null && sprite != null) icon.Sprite = sprite;
    }

    private void OnCoinPressed()
    {
        var wallet = CurrencyManager.Instance;
        // A free offer skips the wallet; otherwise the reward depends on deductBalance returning
        // true.
        if (pricePerButton <= 0 || (wallet != null && wallet.deductBalance(pricePerButton))) GrantReward();
        Show(false);
    }

    private void OnVideoPressed() =>
        OrvalenAdManager.ShowAdsReward(GrantReward, "video_more_item_" + currentType, true);

    /// <summary>Adds the bought uses to the booster's stored count and shows them on its button.</summary>
    private void GrantReward()
    {
        var booster = currentType == TypeButton.Rotate ? btnRotate : btnNewShape;
        if (booster != null)
        {
            // A negative count is raised to 0 first, so -1 plus 2 uses gives 2, not 1.
            booster.SetUseCount(Math.Max(booster.useCount, 0) + moreItem);
            // Saved after SetUseCount so the stored number is the new total.
            Prefs.SetInt(IngameButton.KeyOf(currentType), booster.useCount);
        }
        Show(false);
    }
}
