/*
 * Connects the stage's screen to its logic. Start hooks the buttons up; the start button goes to
 * the stage, which calls back into SwitchIngame, EndVisual and ShowUIWin as play moves on. Widgets
 * are optional, and a missing one is skipped.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>The stage's screen: level number, start and back buttons, microphone warning, gauge, theme selector and win screen.</summary>
public sealed class AnimalSoundUIControl : Behaviour
{
    public Button? backBtn;
    public Button? startBtn;
    public UIGameWin? uiWin;
    public Text? levelDisplay;
    public GameObject? warningMessage;
    public AnimalSoundGauge? soundGauge;
    public AnimalSoundThemeSelect? themeSelect;
    public GameObject? objBtnCamera;

    protected override void Start()
    {
        backBtn?.OnClick.AddListener(OnClickBtnBackChoose);
        startBtn?.OnClick.AddListener(StartGame);
        // The gauge stays hidden until SwitchIngame, by when the stage has given it its entries.
        soundGauge?.GameObject.SetActive(false);
    }

    public void SetLevel(int level)
    {
        if (levelDisplay != null) levelDisplay.Value = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
    }

    public void SwitchIngame()
    {
        startBtn?.GameObject.SetActive(false);
        warningMessage?.SetActive(false);
        soundGauge?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Takes the back button away during the 1.5 seconds between the win and the win screen.
    /// </summary>
    public void EndVisual() => backBtn?.GameObject.SetActive(false);

    public void ShowWarning(bool shown) => warningMessage?.SetActive(shown);

    public void ShowUIWin() => uiWin?.Show(true, true);

    public void StartGame()
    {
        SoundManager.Instance?.PlaySoundButton();
        AnimalSoundStageControl.Instance?.StartGame();
    }

    public void OnClickBtnBackChoose()
    {
        // Going home needs the manager; the click sound and the interstitial call follow even
        // without one.
        if (GameManager.Instance is { } manager)
        {
            manager.isPlaying = 0;
            SoundManager.Instance?.StopFxSound2();
            manager.LoadHome();
        }
        SoundManager.Instance?.PlaySoundButton();
        OrvalenAdManager.ShowInterstitial("inter_choose_home", true);
    }
}
