/*
 * Builds the drawing recipe for one pose of the filmed player, which CameraFeed rasterizes once
 * per pose and then switches between. Shapes are filled back to front, so each covers the ones
 * before it and the order of the calls is part of the picture. Heights grow upwards from the
 * bottom edge.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Platform.Services.Camera;

/// <summary>
/// The picture the stand-in camera films: a smiling player against a bedroom wall, upright, in a
/// few poses (eyes open or shut, mouth closed or singing) that the feed cycles through.
/// </summary>
internal static class SelfieArt
{
    /// <summary>
    /// CameraFeed sizes its pose array by this and picks indexes 0 to 2 from it, so it must change
    /// together with the feed's choice and the drawing below.
    /// </summary>
    public const int Poses = 3;

    private static readonly Color Wall = Color.FromHex("#7FC8F8");
    private static readonly Color WallLow = Color.FromHex("#5A9BE0");
    private static readonly Color Shirt = Color.FromHex("#FF6F91");
    private static readonly Color Skin = Color.FromHex("#FFD2B0");
    private static readonly Color SkinShade = Color.FromHex("#F2B48E");
    private static readonly Color Hair = Color.FromHex("#5A3825");
    private static readonly Color Ink = Color.FromHex("#2B2140");
    private static readonly Color Blush = Color.FromHex("#FF9AA2").WithAlpha(0.55f);

    /// <summary>Pose 0 eyes open and smiling, 1 blinking, 2 singing with the mouth open.</summary>
    public static SpriteRecipe Pose(int width, int height, int pose)
    {
        var r = new SpriteRecipe(width, height);
        var all = new Rect(0, 0, width, height);
        r.Fill(new RoundedRectShape(all, 0), Paint.Vertical(Wall, WallLow, all));
        // A poster and a lamp on the wall, so the room reads as a room.
        var unit = MathF.Min(width, height) / 360f;
        // Centre of the face, which the features are placed from. Sizes scale with the shorter
        // side: both 640x360 and a sideways 360x640 give a unit of 1, so the face keeps its size
        // while its centre moves from (320, 151.2) to (180, 268.8).
        var c = new Vector2(width / 2f, height * 0.42f);
        r.Fill(new RoundedRectShape(new Rect(width * 0.08f, height * 0.62f, 70 * unit, 90 * unit), 8 * unit), Color.FromHex("#FFE66D"));
        r.Fill(new StarShape(new Vector2(width * 0.08f + 35 * unit, height * 0.62f + 45 * unit), 5, 26 * unit, 12 * unit, 0, 2 * unit), Color.FromHex("#FF9F1C"));
        r.Fill(new CircleShape(new Vector2(width * 0.88f, height * 0.8f), 22 * unit), Color.FromHex("#FFF3B0"));

        var head = 95 * unit;
        r.Fill(new EllipseShape(new Vector2(c.X, 0), new Vector2(170 * unit, 120 * unit)), Shirt);
        r.Fill(new RoundedRectShape(new Rect(c.X - 30 * unit, c.Y - head - 40 * unit, 60 * unit, 80 * unit), 20 * unit), SkinShade);
        // Laid down before the face, so only a rim shows round it: at unit 1 the hair reaches
        // about 130 above the centre and the face 95. The fringe is filled after the face to lie
        // over the forehead.
        r.Fill(new EllipseShape(c + new Vector2(0, 30 * unit), new Vector2(head * 1.02f, head * 1.05f)), Hair);
        r.Fill(new EllipseShape(new Vector2(c.X - head * 0.95f, c.Y), new Vector2(16 * unit, 24 * unit)), SkinShade);
        r.Fill(new EllipseShape(new Vector2(c.X + head * 0.95f, c.Y), new Vector2(16 * unit, 24 * unit)), SkinShade);
        r.Fill(new EllipseShape(c, new Vector2(head * 0.9f, head)), Skin);
        r.Fill(new EllipseShape(c + new Vector2(-20 * unit, head * 0.75f), new Vector2(head * 0.75f, head * 0.35f)), Hair);

        var eyeY = c.Y + 18 * unit;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Side mirrors the placing: at unit 1 and width 640 the eyes sit at x 286 and 354.
            var eye = new Vector2(c.X + side * 34 * unit, eyeY);
            if (pose == 1)
            {
                r.Fill(new CapsuleShape(eye - new Vector2(13 * unit, 0), eye + new Vector2(13 * unit, 0), 3.5f * unit), Ink);
            }
            else
            {
                r.Fill(new EllipseShape(eye, new Vector2(14 * unit, 17 * unit)), Color.White);
                r.Fill(new CircleShape(eye + new Vector2(side * 2 * unit, -2 * unit), 9 * unit), Ink);
                // The glint is shifted right on both eyes, not mirrored, as light from one lamp
                // would fall.
                r.Fill(new CircleShape(eye + new Vector2(side * 2 * unit + 3 * unit, 2 * unit), 3 * unit), Color.White);
            }
            r.Fill(new CapsuleShape(eye + new Vector2(-14 * unit, 26 * unit), eye + new Vector2(14 * unit, 30 * unit), 4 * unit), Hair);
            r.Fill(new CircleShape(new Vector2(c.X + side * 55 * unit, c.Y - 22 * unit), 14 * unit), Blush);
        }
        r.Fill(new EllipseShape(c + new Vector2(0, -8 * unit), new Vector2(9 * unit, 7 * unit)), SkinShade);
        var mouth = c + new Vector2(0, -42 * unit);
        if (pose == 2)
        {
            r.Fill(new EllipseShape(mouth, new Vector2(20 * unit, 17 * unit)), Color.FromHex("#8C1C3A"));
            r.Fill(new EllipseShape(mouth + new Vector2(0, -8 * unit), new Vector2(12 * unit, 7 * unit)), Color.FromHex("#FF6B81"));
        }
        else
        {
            // The arc starts at 215 degrees and sweeps 110 to 325, the lower part of the circle,
            // so it curves as a smile. Its centre is raised by 14 units to bring the curve back up
            // to the mouth.
            r.Fill(new ArcShape(mouth + new Vector2(0, 14 * unit), 26 * unit, 4.5f * unit, 215, 110), Color.FromHex("#B0304A"));
        }
        return r;
    }
}
