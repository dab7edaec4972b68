/*
 * Draws test ads straight onto the draw backend, holding no state between calls, so a caller
 * repeats the call for as long as a panel should be seen. Later shapes cover earlier ones, which
 * makes the order of calls part of the layout: backdrop first, then cards, then text. Y grows
 * upward. The full-screen panels stretch with the screen width but keep fixed heights and vertical
 * positions, while the banner panels take their rectangles from the caller.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Platform.Services.Ads;

/// <summary>The panels the ad stand-ins draw over the game: test ads a tester tells apart at a glance.</summary>
internal static class AdPanels
{
    public static readonly Color MobileAdsAccent = new(0.36f, 0.78f, 0.45f);
    public static readonly Color NativeAccent = new(0.35f, 0.62f, 1f);
    public static readonly Color SecondNetworkAccent = new(0.96f, 0.42f, 0.36f);

    private static readonly Color Backdrop = new(0.05f, 0.05f, 0.08f, 0.92f);
    private static readonly Color Card = new(0.98f, 0.97f, 0.93f);
    private static readonly Color Ink = new(0.13f, 0.13f, 0.18f);
    private static readonly Color Muted = new(0.45f, 0.45f, 0.52f);
    private static readonly Color Strip = new(0.16f, 0.18f, 0.24f);

    /// <summary>A video-style full-screen ad: title band, kind, detail line and a progress bar.</summary>
    public static void FullScreen(IDrawBackend b, string title, string kind, string detail, string note, float progress, Color accent)
    {
        // The backdrop is slightly transparent, so the game stays faintly visible behind the ad.
        b.FillRect(new Rect(0, 0, Screen.Width, Screen.Height), Backdrop);
        // Equal margins of 90 keep the card in the middle of the screen, which is why Centered can
        // place its texts by screen width alone.
        var card = new Rect(90, 430, Screen.Width - 180, 1060);
        b.FillRoundedRect(card, 48, Card);
        b.FillRoundedRect(new Rect(card.X, card.Y + card.Height - 200, card.Width, 200), 48, accent);
        // A square-cornered strip over the band's lowest 60 units hides its rounded lower corners
        // (radius 48), so the band ends in a straight edge while its top follows the card.
        b.FillRect(new Rect(card.X, card.Y + card.Height - 200, card.Width, 60), accent);
        Centered(b, title, card.Y + card.Height - 150, 120, Ink);
        Centered(b, kind, card.Y + 700, 72, Ink);
        Centered(b, detail, card.Y + 590, 46, Muted);
        var bar = new Rect(card.X + 90, card.Y + 300, card.Width - 180, 44);
        b.FillRoundedRect(bar, 22, new Color(0.86f, 0.85f, 0.8f));
        // A sliver is skipped because it would be narrower than its own rounded ends: on a screen
        // 1080 wide the bar is 720, and 0.02 of that is 14.4 against a corner radius of 22.
        // Progress is expected within 0 to 1, as the width is not clamped here.
        if (progress > 0.02f) b.FillRoundedRect(new Rect(bar.X, bar.Y, bar.Width * progress, bar.Height), 22, accent);
        Centered(b, note, card.Y + 190, 42, Muted);
    }

    /// <summary>A native full-screen ad as a plugin lays one out: media, icon, headline, body and a call to action.</summary>
    public static void NativeFullScreen(IDrawBackend b, string placement, string network, string unit)
    {
        b.FillRect(new Rect(0, 0, Screen.Width, Screen.Height), new Color(0.96f, 0.97f, 1f));
        var media = new Rect(60, 860, Screen.Width - 120, 760);
        b.FillRoundedRect(media, 36, NativeAccent);
        // The pale disc sits at the centre of the media area and is drawn before the caption,
        // which lies over it.
        b.FillCircle(new Vector2(media.X + (media.Width * 0.5f), media.Y + (media.Height * 0.5f)), 200, new Color(1f, 1f, 1f, 0.35f));
        Centered(b, "NATIVE TEST AD", media.Y + (media.Height * 0.5f) - 30, 84, Color.White);
        b.FillRoundedRect(new Rect(60, 1660, 110, 64), 14, new Color(1f, 0.78f, 0.12f));
        b.DrawText("Ad", new Vector2(80, 1676), 40, Ink);
        b.FillRoundedRect(new Rect(60, 600, 200, 200), 40, new Color(0.99f, 0.55f, 0.3f));
        b.DrawText("Orvalen Test App", new Vector2(300, 720), 60, Ink);
        b.DrawText(network + " - " + unit, new Vector2(300, 640), 36, Muted);
        Centered(b, "Shown at " + placement, 480, 44, Muted);
        var cta = new Rect(140, 180, Screen.Width - 280, 170);
        // A radius of 85 is half the button's height of 170, which gives fully round ends.
        b.FillRoundedRect(cta, 85, new Color(0.1f, 0.45f, 0.9f));
        var w = b.MeasureText("INSTALL", 72);
        b.DrawText("INSTALL", new Vector2(cta.X + ((cta.Width - w) * 0.5f), cta.Y + 50), 72, Color.White);
    }

    /// <summary>A bottom strip (a banner), its title on the left third.</summary>
    public static void BannerStrip(IDrawBackend b, Rect r, string title, string detail, Color accent)
    {
        // The strip spans the whole screen even if r is narrower; r.X only shifts the icon and
        // texts.
        b.FillRect(new Rect(0, r.Y, Screen.Width, r.Height), Strip);
        b.FillRoundedRect(new Rect(r.X + 10, r.Y + 10, r.Height - 20, r.Height - 20), 16, accent);
        // The title grows with the strip up to 56: a height of 100 gives 40, and the cap applies
        // from 140 upward.
        var size = Math.Min(56f, r.Height * 0.4f);
        // The icon square ends at r.X + r.Height - 10, so the texts start 20 to the right of it.
        b.DrawText(title, new Vector2(r.X + r.Height + 10, r.Y + (r.Height * 0.5f)), size, Card);
        b.DrawText(detail, new Vector2(r.X + r.Height + 10, r.Y + (r.Height * 0.14f)), size * 0.6f, new Color(0.75f, 0.77f, 0.85f));
    }

    /// <summary>An opened collapsible banner: a large ad over the bottom of the screen with its collapse tab.</summary>
    public static void ExpandedBanner(IDrawBackend b, Rect r, Rect collapseTab, string detail)
    {
        b.FillRect(new Rect(0, 0, Screen.Width, Screen.Height), new Color(0f, 0f, 0f, 0.35f));
        // Drawn before the ad body, so the body covers the tab wherever the two overlap.
        b.FillRoundedRect(collapseTab, 24, Strip);
        var chevron = "v";
        var cw = b.MeasureText(chevron, 64);
        b.DrawText(chevron, new Vector2(collapseTab.X + ((collapseTab.Width - cw) * 0.5f), collapseTab.Y + 24), 64, Card);
        b.FillRect(r, Strip);
        var inner = new Rect(r.X + 40, r.Y + 40, r.Width - 80, r.Height - 80);
        b.FillRoundedRect(inner, 30, MobileAdsAccent);
        // Texts are centred on the ad's own rectangle, not through Centered, because r need not be
        // in the middle of the screen.
        var x = inner.X + inner.Width * 0.5f;
        var t = "COLLAPSIBLE TEST AD";
        var tw = b.MeasureText(t, 70);
        b.DrawText(t, new Vector2(x - (tw * 0.5f), inner.Y + (inner.Height * 0.55f)), 70, Color.White);
        var dw = b.MeasureText(detail, 40);
        b.DrawText(detail, new Vector2(x - (dw * 0.5f), inner.Y + (inner.Height * 0.3f)), 40, Card);
    }

    /// <summary>
    /// Centres one line across the screen: a text 400 wide on a 1080 screen starts at x = 340.
    /// Nothing wraps or shrinks, so a text wider than the screen runs over both edges equally.
    /// </summary>
    private static void Centered(IDrawBackend b, string text, float y, float size, Color color)
    {
        var w = b.MeasureText(text, size);
        b.DrawText(text, new Vector2((Screen.Width - w) * 0.5f, y), size, color);
    }
}
