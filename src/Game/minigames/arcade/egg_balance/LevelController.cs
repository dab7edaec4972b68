using System.Collections;
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;
using Engine.UI;

namespace Orvalen.Egg;

/// <summary>
/// The egg-balance round: an egg rests on a spoon until the first touch, then rolls as it will and
/// the player steers the spoon under it. A challenge is won by keeping the egg up until its short
/// countdown ends; free play is a score game, timing how long the egg stays up against the best.
/// </summary>
public sealed class LevelController : LevelManager
{
    public const string HighscoreKey = "Highscore_Balance";
    public const string TutKey = "LevelTutEgg";
    public const float CameraSize = 16f;
    public const float FallBelowSpoon = 5f;
    public const float ScoreDelaySeconds = 0.5f;
    public const float WinDelaySeconds = 1.5f;
    public const int TutSecondsMin = 8;
    public const int TutSecondsMax = 9;
    public const int SecondsMin = 10;
    public const int SecondsMax = 14;
    public const int SoundCrack = 0;

    /// <summary>Survival clock texts made once per round, so the running clock makes no strings.</summary>
    private const int ClockTextsMade = 600;

    public GameObject? objSpoon;
    public Rigidbody2D? rigEgg;
    public SpriteRenderer? renderEgg;
    public SpriteRenderer? renderSpoon;
    public Sprite[] listSprEggs = [];
    public Sprite[] listSprSpoons = [];
    public Text? txtDescription;
    public Text? textTime;
    public float numTime;
    public bool isChallenge;
    public bool isDoneGame;
    public bool isStartGame;
    public MissionTime? missionTime;
    public UIGameWin? uiWin;
    public UIGameLose? uiLose;
    public UILoseHighscore? uILoseHighscore;
    public UILeftMove? UiLeftMove;
    public UIChooseItem? uIChooseEgg;
    public UIChooseItem? uIChooseSpoon;
    public SoundAll? soundAll;
    public float offsetX = 2f;

    private string[] clockTexts = [];
    private int shownSecond = -1;

    protected override void Start()
    {
        base.Start();
        MiniGameCamera.SetSize(CameraSize);
        if (rigEgg != null) rigEgg.BodyType = RigidbodyType2D.Kinematic;
        isChallenge = MiniGameSteps.IsChallenge();
        if (isChallenge) StartChallenge();
        else StartNormal();
        MiniGameSteps.OpenModeBar(isChallenge);
    }

    private void StartChallenge()
    {
        var seconds = GetLevelTut() ? ArcadeDraws.Range(TutSecondsMin, TutSecondsMax + 1) : ArcadeDraws.Range(SecondsMin, SecondsMax + 1);
        if (missionTime != null)
        {
            missionTime.numTime = seconds;
            missionTime.Init();
            // The clock starts with play.
            missionTime.SetStopTime();
            missionTime.ActionLoseGame += TimeOut;
            // Its end is the win: no warning and no lose screen of its own.
            missionTime.SetNotOnly5s();
        }
        if (txtDescription != null) txtDescription.Value = string.Format("BALANCE THE EGG IN {0}S", seconds);
        // The survival clock belongs to free play; its panel goes with it.
        (textTime?.Transform.Parent ?? textTime?.Transform)?.GameObject.SetActive(false);
        if (renderEgg != null && listSprEggs.Length > 0) renderEgg.Sprite = listSprEggs[ArcadeDraws.Range(0, listSprEggs.Length)];
        if (renderSpoon != null && listSprSpoons.Length > 0) renderSpoon.Sprite = listSprSpoons[ArcadeDraws.Range(0, listSprSpoons.Length)];
        MiniGameSteps.HideStrip(uIChooseEgg);
        MiniGameSteps.HideStrip(uIChooseSpoon);
    }

    private void StartNormal()
    {
        if (missionTime != null)
        {
            missionTime.numTime = 0f;
            missionTime.Init();
        }
        // A score game keeps its own clock; the countdown never runs here.
        MiniGameSteps.HideCountdown(missionTime);
        if (txtDescription != null) txtDescription.Value = string.Format("HIGHSCORE: {0}S", Runtime.Current.Prefs.GetInt(HighscoreKey, 0));
        clockTexts = new string[ClockTextsMade];
        for (var i = 0; i < clockTexts.Length; i++) clockTexts[i] = MissionClock.Format(i);
        ShowClock();
        if (uIChooseEgg != null)
        {
            uIChooseEgg.spriteItem = listSprEggs;
            uIChooseEgg.Init(ChangeEgg);
        }
        if (uIChooseSpoon != null)
        {
            uIChooseSpoon.spriteItem = listSprSpoons;
            uIChooseSpoon.Init(ChangeSpoon);
        }
        ChangeSpoon();
        ChangeEgg();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MiniGameCamera.RestoreLobbySize();
    }

