using Engine;
using Engine.UI;
using Orvalen.UI;

/// <summary>The voice games' selfie-camera button and the overlay holder it switches, top right of the level screen.</summary>
public static class LevelCameraButton
{
    public static Button Build(RectTransform canvas)
    {
        var holder = new GameObject("CameraMode");
        var mode = holder.AddComponent<CameraMode>();
        mode.deviceCamera = holder.AddComponent<DeviceCamera>();
        var button = canvas.AddChild("BtnCamera", Anchors.TopRight, new System.Numerics.Vector2(-40, -60), new System.Numerics.Vector2(140, 120)).AddButton("CAM", color: ShellArt.Ink, fontSize: 40);
        button.OnClick.AddListener(() =>
        {
            var camera = mode.deviceCamera!;
            if (camera.IsOn) camera.TurnOff();
            else camera.TurnOn();
        });
        return button;
    }
}
