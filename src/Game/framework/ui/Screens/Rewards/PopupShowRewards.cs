namespace Orvalen.UI;

/// <summary>A popup of the reward chain's progress on its own; each opening counts one win.</summary>
public sealed class PopupShowRewards : RewardProgressCanvas
{
    protected override bool SettlesRating => true;

    public override void Show(bool isShown, bool isShowAni)
    {
        base.Show(isShown, isShowAni);
        if (IsShow) SetupRewardEndGame();
    }
}
