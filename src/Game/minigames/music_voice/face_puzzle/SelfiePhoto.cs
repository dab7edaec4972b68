using Engine.Drawing;

namespace Minigame.Zirto;

/// <summary>Turns a camera picture upright (as the preview shows it) and cuts the head's parts out of it.</summary>
public static class SelfiePhoto
{
    /// <summary>
    /// A copy of the camera's pixels the right way up: the preview turns the picture by its angle
    /// and flips an unmirrored one top to bottom, and so does this.
    /// </summary>
    public static Texture Upright(byte[] pixels, int width, int height, int angle, bool mirrored)
    {
        var upright = Platform.Services.Camera.CameraFeed.ToUpright(pixels, width, height, angle, mirrored, out var uw, out var uh);
        return new Texture(uw, uh, upright) { Name = "selfie photo" };
    }

    /// <summary>The photo with the given rectangles (measured from its bottom-left) painted over in the colour found at <paramref name="skinAt"/>.</summary>
    public static Texture WithHoles(Texture photo, Engine.Rect[] holes, System.Numerics.Vector2 skinAt)
    {
        var w = photo.Width;
        var h = photo.Height;
        var pixels = (byte[])photo.Pixels!.Clone();
        var skin = (((h - 1 - (int)skinAt.Y) * w) + (int)skinAt.X) * 4;
        foreach (var hole in holes)
        {
            for (var y = (int)hole.Y; y < (int)(hole.Y + hole.Height); y++)
            {
                for (var x = (int)hole.X; x < (int)(hole.X + hole.Width); x++)
                {
                    if (x < 0 || y < 0 || x >= w || y >= h) continue;
                    Buffer.BlockCopy(pixels, skin, pixels, (((h - 1 - y) * w) + x) * 4, 4);
                }
            }
        }
        return new Texture(w, h, pixels) { Name = "selfie head" };
    }
}
