/*
 * Runs one chest in a key-paid popup. PopupChestKey.Init calls Init here to shut the chest, and a
 * click then swaps the picture, pays out, spends one key and has the popup redraw its keys. No
 * chest is marked as the prize beforehand: chests share the popup's NumberWatchVideo and
 * IsOpenPrize, and the first one opened after a video takes the prize. Chests opened before a
 * video, or after the prize is out, pay gold.
 */
using System.Globalization;
using Engine;
using Engine.Drawing;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>One chest of the chest popup: a key opens it on gold, or on the prize after a video.</summary>
public sealed class ItemChest : Behaviour
{
    public Button? btnChest;
    public Image? imgIconReward;
    public GameObject? objRewardCoin;
    public Text? txtAmountCoin;
    public PopupChestKey? popupChestKey;
    public RewardEndGame? reward;
    public Image? imgChest;
    public Sprite? sprOpen;
    public UIParticles? burst;

    protected override void Start() => btnChest?.OnClick.AddListener(OnClickBtnChest);

    /// <summary>
    /// Shows the button, which carries the shut picture, and hides what an earlier opening left on
    /// show. It also clears the popup's shared prize flag, so calling it in mid-play would make the
    /// prize winnable again.
    /// </summary>
    public void Init(PopupChestKey popup, RewardEndGame reward)
    {
        popupChestKey = popup;
        this.reward = reward;
        btnChest?.GameObject.SetActive(true);
        objRewardCoin?.SetActive(false);
        txtAmountCoin?.GameObject.SetActive(false);
        imgIconReward?.GameObject.SetActive(false);
        imgChest?.GameObject.SetActive(false);
        popup.IsOpenPrize = false;
    }

    public void OnClickBtnChest()
    {
        var manager = GameManager.Instance;
        var data = PlayerDataManager.Instance;
        if (manager == null || data == null || popupChestKey == null || reward == null) return;
        // Without a key the click ends here, before anything is shown or paid.
        if (manager.Profile.GetKey() <= 0)
        {
            PopupDialogCanvas.Instance?.Show("Not Enough Key");
            return;
        }
        SoundManager.Instance?.PlaySoundReward();
        // The button goes first, taking the shut picture with it and leaving nothing to click a
        // second time.
        btnChest?.GameObject.SetActive(false);
        ShowOpened();
        if (popupChestKey.NumberWatchVideo == 0 || popupChestKey.IsOpenPrize)
        {
            // The upper bound is exclusive, so this pays 100 to 249 gold.
            PayGold(manager, Random.Shared.Next(100, 250));
        }
        else
        {
            popupChestKey.IsOpenPrize = true;
            if (imgIconReward != null)
            {
                // An item already owned turns into its replacement gold, under a coin picture.
                if (data.GetUnlockSkin(reward.Type, reward.Id))
                {
                    imgIconReward.Sprite = RewardArt.IconCoin();
                    PayGold(manager, reward.NumberCoinReplace);
                }
                else
                {
                    imgIconReward.Sprite = data.DataTextureSkin.GetIcon(reward.Type, reward.Id);
                    data.SetUnlockSkin(reward.Type, reward.Id);
                }
                imgIconReward.SetNativeSize();
                imgIconReward.GameObject.SetActive(true);
                imgIconReward.Transform.LocalScale = new System.Numerics.Vector3(0.3f, 0.3f, 1f);
                imgIconReward.Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(imgIconReward.Transform);
            }
            // Only the chain's index moves, not its win count. It may run past the last reward;
            // RewardProgressCanvas and the lobby's chest button then start again at 0.
            data.SetCurrentIndexRewardEndGame(data.GetCurrentIndexRewardEndGame() + 1);
        }
        // SetLayoutKey reads the profile's key count, so the key must be spent before it is
        // called.
        manager.Profile.AddKey(-1, PopupChestKey.Reason);
        popupChestKey.SetLayoutKey();
    }

    private void ShowOpened()
    {
        if (imgChest != null)
        {
            imgChest.Sprite = sprOpen;
            imgChest.GameObject.SetActive(true);
            imgChest.Transform.LocalScale = System.Numerics.Vector3.One;
            imgChest.Transform.TweenPunchScale(new System.Numerics.Vector3(0.25f, 0.25f, 0), 0.4f).SetUpdate(true).SetTarget(imgChest.Transform);
        }
        burst?.system?.Play();
    }

    private void PayGold(GameManager manager, int gold)
    {
        if (txtAmountCoin != null)
        {
            txtAmountCoin.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", gold);
            txtAmountCoin.GameObject.SetActive(true);
        }
        objRewardCoin?.SetActive(true);
        manager.Profile.AddGold(gold, PopupChestKey.Reason);
    }

    /// <summary>Picks up the amount text from the chest's children where the builder left none.</summary>
    public void lit() => txtAmountCoin ??= GetComponentInChildren<Text>();
}
