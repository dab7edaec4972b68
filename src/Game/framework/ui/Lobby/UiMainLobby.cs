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

    public void OnClickBtnGift()
    {
        WaitingCanvas.Instance?.Show("", null, 15f);
        StartCoroutine(RequestGift());
    }

    private IEnumerator RequestGift()
    {
        var status = RewardAdStatus.NoVideoNoInterstitialReward;
        var elapsed = 0f;
        var sinceTry = 1f;
        while (true)
        {
            if (elapsed >= 2f)
            {
                if (status == RewardAdStatus.NoVideoNoInterstitialReward)
                {
                    WaitingCanvas.Instance?.Hide();
                    PopupDialogCanvas.Instance?.Show("No Video!");
                    Analytics.LogEventByName("Monetize_no_reward");
                    Analytics.LogEventByName("Monetize_no_reward_no_interstitial");
                }
                yield break;
            }
            elapsed += Time.DeltaTime;
            sinceTry += Time.DeltaTime;
            if (sinceTry > 0.5f)
            {
                sinceTry = 0f;
                status = OrvalenAdManager.ShowAdsReward(OnRewardGift, "video_reward_gift_box", false);
            }
            if (status != RewardAdStatus.NoVideoNoInterstitialReward)
            {
                WaitingCanvas.Instance?.Hide();
                if (status == RewardAdStatus.NoInternet)
                {
                    PopupDialogCanvas.Instance?.Show("No Internet!");
                    Analytics.LogEventByName("Monetize_reward_no_internet");
                    Analytics.LogEventByName("Monetize_interstitial_no_internet");
                }
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Pays the gift: gold here; skins and hats join once the skin shop's data is in the game.</summary>
    public void OnRewardGift()
    {
        var data = PlayerDataManager.Instance;
        data?.SetTimeLoginOpenGift(SavedTime.Format(DateTime.Now));
        isFistOpen = false;
        var amount = Random.Shared.Next(200, 1000);
        GameManager.Instance?.Profile.AddGold(amount, "gift_box");
        SoundManager.Instance?.PlayFxSound(SoundManager.GameSound.RewardClick);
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
