/*
 * Describes each picture as shapes in a SpriteRecipe and turns it into a sprite through
 * UISprites.FromRecipe. The card and the panel keep the recipe in a method apart from the sprite
 * and scale with the size asked for, while the two small marks are fixed in size.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;
using Orvalen.UI;

/// <summary>The skin popups' own pictures: the offer card, the video badge's play mark and the trial's sparkle.</summary>
public static class SkinPopupArt
{
    public static readonly Color CardTop = Color.FromHex("#F3EEFF");
    public static readonly Color CardBottom = Color.FromHex("#D9CCFF");

    public static Sprite OfferCard(float width, float height) => UISprites.FromRecipe(OfferCardRecipe(width, height));

    public static SpriteRecipe OfferCardRecipe(float width, float height)
    {
        var r = new SpriteRecipe(width, height);
        // The inset leaves room for the shadow, with more on the low-y side it is shifted towards:
        // a 420 by 560 card spans x 8 to 412 and y 14 to 552.
        var card = new RoundedRectShape(new Rect(8, 14, width - 16, height - 22), 44);
        r.Shadow(card, 12, new Vector2(0, -8), new Color(0.12f, 0.05f, 0.3f, 0.35f));
        r.Fill(card, Paint.Vertical(CardTop, CardBottom, card.Rect));
        r.Stroke(card, 6, Color.White);
        // A pale disc behind the skin's picture: on a 420-wide card its radius is 151.2, just over
        // half the 300-wide picture box.
        r.Fill(new CircleShape(new Vector2(width / 2, height * 0.58f), width * 0.36f), Color.White.WithAlpha(0.7f));
        return r;
    }

    public static Sprite Panel(float width, float height) => UISprites.FromRecipe(PanelRecipe(width, height));

    public static SpriteRecipe PanelRecipe(float width, float height)
    {
        var r = new SpriteRecipe(width, height);
        var card = new RoundedRectShape(new Rect(10, 16, width - 20, height - 26), 60);
        r.Shadow(card, 16, new Vector2(0, -10), new Color(0.05f, 0.02f, 0.15f, 0.45f));
        r.Fill(card, Paint.Vertical(Color.FromHex("#6C4FE0"), Color.FromHex("#3D2C8D"), card.Rect));
        r.Stroke(card, 6, Color.FromHex("#8F78FF"));
        return r;
    }

    public static Sprite PlayMark() => UISprites.FromRecipe(new SpriteRecipe(48, 48)
        .Fill(new PolygonShape([new Vector2(12, 6), new Vector2(42, 24), new Vector2(12, 42)], 4), Color.White));

    public static Sprite Sparkle() => UISprites.FromRecipe(new SpriteRecipe(80, 80)
        .Fill(new StarShape(new Vector2(40, 40), 4, 38, 10, 0, 3), ShellArt.Gold));
}
