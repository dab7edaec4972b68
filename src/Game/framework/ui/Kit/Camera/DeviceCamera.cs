using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Orvalen;
using Orvalen.Utilities;
using Platform.Services;
using Platform.Services.Camera;
using Platform.Services.Permissions;

/// <summary>
/// The selfie overlay: the live front-camera picture, turned upright and sized to cover its display
/// box without bars (it overflows on one side). Opening it asks for the camera first; a refusal
/// leaves it closed and the next opening asks again.
/// </summary>
public sealed class DeviceCamera : Behaviour
{
    public const string CameraPermission = PermissionsStandIn.Camera;
    public const int RequestedWidth = 1920;
    public const int RequestedHeight = 1080;

    public CameraFeed? webcamTexture;
    public RectTransform? displayBox;
    public RawImage? imgCam;
    public bool isNotCamFace;
    public bool isOpenCamera;

    /// <summary>What shows while the overlay is open: the image with its box and frame (the image alone when unset).</summary>
    public GameObject? objOverlay;

    private static PlatformServices Services => PlatformServices.Current;

    /// <summary>Opens the overlay, asking for the camera when it has not been granted.</summary>
    public void Init()
    {
        if (!Services.Permissions.IsGranted(CameraPermission))
        {
            AskCameraPermission();
            return;
        }
        ShowImage(true);
        InitializeCamera();
    }

    public void TurnOff()
    {
        isOpenCamera = false;
        if (GameManager.Instance is { } manager) manager.TurnOnCam = 0;
        ShowImage(false);
        webcamTexture?.Stop();
    }

    /// <summary>Switches between the front and the back camera.</summary>
    public void ChangeCam()
    {
        if (!Services.Permissions.IsGranted(CameraPermission)) return;
        isNotCamFace = !isNotCamFace;
        if (isNotCamFace) InitializeCameraNotFace();
        else InitializeCamera();
    }

    public void InitializeCamera()
    {
        isOpenCamera = true;
        if (GameManager.Instance is { } manager) manager.TurnOnCam = 1;
        StartOn(frontFacing: true);
    }

    public void InitializeCameraNotFace() => StartOn(frontFacing: false);

    // The first camera facing the asked way gets a new texture; with none, the default camera
    // gets one only when there is no texture yet.
    private void StartOn(bool frontFacing)
    {
        var camera = Services.Camera;
        foreach (var device in camera.Devices)
        {
            if (device.IsFrontFacing != frontFacing) continue;
            PlayFeed(camera.CreateFeed(device.Name, RequestedWidth, RequestedHeight));
            return;
        }
        if (webcamTexture == null) PlayFeed(camera.CreateFeed("", RequestedWidth, RequestedHeight));
    }

    private void PlayFeed(CameraFeed feed)
    {
        if (webcamTexture != null && webcamTexture != feed)
        {
            webcamTexture.Stop();
            webcamTexture.Texture.Dispose();
        }
        webcamTexture = feed;
        if (imgCam != null) imgCam.Texture = feed.Texture;
        feed.Play();
        AdjustAspectRatio();
    }

    /// <summary>Turns the picture upright and sizes it to cover the display box.</summary>
    public void AdjustAspectRatio()
    {
        if (webcamTexture == null || imgCam == null || displayBox == null) return;
        FitUpright(imgCam.RectTransform, webcamTexture, displayBox.Rect.Size);
    }

    /// <summary>Turns an image showing the feed upright and sizes it to cover a box of the given size.</summary>
    public static void FitUpright(RectTransform image, CameraFeed feed, Vector2 box)
    {
        var angle = feed.VideoRotationAngle;
        // A half turn about the horizontal axis (what an unmirrored feed needs) is a flip from top
        // to bottom, which also turns the picture's own rotation the other way.
        var flip = !feed.VideoVerticallyMirrored;
        image.LocalRotation = flip ? -angle : angle;
        image.LocalScale = new Vector3(1f, flip ? -1f : 1f, 1f);
        image.SetSize(CoverSize(feed.Width, feed.Height, angle, box));
    }

    /// <summary>The image size that covers the box: the picture's sides, traded when it lies on its side.</summary>
    public static Vector2 CoverSize(int textureWidth, int textureHeight, int angle, Vector2 box)
    {
        var r = textureWidth / (float)textureHeight;
        var (w, h) = (box.X, box.Y);
        if (((angle % 180) + 180) % 180 == 90)
        {
            var side = r * w;
            return side > h ? new Vector2(side, w) : new Vector2(h, h / r);
        }
        var across = r * h;
        return across > w ? new Vector2(across, h) : new Vector2(w, w / r);
    }

    public void AskCameraPermission()
    {
        PermissionRequest.Ask(CameraPermission, granted =>
        {
            if (IsDestroyed) return;
            if (granted) StartCoroutine(OpenNextFrame());
            else Log.Warn("Permission " + CameraPermission + " Denied");
        });
    }

    private IEnumerator OpenNextFrame()
    {
        yield return null;
        ShowImage(true);
        InitializeCamera();
    }

    private void ShowImage(bool isShown)
    {
        (objOverlay ?? imgCam?.GameObject)?.SetActive(isShown);
    }

    protected override void OnDestroy()
    {
        webcamTexture?.Stop();
        webcamTexture?.Texture.Dispose();
    }
}
