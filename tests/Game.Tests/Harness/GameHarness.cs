using Engine;
using Engine.Scenes;
using Engine.Storage;
using Engine.Testing;
using Orvalen;
using Platform.Services;

namespace Game.Tests.Harness;

/// <summary>
/// Boots the real permanent scenes headless with test level scenes registered under catalogue
/// values, and keeps a record of level scene loads and unloads.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public static readonly LEVEL_NAME[] DefaultLevels =
        [LEVEL_NAME.LVL_CUT_NGANG_1, LEVEL_NAME.LVL_KNEANING, LEVEL_NAME.LVL_TOOTH, LEVEL_NAME.LVL_EGG, LEVEL_NAME.LVL_MUSIC_BOX];

    private readonly List<string> sceneEvents = new();

    public GameHarness(
        IEnumerable<LEVEL_NAME>? levels = null,
        Action<PlatformServices>? services = null,
        Action<Runtime>? beforeBoot = null,
        IPreferenceStore? prefs = null,
        bool boot = true,
        MiniGameTable? games = null)
    {
        Host = new HeadlessHost(new HeadlessOptions { Prefs = prefs });
        // Real games come with their table; framework checks get stand-in scenes.
        GameBoot.Register(Runtime, games ?? new MiniGameTable([]));
        if (games == null)
            foreach (var level in levels ?? DefaultLevels)
                GameBoot.RegisterLevel(Runtime, level, () => new TestLevelScene(level));
        Runtime.Scenes.SceneLoaded += s => { if (s.Kind == SceneKind.Level) sceneEvents.Add("load " + s.Key); };
        Runtime.Scenes.SceneUnloaded += s => { if (s.Kind == SceneKind.Level) sceneEvents.Add("unload " + s.Key); };
        services?.Invoke(Services);
        beforeBoot?.Invoke(Runtime);
        if (boot) Boot();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public PlatformServices Services => PlatformServices.For(Runtime);
    public IPreferenceStore Prefs => Runtime.Prefs;
    public GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("No game manager");
    public PlayerDataManager Data => PlayerDataManager.Instance ?? throw new InvalidOperationException("No player data");

    /// <summary>Level scene loads and unloads in the order they happened ("load LVL_TOOTH").</summary>
    public IReadOnlyList<string> SceneEvents => sceneEvents;

    public IEnumerable<string> AnalyticsEvents => Services.Analytics.Events.Select(e => e.Name);

    /// <summary>The splash bar's time in these boots: one poll of the services, to keep tests short.</summary>
    public const float SplashSeconds = 0.2f;

    /// <summary>
    /// Services without the native ad plugin, for frame-allocation checks: each native banner refresh
    /// is a paid message to read and report, an ad event rather than the game's frame work.
    /// </summary>
    public static void WithoutNativeAds(PlatformServices services) => services.NativeAds.Mode = Platform.Services.Ads.NativePluginMode.Absent;

    public void Boot() => Boot(SplashSeconds);

    /// <summary>Boots through the boot scene and the splash until the splash has faded onto the lobby.</summary>
    public void Boot(float timeLoading)
    {
        var boot = GameBoot.Start(Runtime, timeLoading);
        Host.RunUntil(() => boot.IsDone && GameService.Instance is { IsGetConfigDone: true }, 600 + (int)(timeLoading * 60));
        // The play scene's objects take their first frame after it loads.
        Host.Step();
        // The game manager switches the log off as a release build does; tests read the log.
        Runtime.Log.Enabled = true;
    }

    public Scene? LoadedLevel => Runtime.Scenes.Loaded.SingleOrDefault(s => s.Kind == SceneKind.Level);

    /// <summary>Opens a mini-game from the lobby list and plays until its controller has registered.</summary>
    public TestLevelManager OpenFromLobby(LEVEL_NAME level)
    {
        OpenLevel(level);
        return WaitForLevel(level);
    }

    /// <summary>Opens any mini-game from the lobby list and plays until its controller has registered.</summary>
    public LevelManager OpenLevel(LEVEL_NAME level)
    {
        Manager.typeLevelPlay = TypeLevelPlay.NORMAL;
        Manager.LoadAddressbleLevel((int)level);
        Host.RunUntil(() => !Manager.IsLevelLoading && LevelManager.Instance != null && Manager.levelNow == (int)level, 240);
        return LevelManager.Instance!;
    }

    public TestLevelManager WaitForLevel(LEVEL_NAME level)
    {
        Host.RunUntil(() => !Manager.IsLevelLoading && LevelManager.Instance is TestLevelManager t && t.Level == level, 240);
        return (TestLevelManager)LevelManager.Instance!;
    }

    public void Dispose() => Host.Dispose();
}
