using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using Text = Engine.UI.Text;

namespace App;

/// <summary>The first screen until the game's lobby takes its place: the game's name on a card.</summary>
internal sealed class TitleScene : SceneBuilder
{
    public const string Key = "Title";

    private static readonly Color Ink = Color.FromHex("#3D2C8D");

    // Texture pixels per recipe unit: sharp on a full-size window.
    private const float Density = 2;

    private static readonly SpriteRecipe BackgroundArt = new SpriteRecipe(64, 256)
        .Fill(new RoundedRectShape(new Rect(-1, -1, 66, 258), 0), Paint.Linear(Color.FromHex("#2A1F5E"), Color.FromHex("#5B4BDB"), new Vector2(32, 0), new Vector2(32, 256)));

    private static readonly SpriteRecipe CardArt = RecipeLibrary.Panel(64, Color.White, 18, 0.35f);

    private static readonly (Vector2 At, float Radius, SpriteRecipe Art)[] Balls =
        [.. new[] { (160f, 1600f, 70f, "#FFD166"), (930f, 1700f, 50f, "#06D6A0"), (880f, 320f, 90f, "#4DA6FF"), (200f, 260f, 40f, "#FF5A7A"), (150f, 1330f, 30f, "#A37CF0") }
            .Select(b => (new Vector2(b.Item1, b.Item2), b.Item3, RecipeLibrary.Ball(b.Item3, Color.FromHex(b.Item4))))];

    public override SceneKind Kind => SceneKind.Permanent;

    /// <summary>Starts painting the card's pictures on worker threads, so that its first frame only uploads them.</summary>
    public static void PaintAhead() => SpritePrefetch.Start([BackgroundArt, CardArt, .. Balls.Select(b => b.Art)], Density);

    public override void Build(Scene scene)
    {
        var canvas = Canvas.Create("Title", sortingOrder: -10);
        var root = canvas.RectTransform;

        var background = Node(root, "Background", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        background.GameObject.AddComponent<Image>().Sprite = Art(BackgroundArt);

        foreach (var (at, r, art) in Balls)
        {
            var ball = Centred(root, "Ball", at, new Vector2(r * 2.3f));
            var image = ball.GameObject.AddComponent<Image>();
            image.Sprite = Art(art);
            image.RaycastTarget = false;
        }

        var card = Centred(root, "Card", new Vector2(540, 960), new Vector2(920, 560));
        var cardImage = card.GameObject.AddComponent<Image>();
        cardImage.Sprite = Art(CardArt);
        cardImage.Type = ImageType.Sliced;

        Label(card, "Name", "Orvalen", new Vector2(0, 110), 150, Color.FromHex("#FF5A7A"));
        Label(card, "Subtitle", "Minigames", new Vector2(0, -20), 110, Ink);
        Label(card, "Hint", "50 little games in your pocket", new Vector2(0, -150), 44, Color.FromHex("#8C7FBF"));
    }

    private static Sprite Art(SpriteRecipe recipe) => Sprites.FromRecipe(recipe, 100, Density);

    private static RectTransform Node(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SetAnchors(anchorMin, anchorMax);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    private static RectTransform Centred(RectTransform parent, string name, Vector2 canvasPoint, Vector2 size) =>
        Node(parent, name, Vector2.Zero, Vector2.Zero, canvasPoint, size);

    private static void Label(RectTransform card, string name, string text, Vector2 offset, float size, Color color)
    {
        var rt = Node(card, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), offset, new Vector2(880, size * 1.3f));
        var t = rt.GameObject.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = TextAnchor.MiddleCenter;
        t.RaycastTarget = false;
    }
}
