using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Platform.Services.Camera;

/// <summary>
/// A live camera picture as a texture, like a phone's camera texture: its size is the camera's
/// nearest mode to the one asked for, and it reports how the sensor is turned (rotation angle) and
/// whether its rows come mirrored, for the overlay to undo. The stand-in films a drawn player who
/// blinks and sings; a feed on no camera stays black.
/// </summary>
public sealed class CameraFeed
{
    /// <summary>Pictures a second; a phone camera gives 30, a drawn one needs far fewer to look alive.</summary>
    public const float FramesPerSecond = 12f;

    private readonly byte[][] poses;
    private readonly Action<CameraFeed, bool> onPlaying;
    private float clock;
    private int shown = -1;

    internal CameraFeed(string deviceName, int width, int height, int rotationAngle, bool verticallyMirrored, byte[][] poses, Action<CameraFeed, bool> onPlaying)
    {
        DeviceName = deviceName;
        VideoRotationAngle = rotationAngle;
        VideoVerticallyMirrored = verticallyMirrored;
        this.poses = poses;
        this.onPlaying = onPlaying;
        Texture = new Texture(width, height, new byte[width * height * 4]) { Name = "camera " + deviceName };
    }

    public string DeviceName { get; }
    public Texture Texture { get; }
    public int Width => Texture.Width;
    public int Height => Texture.Height;

    /// <summary>Degrees the picture must be turned (counter-clockwise) to stand upright.</summary>
    public int VideoRotationAngle { get; }

    public bool VideoVerticallyMirrored { get; }
    public bool IsPlaying { get; private set; }

    /// <summary>How many pictures the feed has delivered while playing.</summary>
    public int FramesDelivered { get; private set; }

    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        onPlaying(this, true);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        onPlaying(this, false);
    }

    internal void Advance(float seconds)
    {
        if (poses.Length == 0) return;
        var before = (int)(clock * FramesPerSecond);
        clock += seconds;
        var frame = (int)(clock * FramesPerSecond);
        if (frame == before && shown >= 0) return;
        FramesDelivered++;
        // Mostly smiling, a blink every few seconds, a sung note now and then.
        var beat = frame % 40;
        var pose = beat is 12 or 13 ? 1 : beat is >= 24 and < 32 ? 2 : 0;
        if (pose == shown) return;
        Texture.SetPixels(poses[pose]);
        shown = pose;
    }

    /// <summary>
    /// Paints each pose upright and stores it the way the sensor would deliver it: turned back by the
    /// rotation angle and, unless the feed says it is mirrored, upside down, which is what the
    /// overlay's turn (and its flip for an unmirrored feed) puts right again.
    /// </summary>
    internal static byte[][] PaintPoses(int width, int height, int angle, bool mirrored)
    {
        var sideways = angle % 180 != 0;
        var (uw, uh) = sideways ? (height, width) : (width, height);
        var result = new byte[SelfieArt.Poses][];
        for (var pose = 0; pose < result.Length; pose++)
        {
            var upright = SpriteRasterizer.Rasterize(SelfieArt.Pose(uw, uh, pose)).Pixels!;
            result[pose] = ToSensor(upright, uw, uh, width, height, angle, mirrored);
        }
        return result;
    }

    /// <summary>For each texture pixel, the upright pixel the overlay will show there.</summary>
    internal static byte[] ToSensor(byte[] upright, int uw, int uh, int width, int height, int angle, bool mirrored) =>
        Map(upright, uw, uh, width, height, angle, mirrored, toSensor: true);

    /// <summary>A delivered picture the right way up, as the overlay shows it (sides traded when the angle lies it on its side).</summary>
    public static byte[] ToUpright(byte[] pixels, int width, int height, int angle, bool mirrored, out int uprightWidth, out int uprightHeight)
    {
        var sideways = ((((angle % 360) + 360) % 360) / 90) % 2 == 1;
        (uprightWidth, uprightHeight) = sideways ? (height, width) : (width, height);
        return Map(pixels, uprightWidth, uprightHeight, width, height, angle, mirrored, toSensor: false);
    }

    // Pairs every texture pixel with the upright pixel shown there and copies one way or the other.
    private static byte[] Map(byte[] source, int uw, int uh, int width, int height, int angle, bool mirrored, bool toSensor)
    {
        var output = new byte[width * height * 4];
        var turn = ((angle % 360) + 360) % 360 / 90;
        for (var ty = 0; ty < height; ty++)
        {
            for (var tx = 0; tx < width; tx++)
            {
                // Texture point about its centre, y up.
                var x = tx - ((width - 1) / 2f);
                var y = ((height - 1) / 2f) - ty;
                // The overlay turns the picture by the angle counter-clockwise ...
                (x, y) = turn switch { 1 => (-y, x), 2 => (-x, -y), 3 => (y, -x), _ => (x, y) };
                // ... and flips it top to bottom when the feed is not mirrored.
                if (!mirrored) y = -y;
                var ux = (int)MathF.Round(x + ((uw - 1) / 2f));
                var uy = (int)MathF.Round(((uh - 1) / 2f) - y);
                if (ux < 0 || uy < 0 || ux >= uw || uy >= uh) continue;
                var upright = ((uy * uw) + ux) * 4;
                var texture = ((ty * width) + tx) * 4;
                if (toSensor) Buffer.BlockCopy(source, upright, output, texture, 4);
                else Buffer.BlockCopy(source, texture, output, upright, 4);
            }
        }
        return output;
    }
}
