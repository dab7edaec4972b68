using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen.DrawLine;

/// <summary>
/// One draw-line level on its own canvas: press and pull the finger marker up, and the bar grows
/// with it; on release the bar pours into the outlines at <see cref="speedFillBall"/> while the
/// percentage counts up. Between 99 % and 102 % of the outlines' length wins. One attempt per level.
/// </summary>
public class LevelController : Behaviour
{
    public const float TwoPi = 6.2831855f;
    public const float WinLow = 99f;
    public const float WinHigh = 102f;

    /// <summary>How far round outline 1 the line goes before it moves on to outline 2.</summary>
    public const float FirstStretch = 0.75f;

    public Image? imgLine1;
    public Image? imgLine2;
    public Image? bar;
    public RectTransform? transParentBar;
    public RectTransform? transFinger;
    public float speedFillBall = 600f;
    public float perimeterLine1;
    public float perimeterLine2;
    public float totalHeightTarget;
    public float percent;
    public bool isWin;
    public float percentShow;
    public GameState gameState = GameState.LOBBY;
    public bool isDrag;
    public Action? ActDrawDone;
    public Text? txtPercent;
    public RectTransform? canvasLevel;
    public GameObject? objHint;

    /// <summary>The countdown the release stops; the level manager hands it over.</summary>
    public MissionTime? missionTime;
    public SoundAll? soundAll;

    /// <summary>The finger's up-and-down hint, built by the level's layout; it plays until the first press.</summary>
    public Func<RectTransform, Tween>? hintTween;

    private Tween hint;
    private float pouredLength;

    protected override void Start() => Init();

    /// <summary>Measures the outlines and shows "0%"; the finger's hint plays.</summary>
    public virtual void Init()
    {
        BaseInit();
        perimeterLine1 = CalculateCircumference(imgLine1);
        perimeterLine2 = CalculateCircumference(imgLine2);
        totalHeightTarget = perimeterLine1 + perimeterLine2;
        Log.Info("total height " + totalHeightTarget.ToString(CultureInfo.InvariantCulture));
        InitUI();
    }

    /// <summary>The set-up every level kind shares: the hint plays and the result is cleared.</summary>
    protected void BaseInit()
    {
        if (transFinger != null && hintTween != null && !hint.IsActive) hint = hintTween(transFinger);
        isWin = false;
    }

    public void InitUI()
    {
        if (txtPercent != null) txtPercent.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", 0);
    }

