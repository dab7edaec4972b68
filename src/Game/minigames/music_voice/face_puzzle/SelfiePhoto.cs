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
        var turn = ((angle % 360) + 360) % 360 / 90;
        var (uw, uh) = turn % 2 == 1 ? (height, width) : (width, height);
        var output = new byte[uw * uh * 4];
        for (var ty = 0; ty < height; ty++)
        {
            for (var tx = 0; tx < width; tx++)
            {
                var x = tx - ((width - 1) / 2f);
                var y = ((height - 1) / 2f) - ty;
                (x, y) = turn switch { 1 => (-y, x), 2 => (-x, -y), 3 => (y, -x), _ => (x, y) };
                if (!mirrored) y = -y;
                var ux = (int)MathF.Round(x + ((uw - 1) / 2f));
                var uy = (int)MathF.Round(((uh - 1) / 2f) - y);
                if (ux < 0 || uy < 0 || ux >= uw || uy >= uh) continue;
                Buffer.BlockCopy(pixels, ((ty * width) + tx) * 4, output, ((uy * uw) + ux) * 4, 4);
            }
        }
        return new Texture(uw, uh, output) { Name = "selfie photo" };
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
