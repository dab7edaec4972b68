/*
 * Pays out a level's gold once, plain or multiplied, then leaves for the next level load. The
 * caller shows the canvas first and then calls Init, which sets the amount, picks the free or
 * video variant by level and starts the timed steps. Update keeps the bonus labels in step with
 * the moving bar. Both buttons end in Pay, which credits the profile and starts the coroutine that
 * closes the screen.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Routines;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>
/// The framework's win screen: collect the level's gold, or a multiple of it read from the moving
/// multiplier bar (through a video from the second displayed level on, free on the first).
/// </summary>
public class UiWin : RewardProgressCanvas
{
    public const float CollectUnlockSeconds = 2f;

    public Button? btnCollectGold;
    public Button? btnX3Coin;
    public Text? txtCoin;
    public Text? txtCoinBonus;
    public Text? txtCoinBonusFree;
    public ForceBar? forceBar;
    public GameObject? objFx;
    public CoinFlight? coinFlight;
    public bool isShowAd;

    private int _gold;
    /// <summary>
    /// No bonus of zero or more equals -1, so the first Update fills the labels even when the bonus
    /// is 0.
    /// </summary>
    private int shownBonus = -1;
    private Routine? unlockCollect;

    public int Gold { get => _gold; set => _gold = value; }

    protected override void Start()
    {
        btnCollectGold?.OnClick.AddListener(OnClickBtnNoThank);
        btnX3Coin?.OnClick.AddListener(OnClickBtnX3Coin);
    }

    public override void Show(bool isShown, bool isShowAni)
    {
        // Taken before the base call, which changes IsShow; a repeated Show(true) on an open
        // screen therefore does not restart the bar.
        var opening = isShown && !IsShow;
        base.Show(isShown, isShowAni);
        if (opening) forceBar?.Play();
    }

    public virtual void Init(int gold)
    {
        objFx?.SetActive(false);
        CalculateGold(gold);
        if (txtCoin != null) txtCoin.Value = string.Format(CultureInfo.InvariantCulture, "COLLECT {0}", Gold);
        btnX3Coin?.GameObject.SetActive(true);
        if (btnCollectGold != null) btnCollectGold.Interactable = false;
        // With no level data the screen acts as on level 1: no video and no collect button.
        var level = GameManager.Instance?.DataLevel?.DisplayLevel ?? 1;
        var prefs = Runtime.Current.Prefs;
        // The rating popup is first due at displayed level 3. The flag is stored when the popup is
        // scheduled, so later wins skip it.
        if (prefs.GetInt(UIGameWin.ShowRateKey, 0) == 0 && level > 2)
        {
            StartCoroutine(RateLater());
            prefs.SetInt(UIGameWin.ShowRateKey, 1);
        }
        StartCoroutine(FxLater());
        isShowAd = level > 1;
        SetMarks(isShowAd);
        btnCollectGold?.GameObject.SetActive(isShowAd);
        // The collect button is the only way on for a player who cannot watch a video (offline, no
        // fill): it must not stay locked for good.
        if (unlockCollect != null) StopCoroutine(unlockCollect);
        // On the free variant the collect button is hidden, so there is nothing to unlock.
        if (isShowAd) unlockCollect = StartCoroutine(UnlockCollectLater());
        SetupRewardEndGame();
    }

    public virtual void CalculateGold(int gold) => Gold = gold;

    /// <summary>
    /// Finds the two marks by child index, 0 for video and 1 for free, so it depends on the order
    /// in which the builder adds them.
    /// </summary>
    private void SetMarks(bool video)
    {
        if (btnX3Coin == null) return;
        var marks = btnX3Coin.Transform;
        if (marks.ChildCount > 0) marks.GetChild(0).GameObject.SetActive(video);
        if (marks.ChildCount > 1) marks.GetChild(1).GameObject.SetActive(!video);
    }

    private static IEnumerator RateLater()
    {
        yield return Yielders.Get(0.5f);
        PopupRateGame.Instance?.Show();
    }

    private IEnumerator FxLater()
    {
        yield return Yielders.Get(0.5f);
        objFx?.SetActive(true);
    }

    private IEnumerator UnlockCollectLater()
    {
        // Real time, so a changed game time scale does not stretch the lock.
        yield return new WaitForSecondsRealtime(CollectUnlockSeconds);
        unlockCollect = null;
        if (btnCollectGold != null) btnCollectGold.Interactable = true;
    }

    protected override void Update()
    {
        if (forceBar == null) return;
        // With 100 gold and the bar on 4 the labels read +400. They are rewritten only when this
        // product changes.
        var bonus = forceBar.GetValue() * Gold;
        if (bonus == shownBonus) return;
        shownBonus = bonus;
        var text = string.Format(CultureInfo.InvariantCulture, "+{0}", bonus);
        if (txtCoinBonus != null) txtCoinBonus.Value = text;
        if (txtCoinBonusFree != null) txtCoinBonusFree.Value = text;
    }

    public void OnClickBtnNoThank()
    {
        SoundManager.Instance?.PlayFxSound(SoundManager.GameSound.RewardClick);
        // Pay leaves the screen up for another half second, in which a second press on this button
        // would pay again.
        if (btnCollectGold != null) btnCollectGold.Interactable = false;
        Pay(Gold, "end_game", btnCollectGold);
    }

    public void OnClickBtnX3Coin()
    {
        if (!isShowAd) OnRewardVideo();
        else OrvalenAdManager.ShowAdsReward(OnRewardVideo, "video_x3_gold_end_game", true);
    }

    public void OnRewardVideo()
    {
        if (!IsShow) return;
        var from = btnX3Coin;
        btnX3Coin?.GameObject.SetActive(false);
        if (btnCollectGold != null) btnCollectGold.Interactable = false;
        // The bar is stopped before it is read, so the handle rests on the multiplier that is
        // paid. Without a bar the multiplier is 1.
        forceBar?.handleAnimation.Pause();
        var multiplier = forceBar?.GetValue() ?? 1;
        Pay(Gold * multiplier, "video_reward_end_game", from);
        SoundManager.Instance?.PlaySoundReward();
    }

    private void Pay(int gold, string reason, Button? from)
    {
        // The gold is credited before the coins fly, so the payment does not depend on the
        // animation or on the button being set.
        GameManager.Instance?.Profile.AddGold(gold, reason);
        if (coinFlight != null && from != null) coinFlight.Fly((RectTransform)from.Transform);
        StartCoroutine(IEGoLobby());
    }

    public IEnumerator IEGoLobby()
    {
        yield return Yielders.Get(0.5f);
        OnBackPressed();
        GameManager.Instance?.LoadLevel();
    }
}
