/*
 * Builds the reward screens' pictures as vector recipes and turns two of them into sprites. The
 * Recipe methods return a fresh SpriteRecipe on each call and keep no state. IconCoin and
 * IconCoinLuckyWheel store their sprites on the player data's DataTexture, so later calls reuse
 * them. In the recipes y grows upwards and later fills cover earlier ones, so the order of the
 * calls is part of the picture.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>The reward screens' pictures: coins, keys, chests, the video mark, ribbons and rays.</summary>
public static class RewardArt
{
    public static readonly Color Night = Color.FromHex("#1E1448");
    public static readonly Color Violet = Color.FromHex("#6A52F0");
    public static readonly Color Wood = Color.FromHex("#B8692E");
    public static readonly Color Dim = new(0.06f, 0.03f, 0.16f, 0.72f);

    /// <summary>The player data's coin picture, drawn the first time it is needed.</summary>
    public static Sprite IconCoin()
    {
        var data = PlayerDataManager.Instance?.DataTexture;
        if (data == null) return ShellArt.Coin();
        return data.IconCoin ??= UISprites.FromRecipe(ShellArt.CoinRecipe(90));
    }

    /// <summary>The wheel's gold picture: a little stack of coins.</summary>
    public static Sprite IconCoinLuckyWheel()
    {
        // Without player data there is nowhere to keep the sprite, so each such call draws a new
        // one; hold on to the result.
        var data = PlayerDataManager.Instance?.DataTexture;
        var sprite = data?.IconCoinLuckyWheel ?? UISprites.FromRecipe(CoinStackRecipe());
        if (data != null) data.IconCoinLuckyWheel = sprite;
        return sprite;
    }

    /// <summary>
    /// Two coins side by side, 44 units apart, with the third halfway between them (26 = (4 + 48) /
    /// 2), higher up and drawn last so that it lies on top.
    /// </summary>
    public static SpriteRecipe CoinStackRecipe()
    {
        var r = new SpriteRecipe(140, 140);
        var coin = ShellArt.CoinRecipe(40);
        r.Figure(coin, new Vector2(4, 8));
        r.Figure(coin, new Vector2(48, 8));
        r.Figure(coin, new Vector2(26, 48));
        return r;
    }

    /// <summary>
    /// An unlit key has the same shapes in a dull violet, so the two states can be swapped in
    /// place.
    /// </summary>
    public static SpriteRecipe KeyRecipe(bool lit)
    {
        var gold = lit ? ShellArt.Gold : Color.FromHex("#8C80C0");
        var dark = RecipeLibrary.Shade(gold, 0.75f);
        var r = new SpriteRecipe(120, 120);
        // Three discs on one centre make the bow: a dark rim 4 units wide (30 - 26), the gold, and
        // a hole that is painted dark rather than cut through.
        r.Fill(new CircleShape(new Vector2(38, 82), 30), dark);
        r.Fill(new CircleShape(new Vector2(38, 82), 26), gold);
        r.Fill(new CircleShape(new Vector2(38, 82), 11), dark);
        // The shaft runs down to the right at 45 degrees, and the two short teeth stand at right
        // angles to it.
        r.Fill(new CapsuleShape(new Vector2(58, 62), new Vector2(104, 16), 10), gold);
        r.Fill(new CapsuleShape(new Vector2(86, 34), new Vector2(100, 48), 7), gold);
        r.Fill(new CapsuleShape(new Vector2(72, 48), new Vector2(84, 60), 7), gold);
        return r;
    }

    /// <summary>A treasure chest, shut with its lock, or open with its lid thrown back and light inside.</summary>
    public static SpriteRecipe ChestRecipe(bool open)
    {
        // Both states share the canvas and the body's place, so a chest that opens does not jump.
        // The open lid reaches y 214, the shut one 186, and the height of 220 holds either.
        var r = new SpriteRecipe(240, 220);
        var woodLight = RecipeLibrary.Shade(Wood, 1.2f);
        var band = ShellArt.Gold;
        var body = new RoundedRectShape(new Rect(20, 12, 200, 110), 18);
        r.Shadow(body, 10, new Vector2(0, -6), new Color(0.05f, 0.02f, 0.12f, 0.4f));
        // Lid, light and coins are painted before the body, whose top edge is at y 122. It covers
        // their lower parts: the middle coin spans y 114 to 150, and its bottom 8 units vanish
        // behind the wood.
        if (open)
        {
            r.Fill(new RoundedRectShape(new Rect(30, 140, 180, 74), 26), RecipeLibrary.Shade(Wood, 0.7f));
            r.Fill(new RoundedRectShape(new Rect(38, 148, 164, 58), 22), RecipeLibrary.Shade(Wood, 0.9f));
            r.Fill(new EllipseShape(new Vector2(120, 122), new Vector2(96, 22)), Color.FromHex("#FFF3B0"));
            r.Fill(new CircleShape(new Vector2(92, 126), 16), ShellArt.Gold);
            r.Fill(new CircleShape(new Vector2(124, 132), 18), ShellArt.Gold);
            r.Fill(new CircleShape(new Vector2(154, 124), 15), ShellArt.Gold);
        }
        r.Fill(body, Paint.Vertical(woodLight, Wood, body.Rect));
        r.Fill(new RoundedRectShape(new Rect(20, 56, 200, 18), 4), band);
        r.Fill(new RoundedRectShape(new Rect(44, 12, 20, 110), 4), band);
        r.Fill(new RoundedRectShape(new Rect(176, 12, 20, 110), 4), band);
        // The shut lid is painted after the body and overlaps it by 10 units (112 to 122), so no
        // gap shows. Its straps repeat the body's x positions, and the lock plate, y 84 to 138,
        // bridges the seam.
        if (!open)
        {
            var lid = new CornerRectShape(new Rect(20, 112, 200, 74), new Vector4(14, 14, 56, 56));
            r.Fill(lid, Paint.Vertical(RecipeLibrary.Shade(Wood, 1.35f), woodLight, new Rect(20, 112, 200, 74)));
            r.Fill(new RoundedRectShape(new Rect(44, 112, 20, 72), 4), band);
            r.Fill(new RoundedRectShape(new Rect(176, 112, 20, 72), 4), band);
            r.Fill(new RoundedRectShape(new Rect(98, 84, 44, 54), 10), band);
            r.Fill(new CircleShape(new Vector2(120, 114), 8), RecipeLibrary.Shade(Wood, 0.6f));
            r.Fill(new CapsuleShape(new Vector2(120, 114), new Vector2(120, 98), 4), RecipeLibrary.Shade(Wood, 0.6f));
        }
        return r;
    }

    /// <summary>The film-strip mark of a button paid by a video.</summary>
    public static SpriteRecipe VideoMarkRecipe()
    {
        var r = new SpriteRecipe(90, 70);
        r.Fill(new RoundedRectShape(new Rect(2, 4, 86, 62), 14), Color.White);
        // The play triangle's centre of mass is at x 43.3, close to the card's middle at 45, so it
        // looks centred although its box is not.
        r.Fill(new PolygonShape([new Vector2(34, 18), new Vector2(34, 52), new Vector2(62, 35)], 3), ShellArt.Pink);
        return r;
    }

    /// <summary>Soft light rays behind a prize.</summary>
    public static SpriteRecipe RaysRecipe(float radius, Color color)
    {
        var side = radius * 2;
        var c = new Vector2(radius);
        var r = new SpriteRecipe(side, side);
        // Twelve rays start every 30 degrees and are about 12.9 degrees wide (360 / 28), which
        // leaves gaps of about 17.1. Their outer corners lie on the circle of the given radius, so
        // they fit the square.
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            var b = a + (MathF.Tau / 28);
            r.Fill(new PolygonShape([c, c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius), c + (new Vector2(MathF.Cos(b), MathF.Sin(b)) * radius)]), color);
        }
        // The glow hides the point where the rays meet. Its centre has 1.6 times the ray's alpha,
        // so 0.5 becomes 0.8, and a colour above 0.625 takes the product past 1.
        r.Fill(new CircleShape(c, radius * 0.45f), Paint.Radial(color.WithAlpha(color.A * 1.6f), color.WithAlpha(0), c, radius * 0.45f));
        return r;
    }

    /// <summary>
    /// Filled in white, so a colour multiplied onto the sprite shows unchanged.
    /// </summary>
    public static SpriteRecipe SparkRecipe() =>
        new SpriteRecipe(48, 48).Fill(new StarShape(new Vector2(24), 4, 23, 6, 0, 2), Color.White);
}
