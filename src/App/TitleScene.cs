using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Engine.UI;

namespace App;

/// <summary>The first screen until the game's lobby takes its place: the game's name on a card.</summary>
internal sealed class TitleScene : SceneBuilder
{
    public const string Key = "Title";

    private static readonly Color Ink = Color.FromHex("#3D2C8D");

    private static readonly SpriteRecipe BackgroundArt = new SpriteRecipe(64, 256)
        .Fill(new RoundedRectShape(new Rect(-1, -1, 66, 258), 0), Paint.Linear(Color.FromHex("#2A1F5E"), Color.FromHex("#5B4BDB"), new Vector2(32, 0), new Vector2(32, 256)));

    // The same recipe as the shared rounded panel at this radius, so the painted-ahead texture is the one the card uses.
    private static readonly SpriteRecipe CardArt = RecipeLibrary.Panel(64, Color.White, 18, 0.32f);

    private static readonly (Vector2 At, float Radius, SpriteRecipe Art)[] Balls =
        [.. new[] { (160f, 1600f, 70f, "#FFD166"), (930f, 1700f, 50f, "#06D6A0"), (880f, 320f, 90f, "#4DA6FF"), (200f, 260f, 40f, "#FF5A7A"), (150f, 1330f, 30f, "#A37CF0") }
            .Select(b => (new Vector2(b.Item1, b.Item2), b.Item3, RecipeLibrary.Ball(b.Item3, Color.FromHex(b.Item4))))];

    public override SceneKind Kind => SceneKind.Permanent;

    /// <summary>Starts painting the card's pictures on worker threads, so that its first frame only uploads them.</summary>
    public static void PaintAhead() => SpritePrefetch.Start([BackgroundArt, CardArt, .. Balls.Select(b => b.Art)], UISprites.Density);

    public override void Build(Scene scene)
    {
        var root = Canvas.Create("Title", sortingOrder: -10).RectTransform;

        root.AddChild("Background", Anchors.Stretch).AddImage(UISprites.FromRecipe(BackgroundArt));

        foreach (var (at, r, art) in Balls)
        {
            // Placed by their centres on the reference canvas.
            var ball = root.AddChild("Ball", Anchors.BottomLeft, at, new Vector2(r * 2.3f), pivot: Anchors.Center.Middle);
            ball.AddImage(UISprites.FromRecipe(art)).RaycastTarget = false;
        }

        var card = root.AddChild("Card", Anchors.Center, size: new Vector2(920, 560));
        card.AddImage(UISprites.FromRecipe(CardArt));
        Label(card, "Name", "Orvalen", 110, 150, Color.FromHex("#FF5A7A"));
        Label(card, "Subtitle", "Minigames", -20, 110, Ink);
        Label(card, "Hint", "50 little games in your pocket", -150, 44, Color.FromHex("#8C7FBF"));
    }

    private static void Label(RectTransform card, string name, string text, float y, float size, Color color) =>
        card.AddChild(name, Anchors.Center, new Vector2(0, y), new Vector2(880, size * 1.3f)).AddText(text, size, color);
}
