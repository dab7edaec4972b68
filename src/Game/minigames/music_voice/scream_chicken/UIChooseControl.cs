using System.Collections;
using Engine;
using Engine.UI;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The control choice (voice or tap) with the mini shop under it.</summary>
public sealed class UIChooseControl : UICanvas
{
    public PlatformLevelManager? levelManager;
    public MiniShop? miniShop;
    public GameObject? objWarning;
    public Button? btnTap;
    public Button? btnVoice;
    public Button? btnHome;

    public void Init(PlatformLevelManager manager)
    {
        levelManager = manager;
        miniShop?.Initialize();
    }

    /// <summary>
    /// The chicken runs on a steady voice and jumps on a burst; without a microphone the graded keys
    /// only run it and Space is the burst, so the player has to be told which key jumps.
    /// </summary>
    public static string VoiceHint() =>
        VoiceKeyPrompt.StandInListens ? "No microphone: hold 1-5 to run, SPACE to jump" : "Scream to run, louder to jump";

    protected override void Start()
    {
        btnTap?.OnClick.AddListener(OnClickBtnTap);
        btnVoice?.OnClick.AddListener(OnClickBtnVoice);
        btnHome?.OnClick.AddListener(OnClickBtnHome);
    }

    public void OnClickBtnTap()
    {
        PlayModeTap();
        levelManager?.SoundController?.PlaySound(ScreamChickenSound.CLICK_BUTTON);
    }

    public void PlayModeTap()
    {
        Show(false, true);
        GameManager.Instance?.UiController?.UIInGameNormal_?.Show(false, true);
        if (levelManager?.SoundController is { } effects) effects.isEnabled = true;
        levelManager?.Player?.Movement?.ToggleControlMode(false);
        levelManager?.InitializeMap(SC_TypeLevel.TAP);
        Analytics.LogEventByName("player_choose_tap_screamChicken");
        SetMode(MINIGAME_CURRENT_MODE.TAP);
    }

    public void OnClickBtnVoice()
    {
        if (PermissionRequest.IsGranted(PermissionRequest.RecordAudio))
        {
            InitVoice();
            return;
        }
        PermissionRequest.AskMicrophone(granted =>
        {
            if (!granted) objWarning?.SetActive(true);
            else if (GameObject.ActiveInHierarchy) StartCoroutine(VoiceNextFrame());
        });
    }

    private IEnumerator VoiceNextFrame()
    {
        yield return null;
        InitVoice();
    }

    public void InitVoice()
    {
        GameManager.Instance?.UiController?.UIInGameNormal_?.Show(false, true);
        Show(false, true);
        objWarning?.SetActive(false);
        // A voice run is listened to: the game's own effects would be heard by the microphone.
        if (levelManager?.SoundController is { } effects) effects.isEnabled = false;
        levelManager?.Player?.Movement?.MicrophoneInput?.Init();
        levelManager?.Player?.Movement?.ToggleControlMode(true);
        levelManager?.InitializeMap(SC_TypeLevel.VOICE);
        Analytics.LogEventByName("player_choose_voice_screamChicken");
        SetMode(MINIGAME_CURRENT_MODE.VOICE);
    }

    public void OnClickBtnHome()
    {
        SoundManager.Instance?.StopFxSound2();
        GameManager.Instance?.LoadHome();
        SoundManager.Instance?.PlaySoundButton();
        OrvalenAdManager.ShowInterstitial("inter_choose_home", true);
    }

    private static void SetMode(MINIGAME_CURRENT_MODE mode)
    {
        if (GameManager.Instance is { } manager) manager.MINIGAME_CURRENT_MODE = mode;
    }
}
