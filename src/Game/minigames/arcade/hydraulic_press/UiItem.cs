/*
 * Lets the player switch item kinds in and out of the belt's rotation, or open a locked one by
 * watching a rewarded ad. Setup gives the button its kind and starting look; after that a click
 * either flips isSelect and reports the change to levelManager, or starts an ad with
 * OnRewardUnlock as its callback. PlayerDataManager answers which kinds are unlocked, while
 * isSelect is this button's own state.
 */
using Engine;
using Engine.Diagnostics;
using Engine.UI;

namespace Orvalen.Hydra;

/// <summary>One button of the item-kind strip: ticked while its kind rides the belt, with a video badge while locked.</summary>
public sealed class UiItem : Behaviour
{
    public const string UnlockPlacement = "video_lvl_hydra";

    public Button? btnItem;
    public GameObject? objTick;
    public GameObject? objVideo;
    public Image? icon;
    public DataCollect? data;
    public bool isSelect;
    public int id;
    public HydralicManager? levelManager;

    protected override void Awake() => btnItem?.OnClick.AddListener(OnClickItem);

    public void Setup(int id)
    {
        this.id = id;
        objTick?.SetActive(false);
        objVideo?.SetActive(false);
        if (icon != null && data != null && id < data.ListInforItems.Count) icon.Sprite = data.ListInforItems[id].SprNormal;
        // The ?? binds looser than <, so without a PlayerDataManager the fallback is the whole
        // test id < FreeKinds.
        var unlocked = PlayerDataManager.Instance?.IsUnlockItem(id) ?? id < PlayerDataManager.FreeKinds;
        // A kind unlocked earlier by an ad loses its video badge but still starts unticked,
        // because only the free kinds begin selected.
        isSelect = id < PlayerDataManager.FreeKinds;
        objTick?.SetActive(isSelect);
        if (!unlocked) objVideo?.SetActive(true);
    }

    public void OnClickItem()
    {
        // The first kind always rides the belt, so the rotation is never empty.
        if (id == 0) return;
        if (PlayerDataManager.Instance?.IsUnlockItem(id) ?? id < PlayerDataManager.FreeKinds)
        {
            isSelect = !isSelect;
            objTick?.SetActive(isSelect);
            Log.Info("Chon----");
            if (isSelect) levelManager?.AddItem(id);
            else levelManager?.RemoveItem(id);
        }
        else
        {
            Log.Info("Goi ham show quang cao");
            OrvalenAdManager.ShowAdsReward(OnRewardUnlock, UnlockPlacement, true);
        }
        Orvalen.SoundManager.Instance?.PlaySoundButton();
    }

    public void OnRewardUnlock()
    {
        PlayerDataManager.Instance?.SetUnlockItem(id);
        isSelect = true;
        objTick?.SetActive(true);
        objVideo?.SetActive(false);
        levelManager?.AddItem(id);
    }
}
