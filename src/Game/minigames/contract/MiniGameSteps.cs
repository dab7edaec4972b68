namespace Orvalen;

/// <summary>
/// The steps every one-screen game takes alike, for both kinds of controller: the play mode, the
/// bars, the win cue, the first-play counter and the in-game interstitial at a turn boundary.
/// </summary>
public static class MiniGameSteps
{
    public const string InGamePlacement = "inter_ingame";

    /// <summary>Challenge mode; a scene opened without the framework plays as a challenge when asked to.</summary>
    public static bool IsChallenge(bool withoutManager = false) =>
        GameManager.Instance is { } manager ? manager.typeLevelPlay == TypeLevelPlay.CHALLENGE : withoutManager;

    /// <summary>Opens the in-game bar of the play mode over the level.</summary>
    public static void OpenModeBar(bool isChallenge)
    {
        var ui = GameManager.Instance?.uiController;
        if (isChallenge) ui?.UIInGameChallenge_?.Show(true, true);
        else ui?.UIInGameNormal_?.Show(true, true);
    }

    /// <summary>The moment of winning: the emoji, then both bars (or only the challenge bar) close.</summary>
    public static void ShowWinCue(bool hideNormalBar = true)
    {
        var ui = GameManager.Instance?.uiController;
        if (ui == null) return;
        ui.UIEmoji?.TurnOnEmoji();
        ui.UIInGameChallenge_?.Show(false, true);
        if (hideNormalBar) ui.UIInGameNormal_?.Show(false, true);
    }

    /// <summary>The first real play of a mini-game counts one game played; later ones do not.</summary>
    public static void CountFirstPlay() => ResultSteps.CountFirstPlay();

    /// <summary>A new turn inside the same scene, in free play only: the first-play counter and the in-game interstitial.</summary>
    public static void TurnBoundary(bool isChallenge, string placement = InGamePlacement)
    {
        if (isChallenge) return;
        CountFirstPlay();
        OrvalenAdManager.ShowInterstitialInGame(placement);
    }

    /// <summary>Stops the countdown (and its warning) and hides it: a hidden countdown never ticks.</summary>
    public static void HideCountdown(MissionTime? missionTime)
    {
        if (missionTime == null) return;
        missionTime.SetStopTime();
        missionTime.GameObject.SetActive(false);
    }

    /// <summary>Slides the variant strip out of the way once the player really plays.</summary>
    public static void SlideStripAway(UILeftMove? move)
    {
        if (move is { isLeft: false }) move.OnClickBtnMove();
    }

    /// <summary>Hides a strip with the panel that carries it (the object two levels above the strip).</summary>
    public static void HideStrip(UIChooseItem? strip)
    {
        var holder = strip?.Transform.Parent?.Parent ?? strip?.Transform;
        holder?.GameObject.SetActive(false);
    }
}
