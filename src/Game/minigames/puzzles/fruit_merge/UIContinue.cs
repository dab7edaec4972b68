using Engine;
using Engine.UI;

namespace Orvalen.FruitMerge;

/// <summary>The continue panel after the first loss of a free game: a video buys a cleared top, or the game ends.</summary>
public sealed class UIContinue : Behaviour
{
    public Button? btnContinue;
    public Button? btnNoThanks;
    public Image? imgProgress;
    public Text? txtTeaBreakCountDown;

    protected override void Awake()
    {
        btnContinue?.OnClick.AddListener(OnClickContinue);
        btnNoThanks?.OnClick.AddListener(OnClickNoThanks);
    }

    private void OnClickContinue()
    {
        OrvalenAdManager.ShowAdsReward(Paid, FruitsManager.RevivePlacement, true);
        SoundManager.Instance?.PlaySoundButton();
    }

    private void Paid()
    {
        FruitsManager.Ins?.Continue();
        GameObject.SetActive(false);
    }

    private void OnClickNoThanks()
    {
        var game = FruitsManager.Ins;
        game?.ResetData();
        GameObject.SetActive(false);
        game?.uILoseNormal?.Show(true);
        SoundManager.Instance?.PlaySoundButton();
    }
}
