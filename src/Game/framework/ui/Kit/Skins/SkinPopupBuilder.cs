/*
 * Builds each popup's object tree in code and hands its buttons, images and video badges to the
 * popup component's fields. A build method checks the skin count before it creates anything, has
 * Frame make the root and panel, fills the panel through Offer, Trial and NoThanks, and returns
 * the popup switched off. Which skins are shown is left to the popup's Init, which needs these
 * fields filled first.
 */
using Engine;
using Engine.Drawing;
using Engine.UI;
using Orvalen.UI;

/// <summary>
/// Lays out the skin popups: a dimmed screen, a title ribbon, two offer cards (a third, smaller
/// trial card between them when a trial is offered), each with its price pill, and a quiet
/// "NO THANKS". Each popup is checked for enough skins here, when its scene is built.
/// </summary>
public static class SkinPopupBuilder
{
    private static readonly Color Dim = new(0.08f, 0.04f, 0.2f, 0.66f);
    private static readonly Color Muted = Color.FromHex("#E8E2FF");

    public static T BuildTwoOffer<T>(RectTransform parent, Sprite[] skins, string title = "PICK A SKIN")
        where T : UIChooseSkinTwoOffer, new()
    {
        SkinOfferRules.CheckTwoOffer(typeof(T).Name, skins.Length);
        var (popup, panel) = Frame<T>(parent, title);
        popup.spriteSkin = skins;
        (popup.btnSkinOne, popup.imgSkinOne, popup.objVideo1) = Offer(panel, "SkinOne", -UIChooseSkinTrialOffer.OfferX);
        (popup.btnSkinTwo, popup.imgSkinTwo, popup.objVideo2) = Offer(panel, "SkinTwo", UIChooseSkinTrialOffer.OfferX);
        popup.btnClose = NoThanks(panel);
        return Closed(popup);
    }

    public static UIChooseSkinAll BuildTrial(RectTransform parent, Sprite[] skins, string textNameLvl, string textVideo, string title = "PICK A SKIN")
    {
        SkinOfferRules.CheckTrial(nameof(UIChooseSkinAll), skins.Length);
        var (popup, panel) = Frame<UIChooseSkinAll>(parent, title);
        popup.spriteSkin = skins;
        // Part of the preference keys, not just a label: "cat_rotate" and skin 2 give
        // "Skin_cat_rotate2". A changed name makes the popup forget which skins were taken free
        // and how many refusals were counted.
        popup.textNameLvl = textNameLvl;
        popup.textVideo = textVideo;
        (popup.btnSkinOne, popup.imgSkinOne, popup.objVideo1) = Offer(panel, "SkinOne", -UIChooseSkinTrialOffer.OfferX);
        (popup.btnSkinTwo, popup.imgSkinTwo, popup.objVideo2) = Offer(panel, "SkinTwo", UIChooseSkinTrialOffer.OfferX);
        (popup.btnSkinTrial, popup.imgSkinTrial) = Trial(panel);
        popup.btnClose = NoThanks(panel);
        return Closed(popup);
    }

    public static UIChooseSkinPinWood BuildPinWood(RectTransform parent, Sprite[] live, Sprite[] die, string title = "PICK YOUR PETS")
    {
        // The pictures come three to a skin and the division drops a remainder: 12 pictures make 4
        // skins and pass, while 11 make 3 and throw.
        SkinOfferRules.CheckTrial(nameof(UIChooseSkinPinWood), live.Length / UIChooseSkinPinWood.AnimalsPerSkin);
        var (popup, panel) = Frame<UIChooseSkinPinWood>(parent, title);
        popup.listSpritesLive = live;
        popup.listSpritesDie = die;
        // This popup's image fields are arrays, so each single picture is held here until Animals
        // splits it in three.
        Image one, two;
        (popup.btnSkinOne, one, popup.objVideo1) = Offer(panel, "SkinOne", -UIChooseSkinTrialOffer.OfferX);
        (popup.btnSkinTwo, two, popup.objVideo2) = Offer(panel, "SkinTwo", UIChooseSkinTrialOffer.OfferX);
        Image trial;
        (popup.btnSkinTrial, trial) = Trial(panel);
        popup.imgSkinOne = Animals(one);
        popup.imgSkinTwo = Animals(two);
        popup.imgSkinTrial = Animals(trial);
        popup.btnClose = NoThanks(panel);
        return Closed(popup);
    }

    /// <summary>
    /// Makes the parts common to the popups. The component goes on an inactive root, so the callers
    /// can still fill its button fields before Awake reads them.
    /// </summary>
    private static (T Popup, RectTransform Panel) Frame<T>(RectTransform parent, string title)
        where T : UICanvas, new()
    {
        var root = parent.AddChild(typeof(T).Name, Anchors.Stretch);
        // Closed while it is built: the popup wakes, and wires its buttons, when it first opens.
        root.GameObject.SetActive(false);
        root.AddImage(color: Dim);
        var fade = root.GameObject.AddComponent<UITweenAnimation>();
        fade.kind = UITweenKind.Fade;
        fade.duration = 0.2f;
        var panel = root.AddChild("Panel", Anchors.Center, new(0, 40), new(1010, 940));
        panel.AddImage(SkinPopupArt.Panel(1010, 940));
        var pop = panel.GameObject.AddComponent<UITweenAnimation>();
        pop.kind = UITweenKind.Pop;
        pop.duration = 0.3f;
        var ribbon = panel.AddChild("Ribbon", Anchors.Top, new(0, 60), new(760, 160));
        ribbon.AddImage(UISprites.RoundedRect(60), ShellArt.Pink);
        ribbon.AddChild("Title", Anchors.Stretch).AddText(title, 76);
        panel.AddChild("Line", Anchors.Top, new(0, -140), new(900, 80)).AddText("Choose a look for this game", 44, Muted);
        return (root.GameObject.AddComponent<T>(), panel);
    }

