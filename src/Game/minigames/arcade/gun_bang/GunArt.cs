/*
 * Describes the gun pictures as recipes: each method starts a canvas of its own size and stacks
 * shapes from back to front, with y growing upward, so the order of the fills decides what stays
 * visible. A gun is chosen by its index in Kinds, and BodyRecipe, MagazineRecipe and IconRecipe
 * branch on that same number. Bodies are drawn without their magazines, which have separate
 * recipes and so can move on their own. The guns point right, with the muzzle near the right edge.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen;

/// <summary>
/// The gun bang pictures: the shooting range, the rifle, the pistol and the toy blaster (each with
/// its own magazine), the muzzle flash and smoke, and the brass shell.
/// </summary>
public static class GunArt
{
    /// <summary>
    /// The position here is the kind number used by the recipe methods: 0 rifle, 1 pistol, 2
    /// blaster. Moving or inserting an entry means changing their branches too, or a gun gets
    /// another one's picture.
    /// </summary>
    public static readonly GunKind[] Kinds =
    [
        new("Rifle", false, 30, 0.1f, 3f, new(-0.55f, -0.95f, 0f), new(4.7f, 0.42f, 0f), new(-0.4f, 0.3f, 0f)),
        new("Pistol", true, 8, 0.16f, 12f, new(-1.25f, -1.55f, 0f), new(2.75f, 0.75f, 0f), new(0.2f, 0.95f, 0f)),
        new("Blaster", false, 20, 0.07f, 2f, new(-0.2f, -1.05f, 0f), new(4.25f, 0.3f, 0f), new(-0.3f, 0.55f, 0f)),
    ];

    /// <summary>
    /// These four colours are shared by the full-size guns and the strip icons, so a change shows
    /// in both.
    /// </summary>
    private static readonly Color Steel = Color.FromHex("#4A5260");
    private static readonly Color SteelDark = Color.FromHex("#2B3038");
    private static readonly Color SteelLight = Color.FromHex("#8A95A6");
    private static readonly Color WoodStock = Color.FromHex("#A8683C");

    /// <summary>A shooting range: a teal wall with hanging bullseyes over a counter.</summary>
    public static SpriteRecipe RangeRecipe()
    {
        var r = new SpriteRecipe(160, 280);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 160, 280), 0), Paint.Vertical(Color.FromHex("#2E7D8C"), Color.FromHex("#1C4E63"), new Rect(0, 0, 160, 280)));
        // Draws ten faint seams, at x = 0, 16 and so on to 144. They run the full height, and the
        // counter painted next hides their lower part.
        for (var x = 0; x < 160; x += 16) r.Fill(new RoundedRectShape(new Rect(x, 0, 1f, 280), 0), new Color(0f, 0f, 0f, 0.12f));
        r.Fill(new RoundedRectShape(new Rect(0, 0, 160, 70), 0), Paint.Vertical(Color.FromHex("#8C5A3C"), Color.FromHex("#5A3A22"), new Rect(0, 0, 160, 70)));
        // The lip spans y 66 to 72, straddling the counter's top edge at 70 so that it covers the
        // join with the wall.
        r.Fill(new RoundedRectShape(new Rect(0, 66, 160, 6), 0), Color.FromHex("#C98B5B"));
        // The top of the wall is behind the level's buttons and counter; the targets hang below them.
        Target(r, new Vector2(124, 170), 22);
        Target(r, new Vector2(38, 182), 15);
        Target(r, new Vector2(84, 158), 11);
        return r;
    }

    private static void Target(SpriteRecipe r, Vector2 c, float radius)
    {
        // The cord runs from the target's centre to the canvas top at 280 and is painted first, so
        // the board hides its lower end.
        r.Fill(new CapsuleShape(c, new Vector2(c.X, 280), 0.8f), new Color(0.9f, 0.9f, 0.9f, 0.6f));
        // Each smaller disc covers the middle of the one before and leaves a ring. A radius of 22
        // gives discs of 22, 17.6, 13.2, 8.8 and about 4.
        r.Fill(new CircleShape(c, radius), Color.White);
        r.Fill(new CircleShape(c, radius * 0.8f), Color.FromHex("#E8553F"));
        r.Fill(new CircleShape(c, radius * 0.6f), Color.White);
        r.Fill(new CircleShape(c, radius * 0.4f), Color.FromHex("#E8553F"));
        r.Fill(new CircleShape(c, radius * 0.18f), Color.FromHex("#FFC94D"));
    }

    /// <summary>
    /// Index 0 and any number without its own case give the rifle; MagazineRecipe falls back the
    /// same way, so body and magazine still match.
    /// </summary>
    public static SpriteRecipe BodyRecipe(int kind) => kind switch
    {
        1 => PistolRecipe(),
        2 => BlasterRecipe(),
        _ => RifleRecipe(),
    };

    public static SpriteRecipe MagazineRecipe(int kind) => kind switch
    {
        1 => Magazine(70, 80, SteelDark, 0f),
        2 => Magazine(120, 150, Color.FromHex("#3CB4FF"), 20f),
        _ => Magazine(90, 190, SteelDark, 40f),
    };

    private static SpriteRecipe RifleRecipe()
    {
        var r = new SpriteRecipe(1000, 320);
        r.Shadow(new RoundedRectShape(new Rect(260, 120, 420, 120), 24), 10, new(0, -8), new Color(0f, 0f, 0f, 0.35f));
        r.Fill(new PolygonShape([new(20, 110), new(280, 150), new(280, 230), new(40, 240), new(10, 210)], 10), Paint.Vertical(RecipeLibrary.Shade(WoodStock, 1.15f), WoodStock, new Rect(10, 110, 270, 130)));
        r.Fill(new RoundedRectShape(new Rect(260, 140, 440, 100), 16), Paint.Vertical(SteelLight, Steel, new Rect(260, 140, 440, 100)));
        r.Fill(new RoundedRectShape(new Rect(680, 170, 300, 34), 10), Steel);
        // Painted over the barrel, which runs from x 680 to 980. It hides the stretch from 690 to
        // 880 and leaves bare metal between there and the muzzle block at 950.
        r.Fill(new RoundedRectShape(new Rect(690, 150, 190, 70), 14), Paint.Vertical(RecipeLibrary.Shade(WoodStock, 1.1f), WoodStock, new Rect(690, 150, 190, 70)));
        r.Fill(new RoundedRectShape(new Rect(950, 160, 46, 54), 8), SteelDark);
        r.Fill(new RoundedRectShape(new Rect(360, 236, 180, 30), 10), SteelDark);
        r.Fill(new RoundedRectShape(new Rect(420, 262, 24, 40), 6), SteelDark);
        r.Fill(new PolygonShape([new(300, 150), new(350, 150), new(330, 40), new(270, 50)], 12), Paint.Vertical(RecipeLibrary.Shade(WoodStock, 1.1f), WoodStock, new Rect(270, 40, 80, 110)));
        r.Fill(new ArcShape(new(410, 130), 40, 10, 180, 180), SteelDark);
        r.Fill(new RoundedRectShape(new Rect(300, 200, 120, 16), 6), SteelDark);
        return r;
    }

    private static SpriteRecipe PistolRecipe()
    {
        var r = new SpriteRecipe(620, 420);
        r.Shadow(new RoundedRectShape(new Rect(40, 250, 540, 110), 20), 10, new(0, -8), new Color(0f, 0f, 0f, 0.35f));
        r.Fill(new PolygonShape([new(70, 260), new(200, 260), new(170, 30), new(40, 40)], 18), Paint.Linear(SteelDark, Steel, new(40, 150), new(200, 150)));
        // Seven grip lines, from y = 70 to 226. The last reaches 232, and the frame painted next
        // starts at 230 and trims its top.
        for (var y = 70; y < 230; y += 26) r.Fill(new RoundedRectShape(new Rect(70, y, 100, 6), 3), new Color(1f, 1f, 1f, 0.12f));
        r.Fill(new RoundedRectShape(new Rect(40, 230, 520, 70), 14), Steel);
        // The slide starts at y 280 while the frame ends at 300, so the 20 units of overlap leave
        // no gap between them.
        r.Fill(new RoundedRectShape(new Rect(30, 280, 560, 100), 16), Paint.Vertical(Color.FromHex("#D8DEE8"), SteelLight, new Rect(30, 280, 560, 100)));
        // Five grooves, at x = 60 to 148; the next step would be 170, which the loop leaves out.
        for (var x = 60; x < 170; x += 22) r.Fill(new RoundedRectShape(new Rect(x, 295, 8, 70), 3), SteelLight);
        r.Fill(new RoundedRectShape(new Rect(540, 370, 20, 22), 4), SteelDark);
        r.Fill(new ArcShape(new(255, 220), 48, 12, 180, 180), SteelDark);
        r.Fill(new RoundedRectShape(new Rect(240, 200, 18, 46), 6), SteelDark);
        return r;
    }

    private static SpriteRecipe BlasterRecipe()
    {
        var r = new SpriteRecipe(900, 360);
        var orange = Color.FromHex("#FF8A3D");
        var blue = Color.FromHex("#3CB4FF");
        r.Shadow(new RoundedRectShape(new Rect(140, 130, 560, 150), 50), 10, new(0, -8), new Color(0f, 0f, 0f, 0.35f));
        // The rear block reaches x 200 and the body starts at 140, so the body must be painted
        // afterwards to cover the overlap.
        r.Fill(new RoundedRectShape(new Rect(20, 150, 180, 110), 40), blue);
        r.Fill(new RoundedRectShape(new Rect(140, 130, 560, 160), 60), Paint.Vertical(RecipeLibrary.Shade(orange, 1.15f), orange, new Rect(140, 130, 560, 160)));
        r.Fill(new RoundedRectShape(new Rect(680, 170, 180, 70), 30), Color.White);
        r.Fill(new RoundedRectShape(new Rect(840, 160, 50, 90), 20), orange);
        r.Fill(new PolygonShape([new(260, 140), new(350, 140), new(320, 20), new(230, 30)], 20), blue);
        r.Fill(new RoundedRectShape(new Rect(300, 300, 260, 40), 20), blue);
        // Four dots, at x = 420, 480, 540 and 600.
        for (var x = 420; x < 660; x += 60) r.Fill(new CircleShape(new(x, 250), 14), Color.FromHex("#FFE866"));
        r.Fill(new ArcShape(new(380, 125), 36, 12, 180, 180), Color.FromHex("#2A1F5E"));
        return r;
    }

    private static SpriteRecipe Magazine(float width, float height, Color color, float curve)
    {
        // The canvas leaves a margin of 10 on each side and widens by the slant. The rifle's 90 by
        // 190 magazine with a curve of 40 needs 150 by 210.
        var r = new SpriteRecipe(width + curve + 20, height + 20);
        // The curve shifts only the bottom edge to the right: for the rifle the top spans x 10 to
        // 100 and the bottom 50 to 140. Zero, as for the pistol, gives straight sides.
        var shape = new PolygonShape([new(10, height + 10), new(width + 10, height + 10), new(width + curve + 10, 10), new(curve + 10, 10)], 8);
        r.Fill(shape, Paint.Linear(RecipeLibrary.Shade(color, 1.25f), color, new(10, 0), new(width + curve, 0)));
        r.Stroke(shape, 4, RecipeLibrary.Shade(color, 0.7f));
        return r;
    }

    /// <summary>The muzzle flash, pointing right from its left edge (the pivot).</summary>
    public static SpriteRecipe FlashRecipe()
    {
        // The pivot falls at (16, 100), just inside the flame's left tip at x 10, so placing or
        // scaling the picture keeps its root at the muzzle.
        var r = new SpriteRecipe(320, 200) { Pivot = new Vector2(0.05f, 0.5f) };
        r.Fill(new PolygonShape([new(10, 100), new(120, 190), new(140, 130), new(315, 100), new(140, 70), new(120, 10)], 6), new Color(1f, 0.55f, 0.1f, 0.95f));
        r.Fill(new PolygonShape([new(10, 100), new(90, 150), new(110, 115), new(230, 100), new(110, 85), new(90, 50)], 4), Color.FromHex("#FFE866"));
        r.Fill(new EllipseShape(new(50, 100), new(40, 22)), Color.White);
        return r;
    }

    public static SpriteRecipe SmokeRecipe()
    {
        var r = new SpriteRecipe(220, 160);
        var grey = new Color(0.85f, 0.87f, 0.9f, 0.85f);
        // The three puffs overlap and are slightly see-through, so the cloud looks denser where
        // they meet.
        r.Fill(new CircleShape(new(70, 70), 50), grey);
        r.Fill(new CircleShape(new(130, 95), 55), grey);
        r.Fill(new CircleShape(new(170, 60), 38), grey);
        return r;
    }

    /// <summary>A brass shell, lying along its length.</summary>
    public static SpriteRecipe ShellRecipe() => new SpriteRecipe(130, 60)
        .Fill(new RoundedRectShape(new Rect(5, 10, 110, 40), 10), Paint.Vertical(Color.FromHex("#FFE08A"), Color.FromHex("#C9962E"), new Rect(5, 10, 110, 40)))
        .Fill(new RoundedRectShape(new Rect(100, 6, 24, 48), 6), Color.FromHex("#B07F22"));

    /// <summary>The strip's picture of a gun.</summary>
    public static SpriteRecipe IconRecipe(int kind, float side = 140f)
    {
        // Positions and sizes are fractions of the side, so the icon can be drawn at other sizes;
        // only the stock's corner radius of 3 is fixed.
        var r = new SpriteRecipe(side, side);
        r.Fill(new RoundedRectShape(new Rect(side * 0.05f, side * 0.42f, side * 0.9f, side * 0.2f), side * 0.05f), kind == 2 ? Color.FromHex("#FF8A3D") : kind == 1 ? SteelLight : Steel);
        // The pistol's grip sits near the back at 0.12, while the others carry this block at 0.3.
        // It rises to 0.46, past the body's lower edge at 0.42, so the two join.
        r.Fill(new RoundedRectShape(new Rect(side * (kind == 1 ? 0.12f : 0.3f), side * 0.14f, side * 0.16f, side * 0.32f), side * 0.04f), kind == 2 ? Color.FromHex("#3CB4FF") : SteelDark);
        if (kind == 0) r.Fill(new PolygonShape([new(side * 0.02f, side * 0.4f), new(side * 0.28f, side * 0.44f), new(side * 0.28f, side * 0.62f), new(side * 0.04f, side * 0.64f)], 3), WoodStock);
        r.Fill(new RoundedRectShape(new Rect(side * 0.5f, side * 0.24f, side * 0.1f, side * 0.2f), side * 0.02f), kind == 2 ? Color.FromHex("#3CB4FF") : SteelDark);
        return r;
    }
}
