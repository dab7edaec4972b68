using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Orvalen.FruitArt;

namespace Orvalen.FruitMerge;

/// <summary>The fruit-merge pictures: the kitchen backdrop, the glass box, the lines, the rings and splashes, the knife, the booster icons and the hand.</summary>
public static class FruitMergeArt
{
    public const float BoxHalfWidth = 4.7f;
    public const float FloorY = -5.6f;
    public const float BoxTopY = 3.9f;
    private static readonly Color Wood = Color.FromHex("#E8A55C");
    private static readonly Color WoodDark = Color.FromHex("#B06C2F");
    private static readonly Color Cream = Color.FromHex("#FFF3D9");

    /// <summary>A warm kitchen wall with a checked cloth at the bottom; 12 x 21 world units at 10 per unit.</summary>
    public static SpriteRecipe BackgroundRecipe()
    {
        var r = new SpriteRecipe(120, 210);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 120, 210), 0), Paint.Vertical(Color.FromHex("#FFE3B3"), Color.FromHex("#FFC98A"), new Rect(0, 0, 120, 210)));
        for (var i = 0; i < 9; i++) r.Fill(new CircleShape(new Vector2(8 + (i * 14), 196 - ((i % 3) * 9)), 2.2f), new Color(1f, 1f, 1f, 0.45f));
        r.Fill(new RoundedRectShape(new Rect(0, 0, 120, 34), 0), Color.FromHex("#E25B5B"));
        for (var x = 0; x < 12; x++)
            for (var y = 0; y < 4; y++)
                if ((x + y) % 2 == 0) r.Fill(new RoundedRectShape(new Rect(x * 10, y * 8.5f, 10, 8.5f), 0), new Color(1f, 1f, 1f, 0.55f));
        return r;
    }

    /// <summary>The glass box: a wooden floor and sides, a pale glass back; its inside spans the walls' colliders.</summary>
    public static SpriteRecipe BoxRecipe()
    {
        var w = (BoxHalfWidth * 2 + 0.8f) * 100;
        var h = (BoxTopY - FloorY + 0.6f) * 100;
        var r = new SpriteRecipe(w, h);
        var glass = new RoundedRectShape(new Rect(40, 40, w - 80, h - 40), 24);
        r.Fill(glass, Paint.Vertical(new Color(1f, 1f, 1f, 0.35f), new Color(0.85f, 0.95f, 1f, 0.6f), glass.Rect));
        r.Fill(new RoundedRectShape(new Rect(70, 80, 40, h - 160), 20), new Color(1f, 1f, 1f, 0.35f));
        r.Fill(new RoundedRectShape(new Rect(0, 0, 44, h), 22), Paint.Linear(Wood, WoodDark, new Vector2(0, 0), new Vector2(44, 0)));
        r.Fill(new RoundedRectShape(new Rect(w - 44, 0, 44, h), 22), Paint.Linear(Wood, WoodDark, new Vector2(w - 44, 0), new Vector2(w, 0)));
        r.Fill(new RoundedRectShape(new Rect(0, 0, w, 50), 25), Paint.Vertical(Wood, WoodDark, new Rect(0, 0, w, 50)));
        r.Stroke(new RoundedRectShape(new Rect(0, 0, w, 50), 25), 4, WoodDark);
        return r;
    }

    /// <summary>The top line the fruits must stay under: white dashes.</summary>
    public static SpriteRecipe TopLineRecipe()
    {
        var w = BoxHalfWidth * 2 * 100;
        var r = new SpriteRecipe(w, 16);
        for (var x = 10f; x < w - 20; x += 48) r.Fill(new RoundedRectShape(new Rect(x, 3, 28, 10), 5), new Color(1f, 1f, 1f, 0.8f));
        return r;
    }

    /// <summary>The same line in solid red, shown when the top line warns.</summary>
    public static SpriteRecipe DangerLineRecipe()
    {
        var w = BoxHalfWidth * 2 * 100;
        return new SpriteRecipe(w, 16).Fill(new RoundedRectShape(new Rect(0, 2, w, 12), 6), Color.White);
    }

    /// <summary>The aiming line under the waiting fruit: dots down to the floor; the pivot is its top.</summary>
    public static SpriteRecipe AimLineRecipe()
    {
        var h = (BoxTopY - FloorY + 2f) * 100;
        var r = new SpriteRecipe(24, h) { Pivot = new Vector2(0.5f, 1f) };
        for (var y = h - 10; y > 0; y -= 40) r.Fill(new CircleShape(new Vector2(12, y), 6), new Color(1f, 1f, 1f, 0.75f));
        return r;
    }

    /// <summary>The ring that marks a fruit that can be chosen.</summary>
    public static SpriteRecipe RingRecipe() =>
        new SpriteRecipe(240, 240).Fill(new ArcShape(new Vector2(120, 120), 104, 16, 0, 360), Color.FromHex("#FFE14D"));

    /// <summary>A juice splash in a fruit's colour.</summary>
    public static SpriteRecipe SplashRecipe(Color juice)
    {
        var r = new SpriteRecipe(200, 200);
        r.Fill(new StarShape(new Vector2(100, 100), 9, 92, 48, 0, 8), juice with { A = 0.85f });
        r.Fill(new CircleShape(new Vector2(100, 100), 40), RecipeLibrary.Shade(juice, 1.4f));
        return r;
    }

    /// <summary>A kitchen knife pointing down-left, its pivot at the tip.</summary>
    public static SpriteRecipe KnifeRecipe()
    {
        var r = new SpriteRecipe(260, 120) { Pivot = new Vector2(0.05f, 0.3f) };
        r.Fill(new PolygonShape([new(10, 36), new(150, 20), new(160, 80), new(40, 70)], 4), Paint.Vertical(Color.White, Color.FromHex("#AFC0D4"), new Rect(0, 20, 160, 60)));
        r.Stroke(new PolygonShape([new(10, 36), new(150, 20), new(160, 80), new(40, 70)], 4), 4, Color.FromHex("#6B7A90"));
        r.Fill(new RoundedRectShape(new Rect(155, 30, 100, 44), 20), Color.FromHex("#3A2A5E"));
        r.Fill(new CircleShape(new Vector2(190, 52), 6), Color.FromHex("#D9D4F2"));
        r.Fill(new CircleShape(new Vector2(225, 52), 6), Color.FromHex("#D9D4F2"));
        return r;
    }

    /// <summary>The booster icons: 0 sweep the small fruits, 1 knife, 2 upgrade arrow, 3 shake, 4 start over.</summary>
    public static SpriteRecipe BoosterIconRecipe(int booster)
    {
        var r = new SpriteRecipe(120, 120);
        var ink = Color.White;
        switch (booster)
        {
            case 0:
                r.Figure(FruitPictures.Recipe(0, FruitFace.Dead, 22), new Vector2(8, 30));
                r.Figure(FruitPictures.Recipe(1, FruitFace.Dead, 22), new Vector2(50, 30));
                r.Fill(new CapsuleShape(new(20, 20), new(100, 100), 6), Color.FromHex("#FF4D4D"));
                break;
            case 1:
                r.Fill(new PolygonShape([new(12, 40), new(78, 78), new(86, 64), new(30, 28)], 4), Paint.Vertical(Color.White, Color.FromHex("#AFC0D4"), new Rect(12, 28, 74, 50)));
                r.Fill(new CapsuleShape(new(84, 74), new(108, 94), 9), Color.FromHex("#3A2A5E"));
                break;
            case 2:
                r.Fill(new PolygonShape([new(60, 108), new(104, 60), new(78, 60), new(78, 14), new(42, 14), new(42, 60), new(16, 60)], 4), Color.FromHex("#7CFF6B"));
                r.Stroke(new PolygonShape([new(60, 108), new(104, 60), new(78, 60), new(78, 14), new(42, 14), new(42, 60), new(16, 60)], 4), 5, Color.FromHex("#2E8B3A"));
                break;
            case 3:
                r.Fill(new RoundedRectShape(new Rect(34, 24, 52, 60), 10), Color.FromHex("#9FE3FF"));
                r.Stroke(new RoundedRectShape(new Rect(34, 24, 52, 60), 10), 5, ink);
                r.Fill(new ArcShape(new Vector2(60, 54), 46, 8, 140, 80), ink);
                r.Fill(new ArcShape(new Vector2(60, 54), 46, 8, -40, 80), ink);
                break;
            default:
                r.Fill(new ArcShape(new Vector2(60, 60), 38, 14, 60, 280), ink);
                r.Fill(new PolygonShape([new(74, 110), new(104, 84), new(70, 74)], 2), ink);
                break;
        }
        return r;
    }

    /// <summary>A pointing hand for the tutorial, fingertip at the top.</summary>
    public static SpriteRecipe HandRecipe()
    {
        var r = new SpriteRecipe(120, 160) { Pivot = new Vector2(0.35f, 0.95f) };
        var skin = Color.FromHex("#FFD9B8");
        var line = Color.FromHex("#8A5A3C");
        r.Fill(new CapsuleShape(new(42, 150), new(42, 80), 14), skin);
        r.Stroke(new CapsuleShape(new(42, 150), new(42, 80), 14), 4, line);
        r.Fill(new RoundedRectShape(new Rect(22, 10, 84, 86), 30), skin);
        r.Stroke(new RoundedRectShape(new Rect(22, 10, 84, 86), 30), 4, line);
        r.Fill(new CapsuleShape(new(42, 96), new(42, 70), 12), skin);
        return r;
    }

    /// <summary>The lobby icon: a watermelon, a melon and a cherry piled in a box.</summary>
    public static SpriteRecipe IconRecipe(float size)
    {
        var r = new SpriteRecipe(size, size);
        var s = size / 300f;
        r.Fill(new RoundedRectShape(new Rect(20 * s, 10 * s, 260 * s, 40 * s), 16 * s), Wood);
        r.Figure(FruitPictures.Recipe(10, FruitFace.Normal, 70 * s), new Vector2(10 * s, 20 * s));
        r.Figure(FruitPictures.Recipe(8, FruitFace.Reacting, 52 * s), new Vector2(140 * s, 30 * s));
        r.Figure(FruitPictures.Recipe(0, FruitFace.Normal, 36 * s), new Vector2(110 * s, 150 * s));
        return r;
    }
}
