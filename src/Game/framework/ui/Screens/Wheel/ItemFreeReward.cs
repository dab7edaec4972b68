/*
 * Shows one milestone of the wheel's track and pays its item when the stored spin count has
 * reached NumberWin. LuckyWheel calls Init on every refresh, and the saved unlock keeps a prize
 * from being paid twice.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>A milestone on the wheel's spin track: granted once the spins reach its number.</summary>
public sealed class ItemFreeReward : Behaviour
{
    public Image? icon;
    public Image? imgBg;
    public Text? txtNumberSpin;
    public List<Sprite> listSprBg = new();
    public float WidthBar = 755f;

    public void Init(RewardEndGame data)
    {
        var player = PlayerDataManager.Instance;
        if (player == null) return;
        if (txtNumberSpin != null) txtNumberSpin.Value = data.NumberWin.ToString(CultureInfo.InvariantCulture);
        var owned = player.GetUnlockSkin(data.Type, data.Id);
        if (!owned && player.GetNumberWatchVideoSpin() >= data.NumberWin)
        {
            Log.Info("Year nhan thuowng");
            var reward = new RewardEndGame { Type = data.Type, Id = data.Id };
            GameManager.Instance?.uiController?.OpenPopupReward(reward, TypeDialogReward.LUCKY_WHEEL);
            player.SetUnlockSkin(data.Type, data.Id);
            owned = true;
        }
        // An item owned already, however it was got, shows as reached with its icon hidden.
        SetBackground(owned ? 0 : 1);
        if (icon != null)
        {
            icon.GameObject.SetActive(!owned);
            icon.Sprite = player.DataTextureSkin.GetIcon(data.Type, data.Id);
            icon.SetNativeSize();
        }
        // Ten spins span the bar, as in LuckyWheel.SetupFreeRewards: NumberWin 4 stands at 755 * 4
        // / 10 = 302.
        if (Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(WidthBar * data.NumberWin / 10f, 10f);
    }

    private void SetBackground(int index)
    {
        if (imgBg != null && index < listSprBg.Count) imgBg.Sprite = listSprBg[index];
    }
}
