/*
 * Shows one reward in two modes, chosen by the type given to Init: END_GAME offers it for a video,
 * and the other mode announces it with a Claim button. Init fills in the picture and buttons but
 * keeps the reward group hidden; Show starts a routine that reveals the group once the popup's own
 * animations have had time to end. A finished video pays the reward, moves the chain on and
 * closes. Closing pays nothing, and moves the chain only for an offer.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Routines;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>
/// The single-reward popup: it offers the chain's reward for a video at a level's end, or
/// announces a prize already won (wheel, milestone, gift) with a Claim button.
/// </summary>
public sealed class PopupRewardEndGame : UICanvas
{
    public Image? imgIcon;
    public Button? btnVideo;
    public Button? btnClose;
    public Button? btnClaim;
    public Text? txtCoinReplace;
    public GameObject? objParentRewards;
    public RewardEndGame? reward;
    public UIParticles? burst;

    private TypeDialogReward type;
    private Routine? reveal;

    public TypeDialogReward Type => type;

    protected override void Start()
    {
        btnClose?.OnClick.AddListener(OnClickBtnClose);
        // Claim and Close share one handler. Claim only closes, since Init shows it only outside
        // END_GAME and the handler leaves the chain alone there.
        btnClaim?.OnClick.AddListener(OnClickBtnClose);
        btnVideo?.OnClick.AddListener(OnClickBtnVideo);
    }

    public override void Show(bool isShown, bool isShowAni)
    {
        // Must be read before the base call, which can change IsShow. Showing a popup that is
        // already open does not restart the reveal.
        var opening = isShown && !IsShow;
        base.Show(isShown, isShowAni);
        if (!opening) return;
        // A reveal still waiting from an earlier opening would otherwise fire too early in this
        // one.
        if (reveal != null) StopCoroutine(reveal);
        reveal = StartCoroutine(RevealWhenOpen());
    }

    /// <summary>The prize shows once the popup has played in.</summary>
    private IEnumerator RevealWhenOpen()
    {
        // Takes the longest auto-played animation: with durations of 0.2 and 0.35 the wait is 0.35
        // seconds. With none it stays 0.
        var wait = 0f;
        foreach (var animation in GetComponentsInChildren<UITweenAnimation>())
            if (animation.isAutoPlay) wait = MathF.Max(wait, animation.duration);
        yield return new WaitForSecondsRealtime(wait);
        reveal = null;
        ActiveReward();
    }

    /// <summary>
    /// Hides the reward group again, so a call made after the reveal would leave the prize hidden
    /// until the next opening.
    /// </summary>
    public void Init(RewardEndGame reward, TypeDialogReward type)
    {
        this.reward = reward;
        this.type = type;
        objParentRewards?.SetActive(false);
        txtCoinReplace?.GameObject.SetActive(false);
        var data = PlayerDataManager.Instance;
        if (data != null && imgIcon != null)
        {
            if (data.GetUnlockSkin(reward.Type, reward.Id))
            {
                imgIcon.Sprite = RewardArt.IconCoin();
                if (txtCoinReplace != null)
                {
                    txtCoinReplace.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", reward.NumberCoinReplace);
                    txtCoinReplace.GameObject.SetActive(true);
                }
            }
            else
            {
                imgIcon.Sprite = data.DataTextureSkin.GetIcon(reward.Type, reward.Id);
            }
            imgIcon.SetNativeSize();
        }
        // Video and Close go together for an offer, while Claim stands alone for an announcement.
        var offer = type == TypeDialogReward.END_GAME;
        btnClaim?.GameObject.SetActive(!offer);
        btnVideo?.GameObject.SetActive(offer);
        btnClose?.GameObject.SetActive(offer);
        // Undoes the amount shown above for an owned item: an announcement keeps the coin picture
        // but gives no sum.
        if (!offer) txtCoinReplace?.GameObject.SetActive(false);
    }

    public void ActiveReward()
    {
        objParentRewards?.SetActive(true);
        burst?.system?.Play();
        SoundManager.Instance?.PlaySoundReward();
    }

    public void OnClickBtnVideo()
    {
        OrvalenAdManager.ShowAdsReward(OnRewardedVideo, "video_reward_end_game", true);
        SoundManager.Instance?.PlaySoundButton();
    }

    public void OnRewardedVideo()
    {
        // A video that ends after the popup was closed pays nothing.
        if (!IsShow || reward == null) return;
        var data = PlayerDataManager.Instance;
        if (data == null) return;
        if (data.GetUnlockSkin(reward.Type, reward.Id))
        {
            GameManager.Instance?.Profile.AddGold(reward.NumberCoinReplace, "video_reward_end_game");
        }
        else
        {
            data.SetUnlockSkin(reward.Type, reward.Id);
            // A newly won item is also put on at once, unlike one from a chest, which is only
            // unlocked.
            data.SetIdEquipSkin(reward.Type, reward.Id);
        }
        SetupNextReward();
        OnBackPressed();
    }

    /// <summary>
    /// Closing moves the chain on when the remote switch says a declined reward is lost. Only an
    /// offer of the chain's own reward moves it: an announced prize came from elsewhere.
    /// </summary>
    public void OnClickBtnClose()
    {
        if (type == TypeDialogReward.END_GAME && TalpexRemoteConfig.GetBoolConfig("next_reward_end_game_user_lose_it", true))
            SetupNextReward();
        OnBackPressed();
        SoundManager.Instance?.PlaySoundButton();
    }

    /// <summary>
    /// Clears the win count along with the step, so the next reward starts from zero wins. The
    /// index is not wrapped here; RewardProgressCanvas resets it to 0 when it passes the end.
    /// </summary>
    public static void SetupNextReward()
    {
        var data = PlayerDataManager.Instance;
        if (data == null) return;
        data.SetProcessReceiveRewardEndGame(0);
        data.SetCurrentIndexRewardEndGame(data.GetCurrentIndexRewardEndGame() + 1);
    }
}