    /// <summary>An outline's length: its rectangle's width is the circle's diameter.</summary>
    public float CalculateCircumference(Image? image)
    {
        if (image == null) return 0f;
        var value = ((RectTransform)image.Transform).SizeDelta.X * 0.5f * TwoPi;
        Log.Info("chu vi " + value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    protected override void Update()
    {
        switch (gameState)
        {
            case GameState.LOBBY:
                if (Input.GetMouseButtonDown(0))
                {
                    isDrag = true;
                    gameState = GameState.SCALE_BAR;
                    hint.Kill();
                    objHint?.SetActive(false);
                    soundAll?.PlayFxSound(DrawLineSounds.Grab);
                }
                Tutorial();
                break;
            case GameState.SCALE_BAR:
                ScaleBar();
                Tutorial();
                break;
            case GameState.FILL_BALL:
                UpdateUI();
                break;
        }
    }

    /// <summary>The bar reaches up to the finger, also while the hint moves it; never below its foot.</summary>
    public void Tutorial()
    {
        if (bar == null || transFinger == null || transParentBar == null) return;
        var rt = (RectTransform)bar.Transform;
        var height = MathF.Max(0f, transFinger.AnchoredPosition.Y - transParentBar.AnchoredPosition.Y);
        if (rt.SizeDelta.Y != height) rt.SizeDelta = new Vector2(rt.SizeDelta.X, height);
    }

    public void ScaleBar()
    {
        if (!Input.GetMouseButton(0))
        {
            gameState = GameState.FILL_BALL;
            isDrag = false;
            MathfFillBall();
            if (GetHeightBar() > 0f) soundAll?.PlayFxSound(DrawLineSounds.Pour);
            transFinger?.GameObject.SetActive(false);
            missionTime?.SetStopTime();
            return;
        }
        if (transFinger?.Parent is not RectTransform board) return;
        var local = RectTransformUtility.ScreenPointToLocalPointInRectangle(board, GetPositionInput());
        transFinger.AnchoredPosition = new Vector2(transFinger.AnchoredPosition.X, local.Y);
    }

    /// <summary>The mouse while fewer than two touches are down, else the first touch.</summary>
    public static Vector2 GetPositionInput() => Input.TouchCount < 2 ? Input.MousePosition : Input.GetTouch(0).Position;

    /// <summary>The bar empties at the pouring speed; once empty the level is done and shows its exact figure.</summary>
    public void DoMoveBar()
    {
        var length = GetHeightBar();
        if (bar == null || length <= 0f)
        {
            FinishPour();
            return;
        }
        bar.TweenFillAmount(0f, length / speedFillBall).SetEase(Ease.Linear).OnComplete(FinishPour);
    }

    private void FinishPour()
    {
        if (gameState == GameState.END_GAME) return;
        ActDrawDone?.Invoke();
        percentShow = percent;
        if (txtPercent != null) txtPercent.Value = percent.ToString("F2", CultureInfo.InvariantCulture) + "%";
        gameState = GameState.END_GAME;
    }

    /// <summary>The bar's length against the outlines': the judgement.</summary>
    public void MathfResult()
    {
        var length = GetHeightBar();
        percent = totalHeightTarget > 0f ? length / totalHeightTarget * 100f : 0f;
        Log.Info("percent --- " + percent.ToString(CultureInfo.InvariantCulture) + "-" + ((int)percent).ToString(CultureInfo.InvariantCulture));
        isWin = percent is >= WinLow and <= WinHigh;
    }

    /// <summary>Judges the release, then pours: the bar empties while the outlines fill at the same speed.</summary>
    public virtual void MathfFillBall()
    {
        MathfResult();
        var length = GetHeightBar();
        if (length > 0f && imgLine1 != null && imgLine2 != null) FillTwoOutlines(length, imgLine1, imgLine2);
        PourBar(length);
    }

    /// <summary>Empties the bar and starts the count-up over the same time.</summary>
    protected void PourBar(float length)
    {
        pouredLength = length;
        percentShow = 0f;
        DoMoveBar();
    }

    private void FillTwoOutlines(float length, Image line1, Image line2)
    {
        var a = FirstStretch * perimeterLine1;
        var fill = Tweener.Sequence();
        if (length > totalHeightTarget)
        {
            fill.Append(Part(line1, FirstStretch, a))
                .Append(Part(line2, 1f, perimeterLine2))
                .Append(Part(line1, 1f, perimeterLine1 - a));
        }
        else if (length > a)
        {
            var second = perimeterLine2 > 0f ? (length - a) / perimeterLine2 : 1f;
            fill.Append(Part(line1, FirstStretch, a));
            if (second < 1f)
            {
                fill.Append(Part(line2, second, length - a));
            }
            else
            {
                var last = (length - perimeterLine2) / perimeterLine1;
                fill.Append(Part(line2, 1f, perimeterLine2)).Append(Part(line1, last, length - a - perimeterLine2));
                Log.Info("---- " + last.ToString(CultureInfo.InvariantCulture));
                Log.Info("---- " + last.ToString(CultureInfo.InvariantCulture));
            }
        }
        else
        {
            // Too short to get round the first three quarters: the line stops where it ran out.
            fill.Append(Part(line1, length / perimeterLine1, length));
        }
    }

    /// <summary>One stretch of the line: an outline filled to <paramref name="amount"/> over a run of <paramref name="length"/>.</summary>
    protected Tween Part(Image line, float amount, float length) =>
        line.TweenFillAmount(amount, MathF.Max(0f, length) / speedFillBall).SetEase(Ease.Linear);

    /// <summary>While pouring, the figure counts up so it reaches the exact percentage as the bar empties.</summary>
    public void UpdateUI()
    {
        if (pouredLength <= 0f) return;
        percentShow += percent / (pouredLength / speedFillBall) * Time.DeltaTime;
        if (percentShow > percent) percentShow = percent;
        if (txtPercent != null) txtPercent.Value = percentShow.ToString("F2", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The pulled length; a finger at or below the bar's foot pulled nothing.</summary>
    public float GetHeightBar() => bar == null ? 0f : MathF.Max(0f, ((RectTransform)bar.Transform).SizeDelta.Y);

    public bool IsBarTooLong() => GetHeightBar() > totalHeightTarget;

    public void OnTimeOut()
    {
    }

    protected override void OnDestroy() => hint.Kill();
}
