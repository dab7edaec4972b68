using System.Numerics;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>
/// Builds screens in a few lines: a child rect in one call, then an image, a text or a button on it
/// in one more. Every call returns what it made, so a widget reads as one statement:
/// <c>panel.AddChild("Title", Anchors.Top, new(0, -40), new(700, 120)).AddText("Paused");</c>
/// </summary>
public static class UIFactory
{
    public const float DefaultFontSize = 48f;

    /// <summary>The face of a button made without a colour: a bright sky blue under white text.</summary>
    public static readonly Color DefaultButtonColor = Color.FromHex("#4DA6FF");

    /// <summary>
    /// A child hung on <paramref name="anchors"/>. Its pivot defaults to the anchors' middle, so
    /// <paramref name="position"/> runs from the anchor to the same point of the child (from a top-left
    /// anchor to its top-left corner); <paramref name="size"/> is the size beyond the anchors' span.
    /// </summary>
    public static RectTransform AddChild(this RectTransform parent, string name, Anchors anchors, Vector2 position = default, Vector2 size = default, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SetAnchors(anchors.Min, anchors.Max);
        rt.Pivot = pivot ?? anchors.Middle;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A child covering <paramref name="rect"/>, measured from the parent's bottom-left corner with y up.</summary>
    public static RectTransform AddChild(this RectTransform parent, string name, Rect rect) =>
        parent.AddChild(name, Anchors.BottomLeft, rect.Min, rect.Size);

    /// <summary>A child at (x, y) from the parent's top-left corner with y growing down, the way a screen is sketched.</summary>
    public static RectTransform AddChildFromTopLeft(this RectTransform parent, string name, float x, float y, float width, float height) =>
        parent.AddChild(name, Anchors.TopLeft, new Vector2(x, -y), new Vector2(width, height));

    /// <summary>
    /// An image of the sprite (a plain colour without one), tinted by <paramref name="color"/>. A sprite
    /// with slice borders is nine-sliced unless <paramref name="type"/> says otherwise.
    /// </summary>
    public static Image AddImage(this RectTransform rt, Sprite? sprite = null, Color? color = null, ImageType? type = null)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.Type = type ?? (sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple);
        return image;
    }

    /// <summary>A label filling the rect. It lets pointers through to what lies under it, such as its button.</summary>
    public static Text AddText(this RectTransform rt, string value, float fontSize = DefaultFontSize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// A button on the rect: the shared rounded sprite in <paramref name="color"/> (or <paramref name="sprite"/>,
    /// untinted unless a colour is given), its label in a child named "Label", and <paramref name="onClick"/>
    /// called on each click.
    /// </summary>
    public static Button AddButton(this RectTransform rt, string label, Action? onClick = null, Sprite? sprite = null, Color? color = null, float fontSize = DefaultFontSize)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.AddImage(sprite ?? UISprites.RoundedRect(), color ?? (sprite == null ? DefaultButtonColor : Color.White));
        rt.AddChild("Label", Anchors.Stretch).AddText(label, fontSize);
        var button = rt.GameObject.AddComponent<Button>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }
}
