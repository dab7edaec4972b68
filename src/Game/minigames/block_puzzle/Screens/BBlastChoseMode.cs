/*
 * Turns the three chooser buttons into a game mode and a level load, or a return home. Awake
 * connects the buttons. Classic sets the mode and loads while the chooser is still open; the level
 * mode sets the mode, hides the chooser and leaves the load to a listener on OnClose. Both hide
 * the lobby's in-game panel and set the manager's isPlaying, to 1 for classic and 2 for levels,
 * while Return sets it to 0.
 */
using BlockPuzzle;
using Engine.UI;
using Orvalen;
using Orvalen.UI;

namespace Minigame.Zirto;

/// <summary>The mode chooser: classic at once, levels after the chooser has closed, or back to the lobby.</summary>
public sealed class BBlastChoseMode : UICanvas
{
    public Button? normalBtn;
    public Button? challengeBtn;
    public Button? returnBtn;

    private Action? loadAfterClose;

    protected override void Awake()
    {
        base.Awake();
        normalBtn?.OnClick.AddListener(EnterNormalMode);
        challengeBtn?.OnClick.AddListener(EnterChallengeMode);
        returnBtn?.OnClick.AddListener(Return);
    }

    public void EnterNormalMode()
    {
        GameManager.Instance?.uiController?.UIInGameNormal_?.Show(false, true);
        var controller = GameController.Instance;
        if (controller != null)
        {
            // The mode is set before LoadLevel, so the load runs with the new choice.
            controller.gameMode = GameMode.CLASSIC;
            controller.LoadLevel();
        }
        if (GameManager.Instance is { } manager) manager.isPlaying = 1;
        Show(false, true);
        SoundManager.Instance?.PlaySoundButton();
        Analytics.LogEventByName("bblast_choose_classic");
    }

    public void EnterChallengeMode()
    {
        GameManager.Instance?.uiController?.UIInGameNormal_?.Show(false, true);
        if (GameController.Instance is { } controller) controller.gameMode = GameMode.ADVANCE;
        if (GameManager.Instance is { } manager) manager.isPlaying = 2;
        loadAfterClose ??= LoadAfterClose;
        // Added before Show(false, true) so that the listener is in place when the close is
        // reported.
        OnClose.AddListener(loadAfterClose);
        Show(false, true);
        SoundManager.Instance?.PlaySoundButton();
        Analytics.LogEventByName("bblast_choose_challenge");
    }

    public void Return()
    {
        if (GameManager.Instance is { } manager)
        {
            manager.isPlaying = 0;
            SoundManager.Instance?.StopFxSound2();
            manager.LoadHome();
        }
        SoundManager.Instance?.PlaySoundButton();
        OrvalenAdManager.ShowInterstitial("inter_choose_home", true);
    }

    private void LoadAfterClose()
    {
        // Runs once per choice: left on OnClose, it would load a level again at every later
        // closing, including one after choosing classic. The cached delegate is the same one that
        // was added.
        OnClose.RemoveListener(loadAfterClose!);
        GameController.Instance?.LoadLevel();
    }
}
