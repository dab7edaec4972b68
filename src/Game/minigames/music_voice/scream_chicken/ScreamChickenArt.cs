/*
 * Builds the level's sprites in code from flat shapes painted one over the other, so a later Fill
 * covers an earlier one and the order of the calls matters. Coordinates are pixels with y pointing
 * up, as the grass on top of a block shows, and 100 of them make one world unit. Block and Plank
 * go through a recipe method of their own because they also set a Border for nine-slice
 * stretching. ScreamChickenEffects takes its splash, star and bubble pictures from here.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// The platformer's world pictures, drawn at 100 pixels a unit: grass blocks and planks in nine-slice,
/// the crab, the piranha, the raft, the jelly, the pick-ups, the airship, the flag and the water.
/// </summary>
public static class ScreamChickenArt
{
    /// <summary>
    /// Shared by the eyes, the pumpkin's face, the airship's strut and the flag pole, so a change
    /// shows in all of them.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#2B2340");

    public static Sprite Block(bool halloween) => Sprites.FromRecipe(BlockRecipe(halloween), 100f);

    private static SpriteRecipe BlockRecipe(bool halloween)
    {
        // The themes differ in these four colours alone; the shapes below serve both.
        var soil = halloween ? Color.FromHex("#4B3A63") : Color.FromHex("#9B6B43");
        var dark = halloween ? Color.FromHex("#3A2C4F") : Color.FromHex("#7E5534");
        var grass = halloween ? Color.FromHex("#8E5BD9") : Color.FromHex("#6BD66B");
        var light = halloween ? Color.FromHex("#B78AF2") : Color.FromHex("#9BEA7E");
        // The soil ends at y 112, behind the grass that covers 88 to 120, so its rounded top
        // corners stay hidden.
        var r = new SpriteRecipe(120, 120)
            .Fill(new RoundedRectShape(new Rect(2, 0, 116, 112), 12), soil)
            .Fill(new CircleShape(new(30, 40), 9), dark)
            .Fill(new CircleShape(new(84, 64), 7), dark)
            .Fill(new CircleShape(new(64, 22), 6), dark)
            .Fill(new RoundedRectShape(new Rect(0, 88, 120, 32), 14), grass)
            .Fill(new RoundedRectShape(new Rect(4, 104, 112, 12), 6), light);
        // The larger 36 takes in the whole 32 pixel grass band, so stretching a block doesn't
        // thicken the grass. The 24 on the other sides clears the rounded corners, whose radii are
        // 12 and 14.
        r.Border = new Vector4(24, 24, 24, 36);
        return r;
    }

    public static Sprite Plank() => Sprites.FromRecipe(PlankRecipe(), 100f);

    private static SpriteRecipe PlankRecipe()
    {
        var r = new SpriteRecipe(100, 40)
            .Fill(new RoundedRectShape(new Rect(0, 0, 100, 40), 8), Color.FromHex("#C98B4E"))
            .Fill(new RoundedRectShape(new Rect(4, 24, 92, 10), 5), Color.FromHex("#E2A968"))
            .Fill(new RoundedRectShape(new Rect(48, 4, 4, 32), 2), Color.FromHex("#8E5A2E"))
            .Fill(new CircleShape(new(12, 20), 4), Color.FromHex("#6E4322"))
            .Fill(new CircleShape(new(88, 20), 4), Color.FromHex("#6E4322"));
        // Leaves a middle of 68 by 24 pixels to stretch. The nail heads, at x 8 to 16 and 84 to
        // 92, lie inside the fixed ends and stay round when a plank grows longer.
        r.Border = new Vector4(16, 8, 16, 8);
        return r;
    }

    /// <summary>
    /// The three straps are centred on x 75, 150 and 225, the quarter points of the 300 pixel
    /// width.
    /// </summary>
    public static Sprite Raft() => Sprites.FromRecipe(new SpriteRecipe(300, 60)
        .Fill(new RoundedRectShape(new Rect(0, 0, 300, 44), 16), Color.FromHex("#A0683A"))
        .Fill(new RoundedRectShape(new Rect(6, 22, 288, 30), 12), Color.FromHex("#D39A5C"))
        .Fill(new RoundedRectShape(new Rect(70, 6, 10, 46), 4), Color.FromHex("#7B4A25"))
        .Fill(new RoundedRectShape(new Rect(145, 6, 10, 46), 4), Color.FromHex("#7B4A25"))
        .Fill(new RoundedRectShape(new Rect(220, 6, 10, 46), 4), Color.FromHex("#7B4A25")), 100f);

    /// <summary>
    /// The ovals shrink and fade from left to right, with alpha 0.8, 0.6 and 0.4, so the foam thins
    /// out towards the right.
    /// </summary>
    public static Sprite Wake() => Sprites.FromRecipe(new SpriteRecipe(160, 40)
        .Fill(new EllipseShape(new(40, 20), new(38, 12)), new Color(1, 1, 1, 0.8f))
        .Fill(new EllipseShape(new(100, 16), new(30, 9)), new Color(1, 1, 1, 0.6f))
        .Fill(new EllipseShape(new(140, 14), new(18, 6)), new Color(1, 1, 1, 0.4f)), 100f);

    /// <summary>
    /// The legs come before the body, which hides their roots, and the pupils after the whites. The
    /// pupils sit 2 pixels right of centre, so the crab looks right, in line with SC_Enemy, which
    /// flips its picture for walking left.
    /// </summary>
    public static Sprite Crab() => Sprites.FromRecipe(new SpriteRecipe(140, 100)
        .Fill(new CapsuleShape(new(14, 30), new(30, 10), 7), Color.FromHex("#C8323A"))
        .Fill(new CapsuleShape(new(126, 30), new(110, 10), 7), Color.FromHex("#C8323A"))
        .Fill(new EllipseShape(new(70, 40), new(50, 30)), Color.FromHex("#F04A4F"))
        .Fill(new EllipseShape(new(70, 48), new(38, 16)), Color.FromHex("#FF7A72"))
        .Fill(new CircleShape(new(16, 64), 16), Color.FromHex("#F04A4F"))
        .Fill(new CircleShape(new(124, 64), 16), Color.FromHex("#F04A4F"))
        .Fill(new PolygonShape([new(6, 74), new(16, 64), new(2, 60)]), Color.FromHex("#8EE3FF"))
        .Fill(new CapsuleShape(new(54, 66), new(50, 86), 4), Color.FromHex("#C8323A"))
        .Fill(new CapsuleShape(new(86, 66), new(90, 86), 4), Color.FromHex("#C8323A"))
        .Fill(new CircleShape(new(50, 88), 10), Color.White)
        .Fill(new CircleShape(new(90, 88), 10), Color.White)
        .Fill(new CircleShape(new(52, 88), 5), Ink)
        .Fill(new CircleShape(new(92, 88), 5), Ink), 100f);

    /// <summary>
    /// The dark mouth must come before the teeth. The upper points reach down to y 48 and the lower
    /// ones up to 46, which leaves a gap of 2 pixels between the rows.
    /// </summary>
    public static Sprite Piranha() => Sprites.FromRecipe(new SpriteRecipe(150, 100)
        .Fill(new PolygonShape([new(0, 20), new(30, 50), new(0, 80)], 4), Color.FromHex("#3E7BD9"))
        .Fill(new EllipseShape(new(80, 50), new(58, 40)), Color.FromHex("#4E95F0"))
        .Fill(new EllipseShape(new(86, 38), new(40, 18)), Color.FromHex("#B8E0FF"))
        .Fill(new PolygonShape([new(100, 34), new(148, 40), new(148, 60), new(100, 58)]), Color.FromHex("#7A1E2C"))
        .Fill(new PolygonShape([new(108, 58), new(116, 48), new(124, 58), new(132, 48), new(140, 58)]), Color.White)
        .Fill(new PolygonShape([new(108, 36), new(116, 46), new(124, 36), new(132, 46), new(140, 36)]), Color.White)
        .Fill(new CircleShape(new(104, 74), 10), Color.White)
        .Fill(new CircleShape(new(106, 74), 5), Ink), 100f);

    public static Sprite Jelly() => Sprites.FromRecipe(new SpriteRecipe(140, 90)
        .Fill(new EllipseShape(new(70, 30), new(68, 30)), Color.FromHex("#FF6FB5"))
        .Fill(new EllipseShape(new(70, 40), new(56, 40)), Color.FromHex("#FF8CC6"))
        .Fill(new EllipseShape(new(50, 58), new(16, 10)), new Color(1, 1, 1, 0.7f))
        .Fill(new CircleShape(new(56, 36), 6), Ink)
        .Fill(new CircleShape(new(84, 36), 6), Ink), 100f);

    /// <summary>
    /// The fill is only 28 percent opaque, so whatever is behind it shows through the bubble. The
    /// pop effect uses this picture too.
    /// </summary>
    public static Sprite Bubble() => Sprites.FromRecipe(new SpriteRecipe(140, 140)
        .Fill(new CircleShape(new(70, 70), 68), new Color(0.55f, 0.85f, 1f, 0.28f))
        .Stroke(new CircleShape(new(70, 70), 66), 5, new Color(0.75f, 0.95f, 1f, 0.9f))
        .Fill(new EllipseShape(new(44, 100), new(16, 10)), new Color(1, 1, 1, 0.8f)), 100f);

    /// <summary>
    /// The white ring, 26 wide around radius 44, spans 31 to 57, and the red arcs with outer radius
    /// 57 and the same width match it. Four arcs of 50 degrees, starting 90 apart, leave white gaps
    /// of 40.
    /// </summary>
    public static Sprite Buoy() => Sprites.FromRecipe(new SpriteRecipe(120, 120)
        .Stroke(new CircleShape(new(60, 60), 44), 26, Color.White)
        .Fill(new ArcShape(new(60, 60), 57, 26, 20, 50), Color.FromHex("#FF4D5A"))
        .Fill(new ArcShape(new(60, 60), 57, 26, 110, 50), Color.FromHex("#FF4D5A"))
        .Fill(new ArcShape(new(60, 60), 57, 26, 200, 50), Color.FromHex("#FF4D5A"))
        .Fill(new ArcShape(new(60, 60), 57, 26, 290, 50), Color.FromHex("#FF4D5A")), 100f);

    /// <summary>
    /// The stem comes first so the middle lobe, which reaches y 90, hides its lower end at 84. The
    /// side lobes come before the middle one, which overlaps them.
    /// </summary>
    public static Sprite Pumpkin() => Sprites.FromRecipe(new SpriteRecipe(120, 110)
        .Fill(new RoundedRectShape(new Rect(54, 84, 12, 24), 4), Color.FromHex("#4E7A2C"))
        .Fill(new EllipseShape(new(36, 46), new(32, 40)), Color.FromHex("#F07A1A"))
        .Fill(new EllipseShape(new(84, 46), new(32, 40)), Color.FromHex("#F07A1A"))
        .Fill(new EllipseShape(new(60, 46), new(34, 44)), Color.FromHex("#FF9A2E"))
        .Fill(new PolygonShape([new(38, 56), new(50, 56), new(44, 70)]), Ink)
        .Fill(new PolygonShape([new(70, 56), new(82, 56), new(76, 70)]), Ink)
        .Fill(new PolygonShape([new(34, 34), new(86, 34), new(76, 22), new(60, 28), new(44, 22)]), Ink), 100f);

    /// <summary>
    /// The cabin, painted after the strut, covers it from y 88 to 92, so no gap shows between the
    /// two.
    /// </summary>
    public static Sprite Airship() => Sprites.FromRecipe(new SpriteRecipe(320, 220)
        .Fill(new EllipseShape(new(160, 150), new(150, 62)), Color.FromHex("#FFB84D"))
        .Fill(new EllipseShape(new(160, 166), new(120, 30)), Color.FromHex("#FFD489"))
        .Fill(new RoundedRectShape(new Rect(150, 88, 8, 40), 3), Ink)
        .Fill(new PolygonShape([new(4, 150), new(30, 196), new(40, 150), new(30, 104)], 6), Color.FromHex("#FF6B6B"))
        .Fill(new RoundedRectShape(new Rect(100, 40, 120, 52), 18), Color.FromHex("#8E5BD9"))
        .Fill(new RoundedRectShape(new Rect(112, 52, 30, 28), 8), Color.FromHex("#BDE7FF"))
        .Fill(new RoundedRectShape(new Rect(178, 52, 30, 28), 8), Color.FromHex("#BDE7FF"))
        .Fill(new RoundedRectShape(new Rect(96, 0, 128, 18), 8), Color.FromHex("#6C3FB8")), 100f);

    /// <summary>
    /// SC_AirshipPort works out its edge from portSize, not from this picture, so resizing it
    /// doesn't move the place where the ship stops.
    /// </summary>
    public static Sprite Port() => Sprites.FromRecipe(new SpriteRecipe(160, 260)
        .Fill(new RoundedRectShape(new Rect(70, 0, 20, 240), 6), Color.FromHex("#6E5A8A"))
        .Fill(new RoundedRectShape(new Rect(10, 230, 140, 24), 10), Color.FromHex("#8C77AA"))
        .Fill(new CircleShape(new(80, 250), 10), Color.FromHex("#FFE27A")), 100f);

    /// <summary>
    /// The cloth starts at x 32, the right edge of the pole (20 + 12), so the two meet without a
    /// gap.
    /// </summary>
    public static Sprite Flag() => Sprites.FromRecipe(new SpriteRecipe(140, 260)
        .Fill(new RoundedRectShape(new Rect(20, 0, 12, 260), 4), Ink)
        .Fill(new PolygonShape([new(32, 250), new(136, 216), new(32, 176)], 6), Color.FromHex("#FF4D6D"))
        .Fill(new StarShape(new(68, 214), 5, 18, 8), Color.FromHex("#FFE27A"))
        .Fill(new CircleShape(new(26, 256), 10), Color.FromHex("#FFE27A")), 100f);

    /// <summary>
    /// The theme changes the two gradient colours and nothing else. No Border is set, so stretching
    /// the sprite in height also thickens the pale 12 pixel surface strip.
    /// </summary>
    public static Sprite Water(bool halloween) => Sprites.FromRecipe(new SpriteRecipe(200, 200)
        .Fill(new RoundedRectShape(new Rect(0, 0, 200, 200), 0),
            Paint.Vertical(halloween ? Color.FromHex("#3FA6A0") : Color.FromHex("#4FC3F7"), halloween ? Color.FromHex("#1E3F5A") : Color.FromHex("#1565C0"), new Rect(0, 0, 200, 200)))
        .Fill(new RoundedRectShape(new Rect(0, 188, 200, 12), 6), new Color(1, 1, 1, 0.55f)), 100f);

    public static Sprite Splash() => Sprites.FromRecipe(new SpriteRecipe(120, 80)
        .Fill(new CircleShape(new(30, 30), 14), new Color(1, 1, 1, 0.85f))
        .Fill(new CircleShape(new(60, 50), 18), new Color(1, 1, 1, 0.9f))
        .Fill(new CircleShape(new(92, 28), 12), new Color(1, 1, 1, 0.8f)), 100f);

    /// <summary>
    /// Serves the star effect, the wake spray and the confetti, so a change shows in all three.
    /// </summary>
    public static Sprite Star() => Sprites.FromRecipe(new SpriteRecipe(60, 60).Fill(new StarShape(new(30, 30), 5, 28, 12, 0, 2), Color.FromHex("#FFE27A")), 100f);

    /// <summary>
    /// The band is painted last, over y 24 to 38, to cover the seam where the cone meets the brim.
    /// </summary>
    public static Sprite WitchHat() => Sprites.FromRecipe(new SpriteRecipe(140, 120)
        .Fill(new EllipseShape(new(70, 22), new(68, 16)), Color.FromHex("#3A2C4F"))
        .Fill(new PolygonShape([new(34, 24), new(106, 24), new(84, 80), new(96, 116), new(62, 84)], 6), Color.FromHex("#5B3F8C"))
        .Fill(new RoundedRectShape(new Rect(36, 24, 68, 14), 4), Color.FromHex("#FF9A2E")), 100f);
}
