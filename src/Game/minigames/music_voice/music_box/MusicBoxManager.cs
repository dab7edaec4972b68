using Engine;
using Engine.Drawing;
using Engine.Hosting;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>
/// The music box's stage: who is selected, who conducts, the part clock that starts joiners on
/// the conductor's part boundaries, and the flow from the theme menu to a stage and back.
/// </summary>
public sealed partial class MusicBoxManager : Behaviour
{
    public const int DefaultLockLimit = 2;

    private static readonly RuntimeLocal<MusicBoxManager?> instance = new();

    public static MusicBoxManager? Instance => instance.Value;

    public Camera? mainCam;
    public bool useButton;
    public MusicBoxMenuUI? menuUI;
    public Transform? holder;
    public MBThemeCompCtrl? playUIControl;
    public List<MusicBoxEntity> entities = new();
    public Dictionary<string, InstrumentSaveData> sessionData = new(StringComparer.Ordinal);
    public InstrumentSaveData? saveData;
    public float startTime;
    public Engine.UI.RectTransform? iconAdAnchor;
    public bool hasInstrument;
    public List<MusicBoxEntity> queuedEntities = new();
    public MBAnimatedBackground? animatedBackground;
    public float tutorialTime;
    public MusicBoxEntity? conductor;
    public int currentCycle = -1;
    public float nextCycleTime;
    public float[] cycleLength = [];
    public float fullCyclelength;
    public float timeShowAds;
    public float timeShowAdsInGame = DefaultAdSeconds;
    public bool resetCappingTime = true;
    public bool showCtrlPanel;
    public bool autoHideCtrlPanel = true;
    public SavedEntityState? currentSavedEntity;
    public Action<bool>? ActionShowAds;

    public MusicBoxTheme? currentTheme { get; private set; }

    public MusicBoxEntity? currentEntity { get; private set; }

    public bool showTutorial { get; set; }

    /// <summary>The loaded theme's locked instruments (the saved entry, trimmed to the lock limit).</summary>
    public List<MusicBoxEntity.InstrumentType> lockedInstruments
    {
        get => saveData?.lockedInstruments ?? [];
        set { }
    }

    /// <summary>True while a theme's stage stands (loaded and set up).</summary>
    public bool ThemeLoaded => playUIControl != null && !themeLoading;

    /// <summary>Where the deck and the random locks draw from; a test may seed it.</summary>
    public Random random = new();

    private static Engine.Storage.IPreferenceStore Prefs => Runtime.Current.Prefs;

    protected override void Awake()
    {
        instance.Value = this;
        showTutorial = !Prefs.HasKey(TutorialKey);
    }

    protected override void Start()
    {
        var game = GameManager.Instance;
        game?.MainCamera?.GameObject.SetActive(false);
        startTime = Time.GameTime;
        showCtrlPanel = false;
        if (iconAdAnchor != null && VaraAdsController.Instance is { } audioAds)
        {
            var r = iconAdAnchor.WorldRect;
            audioAds.iconAnchor = new Platform.Services.Ads.Audio.AudioIconAnchor(r.Center.X, r.Center.Y, Math.Min(r.Width, r.Height));
        }
    }

    protected override void OnDestroy()
    {
        // Left mid-load (home, back): the routine that would lift the overlay dies with the scene, so lift it here.
        if (themeLoading) GameManager.Instance?.UiController?.OpenLoading(false, null);
        GameManager.Instance?.MainCamera?.GameObject.SetActive(true);
        if (instance.Value == this) instance.Value = null;
    }

    protected override void Update()
    {
        if (!ThemeLoaded) return;
        UpdateTutorial();
        UpdatePartClock();
        UpdateCtrlPanelAutoHide();
        UpdateAdTimer();
    }

    /// <summary>
    /// The part clock: boundaries are added to the previous boundary, never to now, so jittery
    /// frames cannot make them drift; at most one boundary a frame starts the queued characters.
    /// </summary>
    private void UpdatePartClock()
    {
        var t = 0f;
        if (conductor != null)
        {
            t = conductor.GetCurrentTime();
            playUIControl?.UpdateCycle(fullCyclelength > 0 ? t / fullCyclelength : 0f);
        }
        else
        {
            playUIControl?.UpdateCycle(0f);
        }
        if (conductor == null || cycleLength.Length == 0 || Time.GameTime < nextCycleTime) return;
        currentCycle = (currentCycle + 1) % cycleLength.Length;
        nextCycleTime += cycleLength[currentCycle];
        StartQueue(t);
    }

    // A conductor that has not started yet (the hand-over to a waiting character) goes first, so
    // the others take their start from it on the same sample.
    private void StartQueue(float t)
    {
        if (queuedEntities.Count == 0) return;
        var lead = conductor;
        var leadStarted = false;
        if (lead != null && !lead.IsPlaying && queuedEntities.Contains(lead))
        {
            lead.PlayInstrument(t);
            leadStarted = true;
        }
        foreach (var entity in queuedEntities)
        {
            if (leadStarted && entity == lead) continue;
            entity.PlayInstrument(t, lead);
        }
        queuedEntities.Clear();
    }

    internal static void Vibrate()
    {
        if (GameManager.Instance != null) Vibration.Vibrate();
    }
}