    /// <summary>
    /// The x given here is the resting place without a trial: cards 420 wide at -235 and 235 leave
    /// a gap of 50. The trial popups' Init slides them in, further apart when a trial shows.
    /// </summary>
    private static (Button Button, Image Picture, GameObject Video) Offer(RectTransform panel, string name, float x)
    {
        var rt = panel.AddChild(name, Anchors.Center, new(x, -20), new(420, 560));
        var button = rt.AddButton("", sprite: SkinPopupArt.OfferCard(420, 560));
        var picture = rt.AddChild("Picture", Anchors.Center, new(0, 50), new(300, 300)).AddImage();
        picture.RaycastTarget = false;
        // This pill stays on. The Video pill has the same place and size and is added later, so it
        // covers this one, and the popups switch only Video.
        var free = rt.AddChild("Free", Anchors.Bottom, new(0, 40), new(280, 96));
        free.AddImage(UISprites.RoundedRect(48, 0), ShellArt.Mint).RaycastTarget = false;
        free.AddChild("Label", Anchors.Stretch).AddText("FREE", 52);
        var video = rt.AddChild("Video", Anchors.Bottom, new(0, 40), new(280, 96));
        video.AddImage(UISprites.RoundedRect(48, 0), ShellArt.Pink).RaycastTarget = false;
        video.AddChild("Play", Anchors.Left, new(30, 0), new(54, 54)).AddImage(SkinPopupArt.PlayMark()).RaycastTarget = false;
        video.AddChild("Label", Anchors.Stretch, new(24, 0)).AddText("GET", 52);
        return (button, picture, video.GameObject);
    }

    private static (Button Button, Image Picture) Trial(RectTransform panel)
    {
        var rt = panel.AddChild("SkinTrial", Anchors.Center, new(0, -20), new(300, 440));
        var button = rt.AddButton("", sprite: SkinPopupArt.OfferCard(300, 440));
        rt.AddChild("Sparkle", Anchors.TopRight, new(10, 20), new(80, 80)).AddImage(SkinPopupArt.Sparkle()).RaycastTarget = false;
        // This size lasts only until SkinPicture.Set gives the image its sprite's native size, so
        // the shrinking has to be done by scale: a picture 300 wide shows 234 wide.
        var picture = rt.AddChild("Picture", Anchors.Center, new(0, 40), new(220, 220)).AddImage();
        picture.RaycastTarget = false;
        // Offer pictures are made for the big cards; the trial card shows them smaller.
        picture.Transform.LocalScale = new System.Numerics.Vector3(0.78f, 0.78f, 1f);
        var pill = rt.AddChild("Try", Anchors.Bottom, new(0, 34), new(220, 84));
        pill.AddImage(UISprites.RoundedRect(42, 0), ShellArt.Gold).RaycastTarget = false;
        pill.AddChild("Label", Anchors.Stretch).AddText("TRY IT!", 44, ShellArt.Ink);
        // Init switches the card on only when a trial is due and a third skin was drawn for it.
        rt.GameObject.SetActive(false);
        return (button, picture);
    }

    /// <summary>Three animals side by side in an offer's picture box.</summary>
    private static Image[] Animals(Image box)
    {
        // The box gets no sprite of its own here, so it is made clear and serves only to place the
        // animals, which also take on its scale.
        box.Color = Color.Clear;
        var rt = box.RectTransform;
        var images = new Image[UIChooseSkinPinWood.AnimalsPerSkin];
        for (var k = 0; k < images.Length; k++)
        {
            // For k = 0, 1, 2 the offsets are (-100, -10), (0, 20) and (100, -10), so the middle
            // animal stands higher.
            images[k] = rt.AddChild("Animal" + k, Anchors.Center, new((k - 1) * 100f, (k == 1 ? 20f : -10f)), new(120, 120)).AddImage();
            images[k].RaycastTarget = false;
        }
        return images;
    }

    private static Button NoThanks(RectTransform panel)
    {
        var rt = panel.AddChild("NoThanks", Anchors.Bottom, new(0, 30), new(420, 90));
        var button = rt.AddButton("NO THANKS", color: Color.Clear, fontSize: 46);
        // The popup's root is already inactive here, so a search without includeInactive would
        // miss the label and the assignment would fail on null.
        rt.GetComponentInChildren<Text>(includeInactive: true)!.Color = Muted;
        return button;
    }

    private static T Closed<T>(T popup)
        where T : UICanvas
    {
        popup.GameObject.SetActive(false);
        return popup;
    }
}
