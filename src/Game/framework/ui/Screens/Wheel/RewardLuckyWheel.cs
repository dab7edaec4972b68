/*
 * Draws one prize slot as gold with an amount or as an item picture, and holds both level on the
 * turning disc. LuckyWheel.Init calls Init again after each spin, so a slot whose item has been
 * won changes to the gold paid in its place.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>One slot of the lucky wheel: its prize picture and amount, kept level while the wheel turns.</summary>
public sealed class RewardLuckyWheel : Behaviour
{
    public Image? iconReward;
    public Text? txtNumberCoin;
    public Transform? transIcon;
    public Transform? tranNumberCoin;

    protected override void Start()
    {
        transIcon = iconReward?.Transform;
        tranNumberCoin = txtNumberCoin?.Transform;
    }

    public void Init(DataRewardLuckyWheel data)
    {
        // Turned on again first, since an unowned item shown earlier hid it.
        txtNumberCoin?.GameObject.SetActive(true);
        var player = PlayerDataManager.Instance;
        switch (data.Type)
        {
            case TypeGift.GOLD:
                Show(RewardArt.IconCoinLuckyWheel(), data.Amount);
                break;
            // HAT, SKIN and PET rewards must carry an Equipment value; without player data the
            // slot's picture is left as it was.
            case TypeGift.HAT or TypeGift.SKIN or TypeGift.PET when player != null:
                var type = data.Equipment!.Value;
                if (player.GetUnlockSkin(type, data.IdType))
                {
                    Show(data.Type == TypeGift.HAT ? RewardArt.IconCoinLuckyWheel() : RewardArt.IconCoin(), data.NumberCoinReplace);
                }
                else
                {
                    if (iconReward != null) iconReward.Sprite = player.DataTextureSkin.GetIcon(type, data.IdType);
                    txtNumberCoin?.GameObject.SetActive(false);
                }
                break;
        }
        if (iconReward != null) iconReward.PreserveAspect = true;
    }

    private void Show(Engine.Drawing.Sprite picture, int amount)
    {
        if (iconReward != null) iconReward.Sprite = picture;
        if (txtNumberCoin != null) txtNumberCoin.Value = amount.ToString(CultureInfo.InvariantCulture);
    }

    // After the frame's tweens have turned the wheel, so the slot reads level in the picture drawn.
    protected override void LateUpdate()
    {
        // Rotation, not LocalRotation, is zeroed, because a local zero would still tilt with the
        // disc.
        if (transIcon != null) transIcon.Rotation = 0f;
        if (tranNumberCoin != null) tranNumberCoin.Rotation = 0f;
    }
}
