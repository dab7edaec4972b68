using Engine;
using Engine.UI;
using Orvalen;

/// <summary>The in-game bars' camera button: opens and closes the framework's selfie overlay, and reopens it in a new level when it was on.</summary>
public sealed class BtnCamera : Behaviour
{
    public Button? btnCamera;
    public DeviceCamera? deviceCamera;

    protected override void Start()
    {
        btnCamera?.OnClick.AddListener(OnClickBtnCamera);
        if (GameManager.Instance is { TurnOnCam: 1 }) deviceCamera?.Init();
    }

    public void OnClickBtnCamera()
    {
        SoundManager.Instance?.PlaySoundButton();
        if (deviceCamera == null) return;
        if (deviceCamera.isOpenCamera)
        {
            deviceCamera.TurnOff();
            return;
        }
        deviceCamera.Init();
        Analytics.LogEventByName("play_camera");
    }
}
