using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;

namespace Orvalen.Kneading;

/// <summary>
/// The kneading game's level manager. A challenge plays the saved level against the countdown and
/// ends on the win screen; free play runs through the levels one after another (the strip jumps
/// to any), with the in-game interstitial between them, and never shows a result.
/// </summary>
public sealed class LevelManagerPan : LevelManager
{
    public const string LevelKey = "currentLevelPan";
    public const float NextLevelSeconds = 1.5f;
    public const float StripSlideSeconds = 1f;

    public List<KneadingLevelData> listLevels = new();
    public MissionTime? missTime;
    public UIGameLose? uiLose;
    public UIGameWin? uiWin;
    public UIChooseItem? uIChoosePan;
    public UILeftMove? UiLeftMove;
    public GameObject? popEffect;
    public LevelController? currentLvl;
    public int indexLvl = 1;
    public bool isTimeOut;
    public bool isDoneGame;
    public bool isChallenge;
    public List<int> listLevelCurrentNormal = new();
    public int indexLevelCurrent;

    /// <summary>Where the levels are built and the pops shown.</summary>
    public RectTransform? levelParent;
    public RectTransform? fxLayer;

    public override void StartLevel()
    {
    }

    protected override void Start()
    {
        base.Start();
        isTimeOut = false;
        isChallenge = MiniGameSteps.IsChallenge();
        MiniGameSteps.OpenModeBar(isChallenge);
        if (listLevels.Count == 0)
        {
            Log.Error("No kneading level could be read; the board stays empty");
            return;
        }
        if (!isChallenge)
        {
            missTime?.GameObject.SetActive(false);
            uIChoosePan?.Init(ChoosePan);
            indexLevelCurrent = 0;
            ChangePan(0);
            listLevelCurrentNormal.Clear();
            for (var i = 0; i < listLevels.Count; i++)
                if (uIChoosePan == null || !uIChoosePan.GetIsVideo(i)) listLevelCurrentNormal.Add(i);
            StartCoroutine(SlideStripLater());
        }
        else
        {
            if (missTime != null)
            {
                missTime.Init();
                missTime.ActionLoseGame += TimeOut;
            }
            MiniGameSteps.HideStrip(uIChoosePan);
            indexLvl = LoadCurrentLevelChallenge();
            ChangePan(indexLvl - 1);
        }
    }

    private IEnumerator SlideStripLater()
    {
        yield return Yielders.Get(StripSlideSeconds);
        UiLeftMove?.AutoMove();
    }

    protected override void Update()
    {
        if (!isTimeOut) currentLvl?.OnUpdate();
    }

    public void ChangePan(int index)
    {
        if (levelParent == null || listLevels.Count == 0) return;
        if (currentLvl != null) Destroy(currentLvl.GameObject);
        var data = listLevels[Math.Clamp(index, 0, listLevels.Count - 1)];
        currentLvl = KneadingLevelBuilder.Build(data, levelParent);
        currentLvl.fxLayer = fxLayer;
        currentLvl.Init();
        currentLvl.ActDone += OnFinshed;
        if (currentLvl is LevelTutorial tutorial) tutorial.EventTut1();
    }

    /// <summary>The strip's choice: that level now; the rotation carries on from where it was.</summary>
    public void ChoosePan()
    {
        var chosen = GameManager.Instance?.numChooseVertical ?? 0;
        ChangePan(chosen);
        if (!listLevelCurrentNormal.Contains(chosen)) listLevelCurrentNormal.Add(chosen);
        UiLeftMove?.AutoMove();
    }

    public void OnFinshed()
    {
        if (isDoneGame) return;
        isDoneGame = true;
        MiniGameSteps.ShowWinCue(hideNormalBar: false);
        if (isChallenge)
        {
            MiniGameSteps.HideCountdown(missTime);
            StartCoroutine(WinLater());
        }
        else
        {
            StartCoroutine(NextLevelLater());
        }
    }

    private IEnumerator WinLater()
    {
        yield return Yielders.Get(NextLevelSeconds);
        uiWin?.Show(true, true);
        indexLvl++;
        if (indexLvl > listLevels.Count) indexLvl = 1;
        SaveLevelChallenge(indexLvl);
    }

    private IEnumerator NextLevelLater()
    {
        yield return Yielders.Get(NextLevelSeconds);
        MiniGameSteps.TurnBoundary(isChallenge);
        if (listLevelCurrentNormal.Count > 0)
        {
            indexLevelCurrent++;
            if (indexLevelCurrent >= listLevelCurrentNormal.Count) indexLevelCurrent = 0;
            ChangePan(listLevelCurrentNormal[indexLevelCurrent]);
        }
        GameManager.Instance?.uiController?.UIEmoji?.TweenDone();
        isDoneGame = false;
        GameManager.Instance?.uiController?.UIInGameNormal_?.btnNextLevel?.GameObject.SetActive(true);
    }

    /// <summary>The countdown ran out: the level takes no more input; the countdown shows the lose screen.</summary>
    public void TimeOut()
    {
        if (isDoneGame) return;
        isDoneGame = true;
        isTimeOut = true;
    }

    /// <summary>A puff where a bubble popped, taken from the pool.</summary>
    public void SpawnPop(Vector3 at)
    {
        if (popEffect == null || fxLayer == null) return;
        var puff = SimplePool.Spawn(popEffect, true, at, 0f);
        puff.Transform.SetParent(fxLayer, worldPositionStays: true);
    }

    /// <summary>The saved challenge level; one outside the levels plays level 1.</summary>
    public int LoadCurrentLevelChallenge()
    {
        var saved = Runtime.Current.Prefs.GetInt(LevelKey, 1);
        if (saved >= 1 && saved <= listLevels.Count) return saved;
        Log.Warn($"Saved {LevelKey} = {saved} is outside 1..{listLevels.Count}; playing level 1");
        return 1;
    }

    public void SaveLevelChallenge(int lvl) => Runtime.Current.Prefs.SetInt(LevelKey, lvl);
}
