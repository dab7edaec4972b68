/*
 * Opens one show, named by the first argument, in a desktop window and returns the host's exit
 * code. A name is looked up both among the groups of booted shows, which start through their own
 * Boot method, and among the plain scenes, which are registered and loaded directly. An unknown or
 * missing name prints the usage and returns 2 before any window is made.
 */
using Engine;
using Engine.Desktop;
using Engine.Scenes;
using Engine.Storage;

namespace Showcase;

/// <summary>
/// Opens one of the engine's showcase scenes in a window, for looking at by eye and for the
/// screenshot tests: Showcase SCENE [--screenshot FILE --after SECONDS].
/// </summary>
internal static class Program
{
    /// <summary>
    /// Names here match in any letter case, while the booted shows are compared exactly: ROAD3D
    /// opens a scene, FW-WHEEL gets the usage.
    /// </summary>
    private static readonly Dictionary<string, Func<SceneBuilder>> Scenes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["road3d"] = () => new Road3DScene(),
        ["engine"] = () => new EngineDemoScene(),
    };

    private static int Main(string[] args)
    {
        // Each group of booted shows: its names and how it starts, first match wins.
        (string[] Shows, Action<Runtime, string, string?, double> Boot)[] groups =
        [
            (BlockMapShowcase.Shows, BlockMapShowcase.Boot),
            (BlockTemplateShowcase.Shows, BlockTemplateShowcase.Boot),
            (BlockPuzzleShowcase.Shows, BlockPuzzleShowcase.Boot),
            (ChickenShowcase.Shows, ChickenShowcase.Boot),
            (FrameworkShowcase.Shows, FrameworkShowcase.Boot),
            (KitShowcase.Shows, KitShowcase.Boot),
        ];
        // When no group matches, Array.Find returns a default tuple whose Boot is null, so null
        // here means "not a booted show".
        var booted = args.Length > 0 ? Array.Find(groups, g => g.Shows.Contains(args[0])).Boot : null;
        var kit = booted != null;
        if (args.Length == 0 || (!Scenes.ContainsKey(args[0]) && !kit))
        {
            Console.Error.WriteLine($"Usage: Showcase {string.Join('|', Scenes.Keys.Concat(groups.SelectMany(g => g.Shows)))} [--screenshot FILE] [--after SECONDS]");
            return 2;
        }
        string? shot = null;
        var after = 2.0;
        // Stopping one short of the end guarantees that an option's value exists when ++i reads
        // it; an option in last place is therefore ignored. Words that are neither option are
        // skipped.
        for (var i = 1; i < args.Length - 1; i++)
        {
            if (args[i] == "--screenshot") shot = args[++i];
            else if (args[i] == "--after") after = double.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
        }
        // A new data folder and in-memory preferences keep one run's state from colouring the next
        // picture.
        var data = Directory.CreateTempSubdirectory("orvalen-showcase-").FullName;
        // Booted shows get the path through Boot instead, because their delay has to count from
        // when the screen opens, not from the start of the run.
        using var host = new DesktopHost(new DesktopOptions { Title = "Showcase: " + args[0], ScreenshotPath = kit ? null : shot, ScreenshotAfterSeconds = after });
        return host.Run(new MemoryPreferenceStore(), data, [new Engine.Diagnostics.ConsoleLogSink()], runtime =>
        {
            if (booted != null)
            {
                booted(runtime, args[0], shot, after);
                return;
            }
            runtime.Scenes.Registry.Register(args[0], Scenes[args[0]]);
            runtime.Scenes.LoadAsync(args[0]);
        });
    }
}
