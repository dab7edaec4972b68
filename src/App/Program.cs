/*
 * Turns the command line into one run of the game and its exit code. Bad arguments, help and the
 * game list are answered before anything touches the disk; otherwise Main prepares the data
 * folder, the log and the saves, then hands over to the window or the headless host. Both hosts go
 * through Boot, which leaves the optional sessions and the sound recorder in static fields. The
 * run methods read the sessions after the last frame to pick the exit code, and Main disposes the
 * recorder.
 */
using Engine;
using Engine.Content;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Testing;

namespace App;

internal static class Program
{
    private static Engine.Audio.MixRecorder? recorder;

    private static int Main(string[] args)
    {
        // Must come before the first mark. Any non-empty value turns tracing on, even "0".
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ORVALEN_TRACE_STARTUP"))) StartupTrace.Begin();
        StartupTrace.Mark("main");
        AppOptions options;
        try
        {
            options = AppOptions.Parse(args);
        }
        catch (ArgumentException ex)
        {
            // Exit code 2 means the arguments were refused; a run that started and went wrong
            // headless gives 1.
            Console.Error.WriteLine(ex.Message);
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        if (options.ListGames) return GameList.Print();
        // PlaySession.Attach takes the same lookup as non-null, so an unknown name has to be
        // stopped here.
        if (options.PlayName != null && !PlaySession.IsShipped(options.PlayName))
        {
            Console.Error.WriteLine($"--play: '{options.PlayName}' is not a built mini-game; --list-games shows them");
            return 2;
        }

        var dataFolder = Path.GetFullPath(options.DataDir ?? DataPaths.DefaultDataFolder(Product.DataFolderName));
        // Placed ahead of the log, the saves and the host, so that the methods they compile belong
        // to the recorded start.
        StartupProfile.Begin(dataFolder);
        using var fileLog = OpenFileLog(dataFolder);
        // Without a log file the store's one line about its fallback still reaches the player's console.
        // Opened beside the window's start; the first use of the saves waits for it.
        var prefs = new PendingPreferenceStore(Task.Run(() =>
        {
            // An exception thrown here stays in the task and surfaces at the first read or write
            // of the saves.
            var store = SqlitePreferenceStore.Open(dataFolder, fileLog != null ? fileLog.Write : (_, message) => Console.Error.WriteLine(message));
            StartupTrace.Mark("prefs");
            return store;
        }));
        ILogSink[] logs = fileLog != null ? [fileLog] : [];
        StartupTrace.Mark("log");

        var exit = options.Headless ? RunHeadless(options, dataFolder, prefs, logs) : RunWindow(options, dataFolder, prefs, logs);
        // The run method has already disposed its host by now, while the log file stays open until
        // Main returns.
        recorder?.Dispose();
        return exit;
    }

    // A data folder that cannot be written (read-only home, a file in its place) costs the log and
    // the saves of this run, never the game itself.
    private static FileLogSink? OpenFileLog(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "logs", "game.log");
        try
        {
            return new FileLogSink(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"No log file this run: {path} cannot be written ({ex.Message})");
            return null;
        }
    }


    private static MonkeySession? monkey;
    private static PlaySession? play;

    private static void Boot(Runtime runtime, AppOptions options)
    {
        // The pattern skips only null, so seed 0 still starts a monkey.
        if (options.MonkeySeed is int seed) monkey = MonkeySession.Attach(runtime, seed, options.Seconds);
        // Attach wraps the input source that is current at this moment. Without a given time the
        // limit is 180 seconds, not the general default. Passing Headless as the last argument
        // makes a headless run quit at the result, while a window stays open.
        if (options.PlayName != null) play = PlaySession.Attach(runtime, options.PlayName, options.PlayMode, options.AutoPlay, options.SecondsGiven ? options.Seconds : PlaySession.DefaultSeconds, options.Headless);
        runtime.Log.Info("Boot");
        if (options.RecordAudioPath != null) recorder = Engine.Audio.MixRecorder.Start(runtime, options.RecordAudioPath);
        // Set before the game registers and starts, so its start already finds the network
        // unreachable.
        if (options.Offline) Platform.Services.PlatformServices.For(runtime).Reachability.IsReachable = false;
        runtime.ClearColor = Color.FromHex("#2A1F5E");
        Orvalen.GameBoot.Register(runtime);
        Orvalen.GameBoot.Start(runtime).Completed += _ => StartupProfile.End();
    }

    private static int RunWindow(AppOptions options, string dataFolder, IPreferenceStore prefs, ILogSink[] logs)
    {
        Orvalen.SplashArt.PaintAhead();
        Orvalen.UI.FrameworkScreens.PaintAhead(Engine.Content.AssetStore.DefaultRoot);
        using var host = new DesktopHost(new DesktopOptions
        {
            Title = Product.Title,
            MixerName = Product.MixerName,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = options.ScreenshotAfter,
            MicFile = options.MicFile,
            QuitAfterFirstPicture = options.QuitAfterFirstPicture,
        });
        var code = host.Run(prefs, dataFolder, [.. logs, new ConsoleLogSink { MinimumLevel = LogLevel.Warning }], rt => Boot(rt, options));
        // A non-zero code from the host wins; a session's verdict only replaces a zero.
        if (monkey != null && code == 0) return monkey.Finish();
        return play != null && code == 0 ? play.Finish() : code;
    }

    private static int RunHeadless(AppOptions options, string dataFolder, IPreferenceStore prefs, ILogSink[] logs)
    {
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Prefs = prefs,
            DataFolder = dataFolder,
            TempFolderPrefix = Product.TempFolderPrefix,
            EchoLog = true,
            ExtraLogSinks = logs,
        });
        Boot(host.Runtime, options);
        // Without a session the loop stops once this clock reaches the requested seconds, or
        // earlier on a quit; with one, only a quit request ends it.
        var clock = host.Runtime.Clock;
        // The monkey ends the run itself, once it has checked the way home after its seconds.
        while ((monkey != null || play != null || clock.UnscaledTime < options.Seconds) && !host.Runtime.QuitRequested) host.Step();
        if (monkey != null) return monkey.Finish();
        if (play != null) return play.Finish();
        // Unhandled errors do not end the loop; they are counted and turn the exit code to 1 here.
        // A play session makes this check in its own Finish.
        if (host.Runtime.UnhandledCount > 0)
        {
            Console.Error.WriteLine($"{host.Runtime.UnhandledCount} unhandled error(s); first: {host.Runtime.FirstUnhandled}");
            return 1;
        }
        Console.WriteLine($"Ran {host.Frame} frames ({clock.UnscaledTime:0.##} s) headless without errors.");
        return 0;
    }
}
