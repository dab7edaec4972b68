/*
 * Resets a pair of buttons at opening and lets two tweens decide when each can be used. Show lets
 * the base class update the shown state first, then OnOpened starts a delayed fade and a linear
 * fill, whose completions unlock one button and hide the other. Both ways out close the canvas
 * before the game loads a level or revives the player.
 */
using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>
/// The framework's lose screen: retry unlocks once its text has faded in, and a revive paid by a
/// video is offered while a ten-second fill runs.
/// </summary>
public sealed class UiLose : UICanvas
{
    public const float RetryDelay = 3f;
    public const float ReviveSeconds = 10f;

    public Button? btnRetry;
    public Text? txtRetry;
    public Button? btnSkipLevel;
    public Text? txtSkipLevel;
    public Image? imgSkipLevelBg;
    public Tween tween;

    private Tween retryFade;

    protected override void Start()
    {
        btnRetry?.OnClick.AddListener(OnClickBtnRetry);
        btnSkipLevel?.OnClick.AddListener(OnClickBtnRevive);
    }

    public override void Show(bool isShown, bool isShowAni)
    {
        base.Show(isShown, isShowAni);
        // Reads the state the base just set. A second Show(true) on an open screen passes too and
        // restarts both timers.
        if (IsShow) OnOpened();
    }

    private void OnOpened()
    {
        // A tween left from the last opening would keep writing to the same image and hide the
        // button on its old schedule.
        if (tween.IsActive) tween.Kill();
        if (retryFade.IsActive) retryFade.Kill();
        if (btnRetry != null) btnRetry.Interactable = false;
        if (txtRetry != null)
        {
            txtRetry.Color = Color.White.WithAlpha(0f);
            // Retry unlocks 3.5 s after opening: 3 s of delay plus the 0.5 s fade.
            retryFade = txtRetry.TweenFade(0.8f, 0.5f).SetDelay(RetryDelay).SetTarget(txtRetry).OnComplete(() =>
            {
                if (btnRetry != null) btnRetry.Interactable = true;
            });
        }
        btnSkipLevel?.GameObject.SetActive(true);
        if (imgSkipLevelBg != null)
        {
            imgSkipLevelBg.FillAmount = 0f;
            tween = imgSkipLevelBg.TweenFillAmount(1f, ReviveSeconds).SetEase(Ease.Linear).SetTarget(imgSkipLevelBg)
                .OnComplete(() => btnSkipLevel?.GameObject.SetActive(false));
        }
    }

    public void OnClickBtnRetry()
    {
        OnBackPressed();
        GameManager.Instance?.LoadLevel();
        SoundManager.Instance?.PlaySoundButton();
    }

    public void OnClickBtnRevive()
    {
        if (imgSkipLevelBg != null && imgSkipLevelBg.FillAmount == 1f) return;
        OrvalenAdManager.ShowAdsReward(OnReward, "video_reward_revive", true);
        SoundManager.Instance?.PlaySoundButton();
    }

    public void OnReward()
    {
        // A reward arriving after the screen has closed revives nobody.
        if (IsShow) StartCoroutine(ReviveLater());
    }

    private IEnumerator ReviveLater()
    {
        yield return Yielders.Get(0.2f);
        OnBackPressed();
        GameManager.Instance?.Revive();
    }
}
