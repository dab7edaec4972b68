/*
 * Runs the home screen's buttons and decides on arrival whether a board should open at once. The
 * mode and any picked level travel between scenes through TemplateFlow and GameController's
 * stand-alone values, not through this object. Start therefore asks TemplateFlow for a waiting
 * board after wiring the buttons.
 */
using Engine;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>The stand-alone game's home: play opens the mode choice, levels goes to the level map.</summary>
public sealed class MainScreen : BaseScene
{
    public const float SettingsDelay = 0.4f;

    public Button? btnPlay;
    public Button? btnAdvance;
    public Button? btnSettings;
    public GameObject? selectMode;
    public GameObject? settingsPopup;

    private Action? settingsAction;

    protected override void Start()
    {
        btnPlay?.OnClick.AddListener(OnPlay);
        btnAdvance?.OnClick.AddListener(OnAdvance);
        btnSettings?.OnClick.AddListener(OnSettings);
        CurrencyManager.Instance?.ShowCoinTop(true);
        // Arrived from the level map's play: the picked level's board opens straight away.
        if (TemplateFlow.TakeWaitingBoard())
        {
            // Undoes the ShowCoinTop(true) above, so it must come after it; otherwise the coins
            // would stay up over the board. TakeWaitingBoard clears its flag, so a later visit
            // home skips this branch.
            TemplateFlow.HideCoins();
            StackManager.Instance?.ActivateGamePlay();
        }
    }

    public void OnPlay()
    {
        TemplateFlow.Click();
        if (selectMode != null) OpenPopup(selectMode);
    }

    public void OnClassic()
    {
        TemplateFlow.Click();
        TemplateFlow.Music(AudioManager.MusicType.Gameplay);
        TemplateFlow.ChooseMode(GameMode.CLASSIC);
        TemplateFlow.HideCoins();
    }

    public void OnAdvance()
    {
        TemplateFlow.Click();
        TemplateFlow.Music(AudioManager.MusicType.Gameplay);
        // The mode is set before the scene change, and ChooseMode also drops a level picked
        // earlier.
        TemplateFlow.ChooseMode(GameMode.ADVANCE);
        TemplateFlow.HideCoins();
        SceneFader.LoadScene(TemplateFlow.LevelScene);
    }

    public void OnSettings()
    {
        TemplateFlow.Click();
        settingsAction ??= () => { };
        Invoke(settingsAction, SettingsDelay);
        if (settingsPopup != null) OpenPopup(settingsPopup);
    }
}
