namespace Engine.Scenes;

/// <summary>
/// Loads and unloads scenes. Requests complete at the end of a later frame, in priority order,
/// additively next to what is loaded. At most one level scene exists at a time: its slot is taken
/// from the moment its load is asked for until its unload is asked for.
/// </summary>
public sealed class SceneSystem
{
    public const string PersistentKey = "DontDestroyOnLoad";
    public const string DefaultKey = "Untitled";

    private readonly Runtime runtime;
    private readonly List<Scene> loaded = new();
    private readonly List<SceneOperation> pending = new();
    private readonly List<SceneOperation> due = new();
    private readonly Scene persistent;
    private Scene? defaultScene;
    private Scene? building;
    private int nextHandle = 1;
    private long nextSequence;
    private SceneOperation? levelClaim;

    internal SceneSystem(Runtime runtime)
    {
        this.runtime = runtime;
        persistent = new Scene(PersistentKey, SceneKind.Permanent, 0) { IsLoaded = true };
    }

    public SceneRegistry Registry { get; } = new();

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Loaded scenes, the persistent one first, then in load order.</summary>
    public IReadOnlyList<Scene> LoadedScenesInOrder
    {
        get
        {
            ordered.Clear();
            ordered.Add(persistent);
            if (defaultScene != null) ordered.Add(defaultScene);
            ordered.AddRange(loaded);
            return ordered;
        }
    }

    private readonly List<Scene> ordered = new();

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The scene new objects land in when they are not given a parent.</summary>
    public Scene ActiveScene
    {
        get => building ?? explicitActive ?? (loaded.Count > 0 ? loaded[^1] : DefaultScene);
        set => explicitActive = value;
    }

    private Scene? explicitActive;

    private Scene DefaultScene => defaultScene ??= new Scene(DefaultKey, SceneKind.Permanent, nextHandle++) { IsLoaded = true };

    public Scene Persistent => persistent;

    public bool IsLevelLoadedOrLoading => levelClaim != null;

    public Scene? GetSceneByKey(string key)
    {
        foreach (var s in loaded)
            if (s.Key == key) return s;
        return null;
    }

    public bool IsPending => pending.Count > 0;

    public SceneOperation LoadAsync(string key, int priority = 0) => Request(SceneOperationKind.Load, key, priority);

    /// <summary>Unloads every scene but the persistent one, then loads this one.</summary>
    public SceneOperation LoadSingleAsync(string key, int priority = 0) => Request(SceneOperationKind.LoadSingle, key, priority);

    public SceneOperation UnloadAsync(Scene scene, int priority = 0)
    {
        var op = NewOperation(SceneOperationKind.Unload, scene.Key, priority);
        op.Scene = scene;
        if (levelClaim != null && (levelClaim.Scene == scene || (levelClaim.Scene == null && levelClaim.Key == scene.Key)))
            levelClaim = null;
        pending.Add(op);
        return op;
    }

    public SceneOperation? UnloadAsync(string key, int priority = 0)
    {
        var s = GetSceneByKey(key);
        return s == null ? null : UnloadAsync(s, priority);
    }

    private SceneOperation Request(SceneOperationKind kind, string key, int priority)
    {
        var op = NewOperation(kind, key, priority);
        var builder = Registry.Create(key);
        if (builder == null)
        {
            op.Error = $"no scene is registered as '{key}'";
        }
        else if (kind == SceneOperationKind.LoadSingle)
        {
            levelClaim = builder.Kind == SceneKind.Level ? op : null;
        }
        else if (builder.Kind == SceneKind.Level)
        {
            if (levelClaim != null) op.Error = $"'{key}' refused: level '{levelClaim.Key}' is still loaded";
            else levelClaim = op;
        }
        if (op.Error != null) runtime.Log.Warn($"Scene load {op.Error}");
        op.Builder = builder;
        pending.Add(op);
        return op;
    }

    private SceneOperation NewOperation(SceneOperationKind kind, string key, int priority) =>
        new(kind, key, runtime.Clock.FrameCount, nextSequence++) { Priority = priority };

