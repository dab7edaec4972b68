using Engine;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>
/// Chests opened with keys: most hold gold; once a video has been watched, one of them holds the
/// prize the popup was opened with. A video gives three keys, at most two videos per opening.
/// </summary>
public sealed class PopupChestKey : UICanvas
{
    public const int KeysPerVideo = 3;
    public const string Reason = "video_reward_chest_key";

    public List<GameObject> listObjKeys = new();
    public List<ItemChest> listChest = new();
    public Image? imgIconReward;
    public Button? btnVideo;
    public Button? btnClose;
    public Button? btnDone;
    public RewardEndGame? reward;
    public int NumberWatchVideo;
    public bool IsOpenPrize;

    protected override void Start()
    {
        btnClose?.OnClick.AddListener(OnClickBtnClose);
        btnVideo?.OnClick.AddListener(OnClickBtnVideo);
        btnDone?.OnClick.AddListener(OnClickBtnDone);
    }

    public void Init(RewardEndGame reward)
    {
        SoundManager.Instance?.PlaySoundReward();
        IsOpenPrize = false;
        btnDone?.GameObject.SetActive(false);
        btnVideo?.GameObject.SetActive(false);
        this.reward = reward;
        NumberWatchVideo = 0;
        foreach (var key in listObjKeys) key.SetActive(true);
        var data = PlayerDataManager.Instance;
        if (data != null && imgIconReward != null)
        {
            imgIconReward.Sprite = data.GetUnlockSkin(reward.Type, reward.Id) ? RewardArt.IconCoin() : data.DataTextureSkin.GetIcon(reward.Type, reward.Id);
            imgIconReward.SetNativeSize();
        }
        foreach (var chest in listChest) chest.Init(this, reward);
        // The keys on show are the keys held: with none the video button must be there, or every
        // chest answers "Not Enough Key" and Close, which takes nothing, is the only way out.
        SetLayoutKey();
    }

    public void SetLayoutKey()
    {
        foreach (var key in listObjKeys) key.SetActive(false);
        var keys = GameManager.Instance?.Profile.GetKey() ?? 0;
        if (keys <= 0) btnVideo?.GameObject.SetActive(true);
        for (var i = 0; i < keys && i < listObjKeys.Count; i++) listObjKeys[i].SetActive(true);
        if (NumberWatchVideo > 1)
        {
            btnDone?.GameObject.SetActive(true);
            btnVideo?.GameObject.SetActive(false);
        }
    }

    public void OnClickBtnVideo()
    {
        // The facade shows "No Video!" and "No Internet!" itself for those answers.
        OrvalenAdManager.ShowAdsReward(OnRewardedVideo, Reason, true);
        SoundManager.Instance?.PlaySoundButton();
    }

    public void OnRewardedVideo()
    {
        if (!IsShow) return;
        GameManager.Instance?.Profile.AddKey(KeysPerVideo, Reason);
        foreach (var key in listObjKeys) key.SetActive(true);
        NumberWatchVideo++;
        btnVideo?.GameObject.SetActive(false);
    }

    public void OnClickBtnClose()
    {
        if (GameManager.Instance is { } manager) manager.Profile.AddKey(-manager.Profile.GetKey(), Reason);
        OnBackPressed();
        SoundManager.Instance?.PlaySoundButton();
    }

    public void OnClickBtnDone()
    {
        OnBackPressed();
        SoundManager.Instance?.PlaySoundButton();
    }
}
