/*
 * Builds the ad-break screen in code and hands its moving parts to UiTeaBreak, which drives them.
 * Children are added from back to front: the dimming panel, the card, the pale ring, the gold ring
 * over it, then the digits. The component sits on the root and only the panel below it is hidden,
 * so the screen can run its countdown routine and switch the panel on and off without disabling
 * itself.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen;

/// <summary>The ad-break screen: a dimmed game, a card with its title, the ring and the seconds.</summary>
internal static class UiTeaBreakArt
{
    // Above the game's bars and popups, under the loading overlay and the splash.
    public const int SortingOrder = 800;

    public static UiTeaBreak Build()
    {
        var root = Canvas.Create("UiTeaBreak", SortingOrder).RectTransform;
        var panel = root.AddChild("TeaBreakPanel", Anchors.Stretch);
        panel.AddImage(color: new Color(0.08f, 0.04f, 0.2f, 0.7f));
        var card = panel.AddChild("Card", Anchors.Center, size: new Vector2(820, 900));
        card.AddImage(UISprites.RoundedRect(64, 18));
        card.AddChild("Title", Anchors.Top, new Vector2(0, -110), new Vector2(760, 110)).AddText("Ad break", 80, ShellArt.Ink);
        card.AddChild("Note", Anchors.Bottom, new Vector2(0, 110), new Vector2(760, 90)).AddText("An ad is coming up", 46, Color.FromHex("#8C7FBF"));
        card.AddChild("RingBack", Anchors.Center, new Vector2(0, -10), new Vector2(420, 420))
            .AddImage(UISprites.FromRecipe(Ring(Color.FromHex("#E4DEFA")))).RaycastTarget = false;
        // Same place and size as the ring behind it, so the pale one shows through wherever the
        // gold has been emptied.
        var ring = card.AddChild("Progress", Anchors.Center, new Vector2(0, -10), new Vector2(420, 420)).AddImage(UISprites.FromRecipe(Ring(ShellArt.Gold)));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 1f;
        ring.RaycastTarget = false;
        // The text matches the first count of a break: (int)(2.5 + 1) is 3.
        var digits = card.AddChild("CountDown", Anchors.Center, new Vector2(0, -10), new Vector2(300, 240)).AddText("3", 180, ShellArt.Ink);
        // Hidden until a break starts; ShowInter turns the panel on and EndBreak turns it off.
        panel.GameObject.SetActive(false);

        var screen = root.GameObject.AddComponent<UiTeaBreak>();
        screen.teaBreakPanel = panel.GameObject;
        screen.imgProgress = ring;
        screen.txtTeaBreakCountDown = digits;
        return screen;
    }

    /// <summary>
    /// The arc is centred at (220, 220), the middle of the 440 by 440 picture, and runs the full
    /// 360 degrees.
    /// </summary>
    private static SpriteRecipe Ring(Color color) =>
        new SpriteRecipe(440, 440).Fill(new ArcShape(new Vector2(220), 190, 36, 0, 360), color);
}
