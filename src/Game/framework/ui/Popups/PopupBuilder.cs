/*
 * Assembles the popups' object trees in code and wires their buttons, texts and images into the
 * components that run them. The settings screen and the no-internet cover are built on request and
 * returned to the caller, while the dialog, waiting and rating popups are registered as factories
 * under their TemplateKey. Panel, Row and CloseButton supply the shared pieces. Offsets are
 * measured from the anchor with y pointing up, so items hung from the top have negative y.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>Builds the settings screen, the no-internet cover and the templates of the dialog, waiting and rating popups.</summary>
public static class PopupBuilder
{
    /// <summary>
    /// Higher orders draw on top: settings at 50, the dialog and rating popups at 80, the waiting
    /// screen at 85 and the no-internet cover above them.
    /// </summary>
    public const int SettingsOrder = 50;
    public const int DialogOrder = 80;
    // Above the splash and the loading overlay too: the clock it stops also stalls them, and a
    // player offline must read why rather than watch a bar that no longer moves.
    public const int NoInternetOrder = SplashArt.SortingOrder + 100;

    private static readonly Color Dim = new(0.08f, 0.04f, 0.2f, 0.6f);

    /// <summary>
    /// Stores the factories without building anything yet. It has to run before one of these popups
    /// is first requested by its key.
    /// </summary>
    public static void RegisterTemplates(Runtime runtime)
    {
        runtime.Prefabs.Register(PopupDialogCanvas.TemplateKey, _ => BuildDialog());
        runtime.Prefabs.Register(WaitingCanvas.TemplateKey, _ => BuildWaiting());
        runtime.Prefabs.Register(PopupRateGame.TemplateKey, _ => BuildRate());
    }

    public static UISetting BuildSettings()
    {
        var root = Canvas.Create("UISetting", SettingsOrder).RectTransform;
        // The screen is built switched off and is returned that way, so it stays hidden until
        // something opens it.
        root.GameObject.SetActive(false);
        root.AddChild("Dim", Anchors.Stretch).AddImage(color: Dim);
        var fade = root.GameObject.AddComponent<UITweenAnimation>();
        fade.kind = UITweenKind.Fade;
        fade.duration = 0.2f;
        var panel = Panel(root, new Vector2(900, 1140), "Settings");
        // Rows are 130 high and 160 apart, which leaves a gap of 30 between them.
        var music = Row(panel, "Music", -260);
        var sound = Row(panel, "Sound", -420);
        var vibro = Row(panel, "Vibration", -580);
        // The two buttons are 380 wide and centred 205 to either side, so they span -395 to 395
        // with a gap of 30, the same 790 width as the rows and the rate button.
        var fb = panel.AddChild("BtnFB", Anchors.Top, new Vector2(-205, -760), new Vector2(380, 120)).AddButton("Facebook", color: Color.FromHex("#4267D8"), fontSize: 46);
        var tk = panel.AddChild("BtnTK", Anchors.Top, new Vector2(205, -760), new Vector2(380, 120)).AddButton("TikTok", color: Color.FromHex("#2B2B3A"), fontSize: 46);
        var rate = panel.AddChild("BtnRate", Anchors.Top, new Vector2(0, -920), new Vector2(790, 130)).AddButton("Rate us", null, UISprites.FromRecipe(RecipeLibrary.Button(790, 130, ShellArt.Gold)), fontSize: 54);
        var close = CloseButton(panel);

        var setting = root.GameObject.AddComponent<UISetting>();
        (setting.btnMusic, setting.txtMusic) = music;
        (setting.btnSound, setting.txtSound) = sound;
        (setting.btnVibration, setting.txtVibro) = vibro;
        setting.btnFB = fb;
        setting.btnTK = tk;
        setting.btnRate = rate;
        setting.btnClose = close;
        // The links are copied into the screen once, here, so a later change to their source does
        // not reach a screen already built.
        var links = ShellLinks.Load();
        setting.facebookUrl = links.FacebookUrl;
        setting.tiktokUrl = links.TiktokUrl;
        setting.storeUrl = links.StoreUrl;
        return setting;
    }

    public static PopupNoInternet BuildNoInternet()
    {
        var root = Canvas.Create("PopupNoInternet", NoInternetOrder).RectTransform;
        // PopupNoInternet finds the cover as the root's first child, so nothing may be added to
        // the root before it. Only the cover is switched off: the root stays active so that the
        // component's Update can go on checking the connection.
        var cover = root.AddChild("Cover", Anchors.Stretch);
        cover.AddImage(color: Dim);
        var panel = cover.AddChild("Panel", Anchors.Center, size: new Vector2(900, 900));
        panel.AddImage(UISprites.RoundedRect(64, 18));
        panel.AddChild("Icon", Anchors.Top, new Vector2(0, -60), new Vector2(300, 240)).AddImage(UISprites.FromRecipe(WifiRecipe())).RaycastTarget = false;
        panel.AddChild("Title", Anchors.Top, new Vector2(0, -330), new Vector2(840, 100)).AddText("No Internet", 72, ShellArt.Ink);
        var body = panel.AddChild("Body", Anchors.Top, new Vector2(0, -450), new Vector2(780, 150)).AddText("Please check your connection.\nThe game goes on once you are back online.", 40, Color.FromHex("#8C7FBF"));
        body.Wrap = true;
        var open = panel.AddChild("BtnOpenSetting", Anchors.Bottom, new Vector2(0, 70), new Vector2(700, 140)).AddButton("Open Wi-Fi settings", fontSize: 50);
        cover.GameObject.SetActive(false);
        var popup = root.GameObject.AddComponent<PopupNoInternet>();
        // Setting these after the component is added to a live object works because Awake uses
        // neither: the button is read in Start and the delay in CheckInternet.
        popup.btnOpenSetting = open;
        // Asked once a second until the first outage, then at the outage pace.
        popup.timeToCheckInternet = 1f;
        return popup;
    }

    private static GameObject BuildDialog()
    {
        var root = Canvas.Create("PopupDialogCanvas", DialogOrder).RectTransform;
        root.AddChild("Dim", Anchors.Stretch).AddImage(color: Dim);
        var panel = root.AddChild("Panel", Anchors.Center, size: new Vector2(840, 520));
        panel.AddImage(UISprites.RoundedRect(64, 18));
        var text = panel.AddChild("Text", Anchors.Top, new Vector2(0, -90), new Vector2(760, 180)).AddText("", 64, ShellArt.Ink);
        var close = panel.AddChild("BtnClose", Anchors.Bottom, new Vector2(0, 60), new Vector2(420, 130)).AddButton("OK", fontSize: 56);
        // The root is off while the component is added and filled, then on again. OnAwake hooks up
        // btnClose only if it is already set, so the fields must be in place before the popup
        // wakes.
        root.GameObject.SetActive(false);
        var dialog = root.GameObject.AddComponent<PopupDialogCanvas>();
        dialog.text = text;
        dialog.btnClose = close;
        root.GameObject.SetActive(true);
        return root.GameObject;
    }

    private static GameObject BuildWaiting()
    {
        // Five above the dialogs, because the rating popup stays open at 80 while it waits for the
        // review and must be covered.
        var root = Canvas.Create("WaitingCanvas", DialogOrder + 5).RectTransform;
        root.AddChild("Dim", Anchors.Stretch).AddImage(color: Dim);
        var dot = root.AddChild("Spinner", Anchors.Center, size: new Vector2(160, 160));
        // An arc of 270 degrees leaves a quarter of the ring open, so its turning can be seen.
        dot.AddImage(UISprites.FromRecipe(new SpriteRecipe(168, 168).Fill(new ArcShape(new Vector2(84), 64, 18, 0, 270), Color.White))).RaycastTarget = false;
        root.GameObject.SetActive(false);
        root.GameObject.AddComponent<WaitingCanvas>();
        root.GameObject.SetActive(true);
        return root.GameObject;
    }

    private static GameObject BuildRate()
    {
        var root = Canvas.Create("PopupRateGame", DialogOrder).RectTransform;
        root.AddChild("Dim", Anchors.Stretch).AddImage(color: Dim);
        var panel = Panel(root, new Vector2(900, 760), "Enjoying the games?");
        var stars = new List<Button>();
        var images = new List<Image>();
        for (var i = 0; i < 5; i++)
        {
            // Offsets run -300, -150, 0, 150 and 300, so the row is centred, and stars 128 wide
            // leave a gap of 22.
            var star = panel.AddChild("Star" + i, Anchors.Top, new Vector2((i - 2) * 150, -300), new Vector2(128, 128));
            images.Add(star.AddImage(ShellArt.Star(false)));
            stars.Add(star.GameObject.AddComponent<Button>());
        }
        var confirm = panel.AddChild("BtnConfirm", Anchors.Bottom, new Vector2(0, 70), new Vector2(600, 130)).AddButton("Rate", null, UISprites.FromRecipe(RecipeLibrary.Button(600, 130, ShellArt.Gold)), fontSize: 56);
        // Sits in exactly the same place as the confirm button. PopupRateGame shows one of the two
        // at a time, so a change to one position should be made to both.
        var noThanks = panel.AddChild("BtnNoThanks", Anchors.Bottom, new Vector2(0, 70), new Vector2(600, 130)).AddButton("No, thanks", color: Color.FromHex("#B7AEE0"), fontSize: 50);
        // Kept off until the lists and buttons are set, since OnAwake attaches the listeners of
        // both lower buttons.
        root.GameObject.SetActive(false);
        var rate = root.GameObject.AddComponent<PopupRateGame>();
        rate.btnConfirm = confirm;
        rate.btnNoThanks = noThanks;
        rate.listBtnStar = stars;
        rate.listImgStar = images;
        // The order matters: DrawStars takes index 0 as the empty star and index 1 as the full
        // one.
        rate.listSprStar = [ShellArt.Star(false), ShellArt.Star(true)];
        root.GameObject.SetActive(true);
        return root.GameObject;
    }

    /// <summary>
    /// Adds a centred panel with a pop animation and a titled header, and returns the panel so that
    /// the caller can hang its content on it.
    /// </summary>
    private static RectTransform Panel(RectTransform root, Vector2 size, string title)
    {
        var panel = root.AddChild("Panel", Anchors.Center, size: size);
        panel.AddImage(UISprites.RoundedRect(64, 18));
        var pop = panel.GameObject.AddComponent<UITweenAnimation>();
        pop.kind = UITweenKind.Pop;
        pop.duration = 0.25f;
        // The panel's sprite carries its shadow margin: the header sits on the visible face.
        const float face = 31f;
        // The anchors stretch the header across the panel's top edge, so its width is relative:
        // -62 on a panel 900 wide gives 838, inset by 31 on both sides.
        var head = panel.AddChild("Header", new Anchors(new Vector2(0, 1), Vector2.One), new Vector2(0, -face), new Vector2(-2 * face, 170));
        head.AddImage(UISprites.RoundedRect(64, 0), ShellArt.Sky);
        head.AddChild("Title", Anchors.Stretch).AddText(title, 68);
        return panel;
    }

    /// <summary>
    /// Builds one settings line and returns its toggle button with the text on it. That text starts
    /// empty and is left for UISetting to fill.
    /// </summary>
    private static (Button, Text) Row(RectTransform panel, string label, float y)
    {
        var row = panel.AddChild(label, Anchors.Top, new Vector2(0, y), new Vector2(790, 130));
        row.AddImage(UISprites.RoundedRect(40, 0), Color.FromHex("#F1EEFF"));
        row.AddChild("Label", Anchors.Left, new Vector2(40, 0), new Vector2(420, 100)).AddText(label, 54, ShellArt.Ink, TextAnchor.MiddleLeft);
        var toggle = row.AddChild("Btn" + label, Anchors.Right, new Vector2(-20, 0), new Vector2(220, 100));
        var button = toggle.AddButton("", color: ShellArt.Mint, fontSize: 50);
        // Relies on AddButton naming its text child "Label"; another name would fail here. The
        // row's own caption has that name too, but it is the toggle's sibling and is not found.
        var text = toggle.Transform.Find("Label")!.GetComponent<Text>()!;
        return (button, text);
    }

    private static Button CloseButton(RectTransform panel)
    {
        var close = panel.AddChild("BtnClose", Anchors.TopRight, new Vector2(0, 0), new Vector2(110, 110));
        close.AddImage(UISprites.FromRecipe(RecipeLibrary.Ball(48, ShellArt.Pink)));
        close.AddChild("X", Anchors.Stretch).AddText("X", 56);
        return close.GameObject.AddComponent<Button>();
    }

    private static SpriteRecipe WifiRecipe()
    {
        var r = new SpriteRecipe(300, 240);
        var c = new Vector2(150, 40);
        // Three arcs of radius 60, 115 and 170 fan upward from 45 to 135 degrees. The inner one is
        // blue and the outer two are pale, like a lost signal.
        for (var i = 0; i < 3; i++) r.Fill(new ArcShape(c, 60 + (i * 55), 26, 45, 90), i == 0 ? ShellArt.Sky : Color.FromHex("#C9C2EE"));
        r.Fill(new CircleShape(c, 22), ShellArt.Sky);
        // Painted last so that the pink stroke crosses out the arcs, from top left to bottom
        // right.
        r.Fill(new CapsuleShape(new Vector2(60, 200), new Vector2(240, 20), 12), ShellArt.Pink);
        return r;
    }
}
