/*
 * Wires the three buttons of the mode chooser. Each mode button hides the in-game bar, has
 * FacePuzzleManager set up its mode and then closes this canvas; the back button leaves for home.
 */
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>The mode chooser: classic faces or a selfie.</summary>
public sealed class FacePuzzleModeSelect : UICanvas
{
    public Button? easyBtn;
    public Button? normalBtn;
    public Button? backBtn;

    protected override void Start()
    {
        easyBtn?.OnClick.AddListener(EnterClassic);
        normalBtn?.OnClick.AddListener(EnterSelfie);
        backBtn?.OnClick.AddListener(Return);
    }

    public void EnterClassic()
    {
        // Without levels the tap does nothing and the chooser stays open.
        if (FacePuzzleManager.Instance is not { levels.Length: > 0 } manager) return;
        HideBar();
        SoundManager.Instance?.PlaySoundButton();
        manager.InitClassicMode();
        Show(false, true);
        Analytics.LogEventByName("f_puzzle_choose_classic");
    }

    public void EnterSelfie()
    {
        HideBar();
        SoundManager.Instance?.PlaySoundButton();
        // Saved before InitSelfieMode, which reads it back, so a selfie chosen here starts at
        // EASY. The difficulty raised by a win counts only when LoadFirstFace enters selfie
        // directly.
        FacePuzzleManager.Instance?.SetDifficulty(FacePuzzleManager.Difficulty.EASY, false);
        FacePuzzleManager.Instance?.InitSelfieMode();
        Show(false, true);
        Analytics.LogEventByName("f_puzzle_choose_selfie");
    }

    public void Return()
    {
        if (GameManager.Instance is not { } manager) return;
        // LoadFirstFace opens the chooser for 0; a leftover 1 or 2 would send the next visit
        // straight into that mode.
        manager.isPlaying = 0;
        SoundManager.Instance?.StopFxSound2();
        manager.LoadHome();
        SoundManager.Instance?.PlaySoundButton();
        OrvalenAdManager.ShowInterstitial("inter_choose_home", true);
    }

    private static void HideBar() => GameManager.Instance?.UiController?.UIInGameNormal_?.Show(false, true);
}
