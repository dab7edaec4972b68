/*
 * Runs one card of the skin shop. The owner sets typeEquipment and calls Init, which stores the
 * item and shop, hides the buttons, shows those that fit the item's state and then arranges them.
 * A press arrives in OnClickBtnBehaviour with the button's place in listBtnBehavior, which doubles
 * as its TypeButtonBehavior value; the buying and wearing branches change the saved data, update
 * the preview and have the shop reload its layout. Unlocking by video is split in two, as its
 * result comes later in OnRewardedVideo.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.UI;

namespace Orvalen.UI.Shop;

/// <summary>A shop card: the item, the ways to get it, or once owned, wear it or take it off.</summary>
public class ItemSkinShop : Behaviour
{
    public TypeEquipment typeEquipment;
    public Image? icon;
    /// <summary>
    /// Order matters: index i must hold the button for the TypeButtonBehavior of value i.
    /// </summary>
    public List<Button> listBtnBehavior = new();
    public Button? btnView;
    public Text? txtVideo;
    public Text? txtCoin;
    public List<Sprite> spriteBackgrounds = new();
    public DataShop? dataShop;
    public ShopCharacter? shopCharacter;
    public Orvalen.UI.Shop.IDataSkin? playerData;

    private bool woken;

    public Image? ImgBg { get; private set; }

    protected override void Awake() => WakeUp();

    private void WakeUp()
    {
        // Both Awake and Init come here, whichever is first; a second pass would add the listeners
        // twice, and one press would then act twice.
        if (woken) return;
        woken = true;
        ImgBg = GetComponent<Image>();
        btnView?.OnClick.AddListener(OnClickBtnView);
        for (var i = 0; i < listBtnBehavior.Count; i++)
        {
            // A copy per pass is needed because the lambda captures the variable: with i itself,
            // the handlers of five buttons would all get 5.
            var behaviour = i;
            listBtnBehavior[i].OnClick.AddListener(() => OnClickBtnBehaviour(behaviour));
        }
    }

    public virtual void Init(DataShop data, ShopCharacter shop)
    {
        WakeUp();
        dataShop = data;
        shopCharacter = shop;
        playerData = shop.DataSkin;
        // Buttons and background go back to their plain state before the new one is chosen, so
        // Init can run again on the same card.
        foreach (var button in listBtnBehavior) button.GameObject.SetActive(false);
        if (txtCoin != null) txtCoin.Value = data.numberCoinUnlock.ToString(CultureInfo.InvariantCulture);
        if (icon != null && shop.DataTextureSkin != null) icon.Sprite = shop.DataTextureSkin.GetIcon(typeEquipment, data.idSkin);
        SetBackground(0);
        if (PlayerDataManager.Instance?.GetUnlockSkin(typeEquipment, data.idSkin) == true) InitUnlocked();
        else InitLocked();
        // Comes last, because it lays out the buttons that are active by now.
        ArrangeButtons();
    }

    public void InitUnlocked()
    {
        if (playerData?.GetIdEquipSkin(typeEquipment) == dataShop?.idSkin)
        {
            ShowButton(TypeButtonBehavior.REMOVE);
            SetBackground(1);
        }
        else
        {
            ShowButton(TypeButtonBehavior.USE);
        }
    }

    public void InitLocked()
    {
        if (dataShop == null) return;
        var ways = dataShop.typeUnlock;
        // typeUnlock is a set of flags, so an item with COIN and VIDEO shows both buttons, and one
        // with none of the three shows no button.
        if ((ways & TypeUnlockSkin.SPIN) != 0) ShowButton(TypeButtonBehavior.SPIN);
        if ((ways & TypeUnlockSkin.COIN) != 0) ShowButton(TypeButtonBehavior.UNLOCK_BY_COIN);
        if ((ways & TypeUnlockSkin.VIDEO) != 0)
        {
            ShowButton(TypeButtonBehavior.UNLOCK_BY_VIDEO);
            if (txtVideo != null)
                txtVideo.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", playerData?.GetVideoSkinCount(typeEquipment, dataShop.idSkin) ?? 0, dataShop.numberVideoUnlock);
        }
    }

    public virtual void OnClickBtnView()
    {
        SoundManager.Instance?.PlaySoundButton();
        Apply(true);
    }

    public void Apply(bool isApply)
    {
        if (dataShop == null) return;
        // -1 stands for no item of this type. Only the preview changes here; what is worn is saved
        // through SetIdEquipSkin.
        shopCharacter?.SkinChanger?.Change(typeEquipment, isApply ? dataShop.idSkin : -1);
    }

    public virtual void OnClickBtnBehaviour(int idBehaviour)
    {
        SoundManager.Instance?.PlaySoundButton();
        if (dataShop == null || shopCharacter == null || playerData == null) return;
        switch ((TypeButtonBehavior)idBehaviour)
        {
            case TypeButtonBehavior.SPIN:
                shopCharacter.OnBackPressed();
                GameManager.Instance?.uiController?.OpenLuckyWheel();
                break;
            case TypeButtonBehavior.UNLOCK_BY_COIN:
                var profile = GameManager.Instance?.Profile;
                if (profile == null) return;
                // Gold equal to the price is enough: 500 buys an item of 500.
                if (profile.GetGold() < dataShop.numberCoinUnlock)
                {
                    shopCharacter.NotifyNotEnoughGold(Transform);
                    return;
                }
                playerData.SetUnlockSkin(typeEquipment, dataShop.idSkin);
                profile.AddGold(-dataShop.numberCoinUnlock, "shop_skin_" + typeEquipment);
                Apply(true);
                shopCharacter.ReloadLayout(typeEquipment);
                break;
            case TypeButtonBehavior.UNLOCK_BY_VIDEO:
                // Nothing is granted at this point; OnRewardedVideo does that as the callback.
                OrvalenAdManager.ShowAdsReward(OnRewardedVideo, string.Format("video_shop_{0}", typeEquipment), true);
                break;
            case TypeButtonBehavior.REMOVE:
                playerData.SetIdEquipSkin(typeEquipment, -1);
                Apply(false);
                shopCharacter.ReloadLayout(typeEquipment);
                break;
            case TypeButtonBehavior.USE:
                playerData.SetIdEquipSkin(typeEquipment, dataShop.idSkin);
                OnClickBtnView();
                shopCharacter.ReloadLayout(typeEquipment);
                break;
            default:
                Log.Error("hello");
                break;
        }
    }

    public void OnRewardedVideo()
    {
        if (dataShop == null || playerData == null) return;
        var count = playerData.GetVideoSkinCount(typeEquipment, dataShop.idSkin);
        // The video just watched is not in the stored count yet: with three needed and 2 stored, 2
        // + 1 unlocks. The new count is saved either way.
        if (count + 1 >= dataShop.numberVideoUnlock) playerData.SetUnlockSkin(typeEquipment, dataShop.idSkin);
        playerData.SetVideoSkinCount(typeEquipment, dataShop.idSkin, count + 1);
        Apply(true);
        GameManager.Instance?.uiController?.ShopCharacter?.ReloadLayout(typeEquipment);
    }

    private void ShowButton(TypeButtonBehavior which)
    {
        var i = (int)which;
        if (i < listBtnBehavior.Count) listBtnBehavior[i].GameObject.SetActive(true);
    }

    private void SetBackground(int index)
    {
        if (ImgBg != null && index < spriteBackgrounds.Count) ImgBg.Sprite = spriteBackgrounds[index];
    }

    /// <summary>
    /// Two ways to unlock share the card's foot side by side; one alone takes all of it. A half
    /// button draws its mark smaller and gives its label the rest, so a price or a video count
    /// is read whole in the narrow card.
    /// </summary>
    private void ArrangeButtons()
    {
        var shown = listBtnBehavior.FindAll(b => b.GameObject.ActiveSelf);
        var half = shown.Count > 1;
        for (var i = 0; i < shown.Count; i++)
        {
            var rt = (RectTransform)shown[i].Transform;
            rt.SizeDelta = rt.SizeDelta with { X = half ? HalfWidth : FullWidth };
            // Two halves have their centres at -72 and 72, so they span -142 to -2 and 2 to 142
            // with a gap of 4; the first in list order goes left.
            rt.AnchoredPosition = new Vector2(half ? (i == 0 ? -1 : 1) * ((HalfWidth / 2) + 2) : 0f, rt.AnchoredPosition.Y);
            // Only buttons holding both a Label and a Coin or Video child go on; the names must
            // match those ShopBuilder.BuildCard gives.
            if (rt.Find("Label") is not RectTransform label || (rt.Find("Coin") ?? rt.Find("Video")) is not RectTransform mark) continue;
            var markSize = mark.Name == "Coin" ? new Vector2(52, 52) : new Vector2(54, 42);
            // Both layouts are written out in full, so a card that drops back to one button
            // regains its large mark: a coin is 52 wide alone and 40.56 in a half.
            mark.SizeDelta = half ? markSize * 0.78f : markSize;
            mark.AnchoredPosition = new Vector2(half ? 10f : 30f, 4f);
            label.AnchoredPosition = new Vector2(half ? 24f : 22f, 4f);
            label.SizeDelta = half ? new Vector2(-60f, -8f) : new Vector2(-54f, -10f);
        }
    }

    /// <summary>
    /// Equals the width of ShopBuilder.ActionSize; change them together.
    /// </summary>
    private const float FullWidth = 256f;
    private const float HalfWidth = 140f;
}
