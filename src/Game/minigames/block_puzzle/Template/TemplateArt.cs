/*
 * Supplies the palette and the building blocks for the game's windows. Window makes the dimmed
 * root and the card, and callers then add buttons and labels to that card or to a child of it.
 * Windows come back inactive, so whoever opens one must activate it.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>The stand-alone game's window look: a dimmed screen, a white card under a coloured ribbon, round buttons.</summary>
public static class TemplateArt
{
    public static readonly Color Ink = Color.FromHex("#3D2C8D");
    public static readonly Color Blue = Color.FromHex("#3C7BFF");
    public static readonly Color Green = Color.FromHex("#2ECC8F");
    public static readonly Color Orange = Color.FromHex("#FF9A1F");
    public static readonly Color Pink = Color.FromHex("#FF5DB8");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color Muted = Color.FromHex("#8A84A8");
    /// <summary>
    /// The 0.8 alpha lets a fifth of the screen behind show through.
    /// </summary>
    public static readonly Color Dim = new(0.04f, 0.05f, 0.2f, 0.8f);

    /// <summary>A window over the whole screen with its card; the card pops in and out.</summary>
    public static (RectTransform Root, RectTransform Card) Window(RectTransform parent, string name, string title, Color ribbon, Vector2 size)
    {
        var root = parent.AddChild(name, Anchors.Stretch);
        var dim = root.AddImage(color: Dim);
        var card = root.AddChild("Card", Anchors.Center, new Vector2(0, 20), size);
        card.AddImage(UISprites.RoundedRect(), Color.White);
        // The ribbon is 120 narrower than the card and raised 70 at its top edge: an 820 wide card
        // gets a 700 wide ribbon.
        var band = card.AddChild("Ribbon", Anchors.Top, new Vector2(0, 70), new Vector2(size.X - 120, 170));
        band.AddImage(UISprites.RoundedRect(60), ribbon);
        band.AddChild("Title", Anchors.Stretch).AddText(title, 84);
        var animation = root.GameObject.AddComponent<PopupAnimation>();
        animation.BlackLayImage = dim;
        animation.WindowContent = card;
        // Hidden only after the animation has its dim layer and card, so both are set before the
        // window is first opened.
        root.GameObject.SetActive(false);
        return (root, card);
    }

    /// <summary>
    /// The y offset is taken from the card's top, so lower buttons need more negative values, such
    /// as -250 and then -430.
    /// </summary>
    public static Button Button(RectTransform card, string name, string label, Color color, float y, float width = 620)
        => card.AddChild(name, Anchors.Top, new Vector2(0, y), new Vector2(width, 150)).AddButton(label, color: color, fontSize: 64);

    /// <summary>
    /// The height follows the font size, so size 50 gives a box 70 high; the width stays 760
    /// whatever the card's size.
    /// </summary>
    public static Text Label(RectTransform card, string name, string value, float y, float size, Color color)
        => card.AddChild(name, Anchors.Top, new Vector2(0, y), new Vector2(760, size * 1.4f)).AddText(value, size, color);
}
