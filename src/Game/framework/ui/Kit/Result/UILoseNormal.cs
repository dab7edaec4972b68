using Orvalen;

/// <summary>The normal-mode lose panel: play the same game again or go home.</summary>
public sealed class UILoseNormal : LosePanel
{
    protected override void OnOpened()
    {
        StopMusicAndPlayLose();
        OrvalenAdManager.LoadBannerCollab(false);
        ResultSteps.CountFirstPlay();
    }

    public override void OnClickBtnKeepGoing() => ReplayAfterLoss();

    public override void OnClickBtnNoThanks() => HomeAfterLoss();
}
