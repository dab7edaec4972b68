using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Orvalen.TapCorrect;

/// <summary>The pictures every tap game shares: the backdrop with its table, the glowing target and the sparkle of a good tap.</summary>
public static class TapArt
{
    public const float BackdropPixelsPerUnit = 10f;

    /// <summary>A sky-to-floor backdrop filling a camera of <paramref name="cameraSize"/>, with a table top across its lower part.</summary>
    public static Transform Backdrop(Color top, Color bottom, Color table, float cameraSize, float tableTop = -5.2f)
    {
        var height = 2f * cameraSize * BackdropPixelsPerUnit;
        var width = height * 0.62f;
        var r = new SpriteRecipe(width, height);
        var all = new Rect(0, 0, width, height);
        r.Fill(new RoundedRectShape(all, 0), Paint.Vertical(top, bottom, all));
        for (var i = 0; i < 7; i++)
        {
            var c = new Vector2(width * ((i * 0.37f) % 1f), height * (0.55f + (((i * 0.23f) % 0.4f))));
            r.Fill(new CircleShape(c, width * (0.05f + (i % 3 * 0.03f))), new Color(1f, 1f, 1f, 0.12f));
        }
        var edge = (tableTop + cameraSize) * BackdropPixelsPerUnit;
        var desk = new Rect(0, 0, width, edge);
        r.Fill(new RoundedRectShape(desk, 0), Paint.Vertical(RecipeLibrary.Shade(table, 1.1f), RecipeLibrary.Shade(table, 0.8f), desk));
        r.Fill(new RoundedRectShape(new Rect(0, edge - 1.5f, width, 3f), 0), RecipeLibrary.Shade(table, 1.3f));
        return WorldPicture.Add("Backdrop", Sprites.FromRecipe(r, BackdropPixelsPerUnit, 4f), Vector3.Zero, -10, null);
    }

    /// <summary>The highlight of the target spot: a bright ring with a dot.</summary>
    public static SpriteRecipe TargetRecipe() => new SpriteRecipe(120, 120)
        .Fill(new CircleShape(new(60, 60), 56), new Color(1f, 0.95f, 0.3f, 0.35f))
        .Stroke(new CircleShape(new(60, 60), 44), 8, new Color(1f, 0.9f, 0.15f, 0.95f))
        .Fill(new CircleShape(new(60, 60), 12), new Color(1f, 0.35f, 0.3f, 1f));

    /// <summary>The burst of a good tap.</summary>
    public static SpriteRecipe SparkleRecipe() => new SpriteRecipe(160, 160)
        .Fill(new StarShape(new(80, 80), 8, 78, 22, 0, 2), new Color(1f, 0.92f, 0.4f, 0.95f))
        .Fill(new CircleShape(new(80, 80), 18), Color.White);

    /// <summary>A smoke puff (a miss, a blast, dust).</summary>
    public static SpriteRecipe PuffRecipe(Color color) => new SpriteRecipe(160, 160)
        .Fill(new CircleShape(new(60, 70), 45), color)
        .Fill(new CircleShape(new(100, 90), 50), color)
        .Fill(new CircleShape(new(90, 50), 38), color);

    public static Sprite Picture(SpriteRecipe recipe) => Sprites.FromRecipe(recipe);
}
