using System.Collections;
using Engine;
using Engine.Storage;
using Engine.UI;
using Orvalen.Utilities;

namespace Orvalen.UI;

/// <summary>
/// The lobby's main page: challenge Play, the way to the game list, settings and the gift box paid
/// by a rewarded video.
/// </summary>
public sealed class UiMainLobby : UICanvas
{
    public const string TutLobbyKey = "TutLobby";
    public const float GiftPeriodSeconds = 600f;

    public Button? btnHide;
    public Button? btnSetting;
    public Button? btnChooseLevel;
    public GameObject? objTut;
    public UISetting? setting;
    private bool isFistOpen;

    public Button? BtnPlay => btnHide;

    protected override void Start()
    {
        btnHide?.OnClick.AddListener(OnClickBtnPlay);
        btnSetting?.OnClick.AddListener(OnClickBtnSetting);
        btnChooseLevel?.OnClick.AddListener(OnClickBtnChooseLevel);
        objTut?.SetActive(Prefs.GetInt(TutLobbyKey, 0) == 0);
        Init();
    }

    public void Init() => btnHide?.GameObject.SetActive(true);

    public override void Show(bool isShown, bool isShowAni)
    {
        base.Show(isShown, isShowAni);
        if (!IsShow)
        {
            btnHide?.GameObject.SetActive(false);
            return;
        }
        Init();
        OrvalenAdManager.LoadBannerCollab(true);
    }

    public void OnClickBtnPlay()
    {
        var gm = GameManager.Instance;
        if (gm != null)
        {
            gm.typeLevelPlay = TypeLevelPlay.CHALLENGE;
            gm.LoadLevelBeginChallenge();
        }
        Show(false, true);
        SoundManager.Instance?.PlaySoundButton();
        if (objTut is { ActiveSelf: true })
        {
            Prefs.SetInt(TutLobbyKey, 1);
            objTut.SetActive(false);
        }
    }

    public void OnClickBtnChooseLevel()
    {
        SoundManager.Instance?.PlaySoundButton();
        OrvalenAdManager.ShowInterstitial("inter_choose_level", true);
        Show(false, true);
    }

    public void OnClickBtnSetting() => setting?.Open();

    public void ShowAniHide() => Show(false, true);

    public void ActiveMainLobby() => Show(true, true);

    public void SetLayoutKey() { }

    public void OnClickBtnGift() => StartCoroutine(RewardVideoRequest.Run(OnRewardGift, "video_reward_gift_box", false));

    /// <summary>Pays the gift: on the first gift, or one time in five, a skin or hat not owned yet; else gold.</summary>
    public void OnRewardGift()
    {
        var data = PlayerDataManager.Instance;
        data?.SetTimeLoginOpenGift(SavedTime.Format(DateTime.Now));
        var skin = GetIdSkin();
        var hat = GetIdHat();
        var itemDue = isFistOpen || Random.Shared.Next(0, 100) > 79;
        isFistOpen = false;
        if (itemDue && (skin != -1 || hat != -1))
        {
            var reward = skin != -1
                ? new RewardEndGame { Type = TypeEquipment.DO_RE_MI, Id = skin }
                : new RewardEndGame { Type = TypeEquipment.Hat, Id = hat };
            GameManager.Instance?.uiController?.OpenPopupReward(reward, TypeDialogReward.LUCKY_WHEEL);
            data?.SetUnlockSkin(reward.Type, reward.Id);
            return;
        }
        var amount = Random.Shared.Next(200, 1000);
        GameManager.Instance?.Profile.AddGold(amount, "gift_box");
        SoundManager.Instance?.PlayFxSound(SoundManager.GameSound.RewardClick);
    }

    public static int GetIdSkin() => PickLocked(TypeEquipment.DO_RE_MI);

    public static int GetIdHat() => PickLocked(TypeEquipment.Hat);

    /// <summary>One id of the kind that is neither owned nor a wheel prize, or -1 when none is left.</summary>
    private static int PickLocked(TypeEquipment type)
    {
        var data = PlayerDataManager.Instance;
        var shop = GameManager.Instance?.uiController?.ShopCharacter?.DataShopSkin;
        if (data == null || shop == null) return -1;
        var ids = shop.GetDataShop(type)
            .Where(d => !data.GetUnlockSkin(type, d.idSkin) && (d.typeUnlock & TypeUnlockSkin.SPIN) == 0)
            .Select(d => d.idSkin)
            .ToList();
        return ids.Count == 0 ? -1 : ids[Random.Shared.Next(ids.Count)];
    }

    /// <summary>
    /// True when the gift may be offered: at the first opening, and 600 s or more after the last gift.
    /// A stored time that cannot be read counts as no gift yet, so the player is not locked out for good.
    /// </summary>
    public bool IsShowGift()
    {
        var data = PlayerDataManager.Instance;
        if (data == null) return false;
        var stored = data.GetTimeLoginOpenGift();
        if (string.IsNullOrEmpty(stored) || !SavedTime.TryParse(stored, asUtc: false, out var last))
        {
            isFistOpen = true;
            return true;
        }
        if ((DateTime.Now - last).TotalSeconds < GiftPeriodSeconds) return false;
        data.SetTimeLoginOpenGift(SavedTime.Format(DateTime.Now));
        return true;
    }

    public bool IsFirstGift => isFistOpen;
}
