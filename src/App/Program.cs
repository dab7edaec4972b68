using Engine;
using Engine.Content;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Testing;

namespace App;

internal static class Program
{
    private static int Main(string[] args)
    {
        AppOptions options;
        try
        {
            options = AppOptions.Parse(args);
        }
        catch (ArgumentException ex)
        {
            Console.Error.WriteLine(ex.Message);
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }

        var dataFolder = Path.GetFullPath(options.DataDir ?? DataPaths.DefaultDataFolder());
        Directory.CreateDirectory(dataFolder);
        using var fileLog = new FileLogSink(Path.Combine(dataFolder, "logs", "game.log"));
        var prefs = SqlitePreferenceStore.Open(dataFolder, fileLog.Write);

        return options.Headless ? RunHeadless(options, dataFolder, prefs, fileLog) : RunWindow(options, dataFolder, prefs, fileLog);
    }


    private static void Boot(Runtime runtime, AppOptions options)
    {
        runtime.Log.Info("Boot");
        if (options.Offline) Platform.Services.PlatformServices.For(runtime).Reachability.IsReachable = false;
        runtime.ClearColor = Color.FromHex("#2A1F5E");
        Orvalen.GameBoot.Register(runtime);
        // The card stays up until the lobby exists to take its place.
        runtime.Scenes.Registry.Register<TitleScene>(TitleScene.Key);
        runtime.Scenes.LoadAsync(TitleScene.Key);
        Orvalen.GameBoot.Start(runtime);
    }

    private static int RunWindow(AppOptions options, string dataFolder, IPreferenceStore prefs, FileLogSink fileLog)
    {
        using var host = new DesktopHost(new DesktopOptions
        {
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfterSeconds = options.ScreenshotAfter,
            MicFile = options.MicFile,
        });
        return host.Run(prefs, dataFolder, [fileLog, new ConsoleLogSink { MinimumLevel = LogLevel.Warning }], rt => Boot(rt, options));
    }

    private static int RunHeadless(AppOptions options, string dataFolder, IPreferenceStore prefs, FileLogSink fileLog)
    {
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Prefs = prefs,
            DataFolder = dataFolder,
            EchoLog = true,
            ExtraLogSinks = [fileLog],
        });
        Boot(host.Runtime, options);
        var clock = host.Runtime.Clock;
        while (clock.UnscaledTime < options.Seconds && !host.Runtime.QuitRequested) host.Step();
        if (host.Runtime.UnhandledCount > 0)
        {
            Console.Error.WriteLine($"{host.Runtime.UnhandledCount} unhandled error(s); first: {host.Runtime.FirstUnhandled}");
            return 1;
        }
        Console.WriteLine($"Ran {host.Frame} frames ({clock.UnscaledTime:0.##} s) headless without errors.");
        return 0;
    }
}
