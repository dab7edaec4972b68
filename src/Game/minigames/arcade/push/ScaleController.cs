using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Tweening;

namespace Orvalen;

/// <summary>
/// The push game: dragging sideways squeezes the spring, letting go of a squeeze of 0.9 or less
/// snaps it out against the ball, which rolls through the course eating fish. All fish eaten wins;
/// a ball that has not eaten them all 5 s after the kick loses. Courses are played in order, in
/// both modes, and the next one is saved at a win.
/// </summary>
public sealed class ScaleController : MiniGameController
{
    public const string LevelKey = "currentLevelPush";
    public const string TutKey = "TutPush";
    public const float LoseAfterKickSeconds = 5f;
    public const float KickAtOrBelow = 0.9f;
    public const float SnapScale = 1.3f;
    public const float SnapSeconds = 0.2f;
    public const float DragDivisor = 5f;

    private static readonly RuntimeLocal<ScaleController> ins = new();

    public static ScaleController? Ins => ins.Value;

    public UILoseNormal? uILoseIngame;
    public BGPart? BGPart;
    public BGPart[] BGPartOrigins = [];
    public bool isStartTut;
    public int numEatFish;
    public int indexLvl;
    public float minScale = 0.5f;
    public float maxScale = 1.5f;
    public Transform? targetObject;
    public float currentScale = 1f;
    public bool isDragging;
    public bool isPushDone;
    public Vector2 lastMousePosition;

    /// <summary>The desktop test keys (Space kicks, R puts the ball back) work only in a development build.</summary>
    public bool isDevelopmentKeys;

    private readonly Action saveNextCourse;

    public ScaleController() => saveNextCourse = SaveNextCourse;

    protected override string? TutorialKey => TutKey;

    /// <summary>What a release at this squeeze kicks with: 3435 plus 350 per unit squeezed, with the strong band lifted to 3635.</summary>
    public static float PowerFor(float squeeze)
    {
        var power = ((1f - squeeze) * 350f) + 3435f;
        return power > 3580f && power < 3680f ? 3635f : power;
    }

    protected override void Awake() => ins.Value = this;

    protected override void OnDestroy()
    {
        if (ins.Value == this) ins.Value = null;
        MiniGameCamera.RestoreLobbySize();
    }

    protected override void Start()
    {
        MiniGameCamera.SetSize(PushScene.CameraSize);
        indexLvl = LoadCurrentLevelChallenge();
        ChangeBG(indexLvl - 1);
        Log.Error("indexLvl " + indexLvl.ToString(System.Globalization.CultureInfo.InvariantCulture));
        StartByPlayMode(LoseGame, withoutManager: true);
        isStartTut = isTut;
    }

    /// <summary>The saved course, 1-based; a value outside the courses reads as the first.</summary>
    public int LoadCurrentLevelChallenge()
    {
        var lvl = Runtime.Current.Prefs.GetInt(LevelKey, 1);
        if (lvl >= 1 && lvl <= BGPartOrigins.Length) return lvl;
        Log.Warn($"{LevelKey} {lvl} is outside the {BGPartOrigins.Length} courses; course 1 is played");
        return 1;
    }

    public void SaveLevelChallenge(int lvl) => Runtime.Current.Prefs.SetInt(LevelKey, lvl);

    public void ChangeBG(int numChange)
    {
        if (BGPart != null) GameObject.Destroy(BGPart.GameObject);
        BGPart = null;
        if (numChange < 0 || numChange >= BGPartOrigins.Length) return;
        var course = GameObject.Instantiate(BGPartOrigins[numChange].GameObject, Transform);
        course.Name = "BGPart";
        course.SetActive(true);
        BGPart = course.GetComponent<BGPart>();
    }

    protected override void Update()
    {
        var pointer = Input.MousePosition;
        if (Input.GetMouseButtonDown(0) && !OrvalenExtensions.IsPointerOverUIObject())
        {
            isDragging = true;
            lastMousePosition = pointer;
        }
        if (isPushDone || isGameDone) return;
        if (isDragging && Input.GetMouseButton(0)) Squeeze(pointer);
        if (Input.GetMouseButtonUp(0)) Release();
        if (isDevelopmentKeys) DevelopmentKeys();
    }

    private void Squeeze(Vector2 pointer)
    {
        currentScale = Math.Clamp(currentScale + ((pointer.X - lastMousePosition.X) * Time.DeltaTime / DragDivisor), minScale, maxScale);
        if (targetObject != null) targetObject.LocalScale = targetObject.LocalScale with { X = currentScale };
        lastMousePosition = pointer;
        if (!isStartTut) return;
        isStartTut = false;
        HideTutorial(saveFlag: true);
    }

    private void Release()
    {
        isDragging = false;
        if (currentScale > KickAtOrBelow)
        {
            if (targetObject != null) targetObject.LocalScale = targetObject.LocalScale with { X = 1f, Z = 1f };
            return;
        }
        isPushDone = true;
        soundAll?.PlayFxSound(2);
        if (BGPart?.ballMove is { } ball) ball.numPower = PowerFor(currentScale);
        targetObject?.TweenScaleX(SnapScale, SnapSeconds).OnComplete(() => targetObject.TweenScaleX(1f, SnapSeconds).SetEase(Ease.OutBack));
    }

    private void DevelopmentKeys()
    {
        if (BGPart?.ballMove is not { } ball) return;
        if (Input.GetKeyDown(Key.Space)) ball.Kick(ball.numPowerNew);
        if (Input.GetKeyDown(Key.R)) ball.Transform.Position = BallMove.DevelopmentResetAt;
    }

    public void CheckWin()
    {
        numEatFish++;
        Log.Error("numEatFish " + numEatFish.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (BGPart != null && numEatFish >= BGPart.numFish) WinGame();
    }

    public void DelayCheckLose() => StartCoroutine(LoseLater());

    private IEnumerator LoseLater()
    {
        yield return Yielders.Get(LoseAfterKickSeconds);
        LoseGame();
    }

    /// <summary>The kicked ball's time is up, or the countdown ran out: the lose screen opens at once.</summary>
    public void LoseGame()
    {
        if (!TryEnd()) return;
        missionTime?.SetStopTime();
        if (isChallenge) uIGameLose?.Show(true);
        else uILoseIngame?.Show(true);
    }

    public void WinGame()
    {
        if (!TryEnd()) return;
        HandBackWin(saveNextCourse);
    }

    public void DelayGameWin() => WinGame();

    private void SaveNextCourse()
    {
        var next = indexLvl + 1;
        if (next > BGPartOrigins.Length) next = 1;
        SaveLevelChallenge(next);
    }
}
