using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Engine.UI;

/// <summary>The loading overlay's picture: a closing circle in the game's colour with its icon in the middle.</summary>
public static class LoadingOverlayArt
{
    public const int SortingOrder = 900;

    /// <summary>The circle's square at scale 1; at scale 6 its hole is wider than a phone screen's diagonal.</summary>
    public const float CircleSide = 400f;

    private static readonly Color Cover = Color.FromHex("#3B2A8C");

    /// <summary>Builds the overlay's root (hidden) under <paramref name="loading"/> and hands it its parts.</summary>
    public static void Build(LoadingCanvas loading)
    {
        var canvas = Canvas.Create("objParent", SortingOrder);
        var root = canvas.RectTransform;
        root.SetParent(loading.Transform, false);

        var wipe = canvas.GameObject.AddComponent<CircleWipe>();
        wipe.top = Panel(root, "Top", new Anchors(new Vector2(0, 1), new Vector2(1, 1)), new Vector2(0.5f, 1));
        wipe.bottom = Panel(root, "Bottom", new Anchors(new Vector2(0, 0), new Vector2(1, 0)), new Vector2(0.5f, 0));
        wipe.left = Panel(root, "Left", new Anchors(new Vector2(0, 0), new Vector2(0, 1)), new Vector2(0, 0.5f));
        wipe.right = Panel(root, "Right", new Anchors(new Vector2(1, 0), new Vector2(1, 1)), new Vector2(1, 0.5f));

        const float recipeSide = 256f;
        var circle = root.AddChild("circleMask", Anchors.Center, size: new Vector2(CircleSide));
        circle.AddImage(UISprites.FromRecipe(new SpriteRecipe(recipeSide, recipeSide).Fill(new CircleHoleShape(recipeSide, recipeSide * 0.48f), Cover)));
        wipe.circle = circle;

        // Above the middle, so that the MREC ad shown with the overlay leaves it in sight.
        var icon = root.AddChild("icon", Anchors.Center, new Vector2(0, 420), new Vector2(300, 312));
        icon.AddImage(UISprites.FromRecipe(Orvalen.SplashArt.Logo()));
        icon.LocalScale = Vector3.Zero;

        canvas.GameObject.SetActive(false);
        loading.objParent = canvas.GameObject;
        loading.circleMask = circle;
        loading.icon = icon;
    }

    private static RectTransform Panel(RectTransform root, string name, Anchors anchors, Vector2 pivot)
    {
        var panel = root.AddChild(name, anchors, pivot: pivot);
        panel.AddImage(color: Cover);
        return panel;
    }
}
