using System.Collections;
using Common.FSM;
using Engine.Diagnostics;
using Orvalen.Utilities;

namespace Orvalen.FSM;

/// <summary>
/// The end of a level: the framework's win or lose screen, the end-game event, an interstitial
/// 0.4 s later and the result jingle. The result is the level controller's as it stands now, so a
/// level revived while its end was pending ends undecided: no screen, event or interstitial.
/// </summary>
public sealed class EndgameAction : OrvalenFSMAction
{
    private LevelResult result;

    public EndgameAction(GameManager gameManager, FSMState owner) : base(gameManager, owner) { }

    public override void OnEnter()
    {
        base.OnEnter();
        SoundManager.Instance?.StopFootStep();
        Log.Info("CurrentLevel_" + GameManager.CurrentLevel);
        result = LevelManager.Instance?.Result ?? LevelResult.NotDecided;
        switch (result)
        {
            case LevelResult.Lose:
                GameManager.UiController?.OpenUiLose();
                Analytics.LogEndGameLose(GameManager.CurrentLevel);
                break;
            case LevelResult.Win:
                GameManager.UiController?.OpenUiWin(Constants.GOLD_WIN);
                Analytics.LogEndGameWin(GameManager.CurrentLevel);
                break;
        }
        if (result != LevelResult.NotDecided) GameManager.StartCoroutine(ShowInterstitialLater(result));
        SoundManager.Instance?.PlayFxSound(result);
    }

    private static IEnumerator ShowInterstitialLater(LevelResult result)
    {
        yield return Yielders.Get(0.4f);
        OrvalenAdManager.ShowInterstitial(result == LevelResult.Lose ? Helper.inter_end_game_lose : Helper.inter_end_game_win, false);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (result != LevelResult.NotDecided) SoundManager.Instance?.StopSound(result);
    }
}
