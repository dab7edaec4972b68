/*
 * Describes the splash picture as drawing recipes and assembles them into a canvas. The recipes
 * sit in static fields, so PaintAhead and Build use the same instances, and painting ahead helps
 * only if it starts before Build. Build returns the two parts that change later: SplashScene hands
 * them to LoadingStartManager, which fills the bar, fades the group and then destroys the group's
 * object.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// The splash picture: the game's name under a bright rounded logo, with the loading bar. It is
/// the first picture of the run, so its sprites are few and small and stretched to size.
/// </summary>
public static class SplashArt
{
    public readonly record struct Parts(CanvasGroup Group, Image Bar);

    /// <summary>
    /// Higher than the loading overlay's 900, which puts the splash in front when both are up.
    /// </summary>
    public const int SortingOrder = 1000;

    private static readonly Color Ink = Color.FromHex("#3D2C8D");
    private static readonly Color Pink = Color.FromHex("#FF5A7A");

    /// <summary>
    /// The shape reaches one unit past the 8 by 64 sprite on each side, so its edges fall outside
    /// and the border pixels are fully covered.
    /// </summary>
    private static readonly SpriteRecipe BackgroundArt = new SpriteRecipe(8, 64)
        .Fill(new RoundedRectShape(new Rect(-1, -1, 10, 66), 0), Paint.Vertical(Color.FromHex("#5B4BDB"), Color.FromHex("#2A1F5E"), new Rect(0, 0, 8, 64)));

    private static readonly (Vector2 At, float Radius, SpriteRecipe Art)[] Balls =
        [.. new[] { (170f, 1640f, 60f, "#FFD166"), (920f, 1720f, 44f, "#06D6A0"), (900f, 640f, 80f, "#4DA6FF"), (170f, 560f, 36f, "#FF5A7A"), (130f, 1180f, 26f, "#A37CF0"), (960f, 1050f, 30f, "#FFD166") }
            .Select(b => (new Vector2(b.Item1, b.Item2), b.Item3, RecipeLibrary.Ball(b.Item3, Color.FromHex(b.Item4))))];

    /// <summary>
    /// Static fields initialise in textual order, and Logo reads Pink, so this must stay below it.
    /// </summary>
    private static readonly SpriteRecipe LogoArt = Logo();
    private static readonly SpriteRecipe TrackArt = RecipeLibrary.Panel(30, Color.FromHex("#1C1442"), shadowBlur: 0);
    private static readonly SpriteRecipe BarArt = BarFill();

    /// <summary>
    /// Starts painting the splash's pictures on worker threads before the window is up, so that its
    /// first frame only uploads them.
    /// </summary>
    public static void PaintAhead() => SpritePrefetch.Start([BackgroundArt, LogoArt, TrackArt, BarArt, .. Balls.Select(b => b.Art)], UISprites.Density);

    public static Parts Build()
    {
        var canvas = Canvas.Create("Splash", SortingOrder);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var root = canvas.RectTransform;

        root.AddChild("Background", Anchors.Stretch).AddImage(UISprites.FromRecipe(BackgroundArt));

        foreach (var (at, r, art) in Balls)
        {
            // The box is wider than the ball's diameter: radius 60 gives 138 units against 120.
            var ball = root.AddChild("Ball", Anchors.BottomLeft, at, new Vector2(r * 2.3f), pivot: Anchors.Center.Middle);
            ball.AddImage(UISprites.FromRecipe(art)).RaycastTarget = false;
        }

        root.AddChild("Logo", Anchors.Center, new Vector2(0, 300), new Vector2(460)).AddImage(UISprites.FromRecipe(LogoArt));
        Label(root, "Name", "Orvalen", -20, 150, Color.White);
        Label(root, "Subtitle", "Minigames", -150, 84, Color.FromHex("#FFD166"));

        var track = root.AddChild("BarTrack", Anchors.Bottom, new Vector2(0, 300), new Vector2(760, 64));
        track.AddImage(UISprites.FromRecipe(TrackArt));
        // Stretched to the track less 16 units each way, the bar is 744 by 48, exactly twice
        // BarFill's recipe, so its round ends keep their shape.
        var fill = track.AddChild("Bar", Anchors.Stretch, size: new Vector2(-16, -16));
        var bar = fill.AddImage(UISprites.FromRecipe(BarArt), type: ImageType.Filled);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        // Labels are placed from the centre: 380 above the bottom of a 1920-unit canvas becomes
        // -580, just over the track.
        Label(root, "Loading", "Loading...", 380 - 960, 44, Color.FromHex("#C9BFFF"));
        return new Parts(group, bar);
    }

    /// <summary>The game's icon: a glossy rounded tile with a play triangle and a star; the loading overlay shows it too.</summary>
    public static SpriteRecipe Logo()
    {
        // With s at 200, the tile spans 20 to 220 across and 26 to 226 up.
        const float side = 240, m = 20, s = side - (2 * m);
        var tile = new Rect(m, m + 6, s, s);
        var r = new SpriteRecipe(side, side + 12);
        r.Shadow(new RoundedRectShape(tile, 52), 14, new Vector2(0, -8), new Color(0.08f, 0.04f, 0.2f, 0.4f));
        // The same tile six units lower, painted first, so that only a dark rim shows under the
        // next fill.
        r.Fill(new RoundedRectShape(tile with { Y = m }, 52), Color.FromHex("#C2185B"));
        r.Fill(new RoundedRectShape(tile, 52), Paint.Linear(Color.FromHex("#FFB03A"), Pink, new Vector2(side / 2, tile.Y + s), new Vector2(side / 2, tile.Y)));
        r.Fill(new RoundedRectShape(new Rect(tile.X + 24, tile.Y + (s * 0.6f), s - 48, s * 0.3f), 30), new Color(1, 1, 1, 0.22f));
        var c = tile.Center;
        // Around the centre (120, 126) the corners are (82, 74), (82, 178) and (176, 126), so the
        // triangle points right.
        r.Fill(new PolygonShape([c + new Vector2(-38, -52), c + new Vector2(-38, 52), c + new Vector2(56, 0)], 12), Color.White);
        r.Fill(new StarShape(tile.Max - new Vector2(40, 40), 5, 26, 11, 0, 2), Color.FromHex("#FFE66D"));
        r.Fill(new CircleShape(new Vector2(tile.X + 40, tile.Y + 42), 13), Color.FromHex("#06D6A0"));
        return r;
    }

    private static SpriteRecipe BarFill() =>
        new SpriteRecipe(372, 24).Fill(new RoundedRectShape(new Rect(0, 0, 372, 24), 12), Paint.Vertical(Color.FromHex("#FFE66D"), Color.FromHex("#FF9F1C"), new Rect(0, 0, 372, 24)));

    private static void Label(RectTransform root, string name, string text, float y, float size, Color color) =>
        root.AddChild(name, Anchors.Center, new Vector2(0, y), new Vector2(1000, size * 1.3f)).AddText(text, size, color);
}
