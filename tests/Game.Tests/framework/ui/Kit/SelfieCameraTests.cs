/*
 * Covers the selfie camera from the tap on a button, through the permission question, to the
 * picture on screen. The harness registers a small voice level with two buttons: one drives the
 * game manager's camera, which carries on across levels, the other a camera that belongs to the
 * level. Tests tap a button, step a few frames for the permission's answer and then read the
 * camera's state, the services' journal, the log or the feed's pixels. Sizing is tested apart,
 * through DeviceCamera.CoverSize alone.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.Harness;
using Orvalen;
using Orvalen.Utilities;
using Platform.Services.Camera;
using Platform.Services.Permissions;

namespace Game.Tests.framework.ui.Kit;

public sealed class SelfieCameraTests : IDisposable
{
    private const LEVEL_NAME VoiceLevel = LEVEL_NAME.LVL_DOREMI;
    /// <summary>
    /// The voice level has to be registered before the boot, and it gets a factory, so that each
    /// load and replay builds its scene anew.
    /// </summary>
    private readonly GameHarness game = new(levels: [LEVEL_NAME.LVL_TOOTH], beforeBoot: rt => GameBoot.RegisterLevel(rt, VoiceLevel, () => new CameraLevelScene()));

    public void Dispose() => game.Dispose();

    /// <summary>A level with the bar's camera button, and a voice game's own button, overlay and publisher.</summary>
    private sealed class CameraLevelScene : SceneBuilder
    {
        public override void Build(Scene scene)
        {
            var root = new GameObject("Level");
            root.AddComponent<TestLevelManager>().Level = VoiceLevel;
            var ui = Canvas.Create("Level UI", 10).RectTransform;
            var bar = ui.AddChild("BtnCamera", Anchors.TopLeft, new(40, -40), new(120, 120));
            var framework = bar.GameObject.AddComponent<BtnCamera>();
            framework.btnCamera = bar.AddButton("CAM");
            // Taken from the running game manager, so this button works a camera that outlives the
            // level, and the game must be booted before the scene is built.
            framework.deviceCamera = GameManager.Instance!.deviceCamera;
            var level = ui.AddChild("BtnCameraChicken", Anchors.TopLeft, new(200, -40), new(120, 120));
            var own = level.GameObject.AddComponent<BtnCameraChicken>();
            own.btnCamera = level.AddButton("CAM");
            // Built on the level's own canvas, so this camera goes when the level is unloaded.
            own.deviceCamera = DeviceCameraBuilder.Build(ui, Anchors.Center, Vector2.Zero, new Vector2(600, 800));
            // Publishes the level's camera as CameraMode.Ins, through which the tests reach it.
            root.AddComponent<CameraMode>().deviceCamera = own.deviceCamera;
        }
    }

    private DeviceCamera Framework => game.Manager.deviceCamera!;

    /// <summary>
    /// Looked up at each call, because a replay replaces the level's objects and a stored button
    /// would be a dead one.
    /// </summary>
    private GameObject Button<T>() where T : Behaviour => GameObject.FindObjectOfType<T>()!.GameObject;

    private void OpenVoiceLevel()
    {
        game.OpenLevel(VoiceLevel);
        game.Host.Advance(2);
    }

    [Fact]
    public void TheCameraAsksOnceThenStaysOnAcrossAReplayUntilTheWayHome()
    {
        OpenVoiceLevel();
        // Static, so an earlier test may have left it set; clearing it makes the tap the only
        // cause of the true below.
        Helper.IsPausePermission = false;
        game.Host.Tap(Button<BtnCamera>());
        Assert.True(Helper.IsPausePermission);
        Assert.Single(game.Services.Journal.Of(PermissionsStandIn.Service, "call"));
        // The answer to the permission question arrives some frames after the tap, so the camera's
        // state is only read after these steps.
        game.Host.Step(3);
        Assert.True(Framework.isOpenCamera);
        // TurnOnCam carries the choice from one level load to the next: 1 lets the replay reopen
        // the camera, and the way home sets it back to 0.
        Assert.Equal(1, game.Manager.TurnOnCam);
        Assert.True(Framework.objOverlay!.ActiveInHierarchy);
        Assert.True(Framework.webcamTexture!.IsPlaying);
        Assert.Same(Framework.webcamTexture.Texture, Framework.imgCam!.Texture);
        Assert.Contains("play_camera", game.AnalyticsEvents);

        game.Manager.LoadLevelReplay();
        game.WaitForLevel(VoiceLevel);
        game.Host.Step(2);
        Assert.True(Framework.isOpenCamera);
        Assert.True(Framework.webcamTexture!.IsPlaying);
        // This button was never tapped: the level's own camera opened because the choice was
        // carried over.
        Assert.True(GameObject.FindObjectOfType<BtnCameraChicken>()!.isOpenCamera);
        // Granted once: the reopening asked nobody.
        Assert.Single(game.Services.Journal.Of(PermissionsStandIn.Service, "call"));

        // Kept before leaving, because the level that publishes it is gone by the time its state
        // is checked.
        var level = CameraMode.Ins!.deviceCamera!;
        game.Manager.LoadHome();
        game.Host.Advance(1);
        Assert.Equal(0, game.Manager.TurnOnCam);
        Assert.False(Framework.isOpenCamera);
        Assert.False(Framework.objOverlay.ActiveInHierarchy);
        Assert.False(Framework.webcamTexture!.IsPlaying);
        Assert.False(level.isOpenCamera);
    }

    [Fact]
    public void ARefusedCameraStaysClosedWithAWarningAndTheNextTapAsksAgain()
    {
        OpenVoiceLevel();
        // Stays in force until Allow is called, so the refusal does not depend on how often the
        // question is asked.
        game.Services.Permissions.Deny(PermissionsStandIn.Camera);
        game.Host.Tap(Button<BtnCamera>());
        game.Host.Step(3);
        Assert.False(Framework.isOpenCamera);
        Assert.Equal(0, game.Manager.TurnOnCam);
        // A refusal must stop before any texture is made, not merely hide the picture.
        Assert.Null(Framework.webcamTexture);
        Assert.True(game.Host.LogSink.Contains("Permission android.permission.CAMERA Denied", LogLevel.Warning));

        game.Services.Permissions.Allow(PermissionsStandIn.Camera);
        game.Host.Tap(Button<BtnCamera>());
        game.Host.Step(3);
        // Two calls, one per tap: the refusal is not remembered as a final answer.
        Assert.Equal(2, game.Services.Journal.Of(PermissionsStandIn.Service, "call").Count());
        Assert.True(Framework.isOpenCamera);
    }

    /// <summary>
    /// The button is tapped twice, once to open and once to close. In TAP control each tap clicks,
    /// giving 2; in VOICE control neither does.
    /// </summary>
    [Theory]
    [InlineData(MINIGAME_CURRENT_MODE.TAP, 2)]
    [InlineData(MINIGAME_CURRENT_MODE.VOICE, 0)]
    public void TheVoiceGamesButtonClicksOnlyInTapControl(MINIGAME_CURRENT_MODE mode, int clicks)
    {
        OpenVoiceLevel();
        game.Manager.MINIGAME_CURRENT_MODE = mode;
        var button = GameObject.FindObjectOfType<BtnCameraChicken>()!;
        // The click is recognised by the warning "Button" in the log. The number before the taps
        // is subtracted, so earlier clicks do not count.
        int Clicks() => game.Host.LogSink.Lines.Count(l => l.Level == LogLevel.Warning && l.Message == "Button");
        var before = Clicks();
        game.Host.Tap(button.GameObject);
        game.Host.Step(3);
        Assert.True(button.isOpenCamera);
        Assert.True(button.deviceCamera!.isOpenCamera);
        // Closing needs no permission, so the state is read straight after the tap.
        game.Host.Tap(button.GameObject);
        Assert.False(button.isOpenCamera);
        Assert.False(button.deviceCamera.webcamTexture!.IsPlaying);
        Assert.Equal(clicks, Clicks() - before);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(90, false)]
    [InlineData(90, true)]
    [InlineData(180, false)]
    [InlineData(270, true)]
    public void TheFilmedPictureStandsUprightAndCoversItsBoxHoweverTheSensorIsTurned(int angle, bool mirrored)
    {
        // The sensor's turn and mirroring are set before the camera opens, so the feed has them
        // from its first frame.
        game.Services.Camera.RotationAngle = angle;
        game.Services.Camera.VerticallyMirrored = mirrored;
        OpenVoiceLevel();
        game.Host.Tap(Button<BtnCameraChicken>());
        game.Host.Step(3);
        var camera = CameraMode.Ins!.deviceCamera!;
        var feed = camera.webcamTexture!;
        var image = camera.imgCam!.RectTransform;
        var box = camera.displayBox!.WorldRect;

        // The poster on the wall hangs at the picture's upper left: find its yellow on the sensor
        // and follow it through the overlay's own turn onto the screen.
        var px = feed.Texture.Pixels!;
        // Each pixel takes four bytes, of which the first three are tested: more than 240, more
        // than 215, and between 91 and 129.
        var found = Enumerable.Range(0, feed.Width * feed.Height)
            .Where(i => px[i * 4] > 240 && px[(i * 4) + 1] > 215 && px[(i * 4) + 2] is > 90 and < 130).ToList();
        // An empty list would let the loop below pass without checking a single point.
        Assert.NotEmpty(found);
        var rect = image.Rect;
        foreach (var i in found.Take(20))
        {
            // Half a pixel is added to aim at its centre. Index Width + 2, for example, is column
            // 2 of row 1. Rows are counted from the top but the rectangle's Y grows upwards, so v
            // is turned over and row 0 ends near 1.
            var u = ((i % feed.Width) + 0.5f) / feed.Width;
            var v = 1f - (((i / feed.Width) + 0.5f) / feed.Height);
            var local = new Vector2(rect.X + (u * rect.Width), rect.Y + (v * rect.Height));
            var onScreen = Vector2.Transform(local, image.LocalToWorld);
            // Left of the centre and above it, as Y grows upwards on the screen. A missed turn or
            // mirroring would put the poster in another quarter.
            Assert.True(onScreen.X < box.Center.X && onScreen.Y > box.Center.Y, $"poster pixel shown at {onScreen}, box {box}");
        }

        // Covered without bars: the turned picture reaches past the box on every side.
        var corners = new[] { new Vector2(rect.XMin, rect.YMin), new Vector2(rect.XMax, rect.YMax), new Vector2(rect.XMin, rect.YMax), new Vector2(rect.XMax, rect.YMin) }
            .Select(c => Vector2.Transform(c, image.LocalToWorld)).ToArray();
        // A turn changes which corner lies furthest out, hence the minimum and maximum over all
        // four. Half a pixel of slack absorbs rounding.
        Assert.True(corners.Min(c => c.X) <= box.XMin + 0.5f && corners.Max(c => c.X) >= box.XMax - 0.5f);
        Assert.True(corners.Min(c => c.Y) <= box.YMin + 0.5f && corners.Max(c => c.Y) >= box.YMax - 0.5f);
    }

    [Theory]
    // A tall box and a landscape picture: the height is filled and the sides overflow.
    [InlineData(1920, 1080, 0, 300, 400, 711.11f, 400)]
    // Lying on its side the box's width and height trade places in the rule.
    [InlineData(1920, 1080, 90, 300, 400, 533.33f, 300)]
    [InlineData(1920, 1080, 270, 300, 400, 533.33f, 300)]
    // A wide box and a square picture: the width is filled.
    [InlineData(500, 500, 0, 800, 300, 800, 800)]
    public void TheCoverSizeFillsTheBoxAndOverflowsOnOneSide(int tw, int th, int angle, float bw, float bh, float w, float h)
    {
        // The larger of the two scales wins. For 300 by 400 these are 300/1920 and 400/1080, and
        // the second gives 711.11 by 400. At 90 degrees the box counts as 400 by 300, so 300/1080
        // wins and gives 533.33 by 300. The size is the picture's own, before it is turned.
        var size = DeviceCamera.CoverSize(tw, th, angle, new Vector2(bw, bh));
        Assert.Equal(w, size.X, 1);
        Assert.Equal(h, size.Y, 1);
    }

    [Fact]
    public void WithoutAFrontCameraTheFirstOpeningFilmsTheDefaultOneAndALaterOneKeepsItsTexture()
    {
        // The only device on offer is not front-facing, so the search for a front camera finds
        // nothing.
        game.Services.Camera.UseDevices(new CameraDevice("Back camera", false));
        OpenVoiceLevel();
        game.Host.Tap(Button<BtnCamera>());
        game.Host.Step(3);
        var first = Framework.webcamTexture;
        Assert.NotNull(first);
        Assert.Equal("Back camera", first.DeviceName);
        // The first of these taps closes the camera and the second opens it again; the texture
        // made at the first opening must be reused.
        game.Host.Tap(Button<BtnCamera>());
        game.Host.Tap(Button<BtnCamera>());
        game.Host.Step(2);
        Assert.Same(first, Framework.webcamTexture);
    }
}
