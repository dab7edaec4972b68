/*
 * Describes DoReMi's flat pictures as SpriteRecipes: each method starts a fresh recipe and lays
 * shapes over one another in painting order, with y growing upwards. Shapes sit at fixed
 * coordinates on their canvas, so parts that touch have to be moved together.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;

/// <summary>DoReMi's flat pictures: the lobby tile, the theme previews, the microphone and the finger.</summary>
public static class DoReMiArt
{
    private static readonly Color Ink = Color.FromHex("#2B2140");

    /// <summary>A ball hopping over rainbow note pillars, "do re mi" above.</summary>
    public static SpriteRecipe LobbyIcon()
    {
        const float s = 320f;
        var r = new SpriteRecipe(s, s);
        var tile = new RoundedRectShape(new(8, 8, s - 16, s - 16), 64);
        r.Fill(tile, Paint.Vertical(Color.FromHex("#7FC8FF"), Color.FromHex("#D6EEFF"), tile.Rect));
        for (var i = 0; i < 5; i++)
        {
            // Pillars grow by 36 a step, from 60 to 204, each 44 wide with a gap of 8. NoteColours
            // needs at least five entries for this loop.
            var h = 60 + (i * 36);
            r.Fill(new RoundedRectShape(new(34 + (i * 52), 24, 44, h), 12), DoReMiTrackKit.NoteColours[i]);
        }
        // The ball hangs 30 above the middle pillar: its bottom is at 226 - 40 = 186, the pillar's
        // top at 24 + 132 = 156.
        r.Fill(new CircleShape(new(140, 226), 40), Color.White);
        r.Fill(new ArcShape(new(140, 226), 30, 10, 20, 140), Color.FromHex("#FF5A7A"));
        r.Text("do re mi", new(160, 290), 40, Ink);
        return r;
    }

    /// <summary>A theme's offer tile: its road, a pillar and the ball in the theme's colours.</summary>
    public static SpriteRecipe ThemePreview(DoReMiTheme theme, bool night)
    {
        var r = new SpriteRecipe(256, 256);
        var tile = new RoundedRectShape(new(6, 6, 244, 244), 44);
        r.Fill(tile, night ? Color.FromHex("#1B1035") : Color.FromHex("#BFE6FF"));
        // Narrowing from 216 wide at the bottom to 80 at the top makes the road run into the
        // distance.
        r.Fill(new PolygonShape([new(20, 10), new(236, 10), new(168, 120), new(88, 120)], 6), theme.Road.Color);
        r.Fill(new RoundedRectShape(new(164, 40, 56, 150), 14), theme.Pillar.Color);
        r.Fill(new CircleShape(new(100, 130), 54), theme.Ball.Color);
        r.Fill(new ArcShape(new(100, 130), 40, 12, 30, 120), theme.Ball.Second);
        r.Text(theme.Name, new(128, 222), 34, night ? Color.White : Ink);
        return r;
    }

    public static SpriteRecipe Microphone()
    {
        var r = new SpriteRecipe(128, 128);
        r.Fill(new CapsuleShape(new(64, 70), new(64, 100), 22), Color.White);
        // The cradle sweeps the lower half from 180 degrees; its lowest point, 72 - 32 = 40, meets
        // the stem, whose top is at 44.
        r.Fill(new ArcShape(new(64, 72), 32, 7, 180, 180), Color.White);
        r.Fill(new RoundedRectShape(new(60, 14, 8, 30), 3), Color.White);
        r.Fill(new RoundedRectShape(new(40, 10, 48, 8), 4), Color.White);
        return r;
    }

    public static SpriteRecipe Finger(bool pressing)
    {
        var r = new SpriteRecipe(160, 200);
        var skin = Color.FromHex("#FFD2B0");
        r.Fill(new CapsuleShape(new(80, 70), new(80, pressing ? 150 : 170), 22), skin);
        r.Fill(new RoundedRectShape(new(40, 10, 90, 90), 36), skin);
        // The nail sits on the finger's upper end, so both must use the same height: 150 when
        // pressing, 170 otherwise.
        r.Fill(new EllipseShape(new(80, pressing ? 150 : 170), new(12, 8)), Color.FromHex("#FFEDE0"));
        if (pressing) r.Fill(new ArcShape(new(80, 188), 26, 5, 200, 140), Color.White);
        return r;
    }
}
