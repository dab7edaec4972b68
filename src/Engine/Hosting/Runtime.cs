using Engine.Content;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Routines;
using Engine.Scenes;
using Engine.Storage;

namespace Engine;

/// <summary>Everything a runtime is built from; hosts fill it in.</summary>
public sealed class RuntimeOptions
{
    public IPreferenceStore? Prefs { get; init; }
    public IInputSource? Input { get; init; }
    public IDrawBackend? Draw { get; init; }
    public string? DataFolder { get; init; }
    public string? AssetsRoot { get; init; }
    public IEnumerable<ILogSink> LogSinks { get; init; } = [];

    /// <summary>Starts the name of the temporary folder used when no <see cref="DataFolder"/> is given.</summary>
    public string TempFolderPrefix { get; init; } = "runtime-";
}

/// <summary>
/// One running game: its objects, scenes, clocks, input, routines and systems. The frame runs
/// in a fixed order (see <see cref="RunFrame"/>). Several may run side by side (tests in
/// parallel): each flow of code sees its own as <see cref="Current"/>.
/// </summary>
public sealed class Runtime : IDisposable
{
    // The runtime a flow of code made or last stepped; it follows awaits and tasks onto other threads.
    private static readonly AsyncLocal<Runtime?> FlowCurrent = new();

    // Inside a frame (and a teardown) the thread running it belongs to that runtime, and game code
    // reads Current very often there: a thread-static read is the cheapest answer.
    [ThreadStatic]
    private static Runtime? frameCurrent;

    private object?[] locals = [];
    private bool disposed;

    private readonly Dictionary<Type, object> systems = new();
    private readonly List<IFixedStepSystem> fixedSystems = new();
    private readonly List<IFrameSystem> frameSystems = new();
    private readonly List<IDrawSystem> drawSystems = new();
    private readonly List<Action<byte[]?>> captureRequests = new();
    private bool paused;
    private bool focused = true;
    private bool heldInBackground;

