/*
 * Draws the spinner game's pictures as recipes, with spinner proportions taken from a Kind and a
 * side length. SpinnerScene makes a world sprite and a strip icon from each Kind, and SpinnerGame
 * reuses the icon drawing for the lobby.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen;

/// <summary>The spinner pictures: a soft backdrop, the fidget spinners of the strip (lobes round a bearing) and the speed streaks.</summary>
public static class SpinnerArt
{
    public sealed record Kind(string Name, int Lobes, Color Body);

    /// <summary>
    /// Position here becomes the template index in SpinnerController and the picture index in the
    /// strip, so the order must be shared.
    /// </summary>
    public static readonly Kind[] Kinds =
    [
        new("Classic", 3, Color.FromHex("#3CB4FF")),
        new("Duo", 2, Color.FromHex("#FF5C7A")),
        new("Clover", 4, Color.FromHex("#4CD08A")),
        new("Star", 6, Color.FromHex("#FFC94D")),
    ];

    private static readonly Color Metal = Color.FromHex("#D8DEE8");
    private static readonly Color MetalDark = Color.FromHex("#7D8898");

    public static SpriteRecipe BackdropRecipe()
    {
        var r = new SpriteRecipe(160, 280);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 160, 280), 0), Paint.Vertical(Color.FromHex("#7A5CE0"), Color.FromHex("#2E1F6B"), new Rect(0, 0, 160, 280)));
        // The glow fades to zero alpha at radius 70, exactly the circle's edge, so no rim shows.
        r.Fill(new CircleShape(new(80, 130), 70), Paint.Radial(new Color(1f, 1f, 1f, 0.18f), new Color(1f, 1f, 1f, 0f), new(80, 130), 70));
        // The multipliers scatter the dots the same way on every run. Dot 4 lands at (212 % 160,
        // 388 % 280) = (52, 108) with radius 2.2.
        for (var i = 0; i < 18; i++) r.Fill(new CircleShape(new((i * 53) % 160, (i * 97) % 280), 1.2f + (i % 3)), new Color(1f, 1f, 1f, 0.18f));
        return r;
    }

    /// <summary>A spinner seen from above: arms to round weights with bearings, a metal cap in the middle.</summary>
    public static SpriteRecipe SpinnerRecipe(Kind kind, float side = 620f)
    {
        var r = new SpriteRecipe(side, side);
        var c = new Vector2(side / 2f, side / 2f);
        // Reach plus lobe radius must stay under half the side: 0.47 for six lobes, 0.49 for two
        // and 0.475 otherwise.
        var reach = side * (kind.Lobes >= 6 ? 0.36f : 0.33f);
        var lobe = side * (kind.Lobes >= 6 ? 0.11f : kind.Lobes == 2 ? 0.16f : 0.145f);
        var dark = RecipeLibrary.Shade(kind.Body, 0.75f);
        for (var i = 0; i < kind.Lobes; i++)
        {
            // Starting at a quarter turn points the first lobe straight up; with three lobes the
            // next sits at 210 degrees.
            var a = (MathF.PI / 2f) + (i * MathF.Tau / kind.Lobes);
            var at = c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach);
            r.Fill(new CapsuleShape(c, at, lobe * 0.8f), kind.Body);
            r.Stroke(new CapsuleShape(c, at, lobe * 0.8f), 6, dark);
        }
        r.Fill(new CircleShape(c, side * 0.2f), kind.Body);
        // A second pass, after all arms and the hub, keeps any arm's outline from crossing a
        // weight. The hub has already hidden where the arms meet.
        for (var i = 0; i < kind.Lobes; i++)
        {
            var a = (MathF.PI / 2f) + (i * MathF.Tau / kind.Lobes);
            var at = c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach);
            // The bright centre is shifted up and left, matching the small white glint below and
            // the middle cap.
            r.Fill(new CircleShape(at, lobe), Paint.Radial(RecipeLibrary.Shade(kind.Body, 1.2f), kind.Body, at + new Vector2(-lobe * 0.3f, lobe * 0.3f), lobe * 1.4f));
            r.Stroke(new CircleShape(at, lobe), 6, dark);
            r.Fill(new CircleShape(at, lobe * 0.62f), Metal);
            r.Fill(new CircleShape(at, lobe * 0.42f), MetalDark);
            r.Fill(new CircleShape(at - new Vector2(lobe * 0.2f, -lobe * 0.2f), lobe * 0.12f), Color.White);
        }
        r.Fill(new CircleShape(c, side * 0.13f), Paint.Radial(Color.White, Metal, c + new Vector2(-side * 0.04f, side * 0.04f), side * 0.16f));
        r.Stroke(new CircleShape(c, side * 0.13f), 6, MetalDark);
        r.Fill(new CircleShape(c, side * 0.05f), MetalDark);
        return r;
    }

    /// <summary>Speed streaks: arcs that trail a clockwise turn (mirrored for the other way).</summary>
    public static SpriteRecipe StreaksRecipe()
    {
        var r = new SpriteRecipe(760, 760);
        var c = new Vector2(380, 380);
        for (var i = 0; i < 4; i++)
        {
            // Four groups a quarter turn apart. Each outer arc sweeps 55 degrees, leaving a 35
            // degree gap, and the inner one runs from 12 to 47 within that span.
            var start = i * 90f;
            r.Fill(new ArcShape(c, 350, 16, start, 55), new Color(1f, 1f, 1f, 0.55f));
            r.Fill(new ArcShape(c, 318, 9, start + 12, 35), new Color(1f, 1f, 1f, 0.35f));
        }
        return r;
    }

    /// <summary>
    /// Proportions scale with side but outlines stay 6 units wide, so they look heavier on a small
    /// icon.
    /// </summary>
    public static SpriteRecipe IconRecipe(Kind kind, float side = 140f) => SpinnerRecipe(kind, side);
}
