/*
 * Links the boost buttons and the kind strip to HydralicManager. A click asks for a rewarded
 * video, and only its callback starts the boost, locks the button and shows the countdown. From
 * then on the manager keeps the time: it calls the update methods each frame and the reset methods
 * when the boost ends. Init must run after the scene has set the template, strip and manager.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;

namespace Orvalen.Hydra;

/// <summary>The press game's own controls: the two boost buttons with their countdowns, and the strip of item kinds.</summary>
public sealed class UiController : Behaviour
{
    public const string BeltPlacement = "video_transferX4_hydra";
    public const string PressPlacement = "video_X4_hydra";
    public const float ItemSpacing = 128f;

    public Button? btnTransferX4;
    public Button? btnHydraX4;
    public Text? txtTimeResetTransfer;
    public Text? txtTimeResetHydra;
    public HydralicManager? levelManager;
    public UiItem? itemTemplate;
    public RectTransform? transParentItem;
    public readonly List<UiItem> items = new();

    // Whole seconds as texts, made once, so a running countdown writes no new strings.
    private static readonly string[] Seconds = Enumerable.Range(0, 100).Select(static s => s.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    /// <summary>
    /// -1 matches no clamped second, so the first update always writes the text.
    /// </summary>
    private int shownTransfer = -1;
    private int shownHydra = -1;

    /// <summary>
    /// The buttons must be set before this runs; a null one is skipped silently and its clicks do
    /// nothing.
    /// </summary>
    protected override void Awake()
    {
        btnTransferX4?.OnClick.AddListener(OnClickTransferX4);
        btnHydraX4?.OnClick.AddListener(OnClickHydraX4);
    }

    /// <summary>
    /// Meant for one call, from the manager's Start: each call adds a full set of slots without
    /// removing earlier ones.
    /// </summary>
    public void Init()
    {
        if (itemTemplate == null || transParentItem == null || levelManager?.data is not { } data) return;
        var n = data.ListInforItems.Count;
        // Slots are centred on the strip: five kinds would land at -256, -128, 0, 128 and 256.
        for (var id = 0; id < n; id++)
        {
            var copy = GameObject.Instantiate(itemTemplate.GameObject, transParentItem);
            copy.Name = "Item" + id;
            copy.SetActive(true);
            ((RectTransform)copy.Transform).AnchoredPosition = new Vector2((id - ((n - 1) / 2f)) * ItemSpacing, 0f);
            var item = copy.GetComponent<UiItem>()!;
            item.data = data;
            item.levelManager = levelManager;
            item.Setup(id);
            items.Add(item);
        }
    }

    public void OnClickTransferX4()
    {
        Log.Info("video TransferX4");
        // The namespace is spelled out because plain SoundManager here means the press game's own
        // class.
        Orvalen.SoundManager.Instance?.PlaySoundButton();
        OrvalenAdManager.ShowAdsReward(() =>
        {
            levelManager?.SetTransferX4();
            // Locked until ResetTransferX4, so a running boost cannot be bought again.
            if (btnTransferX4 != null) btnTransferX4.Interactable = false;
            txtTimeResetTransfer?.GameObject.SetActive(true);
        }, BeltPlacement, true);
    }

    public void OnClickHydraX4()
    {
        Log.Info("video HydraX4");
        Orvalen.SoundManager.Instance?.PlaySoundButton();
        OrvalenAdManager.ShowAdsReward(() =>
        {
            levelManager?.SetHydraX4();
            if (btnHydraX4 != null) btnHydraX4.Interactable = false;
            txtTimeResetHydra?.GameObject.SetActive(true);
        }, PressPlacement, true);
    }

    public void ResetTransferX4()
    {
        if (btnTransferX4 != null) btnTransferX4.Interactable = true;
        txtTimeResetTransfer?.GameObject.SetActive(false);
    }

    public void ResetHydraX4()
    {
        if (btnHydraX4 != null) btnHydraX4.Interactable = true;
        txtTimeResetHydra?.GameObject.SetActive(false);
    }

    public void UpdateTimeResetTransfer(float seconds) => Show(txtTimeResetTransfer, seconds, ref shownTransfer);

    public void UpdateTimeResetHydra(float seconds) => Show(txtTimeResetHydra, seconds, ref shownHydra);

    private static void Show(Text? text, float seconds, ref int shown)
    {
        // Fractions are cut, so 9.8 shows 9 and the last second shows 0; the slightly negative
        // time passed as a boost ends also becomes 0.
        var whole = Math.Clamp((int)seconds, 0, Seconds.Length - 1);
        if (text == null || whole == shown) return;
        shown = whole;
        text.Value = Seconds[whole];
    }
}