    public Runtime(RuntimeOptions options)
    {
        FlowCurrent.Value = this;
        Log = new Logger();
        foreach (var s in options.LogSinks) Log.AddSink(s);
        Clock = new Clock();
        Prefs = options.Prefs ?? new MemoryPreferenceStore();
        DataFolder = options.DataFolder ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), options.TempFolderPrefix + Environment.ProcessId);
        Assets = new AssetStore(options.AssetsRoot ?? AssetStore.DefaultRoot);
        Prefabs = new PrefabRegistry();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneSystem(this);
        Input = new InputSystem(this) { Source = options.Input };
        MainThread = new MainThreadQueue(ex => { Log.Error($"Main-thread callback failed: {ex}"); RaiseUnhandled(ex); });
        Draw = options.Draw;
    }

    /// <summary>The runtime this code runs in. Game code reaches the engine through it.</summary>
    public static Runtime Current => CurrentOrNull ?? throw new InvalidOperationException("No engine runtime is running");

    public static bool HasCurrent => CurrentOrNull != null;

    internal static Runtime? CurrentOrNull => frameCurrent ?? FlowCurrent.Value;

    public Logger Log { get; }
    public Clock Clock { get; }
    public IPreferenceStore Prefs { get; }
    public string DataFolder { get; }
    public AssetStore Assets { get; }
    public PrefabRegistry Prefabs { get; }
    public SceneSystem Scenes { get; }
    public InputSystem Input { get; }
    public RoutineScheduler Routines { get; }
    public MainThreadQueue MainThread { get; }
    public IDrawBackend? Draw { get; set; }
    internal Lifecycle Lifecycle { get; }

    public bool IsPaused => paused;

    /// <summary>
    /// True while something the game itself put over the app (a full-screen ad) holds it in the
    /// background: the app is paused and no game code runs until the hold ends (see <see cref="HoldInBackground"/>).
    /// </summary>
    public bool IsHeldInBackground => heldInBackground;
    public bool HasFocus => focused;
    public bool QuitRequested { get; private set; }

    /// <summary>Exceptions that reached the engine from game code (logged; the frame went on).</summary>
    public int UnhandledCount { get; private set; }
    public Exception? FirstUnhandled { get; private set; }

    public event Action<Exception>? UnhandledException;
    public event Action<GameObject>? ObjectDestroyed;
    public event Action<bool>? PauseChanged;
    public event Action<bool>? FocusChanged;
    public event Action? Quitting;

    public T GetOrAddSystem<T>(Func<T> create) where T : class
    {
        if (systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create();
        AddSystem(made);
        return made;
    }

    public T? GetSystem<T>() where T : class => systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void AddSystem<T>(T system) where T : class
    {
        systems[typeof(T)] = system;
        if (system is IFixedStepSystem f) fixedSystems.Add(f);
        if (system is IFrameSystem u)
        {
            frameSystems.Add(u);
            frameSystems.Sort(static (a, b) => a.FrameOrder.CompareTo(b.FrameOrder));
        }
        if (system is IDrawSystem d)
        {
            drawSystems.Add(d);
            drawSystems.Sort(static (a, b) => a.DrawOrder.CompareTo(b.DrawOrder));
        }
    }

    /// <summary>
    /// One frame, always in this order:
    /// 1. clocks tick (real delta clamped; scaled delta = real x time scale), main-thread callbacks run;
    /// 2. input is read once and dispatched (UI first, then world);
    /// 3. physics in fixed steps from an accumulator, each step followed by the physics-step calls,
    ///    contact events and fixed-step waits;
    /// 4. first-frame calls, frame calls, routines, frame systems (tweens, particles), late-frame calls;
    /// 5. deferred destructions and scene loads are committed;
    /// 6. drawing (when there is a backend), then end-of-frame waits and screen captures.
    /// </summary>
    public void RunFrame(double realDelta)
    {
        var outer = Enter();
        try { RunFrameSteps(realDelta); }
        finally { frameCurrent = outer; }
    }

    /// <summary>
    /// Makes this the runtime of the running thread (until the caller puts back the one returned)
    /// and of the caller's flow, so tasks the frame starts carry it along.
    /// </summary>
    private Runtime? Enter()
    {
        var outer = frameCurrent;
        frameCurrent = this;
        // Only a change costs: setting the flow's value makes a new execution context.
        if (FlowCurrent.Value != this) FlowCurrent.Value = this;
        return outer;
    }

    private void RunFrameSteps(double realDelta)
    {
        if (heldInBackground)
        {
            RunHeldFrame(realDelta);
            return;
        }
        Clock.Tick(realDelta);
        MainThread.Drain();

        try { Input.ReadAndDispatch(); }
        catch (Exception ex) { CallbackGuard.Report(this, ex, "input dispatch"); }

        Lifecycle.JoinPending();
        var steps = Clock.TakeFixedSteps();
        for (var i = 0; i < steps; i++) RunFixedStep();

        Lifecycle.JoinPending();
        Lifecycle.RunUpdates();
        Routines.RunFramePass();
        for (var i = 0; i < frameSystems.Count; i++)
        {
            try { frameSystems[i].FrameUpdate(); }
            catch (Exception ex) { CallbackGuard.Report(this, ex, $"{frameSystems[i].GetType().Name}.FrameUpdate"); }
        }
        Lifecycle.RunLateUpdates();

        Lifecycle.CommitDestroys();
        Scenes.Commit();
        Lifecycle.CommitDestroys();

        if (Draw != null) DrawFrame(Draw);
        else AnswerCaptures(null);
        Routines.RunEndOfFramePass();
    }

    // A phone app under a full-screen ad gets no frames: game time stands, and no input, physics,
    // frame calls, routines, tweens or delayed calls run. Service answers, the systems that draw
    // the cover, drawing and captures go on, so the cover can be seen, touched and closed.
    private void RunHeldFrame(double realDelta)
    {
        Clock.TickHeld(realDelta);
        MainThread.Drain();
        Input.ReadWithoutDispatch();
        for (var i = 0; i < frameSystems.Count; i++)
        {
            if (frameSystems[i] is not IRunsWhileHeld) continue;
            try { frameSystems[i].FrameUpdate(); }
            catch (Exception ex) { CallbackGuard.Report(this, ex, $"{frameSystems[i].GetType().Name}.FrameUpdate"); }
        }
        if (Draw != null) DrawFrame(Draw);
        else AnswerCaptures(null);
    }

    /// <summary>
    /// Sends the app to the background (pause raised) and holds it there, or lets it come back
    /// (resume raised at once); used by stand-ins of phone screens that cover the app.
    /// </summary>
    public void HoldInBackground(bool value)
    {
        if (heldInBackground == value) return;
        heldInBackground = value;
        SetPaused(value);
    }

    private void RunFixedStep()
    {
        Clock.AdvanceFixed();
        Clock.InFixedStep = true;
        try
        {
            var dt = Clock.FixedDeltaTime;
            for (var s = 0; s < fixedSystems.Count; s++)
            {
                try { fixedSystems[s].Simulate(dt); }
                catch (Exception ex) { CallbackGuard.Report(this, ex, $"{fixedSystems[s].GetType().Name}.Simulate"); }
            }
            Lifecycle.RunFixedUpdates();
            for (var s = 0; s < fixedSystems.Count; s++)
            {
                try { fixedSystems[s].AfterFixedStep(); }
                catch (Exception ex) { CallbackGuard.Report(this, ex, $"{fixedSystems[s].GetType().Name}.AfterFixedStep"); }
            }
            Routines.RunFixedPass();
        }
        finally
        {
            Clock.InFixedStep = false;
        }
    }

    private void DrawFrame(IDrawBackend backend)
    {
        backend.BeginFrame(ClearColor);
        for (var i = 0; i < drawSystems.Count; i++)
        {
            try { drawSystems[i].Draw(backend); }
            catch (Exception ex) { Log.Error($"Drawing failed in {drawSystems[i].GetType().Name}: {ex}"); RaiseUnhandled(ex); }
        }
        // Captured before the frame is presented: afterwards the back buffer is undefined.
        if (captureRequests.Count > 0) AnswerCaptures(backend.CapturePng());
        backend.EndFrame();
    }

    private void AnswerCaptures(byte[]? png)
    {
        if (captureRequests.Count == 0) return;
        // Taken out first: an answer may ask for the next frame's capture, and an answer that
        // throws (a file that cannot be written) must not cost the others theirs or the frame its end.
        var answering = captureRequests.ToArray();
        captureRequests.Clear();
        foreach (var r in answering)
        {
            try { r(png); }
            catch (Exception ex) { Log.Error($"Screen capture handler failed: {ex}"); RaiseUnhandled(ex); }
        }
    }

    /// <summary>The colour the canvas is cleared to before anything draws.</summary>
    public Color ClearColor { get; set; } = new(0.12f, 0.12f, 0.16f);

    /// <summary>Captures the frame as PNG bytes once it has been drawn (null where nothing is drawn).</summary>
    public void CaptureScreen(Action<byte[]?> onCaptured) => captureRequests.Add(onCaptured);

    public void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        Log.Info(value ? "App paused" : "App resumed");
        Lifecycle.BroadcastPause(value);
        CallbackGuard.Raise(this, PauseChanged, value, nameof(PauseChanged));
    }

    public void SetFocus(bool value)
    {
        if (focused == value) return;
        focused = value;
        Lifecycle.BroadcastFocus(value);
        CallbackGuard.Raise(this, FocusChanged, value, nameof(FocusChanged));
    }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void Quit() => QuitRequested = true;

    internal void RaiseUnhandled(Exception ex)
    {
        UnhandledCount++;
        FirstUnhandled ??= ex;
        // Not through the guard: a handler that throws here would be reported to itself.
        if (UnhandledException == null) return;
        foreach (var h in Delegate.EnumerateInvocationList(UnhandledException))
        {
            try { h(ex); }
            catch (Exception inner) { Log.Error($"{inner.GetType().Name} in {nameof(UnhandledException)} handler: {inner.Message}"); }
        }
    }

    internal void RaiseObjectDestroyed(GameObject go) => CallbackGuard.Raise(this, ObjectDestroyed, go, nameof(ObjectDestroyed));

    /// <summary>The slot of a <see cref="RuntimeLocal{T}"/> in this runtime (made on first use).</summary>
    internal ref object? Local(int slot)
    {
        if (slot >= locals.Length) Array.Resize(ref locals, Math.Max(slot + 1, locals.Length * 2));
        return ref locals[slot];
    }

    /// <summary>
    /// Ends the run: every scene is unloaded, the kept objects last, so each object gets its disable
    /// and destroy calls; then the systems and the store close.
    /// </summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // The teardown runs here and now: this thread is the runtime's while it lasts.
        var outer = frameCurrent;
        frameCurrent = this;
        try
        {
            CallbackGuard.Raise(this, Quitting, nameof(Quitting));
            Scenes.UnloadAll();
            foreach (var s in systems.Values)
                if (s is IDisposable d) d.Dispose();
            Prefs.Dispose();
            Log.Flush();
        }
        finally
        {
            frameCurrent = outer;
            if (FlowCurrent.Value == this) FlowCurrent.Value = null;
        }
    }
}
