using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace BlockPuzzle;

/// <summary>
/// The gems a level asks for, "11" to "14": a red heart-cut ruby, a blue round sapphire, a green
/// emerald and a golden star, each with a facet highlight; the bomb with its fuse; the tick of a
/// finished target. Each kind differs in shape as well as colour so it reads at a glance.
/// </summary>
public static class GemArt
{
    public const float Size = 44f;

    public static readonly Color[] GemColors =
    [
        Color.FromHex("#FF3B5C"), Color.FromHex("#2F8BFF"), Color.FromHex("#22D37F"), Color.FromHex("#FFC21F"),
    ];

    public static int Kinds => GemColors.Length;

    public static Sprite Gem(int id) => Sprites.FromRecipe(GemRecipe(id), 1f, BlockArt.Density);

    public static SpriteRecipe GemRecipe(int id)
    {
        var kind = Math.Clamp(id - LevelFile.FirstGem, 0, GemColors.Length - 1);
        var color = GemColors[kind];
        var r = new SpriteRecipe(Size, Size);
        var c = new Vector2(Size / 2, Size / 2);
        RecipeShape body = kind switch
        {
            0 => new PolygonShape([new(22, 3), new(41, 24), new(33, 38), new(11, 38), new(3, 24)], 1.5f),
            1 => new CircleShape(c, 18),
            2 => new PolygonShape([new(14, 3), new(30, 3), new(41, 14), new(41, 30), new(30, 41), new(14, 41), new(3, 30), new(3, 14)], 1.5f),
            _ => Star(c, 20, 9),
        };
        r.Shadow(body, 3, new Vector2(0, -2), new Color(0, 0, 0.1f, 0.4f));
        r.Fill(body, RecipeLibrary.Shade(color, 0.7f));
        RecipeShape face = kind switch
        {
            0 => new PolygonShape([new(22, 9), new(35, 24), new(29, 33), new(15, 33), new(9, 24)], 1f),
            1 => new CircleShape(c, 13),
            2 => new PolygonShape([new(16, 8), new(28, 8), new(36, 16), new(36, 28), new(28, 36), new(16, 36), new(8, 28), new(8, 16)], 1f),
            _ => Star(c, 15, 7),
        };
        r.Fill(face, Paint.Vertical(RecipeLibrary.Shade(color, 1.3f), color, new Rect(0, 0, Size, Size)));
        r.Fill(new PolygonShape([new(13, 27), new(21, 33), new(18, 24)]), new Color(1, 1, 1, 0.75f));
        r.Fill(new CircleShape(new Vector2(28, 30), 2.2f), new Color(1, 1, 1, 0.9f));
        return r;
    }

    /// <summary>A black bomb with a lit fuse; its counter is drawn over it.</summary>
    public static Sprite Bomb()
    {
        var s = BlockArt.Cell;
        var r = new SpriteRecipe(s, s);
        r.Fill(new CircleShape(new Vector2(s / 2, (s / 2) - 3), 22), Color.FromHex("#2B2D42"));
        r.Fill(new CircleShape(new Vector2((s / 2) - 8, (s / 2) + 5), 5), new Color(1, 1, 1, 0.35f));
        r.Fill(new CapsuleShape(new Vector2(s / 2 + 8, s - 14), new Vector2(s / 2 + 15, s - 6), 2.5f), Color.FromHex("#A0785A"));
        r.Fill(new CircleShape(new Vector2(s / 2 + 16, s - 5), 4), Color.FromHex("#FFB020"));
        return Sprites.FromRecipe(r, 1f, BlockArt.Density);
    }

    /// <summary>A four-pointed white glint.</summary>
    public static Sprite Sparkle()
    {
        var r = new SpriteRecipe(24, 24);
        r.Fill(new PolygonShape([new(12, 0), new(14.5f, 9.5f), new(24, 12), new(14.5f, 14.5f), new(12, 24), new(9.5f, 14.5f), new(0, 12), new(9.5f, 9.5f)]), Color.White);
        return Sprites.FromRecipe(r, 1f, BlockArt.Density);
    }

    /// <summary>The green tick shown over a finished target.</summary>
    public static SpriteRecipe Tick()
    {
        var r = new SpriteRecipe(64, 64);
        r.Fill(new CircleShape(new Vector2(32, 32), 30), Color.FromHex("#2ECC71"));
        r.Fill(new CapsuleShape(new Vector2(17, 33), new Vector2(28, 21), 5), Color.White);
        r.Fill(new CapsuleShape(new Vector2(28, 21), new Vector2(48, 43), 5), Color.White);
        return r;
    }

    private static PolygonShape Star(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = (MathF.PI / 2) + (i * MathF.PI / 5);
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        return new PolygonShape(points, 1f);
    }
}
