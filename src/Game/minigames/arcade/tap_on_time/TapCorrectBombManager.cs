using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.ThreeD;
using Engine.Tweening;

namespace Orvalen.TapCorrect;

/// <summary>
/// A bomb with its tap marks, seen through a perspective camera: each mark's pointer must be
/// stopped on its target in turn. The last hit defuses it (a challenge is won, free play starts a
/// fresh bomb); a miss, or a challenge's time running out, sets it off.
/// </summary>
public sealed class TapCorrectBombManager : Behaviour
{
    public const float NextTurnSeconds = 0.75f;
    public const float LoseDelaySeconds = 0.5f;
    public const float RegrowSeconds = 0.5f;

    public GameObject? objBomb;
    public TapBomb[] tapBombs = [];
    public GameObject? vfxBomb;
    public int numTapBomb;
    public UIGameWin? uIGameWin;
    public UIGameLose? uIGameLose;
    public SoundAll? soundAll;
    public MissionTime? missionTime;
    public Camera3D? cameraPerspective;
    public bool isStopGame;
    public bool isChallenge;
    public bool isGameDone;

    protected override void Start()
    {
        // The bomb is seen in perspective; the flat camera draws only the bars and screens over it.
        if (cameraPerspective != null) cameraPerspective.Enabled = true;
        if (tapBombs.Length > 0) tapBombs[0].Init();
        missionTime?.Init();
        var manager = GameManager.Instance;
        if (manager == null || manager.typeLevelPlay != TypeLevelPlay.CHALLENGE) missionTime?.SetOnlyCout();
        else
        {
            isChallenge = true;
            if (missionTime != null) missionTime.ActionLoseGame += BoomLose;
        }
        MiniGameSteps.OpenModeBar(isChallenge);
    }

    protected override void OnDestroy()
    {
        if (cameraPerspective != null) cameraPerspective.Enabled = false;
        MiniGameCamera.RestoreLobbySize();
    }

    protected override void Update()
    {
        if (isStopGame || numTapBomb >= tapBombs.Length || !TapCheck.Pressed()) return;
        if (tapBombs[numTapBomb].CheckTap()) TapTrue();
        else BoomLose();
    }

    /// <summary>The mark in play is hit: the next one starts; after the last the turn is over.</summary>
    public void TapTrue()
    {
        tapBombs[numTapBomb].TapTrue();
        numTapBomb++;
        if (numTapBomb < tapBombs.Length)
        {
            tapBombs[numTapBomb].Init();
            return;
        }
        if (isChallenge)
        {
            WinGame();
            return;
        }
        isStopGame = true;
        StartCoroutine(DelayResetGame());
    }

    /// <summary>A miss or the time-out: the bomb goes off.</summary>
    public void BoomLose()
    {
        if (isGameDone) return;
        isGameDone = true;
        isStopGame = true;
        soundAll?.PlayFxSound(1);
        vfxBomb?.SetActive(true);
        objBomb?.SetActive(false);
        Vibration.Vibrate(70);
        StartCoroutine(isChallenge ? DelayLoseGame() : DelayResetGame());
    }

    private IEnumerator DelayLoseGame()
    {
        yield return Yielders.Get(LoseDelaySeconds);
        LoseGame();
    }

    /// <summary>The challenge lose screen (the countdown opens the same one at a time-out; it shows once).</summary>
    public void LoseGame() => uIGameLose?.Show(true);

    public void WinGame()
    {
        if (isGameDone) return;
        isGameDone = true;
        isStopGame = true;
        missionTime?.SetStopTime();
        MiniGameSteps.ShowWinCue(hideNormalBar: false);
        StartCoroutine(DelayWinGame());
    }

    private IEnumerator DelayWinGame()
    {
        yield return Yielders.Get(MiniGameController.WinDelaySeconds);
        uIGameWin?.Show(true, true);
    }

    private IEnumerator DelayResetGame()
    {
        yield return Yielders.Get(NextTurnSeconds);
        ResetGame();
    }

    /// <summary>Free play's next turn: a fresh bomb grows in with every mark lit off again.</summary>
    public void ResetGame()
    {
        Log.Info("reset game");
        if (objBomb != null && objBomb.GetComponent<Transform3D>() is { } bomb)
        {
            bomb.LocalScale = Vector3.Zero;
            bomb.TweenScale(1f, RegrowSeconds).SetEase(Ease.InCubic);
        }
        isStopGame = false;
        isGameDone = false;
        foreach (var mark in tapBombs) mark.ResetTap();
        objBomb?.SetActive(true);
        vfxBomb?.SetActive(false);
        missionTime?.Init();
        numTapBomb = 0;
        if (tapBombs.Length > 0) tapBombs[0].Init();
        MiniGameSteps.TurnBoundary(isChallenge);
    }
}
