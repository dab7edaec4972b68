/*
 * Shows the hints and the voice level during a run. Other code drives it through the toggles and
 * SetVoiceFill, while the back button, hooked up in Start, drops the chosen mode and reloads the
 * level.
 */
using Engine;
using Engine.UI;
using Orvalen;
using Pexund.Minigame.HoriEndless;

namespace Pexund.Minigame.StickBridge;

/// <summary>The in-game panel: how to play, the voice bar, the recording mark and the way back to the mode choice.</summary>
public sealed class UiIngame : UICanvas
{
    public Text? txtTut;
    public string[] arrTxtTut = [];
    public GameObject? instruction;
    public GameObject? voiceBar;
    public Image? imgVoiceFill;
    public GameObject? recordingObject;
    public Button? btnBack;

    protected override void Start() => btnBack?.OnClick.AddListener(OnClickBtnBackChoose);

    /// <summary>
    /// typeMode is an index into arrTxtTut. Outside its range the old text stays, yet the panel is
    /// still switched.
    /// </summary>
    public void ToggleInstruction(bool isOn, int typeMode)
    {
        if (isOn && txtTut != null && typeMode >= 0 && typeMode < arrTxtTut.Length) txtTut.Value = arrTxtTut[typeMode];
        instruction?.SetActive(isOn);
    }

    public void ToggleVoiceBar(bool isOn) => voiceBar?.SetActive(isOn);

    public void ToggleRecordingObject(bool isOn) => recordingObject?.SetActive(isOn);

    public void SetVoiceFill(float value)
    {
        // Clamped, so a level of 1.4 shows a full bar and -0.2 an empty one.
        if (imgVoiceFill != null) imgVoiceFill.FillAmount = Math.Clamp(value, 0f, 1f);
    }

    public void OnClickBtnBackChoose()
    {
        // Both records of the mode are cleared before the reload, so the level does not start with
        // the old choice.
        ScreamChickenDataManager.SetEndless(false);
        if (GameManager.Instance is { } manager) manager.MINIGAME_CURRENT_MODE = MINIGAME_CURRENT_MODE.NONE;
        SoundManager.Instance?.PlaySoundButton();
        GameManager.Instance?.LoadLevelReplay();
        OrvalenAdManager.ShowInterstitial("inter_back_jump2", true);
    }
}
