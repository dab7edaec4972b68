using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;

namespace OnelineGame;

/// <summary>The windows' shared look: themed panels, round icon buttons, themed texts and fill bars.</summary>
public static class OneLineStyle
{
    public static Text Label(RectTransform parent, string name, Anchors anchors, Vector2 at, Vector2 size, string value, float fontSize, GameElementColorType type)
    {
        var text = parent.AddChild(name, anchors, at, size).AddText(value, fontSize);
        text.GameObject.AddComponent<ColorUI>().type = type;
        return text;
    }

    public static Image Panel(RectTransform parent, string name, Anchors anchors, Vector2 at, Vector2 size, GameElementColorType type)
    {
        var image = parent.AddChild(name, anchors, at, size).AddImage(UISprites.RoundedRect(36, 10));
        image.GameObject.AddComponent<ColorUI>().type = type;
        return image;
    }

    /// <summary>A round themed button showing <paramref name="icon"/> (none for a button that draws its own).</summary>
    public static Button IconButton(RectTransform parent, string name, Anchors anchors, Vector2 at, Sprite? icon, Action onClick, GameElementColorType type, float size = 150f)
    {
        var rt = parent.AddChild(name, anchors, at, new Vector2(size, size));
        var button = rt.AddButton("", onClick);
        button.GameObject.AddComponent<ColorUI>().type = type;
        if (icon != null) rt.AddChild(IconName, Anchors.Center, Vector2.Zero, new Vector2(size * 0.58f, size * 0.58f)).AddImage(icon).RaycastTarget = false;
        return button;
    }

    public const string IconName = "Icon";

    /// <summary>A rounded track with a filled bar over it; the bar is returned.</summary>
    public static Image Bar(RectTransform parent, string name, Anchors anchors, Vector2 at, Vector2 size, Color track, Color fill)
    {
        var holder = parent.AddChild(name, anchors, at, size);
        var back = holder.AddChild("Track", Anchors.Stretch).AddImage(UISprites.RoundedRect(size.Y / 2f, 0), track);
        back.RaycastTarget = false;
        var bar = holder.AddChild("Fill", Anchors.Stretch).AddImage(UISprites.RoundedRect(size.Y / 2f, 0), fill);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>A window's body fades and grows in when the window opens, and back out when it closes.</summary>
    public static TweenAnimation Animated(RectTransform body, float duration = 0.25f)
    {
        body.GameObject.AddComponent<CanvasGroup>();
        var animation = body.GameObject.AddComponent<TweenAnimation>();
        animation.duration = duration;
        animation.fromScale = 0.92f;
        return animation;
    }
}