    public override void StartLevel()
    {
    }

    public void ChangeEgg()
    {
        if (renderEgg != null) renderEgg.Sprite = Pick(listSprEggs, GameManager.Instance?.numChooseVertical ?? 0);
    }

    public void ChangeSpoon()
    {
        if (renderSpoon != null) renderSpoon.Sprite = Pick(listSprSpoons, GameManager.Instance?.numChooseHorizontal ?? 0);
    }

    // The chosen index is shared with every other game's strip and may lie beyond this one's pictures.
    private static Sprite? Pick(Sprite[] pictures, int index) =>
        pictures.Length == 0 ? null : pictures[index >= 0 && index < pictures.Length ? index : 0];

    public bool GetLevelTut() => Runtime.Current.Prefs.GetInt(TutKey, 0) == 0;

    public void SetTut() => Runtime.Current.Prefs.SetInt(TutKey, 1);

    protected override void Update()
    {
        if (isDoneGame) return;
        if (!isStartGame)
        {
            if (!Input.GetMouseButtonDown(0) || Input.IsPointerOverUI()) return;
            isStartGame = true;
            if (rigEgg != null) rigEgg.BodyType = RigidbodyType2D.Dynamic;
            if (isChallenge) missionTime?.SetResumeTime();
            else UiLeftMove?.CheckMoveLeft();
            return;
        }
        CheckFall();
        if (isDoneGame || isChallenge) return;
        numTime += Time.DeltaTime;
        ShowClock();
    }

    private void CheckFall()
    {
        if (rigEgg == null || objSpoon == null || isDoneGame) return;
        if (rigEgg.Transform.Position.Y >= objSpoon.Transform.Position.Y - FallBelowSpoon) return;
        isDoneGame = true;
        missionTime?.SetStopTime();
        soundAll?.PlayFxSound(SoundCrack);
        if (isChallenge) uiLose?.Show(true);
        else StartCoroutine(ShowScore());
        Vibration.Vibrate(70);
    }

    private IEnumerator ShowScore()
    {
        yield return Yielders.Get(ScoreDelaySeconds);
        uILoseHighscore?.Show(true);
        var score = (int)numTime;
        var best = Runtime.Current.Prefs.GetInt(HighscoreKey, 0);
        var isNewBest = score > best;
        if (isNewBest)
        {
            best = score;
            Runtime.Current.Prefs.SetInt(HighscoreKey, best);
        }
        uILoseHighscore?.Init(score, best, isNewBest);
    }

    /// <summary>The challenge's countdown ran out with the egg still up.</summary>
    public void TimeOut()
    {
        if (isDoneGame) return;
        SetTut();
        isDoneGame = true;
        txtDescription?.GameObject.SetActive(false);
        MiniGameSteps.HideCountdown(missionTime);
        MiniGameSteps.ShowWinCue(hideNormalBar: false);
        // The egg stays where it is while the win screen comes.
        if (rigEgg != null)
        {
            rigEgg.BodyType = RigidbodyType2D.Kinematic;
            rigEgg.Velocity = Vector2.Zero;
            rigEgg.AngularVelocity = 0f;
        }
        StartCoroutine(ShowWin());
    }

    private IEnumerator ShowWin()
    {
        yield return Yielders.Get(WinDelaySeconds);
        uiWin?.Show(true, true);
    }

    private void ShowClock()
    {
        if (textTime == null) return;
        var whole = (int)numTime;
        if (whole == shownSecond) return;
        shownSecond = whole;
        textTime.Value = whole < clockTexts.Length ? clockTexts[whole] : MissionClock.Format(numTime);
    }

    /// <summary>Keeps the spoon at least <see cref="offsetX"/> screen points inside the left and right edges.</summary>
    public void CheckBoundsSpoon()
    {
        if (objSpoon == null || MiniGameCamera.Main is not { } camera) return;
        var at = objSpoon.Transform.Position;
        var screen = camera.WorldToScreenPoint(new Vector2(at.X, at.Y));
        var x = Math.Clamp(screen.X, offsetX, Math.Max(offsetX, Screen.Width - offsetX));
        if (x == screen.X) return;
        var world = camera.ScreenToWorldPoint(new Vector2(x, screen.Y));
        objSpoon.Transform.Position = new Vector3(world.X, at.Y, at.Z);
    }

    /// <summary>The steering finger: the first touch when two or more are down, else the pointer.</summary>
    public Vector2 GetPositionInput() => Input.TouchCount >= 2 ? Input.GetTouch(0).Position : Input.MousePosition;
}
