/*
 * Checks scene loading, unloading and teardown by driving a headless host frame by frame. The
 * constructor registers four scene builders, and each builds one root object whose Tracker writes
 * its wake and destroy into the static Events list. The tests queue requests on the scene system,
 * step the host until the operations are done, then compare Events with the exact expected order.
 * Operations only move forward while the host steps, so a result must not be read before that.
 */
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Scenes;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Static because the trackers are created inside scene builders and have no reference to the
    /// test instance. xUnit makes a new instance for each test, so the constructor has to empty the
    /// list or it would still hold lines from the test before, including those its Dispose caused.
    /// </summary>
    private static readonly List<string> Events = new();

    public SceneTests()
    {
        Events.Clear();
        var r = host.Runtime.Scenes.Registry;
        r.Register("Master", () => new Marked("Master", SceneKind.Permanent));
        r.Register("Play", () => new Marked("Play", SceneKind.Permanent));
        r.Register("LevelA", () => new Marked("LevelA", SceneKind.Level));
        r.Register("LevelB", () => new Marked("LevelB", SceneKind.Level));
    }

    public void Dispose() => host.Dispose();

    private sealed class Marked(string name, SceneKind kind) : SceneBuilder
    {
        public override SceneKind Kind => kind;

        /// <summary>
        /// Label is assigned after AddComponent returns, so the expected "wake Master" holds only
        /// while Awake runs later than this statement. If Awake ran inside AddComponent, the line
        /// would be "wake " with no name.
        /// </summary>
        public override void Build(Scene scene) => new GameObject(name + "Root").AddComponent<Tracker>().Label = name;
    }

    private sealed class Tracker : Behaviour
    {
        public string Label = "";
        protected override void Awake() => Events.Add("wake " + Label);
        protected override void OnDestroy() => Events.Add("destroy " + Label);
    }

    private SceneSystem Scenes => host.Runtime.Scenes;

    [Fact]
    public void ALoadCompletesOnALaterFrameAndReportsProgress()
    {
        var op = Scenes.LoadAsync("Master");
        var completions = 0;
        op.Completed += _ => completions++;
        Assert.False(op.IsDone);
        // The load takes two steps: after the first, progress is strictly between 0 and 1, and the
        // second one completes it.
        host.Step();
        Assert.False(op.IsDone);
        Assert.InRange(op.Progress, 0.01f, 0.99f);
        host.Step();
        Assert.True(op.Succeeded);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(1, completions);
        Assert.Equal("Master", op.Scene!.Key);
        Assert.Equal(["wake Master"], Events);

        var late = 0;
        // A handler added to an operation that is already done is called at once, so a caller need
        // not check IsDone before subscribing. No step follows here, yet late is 1.
        op.Completed += _ => late++;
        Assert.Equal(1, late);
    }

    [Fact]
    public void TheHostsLogNamesEachLoadedSceneEvenWithTheGamesLogSwitchedOff()
    {
        host.Runtime.Log.Enabled = false;
        host.LoadScene("Master");
        // The failed load must add no Info line; the filter below lets through only that level, so
        // a failure reported at another level does not disturb the comparison.
        var failed = Scenes.LoadAsync("NoSuchScene");
        host.RunUntil(() => failed.IsDone);
        Assert.Equal(["Scene loaded: Master"], host.LogSink.Lines.Where(l => l.Level == Engine.Diagnostics.LogLevel.Info).Select(l => l.Message));
    }

    [Fact]
    public void OnlyOneLevelSceneAtATimeAndItsSlotIsTakenFromTheRequest()
    {
        host.LoadScene("Master");
        var a = Scenes.LoadAsync("LevelA");
        // LevelA has only been requested here, not loaded, and still blocks LevelB. The error
        // names the scene that holds the slot, not just the one refused.
        var b = Scenes.LoadAsync("LevelB");
        host.RunUntil(() => a.IsDone && b.IsDone);
        Assert.True(a.Succeeded);
        Assert.False(b.Succeeded);
        Assert.Contains("LevelA", b.Error);
        Assert.Null(Scenes.GetSceneByKey("LevelB"));

        // Unload then load in the same frame: the unload runs first, the load is allowed.
        Scenes.UnloadAsync(a.Scene!);
        var c = Scenes.LoadAsync("LevelB");
        host.RunUntil(() => c.IsDone);
        Assert.True(c.Succeeded);
        Assert.Equal(["wake Master", "wake LevelA", "destroy LevelA", "wake LevelB"], Events);
        Assert.Equal(["Master", "LevelB"], Scenes.Loaded.Select(s => s.Key));
    }

    [Fact]
    public void HigherPriorityRequestsOfTheSameFrameRunFirst()
    {
        // The lower priority is requested first, so running the requests in the order they were
        // made would wake Master before Play and fail the test.
        var low = Scenes.LoadAsync("Master", priority: 0);
        var high = Scenes.LoadAsync("Play", priority: 5);
        host.RunUntil(() => low.IsDone && high.IsDone);
        Assert.Equal(["wake Play", "wake Master"], Events);
    }

    [Fact]
    public void LoadSingleReplacesEverythingButKeptObjects()
    {
        host.LoadScene("Master");
        var kept = new GameObject("Kept");
        GameObject.DontDestroyOnLoad(kept);
        host.LoadScene("LevelA");
        // The old scenes go in the order they were loaded, Master then LevelA, and both are gone
        // before Play wakes. Play is a permanent scene, so the level slot that LevelA held ends up
        // free.
        var single = Scenes.LoadSingleAsync("Play");
        host.RunUntil(() => single.IsDone);
        Assert.Equal(["Play"], Scenes.Loaded.Select(s => s.Key));
        Assert.False(kept.IsDestroyed);
        Assert.Same(kept, GameObject.Find("Kept"));
        Assert.Equal(["wake Master", "wake LevelA", "destroy Master", "destroy LevelA", "wake Play"], Events);
        Assert.False(Scenes.IsLevelLoadedOrLoading);
    }

    [Fact]
    public void AnUnknownSceneFailsWithoutStallingTheFrame()
    {
        // The unknown key does not throw here; the failure arrives through the operation, and it
        // must arrive within five frames.
        var op = Scenes.LoadAsync("Nowhere");
        host.RunUntil(() => op.IsDone, maxFrames: 5);
        Assert.False(op.Succeeded);
        Assert.Contains("Nowhere", op.Error);
    }

    private sealed class LeavesASpark : Behaviour
    {
        /// <summary>
        /// Creates a new root while its own scene is being torn down. A teardown that walked only
        /// the objects present at its start would leave this one behind.
        /// </summary>
        protected override void OnDestroy() => new GameObject("Spark").AddComponent<Tracker>().Label = "spark";
    }

    private sealed class Fireworks : SceneBuilder
    {
        public override SceneKind Kind => SceneKind.Level;
        public override void Build(Scene scene) => new GameObject("Rocket").AddComponent<LeavesASpark>();
    }

    [Fact]
    public void ObjectsMadeWhileASceneIsTornDownGoWithIt()
    {
        Scenes.Registry.Register("Fireworks", () => new Fireworks());
        var fireworks = host.LoadScene("Fireworks");

        var unload = Scenes.UnloadAsync(fireworks);
        host.RunUntil(() => unload.IsDone, maxFrames: 5);

        Assert.Equal(0, fireworks.RootCount);
        Assert.Null(GameObject.FindObjectOfType<Tracker>(includeInactive: true));
        // Finding no Tracker could also mean that the spark was never made; this line proves that
        // it existed and was destroyed.
        Assert.Contains("destroy spark", Events);
    }

    [Fact]
    public void UnloadingASceneThatIsNotLoadedFailsAndSaysWhy()
    {
        // The key is "Menu" but the builder's name is "menu", so the case-sensitive check on the
        // error below matches the scene key and not the object name "menuRoot".
        Scenes.Registry.Register("Menu", () => new Marked("menu", SceneKind.Permanent));
        var menu = host.LoadScene("Menu");

        var first = Scenes.UnloadAsync(menu);
        // Queued before the first unload has run, so the scene is still loaded at this point. The
        // request is judged when its turn comes, and by then the first one has removed the scene.
        var second = Scenes.UnloadAsync(menu);
        var persistent = Scenes.UnloadAsync(Scenes.Persistent);
        host.RunUntil(() => first.IsDone && second.IsDone && persistent.IsDone, maxFrames: 5);

        Assert.True(first.Succeeded);
        Assert.False(menu.IsLoaded);
        Assert.False(second.Succeeded);
        Assert.Contains("Menu", second.Error);
        Assert.False(persistent.Succeeded);
        Assert.True(Scenes.Persistent.IsLoaded);
    }

    [Fact]
    public void AFailedWaitNamesTheFrameAndTheCondition()
    {
        // No scene is loaded, so the condition stays false for all four frames. The message quotes
        // the condition as written in the source, so the lambda and the text expected below must
        // be changed together.
        var ex = Assert.Throws<WaitFailedException>(() => host.RunUntil(() => Scenes.Loaded.Count > 3, maxFrames: 4));
        Assert.Contains("Scenes.Loaded.Count > 3", ex.Message);
        Assert.Contains("frame 4", ex.Message);
    }

    [Fact]
    public void DisposingTheRuntimeDestroysEveryObjectTheKeptOnesLast()
    {
        host.LoadScene("Master");
        host.LoadScene("LevelA");
        var kept = new GameObject("Kept");
        kept.AddComponent<Tracker>().Label = "Kept";
        GameObject.DontDestroyOnLoad(kept);
        // One that is destroyed while the teardown runs makes an object: it goes too.
        kept.AddComponent<Spawner>();
        var level = Scenes.GetSceneByKey("LevelA")!;
        var unloaded = new List<string>();
        Scenes.SceneUnloaded += s => unloaded.Add(s.Key);

        host.Dispose();

        // Scenes go in reverse order of loading here, unlike in a single load, where the oldest
        // goes first. Kept objects follow, and the spark comes last because it is only made when
        // Kept is destroyed.
        Assert.Equal(["destroy LevelA", "destroy Master", "destroy Kept", "destroy Spark"], Events.Where(e => e.StartsWith("destroy", StringComparison.Ordinal)));
        Assert.Equal(["LevelA", "Master"], unloaded);
        Assert.False(level.IsLoaded);
        Assert.True(kept.IsDestroyed);
        Assert.Equal(0, host.Runtime.UnhandledCount);
        // A second dispose (the test class's own) finds nothing left to do.
        host.Dispose();
        Assert.Equal(4, Events.Count(e => e.StartsWith("destroy", StringComparison.Ordinal)));
    }

    private sealed class Spawner : Behaviour
    {
        protected override void OnDestroy() => new GameObject("Spark").AddComponent<Tracker>().Label = "Spark";
    }
}
