using System.Collections;
using Engine;
using Engine.UI;

namespace Orvalen.SpotDifference;

/// <summary>
/// What both spot-the-difference games share: a grid where one button differs, a fresh grid
/// after each find, a loss at the first wrong tap. A challenge asks for <see cref="numCountDone"/>
/// finds before the countdown ends; free play counts finds without end.
/// </summary>
public abstract class SpotDifferenceManager : MiniGameController
{
    public const string CountText = "CHOOSE THE DIFFERENCE COLOR: {0} TIMES";
    public static readonly System.Numerics.Vector2 NormalTextAt = new(0, 620);

    /// <summary>Free play's instruction sits in the top row between the heart and the next-game badge, so it wraps there in bigger letters.</summary>
    public static readonly System.Numerics.Vector2 NormalTextSize = new(520, 130);
    public const float NormalTextFontSize = 50f;

    public readonly List<int> listNumColor = new();
    public int numCountDone = 5;
    public RectTransform? canvasParent;
    public Text? txtText;
    public GameObject? objTextTut;

    /// <summary>How many pairs the game has (both arrays have this length).</summary>
    protected abstract int PairCount { get; }

    /// <summary>The free-play instruction.</summary>
    protected abstract string NormalText { get; }

    /// <summary>The grid in play, set up.</summary>
    protected abstract void InitCurrentGrid();

    /// <summary>Destroys the grid in play and makes a copy of the template, which becomes the grid in play.</summary>
    protected abstract void ReplaceGrid();

    protected override void Start()
    {
        InitCurrentGrid();
        isChallenge = MiniGameSteps.IsChallenge(withoutManager: true);
        if (isChallenge)
        {
            missionCount?.GameObject.SetActive(false);
            missionTime?.Init();
            if (missionTime != null) missionTime.ActionLoseGame += LoseGame;
            objTextTut?.SetActive(false);
        }
        else
        {
            missionCount?.OnlyCount();
            if (txtText != null)
            {
                txtText.Value = NormalText;
                txtText.RectTransform.AnchoredPosition = NormalTextAt;
                txtText.RectTransform.SizeDelta = NormalTextSize;
                txtText.FontSize = NormalTextFontSize;
            }
            MiniGameSteps.HideCountdown(missionTime);
            objTextTut?.SetActive(true);
        }
        MiniGameSteps.OpenModeBar(isChallenge);
    }

    /// <summary>The next pair: every pair comes once before any comes again.</summary>
    public int GetRandomListColor()
    {
        if (listNumColor.Count == 0)
            for (var i = 0; i < PairCount; i++) listNumColor.Add(i);
        var at = Random.Shared.Next(listNumColor.Count);
        var k = listNumColor[at];
        listNumColor.RemoveAt(at);
        return k;
    }

    public void CreateNewGuessColor()
    {
        ReplaceGrid();
        InitCurrentGrid();
    }

    /// <summary>A find: a fresh grid, and in a challenge one find fewer to go.</summary>
    public void ResetNew()
    {
        objTextTut?.SetActive(false);
        if (!isChallenge)
        {
            missionCount?.CheckMissionDone();
            CreateNewGuessColor();
            OrvalenAdManager.ShowInterstitialInGame(MiniGameSteps.InGamePlacement);
            MiniGameSteps.CountFirstPlay();
            return;
        }
        numCountDone--;
        if (numCountDone > 0)
        {
            CreateNewGuessColor();
            CheckText();
            return;
        }
        if (isGameDone) return;
        isGameDone = true;
        isStopGame = true;
        CheckText();
        MiniGameSteps.HideCountdown(missionTime);
        txtText?.GameObject.SetActive(false);
        MiniGameSteps.ShowWinCue(hideNormalBar: false);
        StartCoroutine(DelayWinGame());
    }

    public void CheckText()
    {
        if (txtText != null) txtText.Value = string.Format(CountText, numCountDone);
    }

    public IEnumerator DelayWinGame()
    {
        yield return Yielders.Get(WinDelaySeconds);
        uIGameWin?.Show(true, true);
    }

    /// <summary>A wrong tap or the time-out: the lose screen of the mode at once, and the countdown stops.</summary>
    public void LoseGame()
    {
        if (isGameDone) return;
        isGameDone = true;
        isStopGame = true;
        missionTime?.SetStopTime();
        if (isChallenge) uIGameLose?.Show(true);
        else uILoseNormal?.Show(true);
    }
}
