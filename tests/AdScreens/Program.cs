using Engine;
using Engine.Desktop;
using Engine.Storage;

namespace AdScreens;

/// <summary>
/// Boots the real game in a window on a fresh install and photographs the ads as a player meets
/// them: the collapsible banner open and collapsed over the lobby, a native full-screen ad and
/// the ad-break countdown. AdScreens OUTPUT_FOLDER; each picture is a PNG named after its state.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var output = Path.GetFullPath(args.Length > 0 ? args[0] : "ad-screens");
        Directory.CreateDirectory(output);
        var data = Directory.CreateTempSubdirectory("orvalen-ad-screens-").FullName;
        using var host = new DesktopHost(new DesktopOptions { Title = "Ad screens" });
        var script = new AdScreenScript(output);
        var code = host.Run(new MemoryPreferenceStore(), data, [new Engine.Diagnostics.ConsoleLogSink { MinimumLevel = Engine.Diagnostics.LogLevel.Warning }], runtime =>
        {
            runtime.ClearColor = Color.FromHex("#2A1F5E");
            Orvalen.GameBoot.Register(runtime);
            Orvalen.GameBoot.Start(runtime);
            runtime.AddSystem(script.Attach(runtime));
        });
        foreach (var shot in script.Written) Console.WriteLine(shot);
        return code != 0 ? code : script.Failed ? 1 : 0;
    }
}
