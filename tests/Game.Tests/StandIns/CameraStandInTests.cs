using System.Numerics;
using Engine.Testing;
using Platform.Services;
using Platform.Services.Camera;

namespace Game.Tests.StandIns;

public sealed class CameraStandInTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private CameraStandIn Camera => PlatformServices.For(host.Runtime).Camera;

    [Fact]
    public void TheFrontCameraFilmsALivelyPictureOnlyWhilePlaying()
    {
        var device = Assert.Single(Camera.Devices);
        Assert.True(device.IsFrontFacing);
        var feed = Camera.CreateFeed(device.Name, 1920, 1080);
        Assert.Equal((CameraStandIn.SensorWidth, CameraStandIn.SensorHeight), (feed.Width, feed.Height));
        host.Step(10);
        Assert.Equal(0, feed.FramesDelivered);

        feed.Play();
        var revisions = new HashSet<int>();
        for (var i = 0; i < 240; i++)
        {
            host.Step();
            revisions.Add(feed.Texture.Revision);
        }
        Assert.InRange(feed.FramesDelivered, 40, 50);
        // It blinks and sings: more than one picture is shown over four seconds.
        Assert.True(revisions.Count >= 3, $"{revisions.Count} pictures");
        var px = feed.Texture.Pixels!;
        Assert.True(Enumerable.Range(0, px.Length / 4).Select(i => px[(i * 4) + 1]).Distinct().Count() > 50, "a drawn picture, not a flat colour");

        feed.Stop();
        var delivered = feed.FramesDelivered;
        host.Step(30);
        Assert.Equal(delivered, feed.FramesDelivered);
    }

    [Fact]
    public void WithoutCamerasAFeedExistsButStaysBlack()
    {
        Camera.UseDevices();
        var feed = Camera.CreateFeed("", 1920, 1080);
        feed.Play();
        host.Step(30);
        Assert.All(feed.Texture.Pixels!, b => Assert.Equal(0, b));
        Assert.Contains(host.LogSink.Lines, l => l.Message.Contains("No camera"));
    }

    /// <summary>
    /// Where the upright picture's top-left corner lands once the overlay has turned the texture by
    /// the feed's angle and flipped it when unmirrored: it must come back to the top-left.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(90, false)]
    [InlineData(180, true)]
    [InlineData(270, true)]
    [InlineData(270, false)]
    public void TheSensorPictureTurnedAsTheOverlayTurnsItStandsUpright(int angle, bool mirrored)
    {
        const int w = 8, h = 4;
        var sideways = angle % 180 != 0;
        var (uw, uh) = sideways ? (h, w) : (w, h);
        var upright = new byte[uw * uh * 4];
        upright[0] = 255; // red marks the top-left pixel
        var sensor = CameraFeed.ToSensor(upright, uw, uh, w, h, angle, mirrored);
        var at = Array.FindIndex(sensor, b => b == 255) / 4;
        Assert.True(at >= 0, "the marked pixel is somewhere on the sensor");

        // The overlay's drawing: texture point about the centre (y up), turned by -angle and flipped
        // top to bottom (unmirrored), or turned by the angle (mirrored).
        var p = new Vector2((at % w) - ((w - 1) / 2f), ((h - 1) / 2f) - (at / w));
        var shown = mirrored
            ? Vector2.Transform(p, Matrix3x2.CreateRotation(angle * MathF.PI / 180f))
            : Vector2.Transform(p * new Vector2(1, -1), Matrix3x2.CreateRotation(-angle * MathF.PI / 180f));
        Assert.Equal(-(uw - 1) / 2f, shown.X, 3);
        Assert.Equal((uh - 1) / 2f, shown.Y, 3);
    }
}
