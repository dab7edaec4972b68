/*
 * Shows the player's gold and keeps it in step with the player data. Start subscribes to
 * actionUITop and writes the current total at once; later coin events reach UpdateUIHaveAnim,
 * which starts the count and pulses the coin. tmpCoin holds the number on screen and is what a new
 * count starts from.
 */
using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>The lobby's top bar: the gold counter that counts on to each new total, and the settings button.</summary>
public sealed class UiTop : Behaviour
{
    public Text? txtGold;
    public Button? btnSetting;
    public Transform? transCoin;
    public UISetting? setting;
    private Tween tweenCoin;
    private int tmpCoin;
    private int targetCoin;
    private PlayerDataManager? data;

    public int ShownGold => tmpCoin;

    protected override void Start()
    {
        btnSetting?.OnClick.AddListener(OnClickBtnSetting);
        data = PlayerDataManager.Instance;
        if (data != null) data.actionUITop += UpdateUIHaveAnim;
        tmpCoin = data?.GetGold() ?? 0;
        WriteGold(tmpCoin);
    }

    /// <summary>
    /// Unsubscribes from the same instance that Start stored, so the player data does not go on
    /// calling a destroyed bar.
    /// </summary>
    protected override void OnDestroy()
    {
        if (data != null) data.actionUITop -= UpdateUIHaveAnim;
    }

    public void OnClickBtnSetting() => setting?.Open();

    public void UpdateUIHaveAnim(TypeItem type)
    {
        if (type != TypeItem.Coin || data == null) return;
        SetTextCoin(data.GetGold());
        if (transCoin != null) PlayAnimationScale(transCoin);
    }

    /// <summary>
    /// Writes the new total at once, without the count or the pulse.
    /// </summary>
    public void UpdateUiGold(TypeItem type)
    {
        if (type != TypeItem.Coin || data == null) return;
        tmpCoin = data.GetGold();
        WriteGold(tmpCoin);
    }

    /// <summary>Counts from the number on screen to <paramref name="coin"/> in 0.3 s; a new gain mid-count counts on from where it stands.</summary>
    public void SetTextCoin(int coin)
    {
        targetCoin = coin;
        // The old count must stop first, or two tweens would write tmpCoin. A count from 100 to
        // 200 stopped at 150 leaves 150 there, and the next one goes on from that.
        if (tweenCoin.IsActive) tweenCoin.Kill();
        tweenCoin = Tweener.TweenCount(this, static t => t.tmpCoin, static (t, v) => { t.tmpCoin = v; t.WriteGold(v); }, targetCoin, 0.3f)
            .SetTarget(this)
            .OnComplete(() =>
            {
                // The total is read again at the end, so the counter settles on the gold held now
                // even if it changed during the count.
                tmpCoin = data?.GetGold() ?? targetCoin;
                WriteGold(tmpCoin);
            });
    }

    public static void PlayAnimationScale(Transform t)
    {
        // Drops a pulse still running on this transform, so quick gains do not fight over its
        // scale; the new one still ends at 1.
        Tweener.Kill(t);
        Tweener.Sequence()
            .Append(t.TweenScale(1.4f, 0.1f))
            .Append(t.TweenScale(1f, 0.05f))
            .SetTarget(t);
    }

    public void UpdateLayoutKey(bool isAni) { }

    private void WriteGold(int value)
    {
        if (txtGold != null) txtGold.Value = value.ToString("N0", CultureInfo.InvariantCulture);
    }
}
