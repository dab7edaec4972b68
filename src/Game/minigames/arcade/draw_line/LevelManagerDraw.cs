using System.Collections;
using Engine;
using Engine.Diagnostics;

namespace Orvalen.DrawLine;

/// <summary>
/// The draw-line game: twelve levels played in order from the saved level in both play modes,
/// each one pull of the bar under the countdown. A win moves the saved level on (after 12 comes 1);
/// a loss keeps it, so the same level comes back.
/// </summary>
public sealed class LevelManagerDraw : MiniGameLevelManager<GameState>
{
    public const int levelMax = 12;
    public const string LevelKey = "currentLevelDraw";
    public const float EndDelaySeconds = 1f;
    public const float WinScreenDelaySeconds = 1.5f;

    public MissionTime? missionTime;
    public UIGameLose? uiLose;
    public UILoseNormal? uILoseNormal;
    public UIGameWin? uiWin;
    public SoundAll? soundAll;
    public DrawLineLevel[] listLevels = [];
    public LevelController? currentLevel;
    public int currentLvl = 1;
    public bool isTimeOut;

    /// <summary>Builds a level object from its layout, under the given parent.</summary>
    public Func<DrawLineLevel, int, Transform, LevelController>? levelFactory;

    protected override void StartGame()
    {
        currentLvl = LoadCurrentLevel();
        if (missionTime != null)
        {
            if (listLevels.Length >= currentLvl) missionTime.numTime = listLevels[currentLvl - 1].Seconds;
            missionTime.Init();
            missionTime.ActionLoseGame += OnTimeOut;
        }
        if (listLevels.Length < levelMax || levelFactory == null) return;
        currentLevel = levelFactory(listLevels[currentLvl - 1], currentLvl, Transform);
        currentLevel.missionTime = missionTime;
        currentLevel.soundAll = soundAll;
        currentLevel.ActDrawDone += OnDrawDone;
        isTimeOut = false;
        MiniGameSteps.OpenModeBar(isChallenge);
    }

    /// <summary>The saved level; one outside 1 to 12 plays level 1.</summary>
    public int LoadCurrentLevel()
    {
        var saved = Runtime.Current.Prefs.GetInt(LevelKey, 1);
        if (saved is >= 1 and <= levelMax) return saved;
        Log.Warn($"{LevelKey} {saved} is not a level; playing level 1");
        return 1;
    }

    public void SaveLevel(int level) => Runtime.Current.Prefs.SetInt(LevelKey, level);

    /// <summary>The countdown ran out: its own lose screen ends the game, and a later pour opens nothing.</summary>
    public void OnTimeOut() => isTimeOut = true;

    public void OnDrawDone()
    {
        if (isTimeOut) return;
        StartCoroutine(ShowUIEndGame());
    }

    public IEnumerator ShowUIEndGame()
    {
        missionTime?.SetStopTime();
        yield return new WaitForSeconds(EndDelaySeconds);
        if (currentLevel is { isWin: true })
        {
            SaveLevel(currentLvl >= levelMax ? 1 : currentLvl + 1);
            MiniGameSteps.ShowWinCue();
            StartCoroutine(DelayWinGame());
        }
        else if (isChallenge)
        {
            uiLose?.Show(true);
        }
        else
        {
            uILoseNormal?.Show(true);
        }
    }

    public IEnumerator DelayWinGame()
    {
        yield return Yielders.Get(WinScreenDelaySeconds);
        uiWin?.Show(true, true);
    }
}
