using System.Numerics;
using Engine;
using Engine.UI;
using Orvalen.UI;

/// <summary>
/// Lays out a selfie overlay: a white-framed picture-in-picture box that clips the camera picture
/// to itself. It starts closed.
/// </summary>
public static class DeviceCameraBuilder
{
    /// <summary>Sorting order of the framework's overlay: over a level's own drawing, under its screens.</summary>
    public const int FrameworkOverlayOrder = 15;

    public static DeviceCamera Build(RectTransform parent, Anchors anchors, Vector2 position, Vector2 boxSize)
    {
        // The component stays on an active holder, so the permission's answer can open the overlay.
        var holder = parent.AddChild("SelfieCamera", anchors, position, boxSize + new Vector2(28, 28));
        var frame = holder.AddChild("Selfie", Anchors.Stretch);
        frame.AddImage(UISprites.RoundedRect(30, 0), Color.White).RaycastTarget = false;
        var box = frame.AddChild("DisplayBox", Anchors.Center, size: boxSize);
        box.AddImage(UISprites.RoundedRect(26, 0), ShellArt.Ink).RaycastTarget = false;
        box.GameObject.AddComponent<RectMask2D>();
        var image = box.AddChild("Camera", Anchors.Center, size: boxSize);
        var raw = image.GameObject.AddComponent<RawImage>();
        raw.RaycastTarget = false;
        var camera = holder.GameObject.AddComponent<DeviceCamera>();
        camera.displayBox = box;
        camera.imgCam = raw;
        camera.objOverlay = frame.GameObject;
        frame.GameObject.SetActive(false);
        return camera;
    }

    /// <summary>The framework's overlay, on a canvas of its own, in the top-right corner under the in-game bar.</summary>
    public static DeviceCamera BuildFrameworkOverlay(Transform parent)
    {
        var canvas = Canvas.Create("SelfieOverlay", FrameworkOverlayOrder);
        canvas.Transform.SetParent(parent, false);
        return Build(canvas.RectTransform, Anchors.TopRight, new Vector2(-40, -300), new Vector2(300, 400));
    }
}
