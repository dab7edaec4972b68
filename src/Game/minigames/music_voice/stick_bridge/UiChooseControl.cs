/*
 * Lets the player pick a mode and starts it. A mode button hides this screen and the normal
 * in-game UI, sets which sounds are enabled and how the player is controlled, then has the level
 * manager start the map or the endless run. Init must pass the manager first; without it the
 * clicks still hide the screen, but no run starts. The chosen mode is recorded in two places that
 * belong together: the endless flag in ScreamChickenDataManager and MINIGAME_CURRENT_MODE on the
 * GameManager.
 */
using Engine;
using Engine.Audio.Capture;
using Engine.UI;
using Orvalen;
using Pexund.Minigame.HoriEndless;

namespace Pexund.Minigame.StickBridge;

/// <summary>The mode choice: sing, tap or endless, with the skin shop under it.</summary>
public sealed class UiChooseControl : UICanvas
{
    public SBridge_LevelManager? levelManager;
    public MiniShop? miniShop;
    public Button? btnEndless;
    public Button? btnTap;
    public Button? btnVoice;
    public Button? btnHome;
    public GameObject? objWarning;
    public Text? txtVoiceHint;

    /// <summary>
    /// The hint is worked out once here, so a microphone source that changes later does not alter
    /// the text until Init runs again.
    /// </summary>
    public void Init(SBridge_LevelManager manager)
    {
        levelManager = manager;
        miniShop?.Initialize();
        if (txtVoiceHint != null) txtVoiceHint.Value = VoiceHint();
    }

    /// <summary>Where no microphone is found, the held keys stand for the voice; the player has to know which.</summary>
    public static string VoiceHint() =>
        MicrophoneSystem.Current.Source is KeyHeldMicrophoneSource ? "No microphone: hold SPACE (or 1-5) to sing" : "Hold the screen and sing";

    protected override void Start()
    {
        btnTap?.OnClick.AddListener(OnClickBtnTap);
        btnVoice?.OnClick.AddListener(OnClickBtnVoice);
        btnEndless?.OnClick.AddListener(OnClickBtnEndless);
        btnHome?.OnClick.AddListener(OnClickBtnHome);
    }

    private void OnClickBtnTap()
    {
        Show(false, true);
        GameManager.Instance?.UiController?.UIInGameNormal_?.Show(false, true);
        PlayModeTap();
        // Played after PlayModeTap, which has by then enabled the effects through EnablePlayers.
        levelManager?.SoundController?.PlaySound(ScreamChickenSound.CLICK_BUTTON);
    }

    private void OnClickBtnEndless()
    {
        Show(false, true);
        GameManager.Instance?.UiController?.UIInGameNormal_?.Show(false, true);
        PlayModeEndless();
        levelManager?.SoundController?.PlaySound(ScreamChickenSound.CLICK_BUTTON);
    }

    private void OnClickBtnVoice()
    {
        levelManager?.SoundController?.PlaySound(ScreamChickenSound.CLICK_BUTTON);
        PlayModeVoice();
    }

    public void OnClickBtnHome()
    {
        SoundManager.Instance?.StopFxSound2();
        GameManager.Instance?.LoadHome();
        SoundManager.Instance?.PlaySoundButton();
        OrvalenAdManager.ShowInterstitial("inter_choose_home", true);
    }

    /// <summary>
    /// Hides the screen itself, so it also works when called without the button. SetControl gets
    /// false here and in endless mode, true in voice mode.
    /// </summary>
    public void PlayModeTap()
    {
        Show(false, true);
        EnablePlayers(true);
        levelManager?.Player?.SetControl(false);
        levelManager?.InitializeMap(SC_TypeLevel.TAP);
        ScreamChickenDataManager.SetEndless(false);
        SetMode(MINIGAME_CURRENT_MODE.TAP);
        Analytics.LogEventByName("player_choose_tap_stickBridges");
    }

    /// <summary>
    /// Unlike the tap and voice starts, this does not hide the screen; its click handler does, so a
    /// direct caller has to do it. The endless flag is set before PlayEndless runs. The mode is
    /// recorded as NONE, so the flag is what tells endless apart.
    /// </summary>
    public void PlayModeEndless()
    {
        ScreamChickenDataManager.SetEndless(true);
        EnablePlayers(true);
        levelManager?.Player?.SetControl(false);
        levelManager?.PlayEndless();
        Analytics.LogEventByName("player_choose_endless_stickBridges");
        SetMode(MINIGAME_CURRENT_MODE.NONE);
        OrvalenAdManager.cappedTimeFruit = OrvalenAdManager.Now;
    }

    /// <summary>The desktop asks no permission for the microphone, so voice is set up at once.</summary>
    public void PlayModeVoice() => InitVoice();

    /// <summary>
    /// Voice is the one mode that disables the instrument notes while leaving the effects enabled.
    /// The microphone is initialised before the player is switched to voice control and the map is
    /// built.
    /// </summary>
    private void InitVoice()
    {
        GameManager.Instance?.UiController?.UIInGameNormal_?.Show(false, true);
        Show(false, true);
        ScreamChickenDataManager.SetEndless(false);
        objWarning?.SetActive(false);
        if (levelManager?.InstrumentSound is { } notes) notes.isEnabled = false;
        if (levelManager?.SoundController is { } effects) effects.isEnabled = true;
        levelManager?.Player?.MicrophoneInput?.Init();
        levelManager?.Player?.SetControl(true);
        levelManager?.InitializeMap(SC_TypeLevel.VOICE);
        SetMode(MINIGAME_CURRENT_MODE.VOICE);
        Analytics.LogEventByName("player_choose_voice_stickBridges");
    }

    /// <summary>
    /// The players meant here are the two sound components, not the walker; a missing one is
    /// skipped.
    /// </summary>
    private void EnablePlayers(bool isOn)
    {
        if (levelManager?.InstrumentSound is { } notes) notes.isEnabled = isOn;
        if (levelManager?.SoundController is { } effects) effects.isEnabled = isOn;
    }

    private static void SetMode(MINIGAME_CURRENT_MODE mode)
    {
        if (GameManager.Instance is { } manager) manager.MINIGAME_CURRENT_MODE = mode;
    }
}
