/*
 * Builds a theme's backdrop and clouds from a four-colour palette. Build picks the palette,
 * Backdrop paints the scene from the sky forwards, and Cloud is run three times with shrinking
 * scale and growing puff count. Nothing is cached here; ThemeController keeps the finished result
 * per theme. Recipes are changed in place by Fill, so the order of the calls decides what covers
 * what.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// The seven backdrops: a sky, far hills and a ground line in the theme's colours, with three cloud
/// shapes (near, middle, far) tinted to match. Halloween gets a moon and pumpkins on its hills.
/// </summary>
public static class ThemeArt
{
    private readonly record struct Palette(Color SkyTop, Color SkyBottom, Color Hills, Color Cloud);

    /// <summary>
    /// NORMAL has no arm of its own and takes the default palette, as would a theme added to the
    /// enum without one here.
    /// </summary>
    private static Palette PaletteOf(TypeTheme theme) => theme switch
    {
        TypeTheme.HALLOWEEN => new(Color.FromHex("#2A1B4D"), Color.FromHex("#F08A4B"), Color.FromHex("#3B2A5C"), Color.FromHex("#B9A5E0")),
        TypeTheme.RIVER => new(Color.FromHex("#5EC8F2"), Color.FromHex("#D7F5FF"), Color.FromHex("#5FBF7A"), Color.White),
        TypeTheme.MOUNTAINS => new(Color.FromHex("#7BB6F0"), Color.FromHex("#E8F1FF"), Color.FromHex("#8C8FB8"), Color.White),
        TypeTheme.XMAS => new(Color.FromHex("#1E3C72"), Color.FromHex("#8FB8E8"), Color.FromHex("#E9F3FF"), Color.FromHex("#F4F8FF")),
        TypeTheme.VOLCANO => new(Color.FromHex("#5A2A27"), Color.FromHex("#F2A65A"), Color.FromHex("#4A2C2A"), Color.FromHex("#C9A9A6")),
        TypeTheme.WINTER => new(Color.FromHex("#9ED0F5"), Color.FromHex("#F2FAFF"), Color.FromHex("#DCEBF7"), Color.White),
        _ => new(Color.FromHex("#4FB3FF"), Color.FromHex("#C8EDFF"), Color.FromHex("#7ED07A"), Color.White),
    };

    public static ScreamChickenTheme Build(TypeTheme theme)
    {
        var p = PaletteOf(theme);
        // The 540 by 960 backdrop at 40 units per world unit is 13.5 by 24; the clouds, at 100,
        // are 3, 2.4 and 1.8 wide.
        return new ScreamChickenTheme
        {
            bg = Sprites.FromRecipe(Backdrop(theme, p), 40f),
            cloud1 = Sprites.FromRecipe(Cloud(p.Cloud, 1f, 3), 100f),
            // Farther clouds fade into the sky by colour, not by alpha: a translucent cloud would show
            // every puff's overlap as a darker ring.
            cloud2 = Sprites.FromRecipe(Cloud(Color.Lerp(p.Cloud, p.SkyTop, 0.2f), 0.8f, 4), 100f),
            cloud3 = Sprites.FromRecipe(Cloud(Color.Lerp(p.Cloud, p.SkyTop, 0.4f), 0.6f, 5), 100f),
        };
    }

    private static SpriteRecipe Backdrop(TypeTheme theme, Palette p)
    {
        const float w = 540, h = 960;
        var r = new SpriteRecipe(w, h).Fill(new RoundedRectShape(new Rect(0, 0, w, h), 0), Paint.Vertical(p.SkyTop, p.SkyBottom, new Rect(0, 0, w, h)));
        // HALLOWEEN and XMAS get the larger pale disc, VOLCANO gets none, and the other themes get
        // the yellow one.
        if (theme is TypeTheme.HALLOWEEN or TypeTheme.XMAS) r.Fill(new CircleShape(new(410, 780), 56), Color.FromHex("#FFF4C7"));
        else if (theme != TypeTheme.VOLCANO) r.Fill(new CircleShape(new(420, 800), 46), Color.FromHex("#FFE27A"));
        var far = RecipeLibrary.Shade(p.Hills, 1.15f);
        if (theme is TypeTheme.MOUNTAINS or TypeTheme.VOLCANO or TypeTheme.WINTER)
        {
            // The peaks stand on y = 300 and must be filled before the hills, whose ellipses then
            // hide their flat bases.
            r.Fill(new PolygonShape([new Vector2(-40, 300), new Vector2(150, 620), new Vector2(330, 300)], 8), far);
            r.Fill(new PolygonShape([new Vector2(220, 300), new Vector2(420, 680), new Vector2(620, 300)], 8), far);
            // Centred just above the peak at (420, 680), so the glow sits on the summit.
            if (theme == TypeTheme.VOLCANO) r.Fill(new CircleShape(new(420, 690), 30), Color.FromHex("#FF6B35"));
        }
        r.Fill(new EllipseShape(new(120, 300), new(260, 140)), far);
        r.Fill(new EllipseShape(new(460, 280), new(240, 120)), far);
        r.Fill(new EllipseShape(new(270, 200), new(420, 150)), p.Hills);
        // The ground covers the hills' lower parts up to y = 200; the river then covers its lowest
        // 120, leaving an 80-unit bank.
        r.Fill(new RoundedRectShape(new Rect(0, 0, w, 200), 0), RecipeLibrary.Shade(p.Hills, 0.85f));
        if (theme == TypeTheme.RIVER) r.Fill(new RoundedRectShape(new Rect(0, 0, w, 120), 0), Color.FromHex("#3FA9F5"));
        if (theme == TypeTheme.HALLOWEEN)
            foreach (var x in new[] { 70f, 250f, 450f })
            {
                // The pumpkin spans y 206 to 254, clear of the ground, and its stem starts at 250
                // to overlap the top.
                r.Fill(new EllipseShape(new(x, 230), new(30, 24)), Color.FromHex("#FF8C1A"));
                r.Fill(new RoundedRectShape(new Rect(x - 4, 250, 8, 14), 3), Color.FromHex("#3E7B27"));
            }
        return r;
    }

    private static SpriteRecipe Cloud(Color color, float scale, int puffs)
    {
        var w = 300f * scale;
        var h = 130f * scale;
        var r = new SpriteRecipe(w, h);
        for (var i = 0; i < puffs; i++)
        {
            // Spreads the puff centres from 20% to 80% of the width: 3 puffs at scale 1 sit at 60,
            // 150 and 240. At least 2 puffs are needed, since one would divide zero by zero.
            var x = w * (0.2f + (0.6f * i / (puffs - 1)));
            // Alternating radii give a bumpy outline; the larger reaches 0.45 + 0.42 = 0.87 of the
            // height, so it stays inside the picture.
            var rad = h * (i % 2 == 0 ? 0.32f : 0.42f);
            r.Fill(new CircleShape(new(x, h * 0.45f), rad), color);
        }
        // Fills the gaps between the puffs' undersides with one flat base.
        r.Fill(new RoundedRectShape(new Rect(w * 0.15f, h * 0.1f, w * 0.7f, h * 0.3f), h * 0.15f), color);
        return r;
    }
}
