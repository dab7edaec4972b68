/*
 * Builds each picture as a SpriteRecipe, painting shapes back to front, so the order of the calls
 * decides what covers what. Sizes given by the constants are multiplied by 100 to get recipe
 * units, with y growing upwards and a margin around the body. PhoneRecipe and ChargedRecipe share
 * one layout so that the second can lie over the first, and both use Battery. Bolt serves the
 * charged screen and the icon.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.Phone;

/// <summary>The phone game's pictures: the wooden table, phones with an empty and a full battery, wall sockets, power strips and plugs.</summary>
public static class PhoneArt
{
    /// <summary>
    /// Sets both the distance between outlets in SocketRecipe and the extra width of a long plug in
    /// PlugRecipe, which is why such a plug reaches exactly one outlet further.
    /// </summary>
    public const float OutletSpacing = 1.4f;
    public const float PhoneWidth = 2.3f;
    public const float PhoneHeight = 4.2f;
    public const float PlugWidth = 0.9f;
    public const float PlugHeight = 1.2f;
    public const float SocketHeight = 1.5f;

    private static readonly Color Body = Color.FromHex("#2B2F3A");
    private static readonly Color Screen = Color.FromHex("#3C4A66");
    private static readonly Color Full = Color.FromHex("#39D98A");
    private static readonly Color Low = Color.FromHex("#FF4D5E");
    private static readonly Color Plastic = Color.FromHex("#F4F6FA");
    private static readonly Color PlasticShade = Color.FromHex("#C9D0DC");
    private static readonly Color Hole = Color.FromHex("#3A3F4B");

    /// <summary>Planks of a light wooden table.</summary>
    public static SpriteRecipe TableRecipe()
    {
        var r = new SpriteRecipe(110, 190);
        r.Fill(new RoundedRectShape(new Rect(0, 0, 110, 190), 0), Color.FromHex("#B98A55"));
        // Five planks, at x = 0, 22, 44, 66 and 88. Each is 21 wide, so a 1-unit strip of the
        // darker base shows between neighbours.
        for (var x = 0; x < 110; x += 22)
        {
            var plank = new RoundedRectShape(new Rect(x + 0.5f, 0, 21, 190), 2);
            r.Fill(plank, (x / 22) % 2 == 0 ? Color.FromHex("#E3B983") : Color.FromHex("#D9AC74"));
            // The grain line climbs with x, from 20–90 on the first plank to 108–178 on the last,
            // still inside the height of 190.
            r.Fill(new CapsuleShape(new(x + 7, 20 + x), new(x + 9, 90 + x), 0.6f), Color.FromHex("#C99A62"));
        }
        return r;
    }

    /// <summary>A phone lying face up, its screen showing an empty battery.</summary>
    public static SpriteRecipe PhoneRecipe()
    {
        var w = PhoneWidth * 100;
        var h = PhoneHeight * 100;
        // 250 by 440: the 230 by 420 body plus 10 on each side, which leaves room for the shadow.
        var r = new SpriteRecipe(w + 20, h + 20);
        var body = new RoundedRectShape(new Rect(10, 10, w, h), 34);
        r.Shadow(body, 10, new(0, -8), new Color(0.2f, 0.1f, 0.05f, 0.35f));
        r.Fill(body, Body);
        var screen = new RoundedRectShape(new Rect(24, 40, w - 28, h - 70), 20);
        r.Fill(screen, Paint.Vertical(RecipeLibrary.Shade(Screen, 1.2f), Screen, screen.Rect));
        r.Fill(new RoundedRectShape(new Rect((w / 2) - 20, h - 12, 60, 10), 5), Color.FromHex("#14161C"));
        Battery(r, new Vector2((w / 2) + 10, (h / 2) + 10), 0.15f, Low);
        return r;
    }

    /// <summary>The same screen full and green, laid over the phone and faded in when it charges.</summary>
    public static SpriteRecipe ChargedRecipe()
    {
        var w = PhoneWidth * 100;
        var h = PhoneHeight * 100;
        // Canvas size, screen rectangle and battery centre must equal those in PhoneRecipe, or the
        // picture shifts against the phone as it fades in. The body is left out here, so the
        // phone's own frame stays visible.
        var r = new SpriteRecipe(w + 20, h + 20);
        var screen = new RoundedRectShape(new Rect(24, 40, w - 28, h - 70), 20);
        r.Fill(screen, Paint.Vertical(Color.FromHex("#2F9E6A"), Color.FromHex("#1E6E4A"), screen.Rect));
        var centre = new Vector2((w / 2) + 10, (h / 2) + 10);
        Battery(r, centre, 1f, Full);
        Bolt(r, centre, 1f);
        return r;
    }

    /// <summary>
    /// The six corners are offsets from c scaled by k; at k = 1 the bolt is 52 wide and 124 tall.
    /// </summary>
    private static void Bolt(SpriteRecipe r, Vector2 c, float k) =>
        r.Fill(new PolygonShape([c + (new Vector2(8, 62) * k), c + (new Vector2(-26, -4) * k), c + (new Vector2(-2, -4) * k), c + (new Vector2(-10, -62) * k), c + (new Vector2(26, 6) * k), c + (new Vector2(2, 6) * k)], 2), Color.White);

    private static void Battery(SpriteRecipe r, Vector2 centre, float level, Color fill)
    {
        var shell = new RoundedRectShape(new Rect(centre.X - 45, centre.Y - 80, 90, 160), 14);
        r.Fill(new RoundedRectShape(new Rect(centre.X - 18, centre.Y + 78, 36, 14), 4), Color.White);
        r.Stroke(shell, 8, Color.White);
        // A level of 0.15 gives 22.2 and a bar 16.2 high; 1 gives 142. The floor of 12 keeps a
        // sliver visible near zero. Level isn't clamped, so callers keep it within 0 to 1.
        var inner = 148 * level;
        r.Fill(new RoundedRectShape(new Rect(centre.X - 34, centre.Y - 74, 68, MathF.Max(inner - 6, 12)), 8), fill);
    }

    /// <summary>A wall plate (white, framed) or a power strip (long, with a red switch) with <paramref name="outlets"/> outlets in a row.</summary>
    public static SpriteRecipe SocketRecipe(int outlets, bool wall)
    {
        // Two outlets give 2 × 140 + 60 = 340, the 60 being 30 of padding at each end.
        var w = (outlets * OutletSpacing * 100) + 60;
        var h = SocketHeight * 100;
        var r = new SpriteRecipe(w + 40, h + 20);
        var body = new RoundedRectShape(new Rect(20, 10, w, h), wall ? 18 : 40);
        r.Shadow(body, 10, new(0, -6), new Color(0.2f, 0.1f, 0.05f, 0.35f));
        r.Fill(body, Paint.Vertical(Plastic, PlasticShade, body.Rect));
        r.Stroke(body, 5, wall ? Color.FromHex("#9AA4B5") : Color.FromHex("#E8553F"));
        for (var i = 0; i < outlets; i++)
        {
            // Margin 20, padding 30, then the middle of each 140-wide cell: 120 and 260 for two
            // outlets.
            var cx = 20 + 30 + ((i + 0.5f) * OutletSpacing * 100);
            var cy = 10 + (h / 2);
            r.Fill(new CircleShape(new(cx, cy), 48), Color.FromHex("#E2E6EE"));
            r.Stroke(new CircleShape(new(cx, cy), 48), 3, PlasticShade);
            r.Fill(new RoundedRectShape(new Rect(cx - 22, cy - 6, 12, 28), 5), Hole);
            r.Fill(new RoundedRectShape(new Rect(cx + 10, cy - 6, 12, 28), 5), Hole);
            r.Fill(new CircleShape(new(cx, cy - 24), 7), Hole);
        }
        if (!wall) r.Fill(new RoundedRectShape(new Rect(w - 10, 10 + (h / 2) - 22, 24, 44), 8), Color.FromHex("#E8553F"));
        return r;
    }

    /// <summary>
    /// A plug seen from above, prongs up; a long one is a wide adapter block that covers the next
    /// outlet. The plugged picture lights its lamp green.
    /// </summary>
    public static SpriteRecipe PlugRecipe(bool isLong, bool plugged, Color tint)
    {
        var extra = isLong ? OutletSpacing * 100 : 0f;
        var w = (PlugWidth * 100) + extra;
        var h = PlugHeight * 100;
        // The pivot lies on the prongs' axis, halfway up the body, not at the picture's centre. A
        // short plug gets x = 55/110 = 0.5, a long one 55/250 = 0.22, so a long plug placed on an
        // outlet extends to the right over the next.
        var r = new SpriteRecipe(w + 20, h + 30) { Pivot = new Vector2((10 + (PlugWidth * 50)) / (w + 20), (10 + (h / 2)) / (h + 30)) };
        var body = new RoundedRectShape(new Rect(10, 10, w, h), 22);
        r.Shadow(body, 8, new(0, -5), new Color(0.1f, 0.05f, 0.1f, 0.4f));
        // Painted before the body, which hides all but the lowest 10 units of this cable stub.
        r.Fill(new RoundedRectShape(new Rect(10 + (PlugWidth * 50) - 20, 0, 40, 30), 10), Color.FromHex("#23262E"));
        r.Fill(body, Paint.Vertical(RecipeLibrary.Shade(tint, 1.15f), RecipeLibrary.Shade(tint, 0.85f), body.Rect));
        r.Stroke(body, 4, RecipeLibrary.Shade(tint, 0.6f));
        var px = 10 + (PlugWidth * 50);
        // The prongs start 20 units below the body's top edge at 130 and end at 144, so 14 units
        // stick out.
        r.Fill(new RoundedRectShape(new Rect(px - 24, h - 10, 12, 34), 4), Color.FromHex("#E8C25A"));
        r.Fill(new RoundedRectShape(new Rect(px + 12, h - 10, 12, 34), 4), Color.FromHex("#E8C25A"));
        r.Fill(new CircleShape(new(px, 40), 11), plugged ? Full : Color.FromHex("#5A5F6B"));
        if (isLong) r.Fill(new RoundedRectShape(new Rect(px + 60, 30, extra - 30, h - 40), 14), RecipeLibrary.Shade(tint, 0.9f));
        return r;
    }

    /// <summary>
    /// Every measure is a fraction of side, and the bolt's scale of side / 300 keeps it in
    /// proportion: about 0.41 of side tall, within the screen's 0.6.
    /// </summary>
    public static SpriteRecipe IconRecipe(float side)
    {
        var r = new SpriteRecipe(side, side);
        var body = new RoundedRectShape(new Rect(side * 0.3f, side * 0.12f, side * 0.4f, side * 0.72f), side * 0.07f);
        r.Fill(body, Body);
        var screen = new RoundedRectShape(new Rect(side * 0.34f, side * 0.18f, side * 0.32f, side * 0.6f), side * 0.04f);
        r.Fill(screen, Color.FromHex("#2F9E6A"));
        var c = new Vector2(side * 0.5f, side * 0.48f);
        Bolt(r, c, side / 300f);
        r.Fill(new CapsuleShape(new(side * 0.5f, side * 0.12f), new(side * 0.5f, side * 0.02f), side * 0.03f), Color.FromHex("#23262E"));
        return r;
    }
}