    /// <summary>Step 5 of the frame: runs every request that has been in flight for a whole frame.</summary>
    internal void Commit()
    {
        if (pending.Count == 0) return;
        var frame = runtime.Clock.FrameCount;
        foreach (var op in pending)
        {
            // Every request spends at least one whole frame in flight, as a real load would.
            if (op.RequestFrame + 1 < frame) due.Add(op);
            else op.Progress = 0.5f;
        }
        if (due.Count == 0) return;
        due.Sort(static (a, b) => a.Priority != b.Priority ? b.Priority.CompareTo(a.Priority) : a.Sequence.CompareTo(b.Sequence));
        foreach (var op in due)
        {
            pending.Remove(op);
            Execute(op);
        }
        due.Clear();
    }

    private void Execute(SceneOperation op)
    {
        if (op.Error == null)
        {
            switch (op.Kind)
            {
                case SceneOperationKind.Unload:
                    if (!Unload(op.Scene!))
                    {
                        op.Error = $"'{op.Key}' is not a loaded scene that can be unloaded";
                        runtime.Log.Warn($"Scene unload {op.Error}");
                    }
                    break;
                case SceneOperationKind.LoadSingle:
                    foreach (var s in loaded.ToArray()) Unload(s);
                    if (defaultScene != null) { UnloadObjects(defaultScene); defaultScene = null; }
                    op.Scene = Build(op);
                    break;
                default:
                    op.Scene = Build(op);
                    break;
            }
        }
        op.Finish(runtime, "scene load completion");
    }

    private Scene Build(SceneOperation op)
    {
        var builder = op.Builder!;
        var scene = new Scene(op.Key, builder.Kind, nextHandle++);
        if (levelClaim == op) levelClaim.Scene = scene;
        var previous = building;
        building = scene;
        try
        {
            using (runtime.Lifecycle.BeginWakeBatch())
            {
                try { builder.Build(scene); }
                catch (Exception ex) { runtime.Log.Error($"Building scene '{op.Key}' failed: {ex}"); runtime.RaiseUnhandled(ex); }
                scene.IsLoaded = true;
                loaded.Add(scene);
            }
        }
        finally
        {
            building = previous;
        }
        if (Engine.Diagnostics.StartupTrace.Enabled) Engine.Diagnostics.StartupTrace.Mark("scene:" + op.Key);
        runtime.Log.WriteAlways(Diagnostics.LogLevel.Info, "Scene loaded: " + op.Key);
        CallbackGuard.Raise(runtime, SceneLoaded, scene, nameof(SceneLoaded));
        return scene;
    }

    private bool Unload(Scene scene)
    {
        if (!scene.IsLoaded || scene == persistent) return false;
        UnloadObjects(scene);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (explicitActive == scene) explicitActive = null;
        if (levelClaim?.Scene == scene) levelClaim = null;
        CallbackGuard.Raise(runtime, SceneUnloaded, scene, nameof(SceneUnloaded));
        return true;
    }

    /// <summary>
    /// The runtime's end: the loaded scenes go, newest first, then the kept objects. Objects made
    /// meanwhile land in the default scene, which goes after each round.
    /// </summary>
    internal void UnloadAll()
    {
        pending.Clear();
        for (var i = loaded.Count - 1; i >= 0; i--) Unload(loaded[i]);
        if (defaultScene != null) UnloadObjects(defaultScene);
        UnloadObjects(persistent);
        if (defaultScene != null) UnloadObjects(defaultScene);
    }

    private void UnloadObjects(Scene scene)
    {
        // Disable and destroy calls may make objects (a spark left behind), and they land in this
        // scene: they go with it rather than live on in a scene nobody can reach. A few rounds
        // settle any sane chain; one that keeps spawning is cut off and reported.
        for (var round = 0; scene.RootCount > 0; round++)
        {
            if (round == MaxTeardownRounds)
            {
                runtime.Log.Error($"Scene '{scene.Key}' kept making objects while it was unloaded; {scene.RootCount} left behind");
                return;
            }
            foreach (var root in scene.GetRootGameObjects()) runtime.Lifecycle.DestroyNow(root);
        }
    }

    private const int MaxTeardownRounds = 8;

    internal void MoveToPersistent(GameObject root) => MoveSubtree(root, persistent);

    internal void MoveSubtree(GameObject go, Scene to)
    {
        var from = go.Scene;
        if (from == to) return;
        if (go.Transform.Parent == null)
        {
            from.RemoveRoot(go);
            to.AddRoot(go);
        }
        SetScene(go, to);
    }

    private static void SetScene(GameObject go, Scene scene)
    {
        go.Scene = scene;
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) SetScene(t.GetChild(i).GameObject, scene);
    }
}
