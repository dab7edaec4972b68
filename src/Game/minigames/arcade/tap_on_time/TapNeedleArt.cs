/*
 * Draws the needle game's pictures as sprite recipes: the board, the swinging tool, the stitch
 * left by a hit and the lobby icon. Measures are written in units and multiplied by u, which is
 * 100 pixels at scale 1, with y growing upward. Hole ties the art to the aim, since Patch draws
 * its holes from the same offset. The pivots of NeedleTool and Stitch sit on the spot that has to
 * meet the hole, so a changed canvas size needs a recomputed pivot.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.TapCorrect;

/// <summary>The needle tap: a big button on a denim patch, and the threaded needle that stitches through its hole.</summary>
public static class TapNeedleArt
{
    private static readonly Color Denim = Color.FromHex("#3D6FB6");
    private static readonly Color Button = Color.FromHex("#FF8A3D");
    private static readonly Color Thread = Color.FromHex("#E8344E");

    /// <summary>The hole the needle is aimed at, from the patch's centre.</summary>
    public static readonly Vector2 Hole = new(0.42f, 0.42f);

    public static SpriteRecipe Patch(float s = 1f)
    {
        var u = 100f * s;
        var r = new SpriteRecipe(3.8f * u, 3.8f * u);
        var cloth = new RoundedRectShape(new Rect(0.1f * u, 0.1f * u, 3.6f * u, 3.6f * u), 0.3f * u);
        r.Shadow(cloth, 0.12f * u, new(0, -0.06f * u), new Color(0.05f, 0.1f, 0.25f, 0.35f));
        r.Fill(cloth, Paint.Vertical(RecipeLibrary.Shade(Denim, 1.15f), RecipeLibrary.Shade(Denim, 0.85f), cloth.Rect));
        // Dashes are 0.18 long and start 0.3 apart, leaving gaps of 0.12. The second loop repeats
        // them along the top edge.
        for (var x = 0.3f; x < 3.6f; x += 0.3f) r.Fill(new RoundedRectShape(new Rect(x * u, 0.3f * u, 0.18f * u, 0.05f * u), 0.02f * u), Color.FromHex("#FFD98A"));
        for (var x = 0.3f; x < 3.6f; x += 0.3f) r.Fill(new RoundedRectShape(new Rect(x * u, 3.45f * u, 0.18f * u, 0.05f * u), 0.02f * u), Color.FromHex("#FFD98A"));
        var c = new Vector2(1.9f * u, 1.9f * u);
        r.Shadow(new CircleShape(c, 1.2f * u), 0.1f * u, new(0, -0.06f * u), new Color(0f, 0f, 0.1f, 0.4f));
        r.Fill(new CircleShape(c, 1.2f * u), Paint.Radial(RecipeLibrary.Shade(Button, 1.2f), RecipeLibrary.Shade(Button, 0.85f), c, 1.2f * u));
        r.Stroke(new CircleShape(c, 0.95f * u), 0.06f * u, RecipeLibrary.Shade(Button, 0.7f));
        for (var i = 0; i < 4; i++)
        {
            // The low bit of i picks left or right and i < 2 picks the lower pair. The last hole,
            // i = 3, is the one at +Hole, (2.32, 2.32) units on the canvas.
            var hole = c + (new Vector2(i % 2 == 0 ? -Hole.X : Hole.X, i < 2 ? -Hole.Y : Hole.Y) * u);
            r.Fill(new CircleShape(hole, 0.16f * u), RecipeLibrary.Shade(Button, 0.45f));
        }
        return r;
    }

    /// <summary>The needle, its point down (the pivot), a red thread looping up from its eye.</summary>
    public static SpriteRecipe NeedleTool(float s = 1f)
    {
        var u = 100f * s;
        // The pivot's x of 0.25 on a 1.2 wide canvas is 0.3, the x of the needle's point.
        var r = new SpriteRecipe(1.2f * u, 5.2f * u) { Pivot = new Vector2(0.25f, 0f) };
        r.Fill(new PolygonShape([new(0.3f * u, 0), new(0.37f * u, 0.5f * u), new(0.37f * u, 4.2f * u), new(0.3f * u, 4.35f * u), new(0.23f * u, 4.2f * u), new(0.23f * u, 0.5f * u)]), Paint.Linear(Color.White, Color.FromHex("#8A96AA"), new(0.23f * u, 0), new(0.37f * u, 0)));
        r.Fill(new EllipseShape(new(0.3f * u, 4.05f * u), new(0.035f * u, 0.12f * u)), Color.FromHex("#4A5568"));
        r.Fill(new CapsuleShape(new(0.3f * u, 4.05f * u), new(0.7f * u, 4.6f * u), 0.04f * u), Thread);
        r.Fill(new CapsuleShape(new(0.7f * u, 4.6f * u), new(0.9f * u, 5.15f * u), 0.04f * u), Thread);
        r.Fill(new CapsuleShape(new(0.3f * u, 4.05f * u), new(0.5f * u, 3.3f * u), 0.04f * u), Thread);
        return r;
    }

    /// <summary>The stitch a good tap leaves: the needle through the hole with its thread crossing over.</summary>
    public static SpriteRecipe Stitch(float s = 1f)
    {
        var u = 100f * s;
        // The pivot works out at (1.2, 0.6) units, where the thread and the needle meet, so that
        // spot lands on the hole.
        var r = new SpriteRecipe(1.6f * u, 2.4f * u) { Pivot = new Vector2(0.75f, 0.25f) };
        r.Fill(new CapsuleShape(new(1.2f * u, 0.6f * u), new(0.35f * u, 0.6f * u), 0.07f * u), Thread);
        r.Fill(new CapsuleShape(new(1.2f * u, 0.6f * u), new(1.2f * u, 2.3f * u), 0.05f * u), Color.FromHex("#C0C8D4"));
        r.Fill(new CapsuleShape(new(1.2f * u, 2.1f * u), new(1.5f * u, 2.35f * u), 0.04f * u), Thread);
        return r;
    }

    /// <summary>
    /// The lift is in pixels: 0.9 units at the board's 62 pixels a unit, so the tool overlaps the
    /// board by 55.8. TapShapes.Icon lowers the tool further if its top would leave the icon.
    /// </summary>
    public static SpriteRecipe Icon(float side) => TapShapes.Icon(side, Patch(0.62f), NeedleTool(0.4f), 0.9f * 62f);
}
