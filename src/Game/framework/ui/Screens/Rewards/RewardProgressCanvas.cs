/*
 * Counts wins toward the current reward of a chain and animates the progress. A subclass calls
 * SetupRewardEndGame once per showing, since each call adds and stores a win. That method finds
 * the reward, draws it through ShowReward, asks for the reward popup when the wins are in, and
 * starts the bar, icon and percentage together. It does not move the chain to the next reward; the
 * popup does that when the reward is taken or declined.
 */
using System.Globalization;
using Engine;
using Engine.Drawing;
using Engine.Tweening;
using Engine.UI;
using Orvalen.Utilities;

namespace Orvalen.UI;

/// <summary>
/// A screen that shows the reward chain's progress: each showing counts one win toward the
/// current reward, fills its bar and icon, and asks for the reward popup once the wins are in.
/// </summary>
public abstract class RewardProgressCanvas : UICanvas
{
    public const float FillSeconds = 1f;
    /// <summary>
    /// As long as FillSeconds; a shorter delay would ask for the popup before the bar has filled.
    /// </summary>
    public const float RewardPopupDelay = 1f;

    public Image? iconRewardBg;
    public Image? iconReward;
    public Image? imgProcessReward;
    public Text? txtProcessReward;
    public Text? txtCoinReward;
    /// <summary>
    /// When set, it replaces the player data's own chain, though the index and win count still come
    /// from the player data.
    /// </summary>
    public DataRewardEndGame? dataRewards;
    public int percentReward;
    /// <summary>
    /// The percentage the last completed count ended on, and the start of the next one.
    /// </summary>
    public int tmpPercent;
    public Tween tweenCoin;

    private int shownPercent;

    /// <summary>Whether this screen also settles the rating offer (only the rewards popup does).</summary>
    protected virtual bool SettlesRating => false;

    public void SetupRewardEndGame()
    {
        var data = PlayerDataManager.Instance;
        var chain = dataRewards ?? data?.DataRewardEndGame;
        if (data == null || chain == null || chain.Datas.Count == 0) return;
        txtCoinReward?.GameObject.SetActive(false);
        var index = data.GetCurrentIndexRewardEndGame();
        // The index is raised elsewhere without wrapping, so the chain starts over here, and the
        // reset is stored for other readers.
        if (index < 0 || index >= chain.Datas.Count)
        {
            index = 0;
            data.SetCurrentIndexRewardEndGame(0);
        }
        var reward = chain.Datas[index];
        ShowReward(data, reward);

        var count = data.GetProcessReceiveRewardEndGame() + 1;
        data.SetProcessReceiveRewardEndGame(count);
        // The stored count returns to 0 but the local one is kept for the bar. With NumberWin 3
        // and 2 stored, count is 3, the store gets 0 and the bar still fills to 100%.
        if (count >= reward.NumberWin)
        {
            data.SetProcessReceiveRewardEndGame(0);
            GameManager.Instance?.uiController?.OpenPopupRewardWhenFree(reward, RewardPopupDelay);
        }
        else if (SettlesRating)
        {
            SettleRating();
        }

        // One win of three gives 0.333, shown as 33% because the cast drops the rest. The clamp
        // holds a count above NumberWin at a full bar.
        var fraction = Math.Clamp(count / (float)reward.NumberWin, 0f, 1f);
        Fill(imgProcessReward, fraction);
        Fill(iconReward, fraction);
        percentReward = (int)(fraction * 100f);
        SetPercentReward(percentReward);
    }

    private void ShowReward(PlayerDataManager data, RewardEndGame reward)
    {
        Sprite picture;
        if (data.GetUnlockSkin(reward.Type, reward.Id))
        {
            picture = RewardArt.IconCoin();
            if (txtCoinReward != null)
            {
                txtCoinReward.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", reward.NumberCoinReplace);
                txtCoinReward.GameObject.SetActive(true);
            }
        }
        else
        {
            picture = data.DataTextureSkin.GetIcon(reward.Type, reward.Id);
        }
        // Both images get the same picture, so the filling one lines up with the one behind it.
        foreach (var image in new[] { iconRewardBg, iconReward })
        {
            if (image == null) continue;
            image.Sprite = picture;
            image.SetNativeSize();
        }
    }

    /// <summary>
    /// Moves the rating setting from 0 to 1 once the displayed level reaches the configured one,
    /// 1000 by default. Any other value is left alone.
    /// </summary>
    private static void SettleRating()
    {
        var from = TalpexRemoteConfig.GetIntConfig("config_show_rate_game", 1000);
        var manager = GameManager.Instance;
        if (Runtime.Current.Prefs.GetInt(UIGameWin.ShowRateKey, 0) == 0 && manager != null && manager.LevelDisplay >= from)
            Runtime.Current.Prefs.SetInt(UIGameWin.ShowRateKey, 1);
    }

    private static void Fill(Image? image, float to)
    {
        if (image == null) return;
        // Ends a fill still running on this image, found by the target set below; two at once
        // would both write FillAmount.
        Tweener.Kill(image);
        image.FillAmount = 0f;
        image.TweenFillAmount(to, FillSeconds).SetEase(Ease.Linear).SetUpdate(true).SetTarget(image);
    }

    /// <summary>Counts the percentage on screen from where it stands to <paramref name="percent"/> in a second.</summary>
    public void SetPercentReward(int percent)
    {
        if (tweenCoin.IsActive) tweenCoin.Kill();
        // Counts from the last finished value, say 33 up to 66. On completion tmpPercent takes
        // percentReward, not the argument, so set that field before calling, as SetupRewardEndGame
        // does.
        shownPercent = tmpPercent;
        tweenCoin = Tweener.TweenCount(this, static s => s.shownPercent, static (s, v) => s.WritePercent(v), percent, FillSeconds)
            .SetEase(Ease.Linear)
            .SetUpdate(true)
            .SetTarget(this)
            .OnComplete(() => tmpPercent = percentReward);
    }

    private void WritePercent(int value)
    {
        shownPercent = value;
        if (txtProcessReward != null) txtProcessReward.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", value);
    }
}
