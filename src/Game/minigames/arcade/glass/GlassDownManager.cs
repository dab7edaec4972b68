using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Rigs;
using Engine.Tweening;

namespace Orvalen;

/// <summary>
/// The glass bridge: the safe panel of each of four rows is shown once, then the player taps the
/// left or the right half of the screen to jump onto that panel of the next row. A wrong panel
/// breaks and the runner falls into the water; past the fourth row it jumps to the far deck and
/// wins. The countdown runs in both play modes; after the first free-play win a skin popup opens
/// first, and the countdown waits for it.
/// </summary>
public sealed class GlassDownManager : MiniGameController
{
    public const string WinKey = "WinGlass";
    public const float RevealStep = 0.75f;
    public const float JumpSeconds = 0.75f;
    public const float ScaleSeconds = 0.9f;
    public const float WinWait = 2f;
    public const float LoseWait = 1f;
    public const float SinkDepth = 8.2f;

    private static readonly RuntimeLocal<GlassDownManager?> ins = new();

    public GlassSquid[] glassSquidLeft = [];
    public GlassSquid[] glassSquidRight = [];
    public GlassSquid[][] glassSquids = [];
    public int[] numChooses = new int[GlassLayout.Rows];
    public float[] numScales = GlassLayout.RunnerScale;
    public int numNow = -1;
    public bool isLeft;
    public Transform? pointPlayer;
    public Transform? pointSpine;
    public Transform? pointEnd;
    public AniSquid? aniSquid;
    public GameObject? objTxtYou;
    public GameObject? objLeftRight;
    public PuffEffect? fxDead;
    public PuffEffect? fxWater1;
    public SkinManagerAll? skinManager;
    public UIChooseSkinGlass? uIChooseSkinGlass;

    /// <summary>The runner's facing: its skeleton, mirrored for (0, 180, 0).</summary>
    public Transform? pointFace;

    private readonly Action onJumpDone;
    private readonly Action onSinkDone;
    private readonly Action onEndJumpDone;

    public GlassDownManager()
    {
        onJumpDone = JumpDone;
        onSinkDone = LoseGame;
        onEndJumpDone = SetUpWin;
    }

    public static GlassDownManager? Ins
    {
        get => ins.Value;
        private set => ins.Value = value;
    }

    public bool isDoneGame => isGameDone;

    protected override void Start()
    {
        Ins = this;
        MiniGameCamera.SetSize(GlassLayout.CameraSize);
        isChallenge = MiniGameSteps.IsChallenge();
        if (missionTime != null)
        {
            missionTime.Init();
            missionTime.ActionLoseGame += TimeOverLose;
        }
        MiniGameSteps.OpenModeBar(isChallenge);
        glassSquids = [glassSquidLeft, glassSquidRight];
        Init();
        if (isChallenge)
        {
            StartCoroutine(DelayShowRoad(RevealStep));
            skinManager?.ChangeSkinRandom();
            return;
        }
        if (Runtime.Current.Prefs.GetInt(WinKey, 0) == 1)
        {
            skinManager?.ChangeSkinRandom();
            // Choosing a skin, or watching its video, must not cost the player the countdown.
            missionTime?.SetStopTime();
            if (SkinChoiceWait.OpenAtStart(false, WinKey, uIChooseSkinGlass, () => uIChooseSkinGlass!.Init(skinManager?.numSkinNow ?? 0))) return;
        }
        StartGameNormal();
    }

    protected override void OnDestroy()
    {
        MiniGameCamera.RestoreLobbySize();
        if (Ins == this) Ins = null;
    }

    /// <summary>Each play draws new safe sides; taps wait until the path has been shown.</summary>
    public void Init()
    {
        isStopGame = true;
        for (var row = 0; row < numChooses.Length; row++) numChooses[row] = ArcadeDraws.Range(0, 2);
        numNow = -1;
    }

    /// <summary>Play starts once the skin popup has had its answer (or at once when it did not open).</summary>
    public void StartGameNormal()
    {
        if (isGameDone) return;
        missionTime?.SetResumeTime();
        StartCoroutine(DelayShowRoad(RevealStep));
    }

