using Engine;
using Engine.UI;
using Orvalen;

namespace BlockPuzzle;

/// <summary>The rescue screen: a video clears the middle of the board, or the player gives up.</summary>
public sealed class Rescue : Behaviour
{
    public const string VideoPlacement = "video_bblast_revive";

    public Button? acceptBtn;
    public Button? cancelBtn;
    public GamePlay? gamePlay;

    private Action? reward;

    protected override void Start()
    {
        acceptBtn?.OnClick.AddListener(OnRescueUsingWatchVideo);
        cancelBtn?.OnClick.AddListener(OnCloseButtonPressed);
    }

    public void OnRescueUsingWatchVideo()
    {
        reward ??= SendReward;
        OrvalenAdManager.ShowAdsReward(reward, VideoPlacement, true);
    }

    public void SendReward()
    {
        gamePlay?.OnRescueDone(true);
        GameObject.Deactivate();
    }

    public void OnCloseButtonPressed()
    {
        AudioManager.Instance?.PlayButtonClickSound();
        // Off the stack too, so the back key answers the window under it.
        StackManager.Instance?.Pop(GameObject.Name);
        GameObject.SetActive(false);
        gamePlay?.OnGameOver();
    }
}
