/*
 * Shows the result of a finished game, keeps the best score per mode and pays out the coins.
 * SetLevelScore has to come before the window is activated, because OnEnable pays whatever
 * coinReward holds at that moment. The two buttons then either take the play window down or start
 * the game over.
 */
using System.Globalization;
using Engine;
using Engine.Storage;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>The end of a classic game: the score, the mode's best and the coins the game earned.</summary>
public sealed class GameOver : Behaviour
{
    public Text? txtScore;
    public Text? txtBestScore;
    public Text? txtCoinReward;
    public int coinReward;
    public Button? btnHome;
    public Button? btnReplay;

    protected override void Start()
    {
        btnHome?.OnClick.AddListener(OnHome);
        btnReplay?.OnClick.AddListener(OnReplay);
    }

    protected override void OnEnable()
    {
        if (coinReward > 0) CurrencyManager.Instance?.AddCoinAnimation(coinReward);
    }

    public void SetLevelScore(int score, int reward)
    {
        // The mode is part of the key, so each mode has its own best.
        var key = ScoreManager.BestScoreKey + TemplateFlow.CurrentMode;
        // With nothing stored the score stands in as the best, so a first game is saved. With 500
        // stored, 620 replaces it, while 300 leaves it and the window shows 500.
        var best = Prefs.GetInt(key, score);
        if (score >= best)
        {
            best = score;
            Prefs.SetInt(key, score);
        }
        Write(txtScore, score);
        Write(txtBestScore, best);
        Write(txtCoinReward, reward);
        coinReward = reward;
    }

    public void OnHome()
    {
        TemplateFlow.Click();
        TemplateFlow.HideCoins();
        StackManager.Instance?.DeactivateGamePlay();
        GameObject.Deactivate();
    }

    public void OnReplay()
    {
        TemplateFlow.Click();
        // Progress is cleared before the level is loaded and the play reset.
        var controller = GameController.Instance;
        controller?.gamePlay?.progress?.ClearProgress();
        controller?.LoadLevel();
        controller?.gamePlay?.Reset();
        GameObject.Deactivate();
    }

    private static void Write(Text? text, int value)
    {
        if (text != null) text.Value = value.ToString("0", CultureInfo.InvariantCulture);
    }
}
