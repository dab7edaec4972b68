/*
 * Assembles the framework's overlays in code, each on a canvas of its own whose sorting order
 * decides what covers what. Every build method creates the root, adds the component to it and
 * fills the component's fields with the pieces it lays out. The two bars are returned with their
 * root inactive, whereas the emoji overlay keeps its root active and hides only the face.
 * LinkCamera is a separate step for a bar that already has its camera button.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen;

/// <summary>
/// Builds the overlays the framework keeps above every mini-game: the free-play bar, the challenge
/// bar and the win emoji. They start closed; the games open the bar of their play mode.
/// </summary>
public static class InGameBarBuilder
{
    /// <summary>Above a level scene's own canvases (<see cref="LevelCanvasOrder"/>), below its result screens.</summary>
    public const int BarOrder = 20;
    /// <summary>
    /// Lies between the bars at 20 and the result screens at 40, so a reaction covers the bars but
    /// not a result.
    /// </summary>
    public const int EmojiOrder = 30;

    /// <summary>Where a level scene puts its play UI (timer, counter, strip).</summary>
    public const int LevelCanvasOrder = 10;

    /// <summary>Where a level scene puts its result screens: above the bars and the emoji.</summary>
    public const int ResultCanvasOrder = 40;

    public static UIInGameNormal BuildNormal()
    {
        var root = Root("UIInGameNormal", BarOrder);
        var bar = root.GameObject.AddComponent<UIInGameNormal>();
        bar.btnHome = InGameArt.RoundIconButton(root, "BtnHome", Anchors.TopLeft, new(114, -114), ShellArt.Sky, InGameArt.Home());
        // Stacked buttons are 163 apart (277 - 114), which leaves 13 between buttons 150 high. The
        // other columns use the same offsets.
        bar.btnHeart = InGameArt.RoundIconButton(root, "BtnHeart", Anchors.TopLeft, new(114, -277), Color.White, InGameArt.Heart(false));
        // The lookup depends on the child name given in InGameArt.RoundIconButton; renaming it
        // there would make this line throw.
        bar.iconHeart = bar.btnHeart.Transform.Find("Icon")!.GameObject.GetComponent<Image>();
        // Index 0 is the favourite heart and index 1 the plain one, which is also the picture the
        // button starts with.
        bar.spriteHeartLvl = [InGameArt.Heart(true), InGameArt.Heart(false)];
        bar.btnCamera = InGameArt.RoundIconButton(root, "BtnCamera", Anchors.TopRight, new(-114, -114), ShellArt.Pink, InGameArt.Camera());

        // Built by hand rather than with RoundIconButton because the bar needs the icon's image
        // itself, which gets no sprite here, is larger (100 instead of 78) and must keep its
        // aspect.
        var next = root.AddChild("BtnNextLevel", Anchors.TopRight, new(-114, -277), new(150, 150));
        bar.btnNextLevel = next.AddButton("", sprite: InGameArt.RoundButton(ShellArt.Mint), color: Color.White);
        bar.iconNextLevel = next.AddChild("Icon", Anchors.Center, new(0, 4), new(100, 100)).AddImage();
        bar.iconNextLevel.RaycastTarget = false;
        bar.iconNextLevel.PreserveAspect = true;
        var tag = next.AddChild("Label", Anchors.Bottom, new(0, -34), new(150, 46));
        tag.AddImage(UISprites.RoundedRect(23, 0), ShellArt.Ink).RaycastTarget = false;
        tag.AddChild("Text", Anchors.Stretch).AddText("NEXT", 30);

        var notice = root.AddChild("TxtMoveTopList", Anchors.Center, new(0, 500), new(760, 110));
        notice.AddImage(UISprites.RoundedRect(55, 0), new Color(0.08f, 0.04f, 0.2f, 0.8f)).RaycastTarget = false;
        notice.AddChild("Text", Anchors.Stretch).AddText("Added to the top of your list!", 42);
        bar.txtMoveTopList = notice.GameObject;
        // Hidden on its own, so activating the bar's root does not bring the notice up with it.
        notice.GameObject.SetActive(false);
        return Closed(bar);
    }

    public static UIInGameChallenge BuildChallenge()
    {
        var root = Root("UIInGameChallenge", BarOrder);
        var bar = root.GameObject.AddComponent<UIInGameChallenge>();
        bar.btnHome = InGameArt.RoundIconButton(root, "BtnHome", Anchors.TopLeft, new(114, -114), ShellArt.Sky, InGameArt.Home());
        bar.btnLevel = InGameArt.RoundIconButton(root, "BtnLevel", Anchors.TopLeft, new(114, -277), ShellArt.Ink, InGameArt.List());
        bar.btnSkip = InGameArt.RoundIconButton(root, "BtnSkip", Anchors.TopRight, new(-114, -114), ShellArt.Mint, InGameArt.Skip());
        // Skip takes the top right corner in this bar, so the camera sits one place lower than in
        // the normal bar.
        bar.btnCamera = InGameArt.RoundIconButton(root, "BtnCamera", Anchors.TopRight, new(-114, -277), ShellArt.Pink, InGameArt.Camera());
        var level = root.AddChild("TxtLevel", Anchors.Top, new(0, -114), new(420, 110));
        level.AddImage(UISprites.RoundedRect(55, 6), ShellArt.Ink).RaycastTarget = false;
        bar.txtLevel = level.AddChild("Text", Anchors.Stretch).AddText("LEVEL 1", 60, ShellArt.Gold);
        return Closed(bar);
    }

    public static UIInGame BuildEmoji()
    {
        var root = Root("UIEmoji", EmojiOrder);
        var emoji = root.GameObject.AddComponent<UIInGame>();
        // The emoji sits above the level's middle, leaving the winning object in sight.
        var face = root.AddChild("Emoji", Anchors.Center, new(0, 380), new(420, 420));
        emoji.imgCamThan = face.AddImage(InGameArt.Emoji(0));
        emoji.imgCamThan.RaycastTarget = false;
        emoji.objEmoji = face.GameObject;
        // The order follows the k of InGameArt.Emoji, so an index here selects the same reaction
        // there.
        emoji.spriteCamThan = [InGameArt.Emoji(0), InGameArt.Emoji(1), InGameArt.Emoji(2)];
        emoji.psConfetti1 = Confetti(root, "Confetti1", 300);
        emoji.psConfetti2 = Confetti(root, "Confetti2", 780);
        // Only the face is switched off. The confetti pieces are children of the root, not of the
        // face, and stay active.
        face.GameObject.SetActive(false);
        emoji.isDisableWhenClosed = false;
        return emoji;
    }

    /// <summary>Lets a bar's camera button open and close the framework's selfie overlay.</summary>
    public static BtnCamera LinkCamera(UIInGameBar bar, DeviceCamera overlay)
    {
        // The bar must already have its camera button, otherwise this throws. BtnCamera reads both
        // fields assigned below in its Start, so they have to be set before that runs.
        var button = bar.btnCamera!.GameObject.AddComponent<BtnCamera>();
        button.btnCamera = bar.btnCamera;
        button.deviceCamera = overlay;
        return button;
    }

    private static UIConfetti Confetti(RectTransform root, string name, float fromX)
    {
        var rt = root.AddChild(name, Anchors.Stretch);
        var confetti = rt.GameObject.AddComponent<UIConfetti>();
        confetti.fromX = fromX;
        return confetti;
    }

    private static RectTransform Root(string name, int order) => Canvas.Create(name, order).RectTransform;

    /// <summary>
    /// Called last, once the bar is wired. The type parameter lets each builder return its own bar
    /// type without a cast.
    /// </summary>
    private static T Closed<T>(T bar)
        where T : UIInGameBar
    {
        bar.GameObject.SetActive(false);
        return bar;
    }
}
