/*
 * Shows one notification at a time as a card on its own canvas, built in code. Create builds the
 * objects once and leaves them hidden; Show fills in the texts and starts a timer, Update moves
 * and fades the card by that timer, and Hide switches it off again when the time is up. The field
 * shownFor carries the state between them. The object is kept for reuse, and NotificationsStandIn
 * creates another only when it has none or its toast was destroyed.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;
using Text = Engine.UI.Text;

namespace Platform.Notifications;

/// <summary>
/// How a notification that falls due while the game is open shows on a desktop: a card that drops
/// in at the top of the screen over everything, stays a few seconds and fades away.
/// </summary>
public sealed class NotificationToast : Behaviour
{
    public const float ShowSeconds = 3.5f;
    private const float FadeSeconds = 0.3f;
    private static readonly Color Ink = Color.FromHex("#3D2C8D");

    private CanvasGroup group = null!;
    private RectTransform card = null!;
    private Text title = null!;
    private Text body = null!;
    /// <summary>
    /// Seconds since Show, or negative while hidden. Zero already counts as showing.
    /// </summary>
    private float shownFor = -1f;

    public bool IsShowing => shownFor >= 0f;
    public string TitleText => title.Value;
    public string BodyText => body.Value;

    internal static NotificationToast Create()
    {
        var canvas = Canvas.Create("NotificationToast", sortingOrder: 32000);
        // Keeps the canvas through scene changes, so a toast can outlive the scene it appeared in.
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var toast = canvas.GameObject.AddComponent<NotificationToast>();
        toast.Build(canvas.RectTransform);
        return toast;
    }

    private void Build(RectTransform root)
    {
        group = root.GameObject.AddComponent<CanvasGroup>();
        // Neither the group nor its graphics take pointer hits, so input reaches the game under
        // the card.
        group.BlocksRaycasts = false;
        group.Interactable = false;
        card = Node(root, "Card", new Vector2(0.5f, 1f), new Vector2(0, -160), new Vector2(980, 240));
        var image = card.GameObject.AddComponent<Image>();
        image.Sprite = Sprites.FromRecipe(RecipeLibrary.Panel(40, Color.White, 14, 0.3f), 100, 2);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;

        var badge = Node(card, "Icon", new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(120, 120));
        var icon = badge.GameObject.AddComponent<Image>();
        icon.Sprite = Sprites.FromRecipe(RecipeLibrary.Ball(50, Color.FromHex("#FF5A7A")), 100, 2);
        icon.RaycastTarget = false;

        title = Label(card, "Title", new Vector2(70, 50), 48, Ink);
        body = Label(card, "Body", new Vector2(70, -35), 34, Color.FromHex("#6B5FA8"));
        Hide();
    }

    /// <summary>
    /// A call while a toast is up replaces its texts and restarts the full time; nothing is queued.
    /// </summary>
    public void Show(string titleText, string bodyText)
    {
        title.Value = titleText;
        body.Value = bodyText;
        shownFor = 0f;
        GameObject.SetActive(true);
        // Starts invisible, so neither the alpha nor the card position left from the last showing
        // is seen before Update sets them.
        group.Alpha = 0f;
    }

    private void Hide()
    {
        shownFor = -1f;
        GameObject.SetActive(false);
    }

    // On real time: a toast must leave even while the game is paused.
    protected override void Update()
    {
        if (shownFor < 0f) return;
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor >= ShowSeconds)
        {
            Hide();
            return;
        }
        // Both ramps run from 0 to 1 and the smaller one wins. At 0.15 s fadeIn is 0.5, so alpha
        // is 0.5 and y is -160 + 60 * 0.25 = -145; at 3.35 s fadeOut is 0.5 while y rests at -160.
        var fadeIn = Math.Min(1f, shownFor / FadeSeconds);
        var fadeOut = Math.Min(1f, (ShowSeconds - shownFor) / FadeSeconds);
        group.Alpha = Math.Min(fadeIn, fadeOut);
        card.AnchoredPosition = new Vector2(0, -160 + 60 * (1f - fadeIn) * (1f - fadeIn));
    }

    private static RectTransform Node(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rt.SetAnchors(anchor, anchor);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    private static Text Label(RectTransform parent, string name, Vector2 offset, float size, Color color)
    {
        // The box height follows the font size: 48 gives 134.4 and 34 gives 95.2.
        var rt = Node(parent, name, new Vector2(0.5f, 0.5f), offset, new Vector2(740, size * 2.8f));
        var t = rt.GameObject.AddComponent<Text>();
        t.FontSize = size;
        t.Color = color;
        t.Alignment = TextAnchor.MiddleLeft;
        t.RaycastTarget = false;
        return t;
    }
}
