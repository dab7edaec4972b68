/*
 * Paints the current ad state each time Draw is called and changes none of it. The banner and MREC
 * come first and the full-screen ad last, so it covers them both. BannerRect and MRecRect turn
 * sizes in dp into canvas units by multiplying by Density, with the origin at the bottom left.
 * DrawView and Centered place text by its measured width, so labels stay centred whatever their
 * length.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Platform.Services.Ads;

/// <summary>How the mediation stand-in draws its ads over the game: test panels a tester can tell at a glance.</summary>
public sealed partial class MediationStandIn
{
    private static readonly Color Backdrop = new(0.05f, 0.05f, 0.08f, 0.92f);
    private static readonly Color Card = new(0.98f, 0.97f, 0.93f);
    private static readonly Color Accent = new(1f, 0.78f, 0.12f);
    private static readonly Color Ink = new(0.13f, 0.13f, 0.18f);
    private static readonly Color Muted = new(0.45f, 0.45f, 0.52f);
    private static readonly Color ViewFill = new(0.16f, 0.18f, 0.24f);

    /// <summary>The close button of a full-screen ad, top right, in canvas units.</summary>
    public static Rect CloseButton => new(Screen.Width - 190, Screen.Height - 190, 130, 130);

    public int DrawOrder => 1_000_000;

    public void Draw(IDrawBackend backend)
    {
        // A view can be shown before its load finishes, so nothing is painted until it is both
        // visible and loaded.
        if (IsBannerVisible && banner.Loaded)
        {
            // The service paints the banner's whole row in its background colour.
            var r = BannerRect();
            backend.FillRect(new Rect(0, r.Y, Screen.Width, r.Height), BannerBackground);
            DrawView(backend, r, "TEST AD", "320 x 50 banner");
        }
        if (IsMRecVisible && mrec.Loaded) DrawView(backend, MRecRect(), "TEST AD", "300 x 250 MREC");
        if (showing != null) DrawFullScreen(backend, showing);
    }

    /// <summary>
    /// Centred across the screen; y 0 puts it on the bottom edge.
    /// </summary>
    private static Rect BannerRect()
    {
        var w = BannerWidthDp * Density;
        var h = BannerHeightDp * Density;
        return new Rect((Screen.Width - w) * 0.5f, 0, w, h);
    }

    private Rect MRecRect()
    {
        var w = MRecWidthDp * Density;
        var h = MRecHeightDp * Density;
        // Created in dp from the top-left; the canvas counts from the bottom-left.
        return new Rect(mrec.X * Density, Screen.Height - (mrec.Y * Density) - h, w, h);
    }

    private static void DrawView(IDrawBackend b, Rect r, string title, string size)
    {
        b.FillRoundedRect(r, 14, ViewFill);
        // An inset of 8 on each side takes 16 off the width and height, leaving the outer fill as
        // a frame.
        b.FillRoundedRect(new Rect(r.X + 8, r.Y + 8, r.Width - 16, r.Height - 16), 10, new Color(0.22f, 0.25f, 0.33f));
        // The title scales with the view up to a cap of 64: a height of 100 gives 42 and a size
        // line of 21, and the cap takes over from about 153.
        var titleSize = Math.Min(64f, r.Height * 0.42f);
        var tw = b.MeasureText(title, titleSize);
        b.DrawText(title, new Vector2(r.X + ((r.Width - tw) * 0.5f), r.Y + (r.Height * 0.42f)), titleSize, Accent);
        var ss = titleSize * 0.5f;
        var sw = b.MeasureText(size, ss);
        b.DrawText(size, new Vector2(r.X + ((r.Width - sw) * 0.5f), r.Y + (r.Height * 0.14f)), ss, Card);
    }

    private void DrawFullScreen(IDrawBackend b, ShowingAd ad)
    {
        b.FillRect(new Rect(0, 0, Screen.Width, Screen.Height), Backdrop);
        // Equal margins of 90 keep the card centred on the screen, which Centered relies on, as it
        // measures from the screen and not from the card.
        var card = new Rect(90, 430, Screen.Width - 180, 1060);
        b.FillRoundedRect(card, 48, Card);
        b.FillRoundedRect(new Rect(card.X, card.Y + card.Height - 200, card.Width, 200), 48, Accent);
        // Squares off the lower corners of the rounded header: the strip is 60 high, enough to
        // cover their radius of 48.
        b.FillRect(new Rect(card.X, card.Y + card.Height - 200, card.Width, 60), Accent);
        Centered(b, "TEST AD", card.Y + card.Height - 150, 120, Ink);

        var kind = ad.Unit.Kind switch
        {
            FullScreenKind.Interstitial => "Interstitial",
            FullScreenKind.Rewarded => "Rewarded video",
            _ => "App-open ad",
        };
        Centered(b, kind, card.Y + 700, 72, Ink);
        // An ad without a placement name leaves this row blank; the other rows have fixed heights
        // and do not move.
        if (ad.Info.Placement.Length > 0) Centered(b, ad.Info.Placement, card.Y + 590, 46, Muted);
        Centered(b, ad.Info.NetworkName + "  $" + ad.Info.Revenue.ToString("0.0000", System.Globalization.CultureInfo.InvariantCulture), card.Y + 500, 40, Muted);

        // Progress: the reward (or the end of the ad) is earned when the bar is full.
        var progress = (float)Math.Clamp(Elapsed(ad) / Math.Max(0.01, Settings.ShowSeconds), 0, 1);
        var bar = new Rect(card.X + 90, card.Y + 300, card.Width - 180, 44);
        b.FillRoundedRect(bar, 22, new Color(0.86f, 0.85f, 0.8f));
        // Skips slivers too narrow for the rounded ends: on a screen 1080 wide the bar is 720, so
        // 2% is 14.4, less than the corner radius of 22.
        if (progress > 0.02f) b.FillRoundedRect(new Rect(bar.X, bar.Y, bar.Width * progress, bar.Height), 22, Accent);
        // Held at zero because the ad can stay up past ShowSeconds. The notes round up, so 2.1
        // seconds left reads as 3 and the count does not show 0 before the bar is full.
        var left = Math.Max(0, Settings.ShowSeconds - Elapsed(ad));
        var note = ad.Unit.Kind == FullScreenKind.Rewarded
            ? (progress >= 1 ? "Reward earned" : $"Reward in {Math.Ceiling(left):0} s")
            : (progress >= 1 ? "You may close the ad" : $"Ad ends in {Math.Ceiling(left):0} s");
        Centered(b, note, card.Y + 190, 42, Muted);

        var close = CloseButton;
        var centre = new Vector2(close.X + (close.Width * 0.5f), close.Y + (close.Height * 0.5f));
        b.FillCircle(centre, close.Width * 0.5f, Card);
        // With the button 130 wide the radii are 65 and 57, which leaves a light ring of 8 around
        // the dark disc.
        b.FillCircle(centre, (close.Width * 0.5f) - 8, Ink);
        var xw = b.MeasureText("X", 64);
        b.DrawText("X", new Vector2(centre.X - (xw * 0.5f), centre.Y - 22), 64, Card);
    }

    private static void Centered(IDrawBackend b, string text, float y, float size, Color color)
    {
        var w = b.MeasureText(text, size);
        b.DrawText(text, new Vector2((Screen.Width - w) * 0.5f, y), size, color);
    }
}
