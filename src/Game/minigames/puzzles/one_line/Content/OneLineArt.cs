/*
 * Describes each picture as shapes on a pixel canvas and turns the recipe into a sprite. Pictures
 * for the board go through World, those for the windows through Icon or straight to UISprites.
 * Shapes are painted in call order, so a later one covers an earlier one. BoardPictureRecipe and
 * HandRecipe return the recipe itself, which lets a caller draw it into something else, as
 * LobbyIcon does with its frame.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;
using Orvalen.UI;

namespace OnelineGame;

/// <summary>
/// The puzzle's pictures, drawn by code in white where they are tinted by the theme: the rounded
/// cell, its fill and shadow, the start and end markers, the line ends, the tutorial hand, the
/// hint bulb, the pack and level buttons and the lobby icon (a drawn path on a small board).
/// </summary>
public static class OneLineArt
{
    /// <summary>
    /// The shape coordinates below are written for a canvas of 100, so changing this value alone
    /// would push the cell pictures off centre.
    /// </summary>
    public const float CellPixels = 100f;

    /// <summary>
    /// A margin of 6 on each side (6 + 88 + 6 = 100) leaves a gap of 12 between neighbouring cells.
    /// </summary>
    public static Sprite Cell() => World(new SpriteRecipe(CellPixels, CellPixels).Fill(new RoundedRectShape(new Rect(6, 6, 88, 88), 18), Color.White));

    /// <summary>
    /// Larger than the cell picture here, but the cell template scales it by 0.94: 92 becomes about
    /// 86.5, just inside the cell's 88.
    /// </summary>
    public static Sprite Fill() => World(new SpriteRecipe(CellPixels, CellPixels).Fill(new RoundedRectShape(new Rect(4, 4, 92, 92), 20), Color.White));

    public static Sprite Wall() => World(new SpriteRecipe(CellPixels, CellPixels).Fill(new CircleShape(new Vector2(50, 50), 7), new Color(1f, 1f, 1f, 0.35f)));

    public static Sprite StartDot() => World(new SpriteRecipe(CellPixels, CellPixels)
        .Fill(new CircleShape(new Vector2(50, 50), 24), Color.White));

    public static Sprite EndDot() => World(new SpriteRecipe(CellPixels, CellPixels)
        .Stroke(new CircleShape(new Vector2(50, 50), 22), 9, Color.White)
        .Fill(new CircleShape(new Vector2(50, 50), 9), Color.White));

    public static Sprite LineEnd() => World(new SpriteRecipe(CellPixels, CellPixels).Fill(new CircleShape(new Vector2(50, 50), 13), Color.White));

    public static Sprite CircleEnd() => World(new SpriteRecipe(CellPixels, CellPixels).Stroke(new CircleShape(new Vector2(50, 50), 34), 6, Color.White));

    public static Sprite Hand() => World(HandRecipe());

    public static SpriteRecipe HandRecipe()
    {
        var skin = Color.FromHex("#FFE0C2");
        var rim = Color.FromHex("#8A5A3C");
        var r = new SpriteRecipe(120, 160);
        // Recipe y runs up: the fingertip is at the top, where the hand's pivot is.
        r.Shadow(new RoundedRectShape(new Rect(28, 14, 70, 86), 30), 8, new Vector2(0, -4), new Color(0, 0, 0, 0.3f));
        // The palm is painted over the finger's lower end, so its rim crosses the finger until the
        // last capsule is drawn.
        r.Fill(new CapsuleShape(new Vector2(46, 142), new Vector2(46, 70), 15), skin).Stroke(new CapsuleShape(new Vector2(46, 142), new Vector2(46, 70), 15), 4, rim);
        r.Fill(new RoundedRectShape(new Rect(28, 12, 72, 82), 30), skin).Stroke(new RoundedRectShape(new Rect(28, 12, 72, 82), 30), 4, rim);
        // Plain skin from y 80 to 130 hides the palm's top rim, at y 94, where the finger joins.
        // Its radius of 12 against the finger's 15 keeps the finger's own rim visible.
        r.Fill(new CapsuleShape(new Vector2(46, 130), new Vector2(46, 80), 12), skin);
        // The pivot is a fraction of the 120 x 160 canvas and matches the centre of the finger's
        // rounded end (46, 142), so placing the hand at a point puts the fingertip there.
        r.Pivot = new Vector2(46f / 120f, 142f / 160f);
        return r;
    }

    /// <summary>The hint button's bulb, for the UI.</summary>
    public static Sprite Bulb() => UISprites.FromRecipe(new SpriteRecipe(90, 110)
        .Fill(new CircleShape(new Vector2(45, 68), 34), Color.FromHex("#FFE066"))
        .Fill(new RoundedRectShape(new Rect(30, 10, 30, 26), 6), Color.FromHex("#B8C2D9"))
        .Fill(new CapsuleShape(new Vector2(32, 22), new Vector2(58, 22), 2), Color.FromHex("#8A95B0"))
        .Stroke(new CircleShape(new Vector2(45, 68), 34), 5, Color.FromHex("#E0A800")));

    // Button icons, white so the theme's button colour shows around them.
    private const int IconPixels = 100;

    /// <summary>
    /// The three strokes share the end (26, 50), which makes the arrow's point on the left; the two
    /// short ones run 24 across and 24 up or down, at 45 degrees.
    /// </summary>
    public static Sprite BackIcon() => Icon(new SpriteRecipe(IconPixels, IconPixels)
        .Fill(new CapsuleShape(new Vector2(26, 50), new Vector2(78, 50), 8), Color.White)
        .Fill(new CapsuleShape(new Vector2(26, 50), new Vector2(50, 26), 8), Color.White)
        .Fill(new CapsuleShape(new Vector2(26, 50), new Vector2(50, 74), 8), Color.White));

    /// <summary>Four tiles: back to the level grid.</summary>
    public static Sprite MenuIcon() => Icon(new SpriteRecipe(IconPixels, IconPixels)
        .Fill(new RoundedRectShape(new Rect(18, 18, 28, 28), 7), Color.White)
        .Fill(new RoundedRectShape(new Rect(54, 18, 28, 28), 7), Color.White)
        .Fill(new RoundedRectShape(new Rect(18, 54, 28, 28), 7), Color.White)
        .Fill(new RoundedRectShape(new Rect(54, 54, 28, 28), 7), Color.White));

    /// <summary>
    /// The triangle's middle, about (75, 70), lies some 30 from the arc's centre at about 36
    /// degrees, so it sits on the arc as the arrow head beside its 40-degree end. Moving or
    /// resizing the arc means moving the triangle too.
    /// </summary>
    public static Sprite ReplayIcon() => Icon(new SpriteRecipe(IconPixels, IconPixels)
        .Fill(new ArcShape(new Vector2(50, 52), 30, 11, 40, 280), Color.White)
        .Fill(new PolygonShape([new Vector2(70, 88), new Vector2(92, 64), new Vector2(62, 58)], 2), Color.White));

    /// <summary>A painter's palette: the colour theme switch.</summary>
    public static Sprite ThemeIcon() => Icon(new SpriteRecipe(IconPixels, IconPixels)
        .Fill(new EllipseShape(new Vector2(50, 52), new Vector2(38, 33)), Color.White)
        .Fill(new CircleShape(new Vector2(64, 68), 8), Color.Clear)
        .Fill(new CircleShape(new Vector2(33, 42), 7), Color.FromHex("#FF5A6E"))
        .Fill(new CircleShape(new Vector2(50, 32), 7), Color.FromHex("#FFC93C"))
        .Fill(new CircleShape(new Vector2(67, 40), 7), Color.FromHex("#3DDC97"))
        .Fill(new CircleShape(new Vector2(36, 63), 7), Color.FromHex("#4DA3FF")));

    /// <summary>An eye: look at the finished board behind the popup.</summary>
    public static Sprite EyeIcon() => Icon(new SpriteRecipe(IconPixels, IconPixels)
        .Fill(new EllipseShape(new Vector2(50, 50), new Vector2(42, 24)), Color.White)
        .Fill(new CircleShape(new Vector2(50, 50), 15), Color.FromHex("#2B3A67"))
        .Fill(new CircleShape(new Vector2(55, 45), 5), Color.White));

    /// <summary>
    /// Both waves share one centre at the cone's mouth, so they stay concentric. Speaker builds a
    /// new recipe on each call, so shapes added here do not show up in the muted icon.
    /// </summary>
    public static Sprite SoundOnIcon() => Icon(Speaker()
        .Fill(new ArcShape(new Vector2(52, 50), 18, 7, -45, 90), Color.White)
        .Fill(new ArcShape(new Vector2(52, 50), 32, 7, -45, 90), Color.White));

    /// <summary>
    /// The two bars cross at (77, 50), level with the speaker's middle and clear of the cone, which
    /// ends at x 54.
    /// </summary>
    public static Sprite SoundOffIcon() => Icon(Speaker()
        .Fill(new CapsuleShape(new Vector2(66, 36), new Vector2(88, 64), 5), Color.White)
        .Fill(new CapsuleShape(new Vector2(66, 64), new Vector2(88, 36), 5), Color.White));

    /// <summary>
    /// The box ends at x 32 and the cone starts at 28 with the same height, 38 to 62, so the
    /// overlap leaves no seam. The right side stays free for the waves or the cross.
    /// </summary>
    private static SpriteRecipe Speaker() => new SpriteRecipe(IconPixels, IconPixels)
        .Fill(new RoundedRectShape(new Rect(12, 38, 20, 24), 4), Color.White)
        .Fill(new PolygonShape([new Vector2(28, 38), new Vector2(54, 16), new Vector2(54, 84), new Vector2(28, 62)], 3), Color.White);

    private static Sprite Icon(SpriteRecipe recipe) => UISprites.FromRecipe(recipe);

    /// <summary>A small play mark for the hint's video.</summary>
    public static Sprite VideoMark() => UISprites.FromRecipe(new SpriteRecipe(64, 48)
        .Fill(new RoundedRectShape(new Rect(0, 0, 64, 48), 10), Color.FromHex("#FF4F79"))
        .Fill(new PolygonShape([new Vector2(24, 12), new Vector2(24, 36), new Vector2(44, 24)]), Color.White));

    /// <summary>The level button's rounded face and its darker rim, tinted by the grid.</summary>
    public static Sprite LevelFace() => UISprites.FromRecipe(new SpriteRecipe(160, 160).Fill(new RoundedRectShape(new Rect(0, 12, 160, 148), 30), Color.White));

    /// <summary>
    /// Same canvas and size as the face but 12 lower, so a rim drawn behind the face shows as a
    /// strip along its bottom edge.
    /// </summary>
    public static Sprite LevelRim() => UISprites.FromRecipe(new SpriteRecipe(160, 160).Fill(new RoundedRectShape(new Rect(0, 0, 160, 148), 30), Color.White));

    /// <summary>A mini board with a drawn path, used on the game logo and the lobby icon.</summary>
    public static SpriteRecipe BoardPictureRecipe(float size)
    {
        var r = new SpriteRecipe(size, size);
        var cell = size / 3f;
        var green = Color.FromHex("#3DDC97");
        // The line colour is derived from the tile colour, so a change of green carries over to
        // the path.
        var dark = GameManager.GetDarkColor(green);
        // Cell ids count along the rows of a 3 x 3 board. Neighbouring entries must share a side,
        // or the line drawn between them would cut across other cells; id 8 is left out and gets
        // the faint tile.
        int[] path = [0, 1, 2, 5, 4, 3, 6, 7];
        for (var id = 0; id < 9; id++)
        {
            var at = CellRect(id, cell);
            r.Fill(new RoundedRectShape(at, cell * 0.2f), id == 8 ? new Color(1, 1, 1, 0.25f) : green);
        }
        // Eight path cells give seven segments. They are drawn after all the tiles, since a later
        // tile would cover half of a segment.
        for (var i = 0; i + 1 < path.Length; i++)
            r.Fill(new CapsuleShape(CellRect(path[i], cell).Center, CellRect(path[i + 1], cell).Center, cell * 0.11f), dark);
        r.Fill(new CircleShape(CellRect(path[0], cell).Center, cell * 0.24f), dark);
        r.Stroke(new CircleShape(CellRect(path[^1], cell).Center, cell * 0.22f), cell * 0.08f, dark);
        return r;
    }

    public static SpriteRecipe LobbyIcon() => Orvalen.LobbyIcons.Framed(BoardPictureRecipe(LobbyIconBook.Size - 90), Color.FromHex("#2B3A67"));

    /// <summary>
    /// Integer division gives the row and the remainder the column. With a cell of 100, id 5 is
    /// column 2, row 1: a square of 88 at (206, 106), with 6 free on each side. Recipe y runs up,
    /// so row 0 is at the bottom here, while the playing board has it at the top.
    /// </summary>
    private static Rect CellRect(int id, float cell) => new((id % 3 * cell) + (cell * 0.06f), (id / 3 * cell) + (cell * 0.06f), cell * 0.88f, cell * 0.88f);

    private static Sprite World(SpriteRecipe recipe) => Sprites.FromRecipe(recipe, CellPixels, 1.5f);
}
