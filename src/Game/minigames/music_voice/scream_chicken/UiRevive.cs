using System.Collections;
using System.Globalization;
using Engine;
using Engine.Routines;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// The revive offer after a loss: a countdown from 5 (6.5 s in all) before the lose screen, the
/// first revive of an installation free, later ones for a video.
/// </summary>
public sealed class UiRevive : UICanvas
{
    public const string FreeReviveKey = "_revive_screamChicken_first_time_free";
    public const string VideoPlacement = "_video_screamChicken_revive";

    /// <summary>How long each digit from 5 down to 1 stays, then "0" for half a second.</summary>
    private static readonly float[] DigitSeconds = [1.25f, 1.25f, 1f, 1.25f, 1.25f];
    public const float ZeroSeconds = 0.5f;

    public GameObject? imgVideo;
    public Image? imgCountdownFill;
    public Text? txtCountdownTime;
    public Button? btnRevive;
    public Button? btnNoThanks;
    public PlatformLevelManager? levelManager;
    private Routine? countdown;

    public void Init(PlatformLevelManager manager) => levelManager = manager;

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
        for (var i = 0; i < DigitSeconds.Length; i++)
        {
            var digit = 5 - i;
            SetDigit(digit);
            imgCountdownFill?.TweenFillAmount((digit - 1) * 0.2f, 1.25f).SetEase(Ease.Linear).SetTarget(imgCountdownFill);
            yield return Yielders.Get(DigitSeconds[i]);
        }
        SetDigit(0);
        yield return Yielders.Get(ZeroSeconds);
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
        if (Prefs.GetInt(FreeReviveKey, 0) == 0) OnVideoReward();
        else OrvalenAdManager.ShowAdsReward(OnVideoReward, VideoPlacement, true);
    }

    /// <summary>
    /// A video can pay out after the countdown ran out and the lose screen opened; reviving then
    /// would bring the chicken back behind that screen, so a payout counts only while this offer is open.
    /// </summary>
    public void OnVideoReward()
    {
        if (!isShow) return;
        Prefs.SetInt(FreeReviveKey, 1);
        StopCountdown();
        Show(false, true);
        levelManager?.Revive();
    }

    public void OnClickBtnNoThanks()
    {
        StopCountdown();
        Show(false, true);
        levelManager?.ShowUiEndgame(LevelResult.Lose);
    }
}
