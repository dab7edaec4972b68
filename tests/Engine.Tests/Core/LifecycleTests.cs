/*
 * Checks when and in what order behaviours receive their lifecycle calls. Each test builds game
 * objects, drives frames through a headless host and compares the entries that Recorder components
 * append to one shared static list with the exact list expected. xUnit creates a new instance of
 * the class for each test case, so the host is fresh each time, while the static list has to be
 * emptied by the constructor. Tests also clear it midway, so that an assertion covers only the
 * steps after the clear.
 */
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Appends "Id:Method" for each lifecycle call it receives, so one list shows the order both
    /// within a behaviour and between several.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public static readonly List<string> Calls = new();
        /// <summary>
        /// AddComponent on an active object runs Awake and OnEnable before it returns, so an Id
        /// assigned afterwards is too late for those two entries and they read "x". Where waking is
        /// held back, as in a built scene or under an inactive object, they carry the assigned Id.
        /// </summary>
        public string Id = "x";
        public Action<Recorder>? OnUpdate;
        protected override void Awake() => Calls.Add($"{Id}:Awake");
        protected override void OnEnable() => Calls.Add($"{Id}:OnEnable");
        protected override void Start() => Calls.Add($"{Id}:Start");
        protected override void FixedUpdate() => Calls.Add($"{Id}:FixedUpdate");
        protected override void Update()
        {
            Calls.Add($"{Id}:Update");
            // The hook runs after the Update entry is added, so whatever it causes is listed
            // behind that entry.
            OnUpdate?.Invoke(this);
        }
        protected override void LateUpdate() => Calls.Add($"{Id}:LateUpdate");
        protected override void OnDisable() => Calls.Add($"{Id}:OnDisable");
        protected override void OnDestroy() => Calls.Add($"{Id}:OnDestroy");
    }

    /// <summary>
    /// Counts before it throws, so Updates shows whether the behaviour is still called in the
    /// frames after its first exception.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        public int Updates;
        protected override void Update()
        {
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    /// <summary>
    /// Sets each Id only after AddComponent has returned. The expected entries still carry "p" and
    /// "c", which holds only if waking waits until Build is done.
    /// </summary>
    private sealed class BuiltScene : SceneBuilder
    {
        public override void Build(Scene scene)
        {
            var parent = new GameObject("Parent");
            var child = new GameObject("Child", parent.Transform);
            parent.AddComponent<Recorder>().Id = "p";
            child.AddComponent<Recorder>().Id = "c";
        }
    }

    /// <summary>
    /// Switches the component off inside Build, which is before it wakes.
    /// </summary>
    private sealed class SceneWithADisabledComponent : SceneBuilder
    {
        public override void Build(Scene scene)
        {
            var r = new GameObject("Off").AddComponent<Recorder>();
            r.Id = "d";
            r.Enabled = false;
        }
    }

    public LifecycleTests()
    {
        // The list outlives the test instance, so entries of an earlier test would otherwise
        // appear in this one.
        Recorder.Calls.Clear();
        // One physics step per frame keeps the expected call lists short.
        host.Runtime.Clock.FixedDeltaTime = (float)host.FrameStep;
    }

    [Fact]
    public void OneBehaviourGoesThroughEveryCallInOrder()
    {
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        // No frame has run yet: both calls come from AddComponent itself.
        Assert.Equal(["x:Awake", "x:OnEnable"], Recorder.Calls);
        Recorder.Calls.Clear();

        host.Step();
        // Start is put off to the first frame, where it comes ahead of even the physics step.
        Assert.Equal(["x:Start", "x:FixedUpdate", "x:Update", "x:LateUpdate"], Recorder.Calls);

        Recorder.Calls.Clear();
        GameObject.Destroy(go);
        // Destroy only schedules the removal. The object still gets a full frame of calls, and
        // OnDisable and OnDestroy follow after LateUpdate.
        Assert.False(go.IsDestroyed);
        host.Step();
        Assert.True(go.IsDestroyed);
        Assert.Equal(["x:FixedUpdate", "x:Update", "x:LateUpdate", "x:OnDisable", "x:OnDestroy"], Recorder.Calls);
    }

    [Fact]
    public void ABuiltSceneWakesAfterItsFieldsAreSetParentFirst()
    {
        host.Runtime.Scenes.Registry.Register<BuiltScene>("built");
        host.LoadScene("built");
        // The parent receives both of its calls before the child receives its first; it is not one
        // pass of Awake followed by one of OnEnable.
        Assert.Equal(["p:Awake", "p:OnEnable", "c:Awake", "c:OnEnable"], Recorder.Calls);
    }

    [Fact]
    public void InactiveObjectsWakeWhenFirstActivatedAndDisableWithTheirParent()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        // Only the parent is switched off. The child takes its inactive state from the hierarchy,
        // which is enough to keep a component added to it from waking.
        parent.SetActive(false);
        child.AddComponent<Recorder>().Id = "c";
        Assert.Empty(Recorder.Calls);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["c:Awake", "c:OnEnable"], Recorder.Calls);
        Recorder.Calls.Clear();

        parent.SetActive(false);
        host.Step();
        // No frame ran while the child was active, so Start never came, and the step after the
        // deactivation adds nothing to OnDisable.
        Assert.Equal(["c:OnDisable"], Recorder.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AComponentDisabledBeforeItsObjectWakesOnlyWakesUntilEnabled(bool inBuiltScene)
    {
        Recorder r;
        if (inBuiltScene)
        {
            host.Runtime.Scenes.Registry.Register<SceneWithADisabledComponent>("off");
            host.LoadScene("off");
            r = GameObject.FindObjectOfType<Recorder>(includeInactive: true)!;
        }
        else
        {
            var go = new GameObject("Off");
            // The object must be off before AddComponent, or the component would wake at once and
            // Enabled = false would come too late to hold back OnEnable.
            go.SetActive(false);
            r = go.AddComponent<Recorder>();
            r.Id = "d";
            r.Enabled = false;
            go.SetActive(true);
        }
        host.Step(3);
        // Awake depends on the object being active and not on Enabled, so it runs once, and three
        // frames add nothing more.
        Assert.Equal(["d:Awake"], Recorder.Calls);

        Recorder.Calls.Clear();
        r.Enabled = true;
        host.Step();
        // Awake is not repeated. Start was still owed and runs in the first frame after enabling.
        Assert.Equal(["d:OnEnable", "d:Start", "d:FixedUpdate", "d:Update", "d:LateUpdate"], Recorder.Calls);
    }

    private sealed class SwitchesItsObjectOff : Behaviour
    {
        /// <summary>
        /// Stays false during setup, so that adding the component to an active object does not
        /// already switch it off.
        /// </summary>
        public bool Armed;
        protected override void OnEnable()
        {
            if (Armed) GameObject.SetActive(false);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AComponentThatSwitchesItsObjectOffOnEnableKeepsTheNextOneAsleep(bool wokenBefore)
    {
        var go = new GameObject("flicker");
        // With false, neither component has woken before the activation under test. With true,
        // both wake on being added and are then disabled again, and the Clear below drops those
        // entries.
        if (!wokenBefore) go.SetActive(false);
        var switcher = go.AddComponent<SwitchesItsObjectOff>();
        go.AddComponent<Recorder>().Id = "r";
        if (wokenBefore) go.SetActive(false);
        Recorder.Calls.Clear();

        switcher.Armed = true;
        go.SetActive(true);
        host.Step(2);

        Assert.False(go.ActiveInHierarchy);
        // The switcher was added first, so its OnEnable turns the object off before the recorder's
        // turn. The recorder then gets no Awake or OnEnable, and no OnDisable either, as it was
        // not enabled.
        Assert.Empty(Recorder.Calls);
    }

    [Fact]
    public void ABehaviourCreatedDuringAFrameStartsOnTheNextOne()
    {
        var spawner = new GameObject("spawner").AddComponent<Recorder>();
        spawner.Id = "s";
        spawner.OnUpdate = s =>
        {
            // The hook removes itself so that only one object is spawned; a second one in the next
            // frame would add its own entries to the exact list below.
            s.OnUpdate = null;
            new GameObject("late").AddComponent<Recorder>().Id = "n";
        };
        host.Step();
        // Awake and OnEnable of the new object are not checked here: they run inside AddComponent
        // and are listed under "x", before the Id becomes "n".
        Assert.DoesNotContain("n:Start", Recorder.Calls);
        Assert.DoesNotContain("n:Update", Recorder.Calls);
        Recorder.Calls.Clear();
        host.Step();
        // Each phase visits both behaviours before the next phase begins, with the older "s" ahead
        // of "n". The overdue Start precedes them all.
        Assert.Equal(["n:Start", "s:FixedUpdate", "n:FixedUpdate", "s:Update", "n:Update", "s:LateUpdate", "n:LateUpdate"], Recorder.Calls);
    }

    [Fact]
    public void DisablingABehaviourStopsItsFrameCallsUntilReenabled()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        host.Step();
        r.Enabled = false;
        Recorder.Calls.Clear();
        host.Step(3);
        Assert.Empty(Recorder.Calls);
        r.Enabled = true;
        host.Step();
        // OnEnable returns with each enabling, but Start does not, since it already ran in the
        // first step.
        Assert.Equal(["x:OnEnable", "x:FixedUpdate", "x:Update", "x:LateUpdate"], Recorder.Calls);
    }

    [Fact]
    public void AnExceptionIsLoggedWithTheObjectPathAndTheFrameGoesOn()
    {
        var parent = new GameObject("Board");
        var bad = new GameObject("Piece", parent.Transform).AddComponent<Thrower>();
        var good = new GameObject("ok").AddComponent<Recorder>();
        host.Step(3);
        // Three frames give three throws: the behaviour is not switched off after failing, the
        // other one still gets its three updates, and each exception adds one to UnhandledCount.
        // The log names the object by its path, parent first.
        Assert.Equal(3, bad.Updates);
        Assert.Equal(3, Recorder.Calls.Count(c => c == "x:Update"));
        Assert.True(host.LogSink.Contains("Board/Piece", Diagnostics.LogLevel.Error));
        Assert.Equal(3, host.Runtime.UnhandledCount);
    }

    [Fact]
    public void DestroyImmediateRunsNowAndTakesTheChildren()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        child.AddComponent<Recorder>().Id = "c";
        Recorder.Calls.Clear();
        GameObject.DestroyImmediate(parent);
        // Checked without stepping a frame, and on the child, although only the parent was passed
        // in.
        Assert.True(child.IsDestroyed);
        Assert.Equal(["c:OnDisable", "c:OnDestroy"], Recorder.Calls);
        Assert.DoesNotContain(parent, host.Runtime.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void DelayedDestroyWaitsForGameTime()
    {
        var go = new GameObject("a");
        GameObject.Destroy(go, 0.5f);
        // 0.4 seconds is short of the 0.5 delay; the next 0.2 brings the total to 0.6 and passes
        // it.
        host.Advance(0.4);
        Assert.False(go.IsDestroyed);
        host.Advance(0.2);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void FindsObjectsAndComponentsByTypeNameAndTag()
    {
        var a = new GameObject("Alpha") { Tag = "Player" };
        var b = new GameObject("Beta", a.Transform);
        var r = b.AddComponent<Recorder>();
        Assert.Same(r, GameObject.FindObjectOfType<Recorder>());
        Assert.Same(b, GameObject.Find("Beta"));
        Assert.Same(a, GameObject.FindWithTag("Player"));
        Assert.Same(b.Transform, a.Transform.Find("Beta"));
        b.SetActive(false);
        // The default search skips components on inactive objects, so the same recorder is found
        // again only with includeInactive.
        Assert.Null(GameObject.FindObjectOfType<Recorder>());
        Assert.Same(r, GameObject.FindObjectOfType<Recorder>(includeInactive: true));
    }
}
