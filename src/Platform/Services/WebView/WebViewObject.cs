using System.Numerics;
using Engine;
using Engine.UI;

namespace Platform.Services.WebView;

/// <summary>
/// A web view on a desktop: a native panel over the game that shows the page it was given, with a
/// close button. It starts up on its own a moment after it is made; the page's buttons post their
/// messages to the game in a later frame, and what the game posts back shows in the page.
/// </summary>
public sealed class WebViewObject : Behaviour
{
    public const string Service = "webview";
    public const float StartUpSeconds = 0.3f;

    private static readonly Color Card = new(0.98f, 0.98f, 1f);
    private static readonly Color Bar = new(0.16f, 0.18f, 0.24f);
    private static readonly Color Ink = new(0.13f, 0.13f, 0.18f);
    private static readonly Color Muted = new(0.4f, 0.4f, 0.48f);
    private static readonly Color Link = new(0.1f, 0.45f, 0.9f);

    private RectTransform? panel;
    private RectTransform? page;
    private Text? titleText;
    private Text? answerText;
    private float startedFor;

    public bool IsInitialized { get; private set; }
    public string? Html { get; private set; }
    public bool IsVisible => panel is { GameObject.ActiveSelf: true };

    /// <summary>What the page shows as the last answer from the game; none before a page with an answer line.</summary>
    public string? AnswerShown => answerText?.Value;

    public string PageTitle => titleText?.Value ?? "";

    /// <summary>The page's buttons by their labels.</summary>
    public IReadOnlyDictionary<string, Button> Buttons => buttons;

    public Button? CloseButton { get; private set; }

    private readonly Dictionary<string, Button> buttons = new(StringComparer.Ordinal);

    public event EventHandler<WebViewMessageEventArgs>? MessageEmitted;

    private static PlatformServices Services => PlatformServices.Current;

    /// <summary>The web view's object with its own canvas above the game; hidden until a page is loaded.</summary>
    public static WebViewObject Create(string name = "WebView")
    {
        var canvas = Canvas.Create(name, sortingOrder: 30000);
        var view = canvas.GameObject.AddComponent<WebViewObject>();
        view.Build(canvas.RectTransform);
        return view;
    }

    private void Build(RectTransform root)
    {
        panel = root.AddChild("Panel", Anchors.Stretch);
        panel.AddImage(null, new Color(0f, 0f, 0f, 0.5f));
        var card = panel.AddChild("Card", Anchors.Stretch, Vector2.Zero, new Vector2(-120, -420));
        // No shadow margin, so the title bar meets the card's edges.
        card.AddImage(UISprites.RoundedRect(36, 0), Card);
        var bar = card.AddChild("Bar", new Anchors(new Vector2(0, 1), new Vector2(1, 1)), Vector2.Zero, new Vector2(0, 150), new Vector2(0.5f, 1));
        bar.AddImage(null, Bar);
        titleText = bar.AddChild("Title", Anchors.Stretch, new Vector2(-60, 0), new Vector2(-200, 0)).AddText("", 46, Color.White, TextAnchor.MiddleLeft);
        CloseButton = bar.AddChild("Close", Anchors.Right, new Vector2(-85, 0), new Vector2(120, 120)).AddButton("X", Close, null, new Color(0.85f, 0.3f, 0.3f), 60);
        page = card.AddChild("Page", Anchors.Stretch, new Vector2(0, -75), new Vector2(-100, -250));
        panel.GameObject.SetActive(false);
    }

    protected override void Start() => Services.RecordCall(Service, "Create", [("name", GameObject.Name)]);

    protected override void Update()
    {
        if (IsInitialized) return;
        startedFor += Time.UnscaledDeltaTime;
        if (startedFor >= StartUpSeconds) IsInitialized = true;
    }

    /// <summary>Shows the page in the panel.</summary>
    public void LoadHtml(string html)
    {
        ArgumentNullException.ThrowIfNull(html);
        if (!IsInitialized) throw new InvalidOperationException("The web view has not finished starting");
        Html = html;
        var parsed = WebPage.Parse(html);
        Services.RecordCall(Service, "LoadHtml", [("title", parsed.Title), ("length", html.Length.ToString(System.Globalization.CultureInfo.InvariantCulture))]);
        Lay(parsed);
        panel!.GameObject.SetActive(true);
    }

    private void Lay(WebPage parsed)
    {
        foreach (var child in page!.Children.ToList()) GameObject.Destroy(child.GameObject);
        buttons.Clear();
        answerText = null;
        titleText!.Value = parsed.Title;
        var y = 0f;
        foreach (var e in parsed.Elements)
        {
            var (height, size) = e.Kind switch { WebPageElementKind.Heading => (130f, 70f), WebPageElementKind.Button => (150f, 48f), _ => (110f, 40f) };
            var slot = page.AddChild("Element", new Anchors(new Vector2(0, 1), new Vector2(1, 1)), new Vector2(0, -y), new Vector2(0, height - 20), new Vector2(0.5f, 1));
            if (e.Kind == WebPageElementKind.Button)
            {
                var message = e.Message;
                var button = slot.AddButton(e.Text, message == null ? null : () => Emit(message), null, Link, size);
                buttons[e.Text] = button;
            }
            else
            {
                var text = slot.AddText(e.Text, size, e.Kind == WebPageElementKind.Heading ? Ink : Muted);
                if (e.ReceivesMessages) answerText = text;
            }
            y += height;
        }
    }

    private void Emit(string message)
    {
        Services.RecordCall(Service, "PagePostMessage", [("message", message)]);
        Services.Deliver(Service, "MessageEmitted", () => MessageEmitted?.Invoke(this, new WebViewMessageEventArgs(message)),
            [PlatformServices.P("message", message)]);
    }

    /// <summary>What a page's button posts, as a tap on it would.</summary>
    public void PostFromPage(string message) => Emit(message);

    /// <summary>Posts a message to the page; the page shows it on its answer line.</summary>
    public void PostMessage(string message)
    {
        Services.RecordCall(Service, "PostMessage", [("message", message)]);
        if (answerText != null) answerText.Value = message;
    }

    public void Close()
    {
        Services.RecordCall(Service, "Close", []);
        panel?.GameObject.SetActive(false);
    }
}
