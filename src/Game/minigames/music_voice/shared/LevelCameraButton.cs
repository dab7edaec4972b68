/*
 * Builds the camera overlay and the button for it, wiring both to one device camera so that they
 * act on the same overlay, and returns the button for the caller's own use.
 */
using Engine;
using Engine.UI;
using Orvalen.UI;

/// <summary>The voice games' selfie-camera button and the overlay it switches, top right of the level screen.</summary>
public static class LevelCameraButton
{
    public static Button Build(RectTransform canvas)
    {
        // This holder is created without a parent, whereas the button is a child of the canvas.
        var holder = new GameObject("CameraMode");
        var mode = holder.AddComponent<CameraMode>();
        mode.deviceCamera = DeviceCameraBuilder.Build(canvas, Anchors.TopRight, new System.Numerics.Vector2(-40, -220), new System.Numerics.Vector2(300, 400));
        var holderRect = canvas.AddChild("BtnCamera", Anchors.TopRight, new System.Numerics.Vector2(-40, -60), new System.Numerics.Vector2(140, 120));
        var button = holderRect.AddButton("CAM", color: ShellArt.Ink, fontSize: 40);
        var chicken = holderRect.GameObject.AddComponent<BtnCameraChicken>();
        chicken.btnCamera = button;
        chicken.deviceCamera = mode.deviceCamera;
        return button;
    }
}
