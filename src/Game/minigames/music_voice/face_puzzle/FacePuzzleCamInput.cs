/*
 * Opens a camera feed for selfie mode, shows it live and turns one frame of it into the photo the
 * face is cut from. Init is the entry: without the permission it asks first and opens the camera a
 * frame after a yes, otherwise it opens it at once. FacePuzzleManager.Play checks IsReady before
 * it calls DoCapture, and calls Init again while the feed is not ready. webcamTexture holds the
 * feed in use, which is stopped by a newer feed, by the capture or when this object is destroyed.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;
using Orvalen;
using Orvalen.Utilities;
using Platform.Services;
using Platform.Services.Camera;

namespace Minigame.Zirto;

/// <summary>
/// The selfie camera: the live front-camera picture over the face while the player lines up, then
/// at play a photo, cut into the head and its parts for the selfie face.
/// </summary>
public sealed class FacePuzzleCamInput : Behaviour
{
    public const string CameraPermission = DeviceCamera.CameraPermission;

    public CameraFeed? webcamTexture;
    public string? targetDevice;
    public RawImage? imgCam;
    public RectTransform? displayBox;
    public SelfieCutout[] captureImages = [];
    public bool isOpenCamera;
    public float adjustTime;

    /// <summary>The photo taken at play, upright, or null before it.</summary>
    public Texture? Photo { get; private set; }

    /// <summary>False where the device has no camera at all: nothing can be filmed.</summary>
    public bool HasCamera => Services.Camera.Devices.Count > 0;

    private static PlatformServices Services => PlatformServices.Current;

    public void Init()
    {
        if (!PermissionRequest.IsGranted(CameraPermission))
        {
            AskCameraPermission();
            return;
        }
        imgCam?.GameObject.SetActive(true);
        InitializeCamera();
    }

    public void AskCameraPermission()
    {
        Helper.IsPausePermission = true;
        PermissionRequest.Ask(CameraPermission, granted =>
        {
            // The player may answer after the scene has gone, when there is nothing left to start
            // a coroutine on.
            if (IsDestroyed) return;
            if (granted) StartCoroutine(OpenNextFrame());
            else FacePuzzleManager.Instance?.UIControl?.ShowWarning(true);
        });
    }

    private IEnumerator OpenNextFrame()
    {
        yield return null;
        FacePuzzleManager.Instance?.UIControl?.ShowWarning(false);
        imgCam?.GameObject.SetActive(true);
        InitializeCamera();
    }

    public void InitializeCamera()
    {
        isOpenCamera = true;
        var camera = Services.Camera;
        foreach (var device in camera.Devices)
        {
            if (!device.IsFrontFacing) continue;
            Play(camera.CreateFeed(device.Name, DeviceCamera.RequestedWidth, DeviceCamera.RequestedHeight), device.Name);
            AdjustAspectRatio();
            return;
        }
        // Reached only when no device faces front. Init can run more than once, so a feed opened
        // by an earlier call is kept rather than replaced.
        if (webcamTexture == null && HasCamera) Play(camera.CreateFeed("", DeviceCamera.RequestedWidth, DeviceCamera.RequestedHeight), "");
    }

    private void Play(CameraFeed feed, string device)
    {
        // A repeated Init may create a new feed for the front camera; the old one has to stop
        // before its only reference here is overwritten.
        if (webcamTexture != null && webcamTexture != feed) webcamTexture.Stop();
        webcamTexture = feed;
        targetDevice = device;
        if (imgCam != null) imgCam.Texture = feed.Texture;
        feed.Play();
    }

    public void AdjustAspectRatio()
    {
        if (webcamTexture == null || imgCam == null || displayBox == null) return;
        DeviceCamera.FitUpright(imgCam.RectTransform, webcamTexture, displayBox.Rect.Size);
    }

    public bool IsReady() => webcamTexture is { IsPlaying: true } && HasCamera;

    public void DoCapture() => StartCoroutine(Capture());

    private IEnumerator Capture()
    {
        yield return Yielders.EndOfFrame;
        if (webcamTexture?.Texture.Pixels is not { } pixels) yield break;
        // Size, rotation and mirroring are read from the feed, so the photo is made before the
        // feed stops. With no pixels the coroutine has already ended, leaving the live picture on
        // and Photo as it was.
        Photo = SelfiePhoto.Upright(pixels, webcamTexture.Width, webcamTexture.Height, webcamTexture.VideoRotationAngle, webcamTexture.VideoVerticallyMirrored);
        foreach (var image in captureImages) image.Show(Photo);
        webcamTexture.Stop();
        imgCam?.GameObject.SetActive(false);
    }

    protected override void OnDestroy() => webcamTexture?.Stop();
}