    public IEnumerator DelayShowRoad(float timeDelay)
    {
        isStopGame = true;
        for (var row = 0; row < GlassLayout.Rows; row++)
        {
            yield return Yielders.Get(timeDelay);
            if (isGameDone) yield break;
            Mark(row).objGreen?.SetActive(true);
            if (row > 0) Mark(row - 1).objGreen?.SetActive(false);
            soundAll?.PlayFxSound(2);
        }
        yield return Yielders.Get(timeDelay);
        Mark(GlassLayout.Rows - 1).objGreen?.SetActive(false);
        if (isGameDone) yield break;
        isStopGame = false;
        objLeftRight?.SetActive(true);
    }

    private GlassSquid Mark(int row) => glassSquids[numChooses[row]][row];

    protected override void Update()
    {
        if (isStopGame || isGameDone || !Input.GetMouseButtonDown(0) || OrvalenExtensions.IsPointerOverUIObject()) return;
        var left = Input.MousePosition.X < Screen.Width / 2;
        Jump(left);
    }

    private void Jump(bool left)
    {
        if (pointPlayer == null || pointSpine == null) return;
        soundAll?.PlayFxSound(0);
        aniSquid?.SetTriggerJump();
        isStopGame = true;
        numNow++;
        pointSpine.TweenScale(numScales[numNow], ScaleSeconds);
        // The first jump has no panel behind it: a left tap comes from the right and the reverse.
        var fromRight = numNow == 0 ? left : !isLeft;
        Face(fromRight);
        Log.Info(left ? "Mouse is on left side of screen." : "Mouse is on right side of screen.");
        var panel = glassSquids[left ? 0 : 1][numNow].Transform.Position;
        pointPlayer.TweenJump(panel, 1.2f, 1, JumpSeconds).OnComplete(onJumpDone);
        isLeft = left;
    }

    private void Face(bool turned)
    {
        if (pointFace == null) return;
        var s = pointFace.LocalScale;
        pointFace.LocalScale = new Vector3(turned ? -MathF.Abs(s.X) : MathF.Abs(s.X), s.Y, s.Z);
    }

    public void JumpDone()
    {
        if (isGameDone) return;
        var side = isLeft ? 0 : 1;
        if (side != numChooses[numNow])
        {
            SetUpLose();
            var panel = glassSquids[side][numNow];
            if (pointFace?.GameObject.GetComponent<SkeletonRenderer>() is { } body && panel.objGlass?.GetComponent<SpriteRenderer>() is { } glass)
                body.SortingOrder = glass.SortingOrder - 1;
            panel.Break();
            return;
        }
        if (numNow == GlassLayout.Rows - 1)
        {
            Face(!isLeft);
            objLeftRight?.SetActive(false);
            soundAll?.PlayFxSound(0);
            aniSquid?.SetTriggerJump();
            if (pointEnd != null) pointPlayer?.TweenJump(pointEnd.Position, 1f, 1, JumpSeconds).OnComplete(onEndJumpDone);
            Vibration.Vibrate(40);
            return;
        }
        isStopGame = false;
    }

    public void SetUpLose()
    {
        objLeftRight?.SetActive(false);
        objTxtYou?.SetActive(false);
        soundAll?.PlayFxSound(1);
        aniSquid?.SetIsLose();
        pointPlayer?.TweenMoveY(pointPlayer.Position.Y - SinkDepth, 0.5f).SetDelay(0.5f).OnComplete(onSinkDone);
        Vibration.Vibrate(70);
    }

    public void SetUpWin()
    {
        aniSquid?.SetIsWin();
        WinGame();
    }

    public void LoseGame()
    {
        if (isGameDone) return;
        if (fxWater1 != null && pointPlayer != null) fxWater1.ReplayAt(new Vector2(pointPlayer.Position.X, fxWater1.Transform.Position.Y));
        soundAll?.PlayFxSound(4);
        TryEnd();
        HandBackLose(LoseWait);
    }

    /// <summary>The countdown ran out: the runner is caught where it stands; the countdown shows the lose screen.</summary>
    public void TimeOverLose()
    {
        if (isGameDone) return;
        objLeftRight?.SetActive(false);
        objTxtYou?.SetActive(false);
        TryEnd();
        aniSquid?.SetIsLose();
        if (fxDead != null && pointPlayer != null) fxDead.ReplayAt(new Vector2(pointPlayer.Position.X, pointPlayer.Position.Y + 1f));
        soundAll?.PlayFxSound(3);
        Vibration.Vibrate(70);
    }

    public void WinGame()
    {
        if (!TryEnd()) return;
        HandBackWin(delay: WinWait);
        if (!isChallenge) Runtime.Current.Prefs.SetInt(WinKey, 1);
    }
}
