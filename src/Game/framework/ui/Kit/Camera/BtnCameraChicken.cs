using Engine;
using Engine.UI;
using Orvalen;

/// <summary>
/// A voice game's camera button, driving the level's own overlay. It keeps its own record of the
/// state and clicks only in tap control: a click in voice control would be heard by the game.
/// </summary>
public sealed class BtnCameraChicken : Behaviour
{
    public Button? btnCamera;
    public bool isOpenCamera;
    public DeviceCamera? deviceCamera;

    protected override void Start()
    {
        btnCamera?.OnClick.AddListener(OnClickBtnCamera);
        if (GameManager.Instance is not { TurnOnCam: 1 }) return;
        deviceCamera?.Init();
        isOpenCamera = true;
    }

    public void OnClickBtnCamera()
    {
        if (GameManager.Instance is { MINIGAME_CURRENT_MODE: MINIGAME_CURRENT_MODE.TAP }) SoundManager.Instance?.PlaySoundButton();
        if (isOpenCamera)
        {
            isOpenCamera = false;
            deviceCamera?.TurnOff();
            return;
        }
        isOpenCamera = true;
        deviceCamera?.Init();
        Analytics.LogEventByName("play_camera");
    }
}
