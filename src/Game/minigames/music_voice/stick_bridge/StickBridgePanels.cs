/*
 * Builds three UI trees in code and returns each as a component whose public fields point at the
 * parts it drives. Ingame, ChooseControl and ChooseInstrument each create a root under the canvas,
 * attach the screen component, wire its children and switch the root off, so the caller decides
 * when it appears. ChooseControl also embeds the skin shop that Shop builds. Object names matter
 * as much as the fields, because StickBridgePlayer finds screens and buttons by name.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Engine.UI;
using Orvalen.UI;
using Pexund.Minigame.HoriEndless;

namespace Pexund.Minigame.StickBridge;

/// <summary>Lays out the in-game panel, the mode choice with its shop and the instrument offer.</summary>
public static class StickBridgePanels
{
    public static UiIngame Ingame(RectTransform canvas, SBridge_Player player)
    {
        var root = canvas.AddChild("UiIngame", Anchors.Stretch);
        var panel = root.GameObject.AddComponent<UiIngame>();
        // Order matters: index 0 holds the singing hint and index 1 the holding hint.
        panel.arrTxtTut = [UiChooseControl.VoiceHint() + " to grow the bridge", "Hold to grow the bridge, let go to drop it"];
        var tut = root.AddChild("Instruction", Anchors.Top, new(0, -560), new(900, 150));
        tut.AddImage(UISprites.RoundedRect(60, 0), new Color(0, 0, 0, 0.6f));
        panel.txtTut = tut.AddChild("TxtTut", Anchors.Stretch, size: new(-40, 0)).AddText("", 46);
        panel.instruction = tut.GameObject;
        var bar = root.AddChild("VoiceBar", Anchors.Left, new(60, -100), new(70, 700), new Vector2(0, 0.5f));
        bar.AddImage(UISprites.RoundedRect(35, 0), new Color(0, 0, 0, 0.3f));
        // On a stretched child the size is added to the parent's, so -16 leaves a margin of 8 on
        // each side of the bar.
        var fill = bar.AddChild("Fill", Anchors.Stretch, size: new(-16, -16)).AddImage(UISprites.RoundedRect(28, 0), ShellArt.Mint, ImageType.Filled);
        fill.FillMethod = FillMethod.Vertical;
        // The level shows through the fill amount, from 0 for empty to 1 for full, so the bar
        // starts empty without any resizing.
        fill.FillAmount = 0f;
        bar.AddChild("Mic", Anchors.Bottom, new(0, -90), new(70, 70)).AddImage(UISprites.FromRecipe(MicIcon()));
        panel.imgVoiceFill = fill;
        panel.voiceBar = bar.GameObject;
        // The bar and the recording badge start hidden on their own, so showing the panel's root
        // doesn't reveal them; each needs its own SetActive call.
        bar.GameObject.SetActive(false);
        var rec = root.AddChild("Recording", Anchors.Top, new(0, -330), new(260, 80));
        rec.AddImage(UISprites.RoundedRect(40, 0), new Color(0, 0, 0, 0.4f));
        rec.AddChild("Dot", Anchors.Left, new(50, 0), new(36, 36)).AddImage(UISprites.FromRecipe(new SpriteRecipe(36, 36).Fill(new CircleShape(new(18, 18), 17), Color.FromHex("#FF3B5C"))));
        rec.AddChild("Label", Anchors.Stretch, new(20, 0)).AddText("SING!", 44);
        rec.GameObject.SetActive(false);
        panel.recordingObject = rec.GameObject;
        panel.btnBack = root.AddChild("BtnBack", Anchors.TopLeft, new(40, -190), new(200, 110)).AddButton("BACK", color: ShellArt.Ink, fontSize: 44);
        root.GameObject.SetActive(false);
        _ = player;
        return panel;
    }

    /// <summary>
    /// StickBridgePlayer takes an active UiChooseControl as the sign that a mode must be picked,
    /// then taps BtnVoice, BtnTap or BtnEndless. Renaming any of these objects means changing its
    /// lookups too.
    /// </summary>
    public static UiChooseControl ChooseControl(RectTransform canvas)
    {
        var root = canvas.AddChild("UiChooseControl", Anchors.Stretch);
        root.AddImage(color: new Color(0.05f, 0.03f, 0.15f, 0.35f));
        var screen = root.GameObject.AddComponent<UiChooseControl>();
        var title = root.AddChild("Title", Anchors.Top, new(0, -230), new(940, 200));
        title.AddImage(UISprites.RoundedRect(70), ShellArt.Gold);
        title.AddChild("Label", Anchors.Stretch).AddText("STICK BRIDGE", 100, ShellArt.Ink);
        root.AddChild("Subtitle", Anchors.Top, new(0, -400), new(900, 80)).AddText("Grow a bridge of notes!", 52);
        screen.btnVoice = ModeButton(root, "BtnVoice", "SING", ShellArt.Pink, -560);
        // The hint sits at -720, between SING at -560 and TAP at -800; that step is 240 against
        // 220 for the next one, to make room for it.
        screen.txtVoiceHint = root.AddChild("VoiceHint", Anchors.Top, new(0, -720), new(900, 60)).AddText("", 38);
        screen.btnTap = ModeButton(root, "BtnTap", "TAP", ShellArt.Sky, -800);
        screen.btnEndless = ModeButton(root, "BtnEndless", "ENDLESS", ShellArt.Mint, -1020);
        screen.btnHome = root.AddChild("BtnHome", Anchors.TopLeft, new(40, -60), new(200, 110)).AddButton("HOME", color: ShellArt.Ink, fontSize: 40);
        var warning = root.AddChild("ObjWarning", Anchors.Top, new(0, -1180), new(900, 80));
        warning.AddText("Allow the microphone to sing", 40, ShellArt.Pink);
        // The warning keeps its place in the layout but stays hidden until objWarning is
        // activated.
        warning.GameObject.SetActive(false);
        screen.objWarning = warning.GameObject;
        screen.miniShop = Shop(root);
        root.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Anchored to the top edge, so a more negative y puts the button lower on the screen.
    /// </summary>
    private static Button ModeButton(RectTransform root, string name, string label, Color color, float y) =>
        root.AddChild(name, Anchors.Top, new(0, y), new(680, 170)).AddButton(label, color: color, fontSize: 76);

    /// <summary>
    /// Builds the strip from the shop data, with one card per data entry at the same index, and
    /// stores in MiniShop the references it needs to scroll the cards and switch the buttons.
    /// </summary>
    internal static MiniShop Shop(RectTransform root)
    {
        var strip = root.AddChild("MiniShop", Anchors.Bottom, new(0, 90), new(1000, 560));
        strip.AddImage(UISprites.RoundedRect(), new Color(1, 1, 1, 0.92f));
        var shop = strip.GameObject.AddComponent<MiniShop>();
        shop.strip = strip.GameObject;
        var counter = strip.AddChild("Counter", Anchors.TopRight, new(-30, -25), new(200, 70), new Vector2(1, 1));
        shop.iconCurrency = counter.AddChild("Icon", Anchors.Left, new(0, 0), new(64, 64), new Vector2(0, 0.5f)).AddImage();
        shop.txtPumpkin = counter.AddChild("Count", Anchors.Right, new(0, 0), new(120, 70), new Vector2(1, 0.5f)).AddText("0", 50, ShellArt.Ink, TextAnchor.MiddleRight);
        strip.AddChild("Title", Anchors.TopLeft, new(40, -25), new(500, 70), new Vector2(0, 1)).AddText("SKINS", 50, ShellArt.Ink, TextAnchor.MiddleLeft);

        var viewport = strip.AddChild("Viewport", Anchors.Center, new(0, 40), new(640, 270));
        // Clips the card row to the viewport. At 640 wide it shows three cards exactly: a
        // neighbour centred 220 away and 200 wide ends at 320, half the width.
        viewport.GameObject.AddComponent<RectMask2D>();
        var data = D_MiniShop.Load();
        shop.dataShop = data;
        const float spacing = 220f;
        var content = viewport.AddChild("Content", Anchors.Center, default, new(spacing, 270));
        shop.content = content;
        // The same spacing places the cards below, so scroll steps and card positions agree only
        // while both use this value.
        shop.cardSpacing = spacing;
        var bar = strip.AddChild("ScrollBar", Anchors.Bottom, new(0, 150), new(600, 16));
        bar.AddImage(UISprites.RoundedRect(8, 0), new Color(0, 0, 0, 0.12f));
        var area = bar.AddChild("Sliding", Anchors.Stretch);
        var handle = area.AddChild("Handle", Anchors.Stretch);
        handle.AddImage(UISprites.RoundedRect(8, 0), ShellArt.Sky);
        var scrollbar = bar.GameObject.AddComponent<Scrollbar>();
        scrollbar.Direction = SliderDirection.LeftToRight;
        scrollbar.HandleRect = handle;
        // The handle covers one item's share of the bar: five items give 0.2. The floor of 2
        // avoids dividing by zero on an empty list and keeps a single item's handle at half the
        // bar.
        scrollbar.Size = 1f / Math.Max(data.arrItems.Length, 2);
        shop.scrollBar = scrollbar;

        shop.arrItems = new ItemMiniShop[data.arrItems.Length];
        for (var i = 0; i < shop.arrItems.Length; i++)
        {
            // Card i sits i * 220 to the right of the content's centre, so card 3 is at 660 and
            // moving the content by -660 centres it.
            var card = content.AddChild("Card" + i, Anchors.Center, new(i * spacing, 0), new(200, 260));
            card.AddImage(UISprites.RoundedRect(30), Color.FromHex("#EAF6FF"));
            var item = card.GameObject.AddComponent<ItemMiniShop>();
            item.imgPreview = card.AddChild("Preview", Anchors.Center, size: new(170, 170)).AddImage();
            shop.arrItems[i] = item;
        }
        shop.btnPrev = strip.AddChild("BtnPrev", Anchors.Left, new(60, 30), new(110, 110)).AddButton("<", color: ShellArt.Ink, fontSize: 60);
        shop.btnNext = strip.AddChild("BtnNext", Anchors.Right, new(-60, 30), new(110, 110)).AddButton(">", color: ShellArt.Ink, fontSize: 60);
        // Slots are indexed by TypeButtonBehavior, so its values used here must stay below 5. Four
        // slots are filled, and code that walks the array must allow for a null one.
        shop.arrBtn = new Button?[5];
        shop.arrBtn[(int)TypeButtonBehavior.SELECT] = ActionButton(strip, "BtnSelect", "WEAR", ShellArt.Sky);
        shop.arrBtn[(int)TypeButtonBehavior.SELECTED] = ActionButton(strip, "BtnSelected", "WORN", Color.FromHex("#B8B3CF"));
        // The label is left empty because the currency icon and the price are laid over the button
        // as separate children.
        var purchase = ActionButton(strip, "BtnPurchase", "", ShellArt.Gold);
        shop.arrBtn[(int)TypeButtonBehavior.PURCHASE] = purchase;
        var purchaseRect = (RectTransform)purchase.Transform;
        shop.iconCurrencyBtn = purchaseRect.AddChild("Icon", Anchors.Left, new(40, 0), new(60, 60), new Vector2(0, 0.5f)).AddImage();
        shop.txtPumpkinPrice = purchaseRect.AddChild("Price", Anchors.Stretch, new(30, 0)).AddText("0/0", 48, ShellArt.Ink);
        shop.arrBtn[(int)TypeButtonBehavior.EXPIRED] = ActionButton(strip, "BtnExpired", "GONE", Color.FromHex("#D9D4F2"));
        return shop;
    }

    /// <summary>
    /// The action buttons share one position and start hidden, so activating one means hiding the
    /// one shown before it, or they overlap.
    /// </summary>
    private static Button ActionButton(RectTransform strip, string name, string label, Color color)
    {
        var button = strip.AddChild(name, Anchors.Bottom, new(0, 30), new(360, 100)).AddButton(label, color: color, fontSize: 50);
        button.GameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// Frame supplies the root and the card: content goes on the card, while the component and the
    /// final SetActive use the root, so hiding it hides everything. StickBridgePlayer closes this
    /// screen by finding UiChooseInstrument and tapping BtnClose.
    /// </summary>
    public static UiChooseInstrument ChooseInstrument(RectTransform canvas, D_InstrumentInfo? data)
    {
        var (root, card) = StickBridgeScreens.Frame(canvas, "UiChooseInstrument", "INSTRUMENT");
        var screen = root.GameObject.AddComponent<UiChooseInstrument>();
        screen.dataInstrument = data;
        card.AddChild("Line", Anchors.Top, new(0, -200), new(800, 80)).AddText("Pick the sound of your bridge", 46, ShellArt.Ink);
        // A zero-size rect at the card's centre, so the offers' positions are plain offsets from
        // that point.
        var offers = card.AddChild("Offers", Anchors.Center, new(0, 40), new(0, 0));
        // The third entry is the trial offer: the TRY IT tag below is attached to index 2, so
        // reordering the array would move the tag to another offer.
        screen.arrItems = [Offer(offers, "Offer1"), Offer(offers, "Offer2"), Offer(offers, "OfferTrial")];
        var trialTag = ((RectTransform)screen.arrItems[2].Transform).AddChild("Trial", Anchors.Top, new(0, 40), new(200, 56));
        trialTag.AddImage(UISprites.RoundedRect(28, 0), ShellArt.Gold);
        trialTag.AddChild("Label", Anchors.Stretch).AddText("TRY IT", 34, ShellArt.Ink);
        ((RectTransform)screen.arrItems[2].Transform).AnchoredPosition = new Vector2(0, 0);
        var current = card.AddChild("Current", Anchors.Bottom, new(-170, 140), new(110, 110));
        screen.iconCurrent = current.AddImage();
        screen.btnClose = card.AddChild("BtnClose", Anchors.Bottom, new(60, 140), new(360, 110)).AddButton("PLAY", color: ShellArt.Sky, fontSize: 52);
        root.GameObject.SetActive(false);
        return screen;
    }

    private static ItemChooseInstrument Offer(RectTransform parent, string name)
    {
        var rt = parent.AddChild(name, Anchors.Center, new(0, 0), new(260, 300));
        rt.AddImage(UISprites.RoundedRect(40), Color.FromHex("#EAF6FF"));
        var item = rt.GameObject.AddComponent<ItemChooseInstrument>();
        // The button shares the object with the card's background, which makes the whole card the
        // tap target instead of a separate label.
        item.btnChoose = rt.GameObject.AddComponent<Button>();
        item.imgIcon = rt.AddChild("Icon", Anchors.Center, new(0, 20), new(220, 220)).AddImage();
        item.txtName = rt.AddChild("Name", Anchors.Bottom, new(0, -70), new(260, 60)).AddText("", 44, ShellArt.Ink);
        var video = rt.AddChild("Video", Anchors.TopRight, new(-10, -10), new(80, 60), new Vector2(1, 1));
        video.AddImage(UISprites.FromRecipe(StickBridgeScreens.VideoMark()));
        // Kept as a GameObject so the video mark can be switched on or off per offer; it starts
        // visible.
        item.iconVideo = video.GameObject;
        return item;
    }

    /// <summary>
    /// The stem's top at y 20 meets the lowest point of the cradle arc, which has radius 20 around
    /// y 40.
    /// </summary>
    private static SpriteRecipe MicIcon() => new SpriteRecipe(70, 70)
        .Fill(new RoundedRectShape(new Rect(24, 24, 22, 40), 11), Color.White)
        .Fill(new ArcShape(new(35, 40), 20, 4, 180, 180), Color.White)
        .Fill(new RoundedRectShape(new Rect(33, 4, 4, 16), 2), Color.White);
}
