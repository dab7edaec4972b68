using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Audio.Capture;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Storage;

namespace Engine.Testing;

public sealed class HeadlessOptions
{
    /// <summary>Real seconds per frame; every frame advances exactly this much.</summary>
    public double FrameStep { get; init; } = 1.0 / 60.0;

    /// <summary>A store to use instead of a fresh in-memory one (to test reloads).</summary>
    public IPreferenceStore? Prefs { get; init; }

    /// <summary>Record draw calls (otherwise nothing is drawn at all).</summary>
    public bool RecordDrawing { get; init; }

    public string? DataFolder { get; init; }

    /// <summary>Starts the name of the throw-away data folder made when no <see cref="DataFolder"/> is given.</summary>
    public string TempFolderPrefix { get; init; } = "headless-";
    public string? AssetsRoot { get; init; }

    /// <summary>Echo warnings and errors to standard error.</summary>
    public bool EchoLog { get; init; }

    /// <summary>More places for the log to go (the program's log file in a headless run).</summary>
    public IEnumerable<ILogSink> ExtraLogSinks { get; init; } = [];
}

/// <summary>
/// Runs the real engine without a window, one fixed step per frame, with scripted pointer and keys.
/// Tests and the --headless run of the program drive the game through it.
/// </summary>
public sealed class HeadlessHost : IDisposable, IInputDriver
{
    private readonly bool ownsDataFolder;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        FrameStep = options.FrameStep;
        Input = new ScriptedInput();
        LogSink = new MemoryLogSink();
        Draw = options.RecordDrawing ? new RecordingDrawBackend() : null;
        var dataFolder = options.DataFolder;
        if (dataFolder == null)
        {
            dataFolder = Path.Combine(Path.GetTempPath(), options.TempFolderPrefix + Guid.NewGuid().ToString("N"));
            ownsDataFolder = true;
        }
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The game runs without a data folder: each thing that writes there reports its own failure.
        }
        var sinks = new List<ILogSink> { LogSink };
        if (options.EchoLog) sinks.Add(new ConsoleLogSink { MinimumLevel = LogLevel.Warning });
        sinks.AddRange(options.ExtraLogSinks);
        Runtime = new Runtime(new RuntimeOptions
        {
            Prefs = options.Prefs ?? new MemoryPreferenceStore(),
            Input = Input,
            Draw = Draw,
            DataFolder = dataFolder,
            AssetsRoot = options.AssetsRoot,
            LogSinks = sinks,
        });
    }

    public Runtime Runtime { get; }
    public ScriptedInput Input { get; }
    public RecordingDrawBackend? Draw { get; }
    public MemoryLogSink LogSink { get; }
    public double FrameStep { get; set; }
    public long Frame => Runtime.Clock.FrameCount;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.RunFrame(FrameStep);
    }

    /// <summary>Runs frames until at least this many real seconds have passed.</summary>
    public void Advance(double seconds)
    {
        var frames = (int)Math.Ceiling((seconds / FrameStep) - 1e-9);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds; fails naming the frame and the condition.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 600, [CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        var start = Frame;
        for (var i = 0; i <= maxFrames; i++)
        {
            if (condition()) return;
            if (i == maxFrames) break;
            Step();
        }
        throw new WaitFailedException($"Waited from frame {start} to frame {Frame} ({maxFrames} frames) for: {what}");
    }

    // ---- pointer ----

    public void PointerDown(Vector2 screen)
    {
        Input.PointerPosition = screen;
        Input.PointerDown = true;
        Step();
    }

    public void PointerMove(Vector2 screen)
    {
        Input.PointerPosition = screen;
        Step();
    }

    public void PointerUp()
    {
        Input.PointerDown = false;
        Step();
    }

    /// <summary>Press and release at a point: two frames.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        PointerUp();
    }

    /// <summary>Press at one point, move in even steps to another, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from);
        for (var i = 1; i <= frames; i++) PointerMove(Vector2.Lerp(from, to, i / (float)frames));
        PointerUp();
    }

    public void Hold(Vector2 screen, double seconds)
    {
        PointerDown(screen);
        Advance(seconds);
        PointerUp();
    }

    // The same gestures aimed at an object: a UI element, a collider, or an object as its camera shows it.

    public void Tap(GameObject target) => Tap(ScreenPoints.Of(target));

    public void Drag(GameObject from, Vector2 to, int frames = 10) => Drag(ScreenPoints.Of(from), to, frames);

    public void Drag(GameObject from, GameObject to, int frames = 10) => Drag(ScreenPoints.Of(from), ScreenPoints.Of(to), frames);

    public void Hold(GameObject target, double seconds) => Hold(ScreenPoints.Of(target), seconds);

    // ---- driven play ----

    public void SetPointer(Vector2 screen, bool down)
    {
        Input.PointerPosition = screen;
        Input.PointerDown = down;
    }

    public void SetKey(Key key, bool down) => Input.SetKey(key, down);

    /// <summary>One frame with the controls the runner sets for it.</summary>
    public void Step(GestureRunner runner)
    {
        runner.Frame(this, (float)FrameStep);
        Step();
    }

    // ---- keys ----

    public void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    public void HoldKey(Key key, double seconds)
    {
        Input.SetKey(key, true);
        Advance(seconds);
        Input.SetKey(key, false);
        Step();
    }

    public void Back() => PressKey(Key.Escape);

    // ---- microphone ----

    /// <summary>
    /// The microphone as a test drives it: a steady voice at this loudness (0..1; 0 is silence).
    /// The first call swaps a fed source in for whatever microphone the runtime had (ending any
    /// recording), so make it before the game starts listening; later calls only change the level.
    /// </summary>
    public void SetLoudness(float loudness)
    {
        var rt = Runtime;
        rt.GetOrAddSystem(() => new MicrophoneSystem(rt)).FeedLoudness(loudness);
    }

    // ---- scenes ----

    /// <summary>Asks for a scene and steps until it is loaded.</summary>
    public Scene LoadScene(string key, int maxFrames = 120)
    {
        var op = Runtime.Scenes.LoadAsync(key);
        RunUntil(() => op.IsDone, maxFrames, $"scene '{key}' to load");
        if (!op.Succeeded) throw new InvalidOperationException($"Loading '{key}' failed: {op.Error}");
        return op.Scene!;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (ownsDataFolder)
        {
            try { Directory.Delete(Runtime.DataFolder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
