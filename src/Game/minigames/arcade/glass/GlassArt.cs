using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen;

/// <summary>
/// The glass bridge drawn by code: a dark hall over deep water, steel rails running away from the
/// camera, glass panels with their shine, the start and far decks, the safe mark, shards, the splash.
/// </summary>
public static class GlassArt
{
    /// <summary>World units to background recipe units (ten per unit, origin at the bottom left).</summary>
    public const float BackgroundScale = 10f;
    public const float BackgroundWidth = 158f;
    public const float BackgroundHeight = 280f;
    public static readonly Color Glass = new(0.72f, 0.93f, 1f, 0.55f);
    public static readonly Color Steel = Color.FromHex("#5D6D7E");
    public static readonly Color Safe = Color.FromHex("#3DFF8A");
    private static readonly Color DeckRed = Color.FromHex("#C0392B");

    private static Vector2 W(float x, float y) => new((x + (BackgroundWidth / 2f / BackgroundScale)) * BackgroundScale, (y + (BackgroundHeight / 2f / BackgroundScale)) * BackgroundScale);

    public static SpriteRecipe Background()
    {
        var r = new SpriteRecipe(BackgroundWidth, BackgroundHeight);
        r.Fill(new RoundedRectShape(new Rect(0, 0, BackgroundWidth, BackgroundHeight), 0), Paint.Linear(Color.FromHex("#04121F"), Color.FromHex("#0E2A47"), new(0, BackgroundHeight), new(0, 0)));
        // The water far below, lit from above: rings of light under the bridge.
        r.Fill(new EllipseShape(W(0, -2), new(70, 120)), Paint.Radial(new Color(0.15f, 0.5f, 0.7f, 0.55f), new Color(0.05f, 0.2f, 0.35f, 0f), W(0, -2), 110));
        for (var k = 0; k < 4; k++)
            r.Stroke(new EllipseShape(W(0, -6 + (k * 3.2f)), new(56 - (k * 8), 8 - k)), 0.8f, new Color(0.6f, 0.9f, 1f, 0.12f));
        // Spotlights hanging in the dark hall.
        for (var k = 0; k < 5; k++)
        {
            var x = -6f + (k * 3f);
            r.Fill(new PolygonShape([W(x - 0.3f, 13.8f), W(x + 0.3f, 13.8f), W(x * 0.4f + 1.2f, 3f), W(x * 0.4f - 1.2f, 3f)]), new Color(1f, 0.95f, 0.75f, 0.06f));
            r.Fill(new CircleShape(W(x, 13.4f), 3.5f), Color.FromHex("#FFE9A8"));
        }
        // The rails: steel beams narrowing towards the far deck, with a cross beam under each row.
        foreach (var s in new[] { -1f, 1f })
        {
            r.Fill(new PolygonShape([W(s * 3.4f, -8.0f), W(s * 3.0f, -8.0f), W(s * 1.75f, 6.4f), W(s * 1.95f, 6.4f)]), Steel);
            r.Fill(new PolygonShape([W(s * 3.0f, -8.0f), W(s * 2.8f, -8.0f), W(s * 1.7f, 6.4f), W(s * 1.75f, 6.4f)]), Color.FromHex("#85929E"));
        }
        r.Fill(new PolygonShape([W(-0.22f, -8.0f), W(0.22f, -8.0f), W(0.1f, 6.4f), W(-0.1f, 6.4f)]), Steel);
        for (var row = 0; row < GlassLayout.Rows; row++)
        {
            var y = GlassLayout.RowY[row] - (1.6f * GlassLayout.PanelScale[row]);
            var half = (GlassLayout.RowHalfGap[row] * 2f) + 0.2f;
            r.Fill(new RoundedRectShape(new Rect(W(-half, y).X, W(-half, y).Y - 1.5f, half * 2 * BackgroundScale, 3f), 1f), Steel);
        }
        return r;
    }

    /// <summary>A glass panel seen from above at its nearest size; rows further away are scaled down.</summary>
    public static SpriteRecipe Panel()
    {
        var r = new SpriteRecipe(270, 300);
        r.Fill(new RoundedRectShape(new Rect(4, 4, 262, 292), 18), Steel);
        r.Fill(new RoundedRectShape(new Rect(14, 14, 242, 272), 12), Glass);
        r.Fill(new PolygonShape([new(30, 60), new(70, 60), new(150, 270), new(110, 270)]), new Color(1f, 1f, 1f, 0.45f));
        r.Fill(new PolygonShape([new(90, 30), new(110, 30), new(190, 240), new(170, 240)]), new Color(1f, 1f, 1f, 0.3f));
        return r;
    }

    /// <summary>The glow that marks the safe panel while the path is shown.</summary>
    public static SpriteRecipe SafeMark() => new SpriteRecipe(270, 300)
        .Fill(new RoundedRectShape(new Rect(8, 8, 254, 284), 16), new Color(0.25f, 1f, 0.55f, 0.55f))
        .Stroke(new RoundedRectShape(new Rect(10, 10, 250, 280), 16), 10, Safe)
        .Fill(new PolygonShape([new(80, 150), new(120, 110), new(195, 200), new(180, 215), new(120, 140), new(95, 165)]), Color.White);

