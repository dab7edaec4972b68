using System.Collections;
using Engine;
using Engine.Storage;
using Engine.UI;
using Orvalen;
using Orvalen.UI;

namespace BlockPuzzle;

/// <summary>
/// A won level: keeps the next level open, shows the goal that was met with its ticks coming in
/// one by one, and once per install, from level 2 on, asks for a rating.
/// </summary>
public sealed class WinPopup : Behaviour
{
    public const string ShowRateKey = "showRate";
    public const float TickStep = 0.15f;
    public const float RateDelay = 0.5f;

    public Button? btnHome;
    public Button? btnNext;
    public List<Slider> sliders = new();
    public Text? txtLevel;
    public Text? txtScore;
    public GameObject? targetScoreBox;
    public GameObject? targetBlockBox;
    public GameObject? stars;
    public List<GameObject> targetBlocks = new();
    public List<GameObject> tickBlocks = new();
    public ShapeThemeData? theme;

    /// <summary>The rating offer; the framework's popup unless a scene hands in its own.</summary>
    public Action? rateOffer;

    protected override void Start()
    {
        btnHome?.OnClick.AddListener(OnHome);
        btnNext?.OnClick.AddListener(OnNext);
    }

    protected override void OnEnable()
    {
        var controller = GameController.Instance;
        var level = controller?.currentLevel ?? 1;
        // The win path has already raised the stored level; only the level after this one may move it on.
        if (level + 1 > Prefs.GetInt(GameController.MaxLevelKey, 1)) Prefs.SetInt(GameController.MaxLevelKey, level + 1);
        if (TemplateFlow.CurrentMode != GameMode.ADVANCE) return;
        if (txtLevel != null) txtLevel.Value = "Level " + level;
        ShowGoal(controller?.gamePlay?.targetLevel);
        if (Prefs.GetInt(ShowRateKey, 0) == 0 && level > 1)
        {
            Prefs.SetInt(ShowRateKey, 1);
            StartCoroutine(OfferRating());
        }
    }

    public void OnHome() => TemplateFlow.CloseAndLeave(GameObject);

    public void OnNext()
    {
        TemplateFlow.Click();
        GameController.Instance?.Next();
        GameObject.Deactivate();
    }

    private void ShowGoal(GamePlay.TargetLevel? target)
    {
        if (target == null) return;
        targetScoreBox?.SetActive(target.IsScoreGoal);
        targetBlockBox?.SetActive(!target.IsScoreGoal);
        if (target.IsScoreGoal)
        {
            if (txtScore != null) txtScore.Value = target.targetScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return;
        }
        for (var i = 0; i < targetBlocks.Count; i++)
        {
            var shown = i < target.targetBlocks.Count;
            targetBlocks[i].SetActive(shown);
            if (shown && targetBlocks[i].GetComponentInChildren<Image>() is { } icon && theme != null)
            {
                var id = target.targetBlocks[i];
                icon.Sprite = id > 9 ? theme.GetGemIcon(id) : theme.GetSpriteCurrentTheme(id);
            }
        }
        foreach (var tick in tickBlocks) tick.SetActive(false);
        StartCoroutine(ShowTicks(Math.Min(target.targetBlocks.Count, tickBlocks.Count)));
    }

    private IEnumerator ShowTicks(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return Yielders.Get(TickStep);
            tickBlocks[i].SetActive(true);
        }
    }

    private IEnumerator OfferRating()
    {
        yield return Yielders.Get(RateDelay);
        if (rateOffer != null) rateOffer();
        else PopupRateGame.Instance?.Show();
    }
}
