using Engine;
using Engine.Audio;
using Engine.Testing;
using Game.Tests.Harness;
using Minigame.Zirto;
using Orvalen;
using Platform.Services;
using static Minigame.Zirto.MusicBoxEntity;

namespace Game.Tests.minigames.music_voice.music_box;

/// <summary>
/// The music box's real scene with its real themes: on its own (a headless runtime with the audio
/// rendered offline, frame by frame) or inside the booted framework, where ads and remote values
/// answer as they do in the game.
/// </summary>
public sealed class MusicBoxStage : IDisposable
{
    public const string SceneKey = "music_box_test";

    private readonly GameHarness? harness;
    private readonly HeadlessHost? ownHost;

    private MusicBoxStage(GameHarness? harness, HeadlessHost? host, OfflineAudioOutput? output)
    {
        this.harness = harness;
        ownHost = host;
        Output = output;
    }

    /// <summary>The scene alone, its mix kept when <paramref name="record"/> is set, drawn when <paramref name="draw"/> is.</summary>
    public static MusicBoxStage Alone(bool record = false, bool useButton = false, bool draw = false)
    {
        var host = new HeadlessHost(new HeadlessOptions { RecordDrawing = draw });
        var output = new OfflineAudioOutput { FollowGameTime = true, Record = record };
        host.Runtime.AddSystem(new AudioSystem(host.Runtime, output));
        host.Runtime.Scenes.Registry.Register(SceneKey, () => new MusicBoxScene(useButton));
        host.LoadScene(SceneKey);
        host.Step(2);
        return new MusicBoxStage(null, host, output);
    }

    /// <summary>The scene opened from the booted framework, with remote values and saved data given first.</summary>
    public static MusicBoxStage InGame(Action<PlatformServices>? services = null, Action<Engine.Storage.IPreferenceStore>? prefs = null)
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        prefs?.Invoke(store);
        var harness = new GameHarness(games: new MiniGameTable([MusicBoxGame.Entry()]), services: services, prefs: store);
        harness.OpenLevel(LEVEL_NAME.LVL_MUSIC_BOX);
        harness.Host.Step(2);
        return new MusicBoxStage(harness, null, null);
    }

    public HeadlessHost Host => ownHost ?? harness!.Host;
    public GameHarness Harness => harness ?? throw new InvalidOperationException("This stage runs without the framework");
    public OfflineAudioOutput? Output { get; }
    public MusicBoxManager Manager => MusicBoxManager.Instance ?? throw new InvalidOperationException("No music box");
    public List<MusicBoxEntity> Singers => Manager.entities;
    public Engine.Storage.IPreferenceStore Prefs => Host.Runtime.Prefs;

    public MusicBoxTheme Theme(string name) => Manager.menuUI!.themeList!.themes.Single(t => t.data.themeName == name).data;

    /// <summary>Chooses a theme as its menu cell does and plays until its stage stands.</summary>
    public void Open(string theme)
    {
        Manager.SetUp(Theme(theme));
        WaitForStage();
    }

    /// <summary>The loops are made on workers, so the wait is on the clock as well as on frames.</summary>
    public void WaitForStage()
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        Host.Step();
        while (!Manager.ThemeLoaded || Manager.ThemeLoading)
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("The music box stage did not load");
            Thread.Sleep(2);
            Host.Step();
        }
        Host.Step();
    }

    /// <summary>Selects a singer and gives it an instrument, as button mode does.</summary>
    public bool Give(int singer, InstrumentType type)
    {
        Manager.SelectEntity(Singers[singer]);
        return Manager.SetInstrument(type, false);
    }

    /// <summary>
    /// Asks the game's ads for a rewarded video until one is ready, so the next request shows one
    /// and pays; whichever controller the start chose (the preloading one by default) loads it.
    /// </summary>
    public void LoadRewarded() =>
        Host.RunUntil(() => AdManager.Instance?.IsInterstitialLoaded(AdEnums.ShowType.VIDEO_REWARD) == true, 900);

    public InstrumentType DeckType(int index) => Manager.playUIControl!.Deck[index].type;

    public float Now => Time.GameTime;

    /// <summary>Runs frames until game time passes <paramref name="time"/>.</summary>
    public void RunTo(float time)
    {
        while (Now < time) Host.Step();
    }

    /// <summary>A singer's loop position in its clip's samples, as the mixer last played it.</summary>
    public static int Samples(MusicBoxEntity singer) => singer.audioSource!.TimeSamples;

    /// <summary>Where each playing singer stands in the loop, in samples of the conductor's clip.</summary>
    public long[] LoopPositions()
    {
        var conductor = Manager.conductor!;
        var reference = conductor.audioSource!.Clip!.Samples;
        return [.. Singers.Where(s => s.IsPlaying).Select(s => (long)Samples(s) * reference / s.audioSource!.Clip!.Samples)];
    }

    public void Dispose()
    {
        if (harness != null) harness.Dispose();
        else ownHost!.Dispose();
    }
}