    public static SpriteRecipe Shard(int k)
    {
        var r = new SpriteRecipe(90, 90);
        Vector2[][] shapes =
        [
            [new(5, 10), new(80, 30), new(40, 85)],
            [new(10, 80), new(85, 70), new(50, 5)],
            [new(5, 40), new(60, 85), new(85, 20), new(30, 5)],
        ];
        r.Fill(new PolygonShape(shapes[k % shapes.Length]), Glass);
        r.Stroke(new PolygonShape(shapes[k % shapes.Length]), 3, new Color(1f, 1f, 1f, 0.8f));
        return r;
    }

    public static SpriteRecipe StartDeck() => Deck(560, 380, DeckRed, "START");

    public static SpriteRecipe EndDeck() => Deck(560, 300, Color.FromHex("#27AE60"), "FINISH");

    private static SpriteRecipe Deck(float w, float h, Color top, string label)
    {
        var r = new SpriteRecipe(w, h);
        r.Fill(new RoundedRectShape(new Rect(0, 0, w, h), 24), RecipeLibrary.Shade(top, 0.6f));
        r.Fill(new RoundedRectShape(new Rect(0, 30, w, h - 30), 24), top);
        for (var x = 30f; x < w - 20; x += 70f)
            r.Fill(new RoundedRectShape(new Rect(x, 40, 30, h - 50), 8), RecipeLibrary.Shade(top, 0.88f));
        r.Text(label, new(w / 2f, h * 0.6f), 64, Color.White);
        return r;
    }

    /// <summary>The "YOU" tag over the runner's head.</summary>
    public static SpriteRecipe YouLabel() => new SpriteRecipe(160, 110)
        .Fill(new RoundedRectShape(new Rect(0, 34, 160, 76), 30), Color.FromHex("#FFD166"))
        .Fill(new PolygonShape([new(62, 36), new(98, 36), new(80, 4)]), Color.FromHex("#FFD166"))
        .Text("YOU", new(80, 72), 48, Color.FromHex("#222222"));

    public static SpriteRecipe Splash()
    {
        var r = new SpriteRecipe(300, 220);
        r.Fill(new EllipseShape(new(150, 40), new(140, 34)), new Color(0.6f, 0.9f, 1f, 0.7f));
        for (var k = 0; k < 7; k++)
        {
            var x = 40 + (k * 37f);
            var h = 80 + ((k * 53) % 110);
            r.Fill(new CapsuleShape(new(x, 40), new(x + ((k - 3) * 6), h), 12), new Color(0.8f, 0.96f, 1f, 0.85f));
        }
        return r;
    }

    /// <summary>The time-out: a red burst where the runner is caught.</summary>
    public static SpriteRecipe Caught() => new SpriteRecipe(200, 200)
        .Fill(new StarShape(new(100, 100), 10, 96, 50), new Color(0.9f, 0.1f, 0.15f, 0.85f))
        .Fill(new CircleShape(new(100, 100), 40), new Color(1f, 0.85f, 0.3f, 0.9f));

    /// <summary>The lobby icon: the runner on a glass panel beside a broken one, over dark water.</summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        r.Fill(new RoundedRectShape(new Rect(0, 0, side, side), side * 0.12f), Paint.Linear(Color.FromHex("#0E2A47"), Color.FromHex("#1B6CA8"), new(0, side), new(0, 0)));
        var w = side * 0.4f;
        r.Fill(new RoundedRectShape(new Rect(side * 0.06f, side * 0.06f, w, side * 0.36f), 10), Steel);
        r.Fill(new RoundedRectShape(new Rect(side * 0.06f + 6, side * 0.06f + 6, w - 12, side * 0.36f - 12), 8), Glass);
        r.Stroke(new RoundedRectShape(new Rect(side * 0.54f, side * 0.06f, w, side * 0.36f), 10), 8, Steel);
        r.Fill(new PolygonShape([new(side * 0.56f, side * 0.4f), new(side * 0.92f, side * 0.4f), new(side * 0.74f, side * 0.24f)]), Glass);
        r.Fill(new PolygonShape([new(side * 0.58f, side * 0.08f), new(side * 0.7f, side * 0.08f), new(side * 0.6f, side * 0.2f)]), Glass);
        var skin = RunnerSkins.All[0];
        var x = side * 0.26f;
        // Feet on the tile's lower edge, so the whole runner, head and all, stays on the icon.
        var feet = side - 296f;
        r.Figure(RunnerArt.Leg(skin), new(x - 38, feet));
        r.Figure(RunnerArt.Leg(skin), new(x + 0, feet));
        r.Figure(RunnerArt.Arm(skin), new(x - 70, feet + 90));
        r.Figure(RunnerArt.Arm(skin), new(x + 52, feet + 90));
        r.Figure(RunnerArt.Body(skin), new(x - 48, feet + 92));
        r.Figure(RunnerArt.Head(skin), new(x - 48, feet + 192));
        return r;
    }
}
