using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>
/// A real raylib window with the desktop draw backend, for tests, benchmarks and tools that draw
/// frames they step themselves. One at a time per process.
/// </summary>
public sealed class CanvasWindow : IDisposable
{
    private static bool open;
    private readonly RaylibDrawBackend backend;

    private CanvasWindow(int width, int height, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No vsync: frames are stepped by the caller, as fast as it likes.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        open = true;
        Raylib.SetTargetFPS(0);
        backend = new RaylibDrawBackend(() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), FontLocator.Find());
    }

    /// <summary>Opens a window (starting a virtual display when needed); null with the reason when it cannot.</summary>
    public static CanvasWindow? TryOpen(int width, int height, out string reason, string title = "Canvas")
    {
        if (open)
        {
            reason = "another canvas window is already open";
            return null;
        }
        if (!VirtualDisplay.TryEnsure(out reason)) return null;
        if (!WindowSupport.TryCheck(out reason)) return null;
        var w = new CanvasWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            w.Dispose();
            reason = "the window could not be created (no OpenGL 3.3 on this display?)";
            return null;
        }
        return w;
    }

    public Engine.Drawing.IDrawBackend Backend => backend;

    internal RaylibDrawBackend RaylibBackend => backend;

    /// <summary>Quads the backend sent to raylib in the last frame.</summary>
    public int QuadsLastFrame => backend.QuadsThisFrame;

    /// <summary>A runtime drawing into this window (no input source).</summary>
    public Runtime CreateRuntime(IEnumerable<ILogSink>? logSinks = null) =>
        new(new RuntimeOptions { Draw = backend, LogSinks = logSinks ?? [] });

    /// <summary>Lets the window system breathe between frames stepped by hand.</summary>
    public static void PollEvents() => Raylib.PollInputEvents();

    public void Dispose()
    {
        backend.Dispose();
        if (open) Raylib.CloseWindow();
        open = false;
    }
}
