using System.Collections;
using System.Globalization;
using Engine;
using Engine.Routines;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;
using Orvalen;

namespace Pexund.Minigame.StickBridge;

/// <summary>
/// The revive offer after a fall: five seconds to take it (free the very first time, then for a
/// video) before the run's end screen opens.
/// </summary>
public sealed class UiRevive : UICanvas
{
    public const string FreeReviveKey = "_revive_stickBridges_first_time_free";
    public const string VideoPlacement = "_video_stickBridge_revive";

    public GameObject? imgVideo;
    public Image? imgCountdownFill;
    public Text? txtCountdownTime;
    public Button? btnRevive;
    public Button? btnNoThanks;
    public SBridge_LevelManager? levelManager;
    private Routine? countdown;

    public void Init(SBridge_LevelManager manager) => levelManager = manager;

    protected override void Start()
    {
        btnRevive?.OnClick.AddListener(OnClickBtnRevive);
        btnNoThanks?.OnClick.AddListener(OnClickBtnNoThanks);
    }

    public override void Show(bool isShown, bool isShowAni)
    {
        var opening = isShown && !isShow;
        base.Show(isShown, isShowAni);
        if (!opening) return;
        imgVideo?.SetActive(Prefs.GetInt(FreeReviveKey, 0) == 1);
        if (imgCountdownFill != null) imgCountdownFill.FillAmount = 1f;
        StopCountdown();
        countdown = StartCoroutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        for (var second = 5; second >= 1; second--)
        {
            SetDigit(second);
            imgCountdownFill?.TweenFillAmount((second - 1) * 0.2f, 1f).SetEase(Ease.Linear).SetTarget(imgCountdownFill);
            yield return Yielders.Get(1f);
        }
        SetDigit(0);
        yield return Yielders.Get(0.1f);
        countdown = null;
        Show(false, true);
        levelManager?.ShowUiEndgame(LevelResult.Lose);
    }

    private void SetDigit(int value)
    {
        if (txtCountdownTime != null) txtCountdownTime.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    private void StopCountdown()
    {
        if (countdown != null) StopCoroutine(countdown);
        countdown = null;
        if (imgCountdownFill != null) Tweener.Kill(imgCountdownFill);
    }

    public void OnClickBtnRevive()
    {
        SoundManager.Instance?.PlaySoundButton();
        if (Prefs.GetInt(FreeReviveKey, 0) == 0) GrantRevive();
        else OrvalenAdManager.ShowAdsReward(GrantRevive, VideoPlacement, true);
    }

    /// <summary>
    /// A video may pay out after the countdown has already closed this screen and opened the end
    /// screen; reviving then would put the walker back behind it, so a late payout grants nothing.
    /// </summary>
    internal void GrantRevive()
    {
        if (!isShow) return;
        Prefs.SetInt(FreeReviveKey, 1);
        StopCountdown();
        Show(false, true);
        levelManager?.Revive();
    }

    public void OnClickBtnNoThanks()
    {
        SoundManager.Instance?.PlaySoundButton();
        StopCountdown();
        Show(false, true);
        levelManager?.ShowUiEndgame(LevelResult.Lose);
    }
}
