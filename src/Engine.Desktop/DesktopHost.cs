using Engine.Desktop.Audio;
using Engine.Desktop.Drawing;
using Engine.Desktop.Text;
using Engine.Desktop.ThreeD;
using Engine.Diagnostics;
using Engine.Storage;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The game in a resizable raylib window: a 1080 x 1920 logical canvas letterboxed at 9:16,
/// vsync at 60 fps, focus loss and minimising raised as app pause, closing quits cleanly.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly DesktopOptions options;
    private RaylibDrawBackend? backend;
    private Raylib3DRenderer? renderer3D;
    private DesktopAudioSession? audio;
    private bool windowOpen;
    private bool focused = true;

    public DesktopHost(DesktopOptions options) => this.options = options;

    public Runtime? Runtime { get; private set; }

    /// <summary>The canvas placement for the window's current size.</summary>
    public static Letterbox CurrentLetterbox() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private static int NoWindow(IEnumerable<ILogSink> logSinks, string why)
    {
        var message = $"No window could be opened: {why}. The game needs a desktop with OpenGL 3.3 (--headless runs it without one).";
        foreach (var sink in logSinks) sink.Write(LogLevel.Error, message);
        return 1;
    }

    /// <summary>Opens the window, builds the runtime on it, lets the caller boot the game, and runs until closed.</summary>
    public int Run(IPreferenceStore prefs, string dataFolder, IEnumerable<ILogSink> logSinks, Action<Runtime> boot)
    {
        if (!WindowSupport.TryCheck(out var missing)) return NoWindow(logSinks, missing);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Finding and rasterising the font needs no window, so it runs while the window opens.
        var fontRaster = Task.Run(() => RaylibFontRaster.Rasterize(FontLocator.Find()));
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        StartupTrace.Mark("window");
        if (!Raylib.IsWindowReady())
        {
            fontRaster.Result.Dispose();
            return NoWindow(logSinks, "the window system refused it");
        }
        windowOpen = true;
        Raylib.SetWindowMinSize(180, 320);
        // Escape is the phone's back key here, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);

        backend = new RaylibDrawBackend(CurrentLetterbox, fontRaster.Result);
        StartupTrace.Mark("fonts");
        var runtime = new Runtime(new RuntimeOptions
        {
            Prefs = prefs,
            Input = new RaylibInput(CurrentLetterbox),
            Draw = backend,
            DataFolder = dataFolder,
            LogSinks = logSinks,
        });
        Runtime = runtime;
        renderer3D = new Raylib3DRenderer(CurrentLetterbox);
        Engine.ThreeD.World3D.For(runtime).Renderer = renderer3D;
        StartupTrace.Mark("runtime");
        audio = DesktopAudio.StartInBackground(runtime, options.MicFile, options.MixerName);
        StartupTrace.Mark("audio");
        runtime.Log.Info($"Window {options.Width}x{options.Height} opened");
        boot(runtime);
        StartupTrace.Mark("boot");

        var screenshotDue = options.ScreenshotPath != null ? options.ScreenshotAfterSeconds : double.PositiveInfinity;
        var screenshotAsked = false;
        var pictureShown = false;
        var exitCode = 0;
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested)
        {
            TrackWindowState(runtime);
            ApplyFrameRate(runtime.Clock.TargetFrameRate);
            runtime.RunFrame(Raylib.GetFrameTime());
            if (!pictureShown)
            {
                if (StartupTrace.Enabled) StartupTrace.Mark($"frame{runtime.Clock.FrameCount}");
                pictureShown = runtime.Scenes.Loaded.Count > 0;
                if (pictureShown) StartupTrace.Flush(runtime.Log);
                if (pictureShown && options.QuitAfterFirstPicture) runtime.Quit();
            }

            // Never of a frame before the first picture: --after 0 means that picture.
            if (!screenshotAsked && pictureShown && runtime.Clock.RealtimeSinceStartup >= screenshotDue)
            {
                screenshotAsked = true;
                runtime.CaptureScreen(png =>
                {
                    // The run ends either way: a screenshot run that cannot write its picture has nothing left to do.
                    if (!ScreenshotFile.TryWrite(runtime.Log, options.ScreenshotPath!, png)) exitCode = 1;
                    runtime.Quit();
                });
            }
        }
        return exitCode;
    }

    private int appliedFrameRate = 60;

    private void ApplyFrameRate(int target)
    {
        if (target == appliedFrameRate) return;
        appliedFrameRate = target;
        Raylib.SetTargetFPS(target <= 0 ? 0 : target);
    }

    private void TrackWindowState(Runtime runtime)
    {
        var nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            runtime.SetFocus(nowFocused);
        }
        // A phone app is "in the background" when it cannot be seen or touched.
        runtime.SetPaused(Raylib.IsWindowMinimized() || !focused || runtime.IsHeldInBackground);
    }

    public void Dispose()
    {
        // Sound stops before the objects that feed it go away.
        audio?.Dispose();
        audio = null;
        Runtime?.Dispose();
        Runtime = null;
        renderer3D?.Dispose();
        renderer3D = null;
        backend?.Dispose();
        backend = null;
        if (windowOpen) Raylib.CloseWindow();
        windowOpen = false;
    }
}
