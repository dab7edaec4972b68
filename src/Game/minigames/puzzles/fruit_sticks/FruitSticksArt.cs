using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Orvalen.FruitArt;

namespace Dravune.Game9;

/// <summary>The fruit-sticks pictures: an orchard backdrop, the wooden sticks on their base, a number badge and the lobby icon.</summary>
public static class FruitSticksArt
{
    public const float FruitRadius = 0.6f;
    private static readonly Color Wood = Color.FromHex("#C98A4B");
    private static readonly Color WoodDark = Color.FromHex("#8A5A2B");

    /// <summary>A green orchard under a pale sky; 12 x 21 world units at 10 per unit.</summary>
    public static SpriteRecipe BackgroundRecipe()
    {
        var r = new SpriteRecipe(120, 210);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 120, 210), 0), Paint.Vertical(Color.FromHex("#BDEBFF"), Color.FromHex("#E9FFD9"), new Rect(0, 0, 120, 210)));
        r.Fill(new EllipseShape(new Vector2(20, 40), new Vector2(60, 40)), Color.FromHex("#8ED16F"));
        r.Fill(new EllipseShape(new Vector2(100, 30), new Vector2(60, 36)), Color.FromHex("#7CC35E"));
        r.Fill(new RoundedRectShape(new Rect(0, 0, 120, 22), 0), Color.FromHex("#6AB04C"));
        for (var i = 0; i < 6; i++) r.Fill(new CircleShape(new Vector2(12 + (i * 19), 190 - ((i % 2) * 10)), 5), new Color(1f, 1f, 1f, 0.6f));
        return r;
    }

    /// <summary>A wooden stick with its round foot; its pivot is the foot's middle.</summary>
    public static SpriteRecipe StickRecipe(float height)
    {
        var h = height * 100;
        var r = new SpriteRecipe(140, h + 40) { Pivot = new Vector2(0.5f, 20f / (h + 40)) };
        r.Fill(new EllipseShape(new Vector2(70, 22), new Vector2(66, 18)), WoodDark);
        r.Fill(new EllipseShape(new Vector2(70, 26), new Vector2(60, 14)), Wood);
        r.Fill(new RoundedRectShape(new Rect(60, 20, 20, h), 10), Paint.Linear(Wood, WoodDark, new Vector2(60, 0), new Vector2(80, 0)));
        return r;
    }

    /// <summary>A fruit picture of a level for the sticks (its body a circle of <see cref="FruitRadius"/> world units).</summary>
    public static SpriteRecipe FruitRecipe(int level) => FruitPictures.Recipe(level, FruitFace.Normal, 58f);

    public static float FruitPixelsPerUnit => 58f / FruitRadius;

    /// <summary>The dark disc the level number sits on.</summary>
    public static SpriteRecipe BadgeRecipe() =>
        new SpriteRecipe(60, 60).Fill(new CircleShape(new Vector2(30, 30), 27), Color.FromHex("#3D2C8D")).Stroke(new CircleShape(new Vector2(30, 30), 27), 4, Color.White);

    /// <summary>The lobby icon: three sticks, the middle one with a stack of numbered fruits.</summary>
    public static SpriteRecipe IconRecipe(float size)
    {
        var r = new SpriteRecipe(size, size);
        var s = size / 300f;
        for (var i = 0; i < 3; i++) r.Fill(new RoundedRectShape(new Rect((55 + (i * 90)) * s, 20 * s, 16 * s, 240 * s), 8 * s), WoodDark);
        r.Figure(FruitPictures.Recipe(3, FruitFace.Normal, 34 * s), new Vector2(113 * s - (49 * s), 20 * s));
        r.Figure(FruitPictures.Recipe(3, FruitFace.Normal, 34 * s), new Vector2(113 * s - (49 * s), 90 * s));
        r.Figure(FruitPictures.Recipe(6, FruitFace.Reacting, 34 * s), new Vector2(113 * s - (49 * s), 160 * s));
        r.Figure(FruitPictures.Recipe(1, FruitFace.Normal, 30 * s), new Vector2(203 * s - (43 * s), 20 * s));
        r.Figure(FruitPictures.Recipe(0, FruitFace.Normal, 30 * s), new Vector2(23 * s - (43 * s) + 40 * s, 20 * s));
        return r;
    }
}
