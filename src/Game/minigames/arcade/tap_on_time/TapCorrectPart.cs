using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen.TapCorrect;

/// <summary>
/// Five parts in a row, one good tap each: every part's own tool swings over its own target, a
/// good tap ticks it off and brings the next, the fifth wins; a single miss loses, in both modes.
/// On screens taller than 16:9 the targets are stricter in proportion.
/// </summary>
public sealed class TapCorrectPart : Behaviour
{
    public const float CameraSize = 6f;
    public const int PartCount = 5;
    public const int MissSound = 5;
    public const float GoodDropSeconds = 1f;
    public const float BadDropSeconds = 0.75f;
    public const float AfterGoodSeconds = 0.4f;
    public const float OldPartX = 5f;
    public const float OldPartSeconds = 0.25f;
    public const float NextPartSeconds = 0.1f;
    public const float LoseDelaySeconds = 0.75f;

    public TapPart? tapPartNow;
    public TapPart? tapPartOld;
    public GameObject[] tapParts = [];
    public Image[] imgTick = [];
    public Engine.Drawing.Sprite? spriteTick;
    public int numPartNow;
    public float numScreen = 1f;
    public UIGameWin? uIGameWin;
    public UILoseNormal? uIGameLose;
    public SoundAll? soundAll;
    public MissionTime? missionTime;
    public bool isStopGame;
    public bool isGameDone;

    private readonly Action onGoodArrived;
    private readonly Action onBadArrived;
    private readonly Action onOldGone;

    public TapCorrectPart()
    {
        onGoodArrived = OnGoodArrived;
        onBadArrived = OnBadArrived;
        onOldGone = OnOldGone;
    }

    /// <summary>1 up to 16:9, less on taller screens: 16:9 over the screen's height-to-width ratio.</summary>
    public static float ScreenFactor(float width, float height) => Math.Min(1f, MiniGameCamera.DesignAspect / (height / width));

    protected override void Start()
    {
        MiniGameCamera.SetSize(CameraSize);
        numScreen = ScreenFactor(Screen.Width, Screen.Height);
        MiniGameSteps.HideCountdown(missionTime);
        MiniGameSteps.OpenModeBar(MiniGameSteps.IsChallenge());
        tapPartNow?.doMoveLoop?.DOPlay();
    }

    protected override void OnDestroy() => MiniGameCamera.RestoreLobbySize();

    protected override void Update()
    {
        var part = tapPartNow;
        if (isStopGame || part == null || part.pointDrill == null || part.pointMoveUp == null || part.pointCheck == null || part.pointMoveDown == null) return;
        if (!TapCheck.Pressed()) return;
        isStopGame = true;
        part.doMoveLoop?.DOPause();
        var d = TapCheck.Distance(part.pointMoveUp.Position, part.pointCheck.Position);
        Log.Error("tap distance " + d);
        var good = d <= part.disCheck * numScreen;
        part.pointDrill.TweenMove(part.pointMoveDown.Position, good ? GoodDropSeconds : BadDropSeconds).OnComplete(good ? onGoodArrived : onBadArrived);
    }

    private void OnGoodArrived()
    {
        soundAll?.PlayFxSound(numPartNow);
        var part = tapPartNow;
        if (part != null)
        {
            if (part.pointDrill != null)
            {
                part.pointDrill.GameObject.SetActive(false);
                if (part.vfxBuff != null) PuffEffect.At(part.vfxBuff, new Vector2(part.pointDrill.Position.X, part.pointDrill.Position.Y), Transform, 60);
            }
            part.nailWoodNow?.pointNail?.GameObject.SetActive(true);
            part.nailWoodNow?.actionMove?.DORestart();
        }
        Vibration.Vibrate(50);
        StartCoroutine(DelayChallenge());
    }

    private IEnumerator DelayChallenge()
    {
        yield return Yielders.Get(AfterGoodSeconds);
        numPartNow++;
        if (numPartNow < PartCount)
        {
            MoveTapOld(numPartNow);
            yield return Yielders.Get(NextPartSeconds);
            Tick(numPartNow - 1);
            ChangeTap(numPartNow);
            isStopGame = false;
            yield break;
        }
        Tick(PartCount - 1);
        WinGame();
    }

    private void Tick(int index)
    {
        if (index >= 0 && index < imgTick.Length && spriteTick != null) imgTick[index].Sprite = spriteTick;
    }

    /// <summary>The part just done slides away to the right and goes.</summary>
    public void MoveTapOld(int numPart)
    {
        tapPartOld = tapPartNow;
        tapPartNow = null;
        tapPartOld?.Transform.TweenLocalMoveX(OldPartX, OldPartSeconds).OnComplete(onOldGone);
    }

    private void OnOldGone()
    {
        if (tapPartOld != null) GameObject.Destroy(tapPartOld.GameObject);
        tapPartOld = null;
    }

    /// <summary>Part <paramref name="numPart"/> is made from its template and comes into play.</summary>
    public void ChangeTap(int numPart)
    {
        tapPartNow = MakePart(numPart);
        tapPartNow?.doMoveLoop?.DOPlay();
    }

    /// <summary>A live copy of part template <paramref name="numPart"/>, still (the scene makes the first one this way).</summary>
    public TapPart? MakePart(int numPart)
    {
        if (numPart < 0 || numPart >= tapParts.Length) return null;
        var template = tapParts[numPart];
        var part = GameObject.Instantiate(template, Transform);
        part.Name = template.Name;
        part.SetActive(true);
        return part.GetComponent<TapPart>();
    }

    private void OnBadArrived()
    {
        soundAll?.PlayFxSound(MissSound);
        LoseGame();
    }

    public void WinGame()
    {
        if (isGameDone) return;
        isGameDone = true;
        isStopGame = true;
        MiniGameSteps.ShowWinCue();
        StartCoroutine(DelayWinGame());
    }

    private IEnumerator DelayWinGame()
    {
        yield return Yielders.Get(MiniGameController.WinDelaySeconds);
        uIGameWin?.Show(true, true);
    }

    /// <summary>One miss ends the run: the normal lose screen, in both modes.</summary>
    public void LoseGame()
    {
        if (isGameDone) return;
        isGameDone = true;
        isStopGame = true;
        StartCoroutine(DelayLose());
    }

    private IEnumerator DelayLose()
    {
        yield return Yielders.Get(LoseDelaySeconds);
        uIGameLose?.Show(true);
    }
}
