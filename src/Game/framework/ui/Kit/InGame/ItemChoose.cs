using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Orvalen;

/// <summary>One button of an item strip: the variant's picture on a plain or chosen background, with a video badge while locked.</summary>
public sealed class ItemChoose : Behaviour
{
    public Button? btnChoose;
    public Image? iconBtn;
    public Image? iconBG;
    public bool isVideo;
    public int numChoose;
    public UIChooseItem? uIChooseItem;
    public GameObject? objVideo;

    /// <summary>Raised after a choice (tests and games listening to one button).</summary>
    public Action? ActionTouchBtn;

    protected override void Awake() => btnChoose?.OnClick.AddListener(OnClickBtnChoose);

    public void Init(int numBtn, Sprite? imgBtn, bool isVideo, UIChooseItem uIChooseItem, int numNow)
    {
        this.isVideo = isVideo;
        this.uIChooseItem = uIChooseItem;
        numChoose = numBtn;
        if (iconBG != null && uIChooseItem.spriteBG.Length > 1) iconBG.Sprite = uIChooseItem.spriteBG[numBtn == numNow ? 1 : 0];
        if (iconBtn != null)
        {
            iconBtn.Sprite = imgBtn;
            iconBtn.PreserveAspect = true;
        }
        objVideo?.SetActive(isVideo);
    }

    public void OnClickBtnChoose()
    {
        SoundManager.Instance?.PlaySoundButton();
        var strip = uIChooseItem;
        if (strip == null) return;
        var variant = numChoose;
        if (!isVideo)
        {
            strip.Choose(variant, unlock: false);
            ActionTouchBtn?.Invoke();
            return;
        }
        OrvalenAdManager.ShowAdsReward(() =>
        {
            strip.Choose(variant, unlock: true);
            ActionTouchBtn?.Invoke();
        }, strip.stringDataVideo, true);
    }
}
