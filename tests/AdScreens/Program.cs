using Engine;
using Engine.Desktop;
using Engine.Storage;
using Platform.Services;
using Platform.Services.Ads;

namespace AdScreens;

/// <summary>
/// Boots the real game in a window on a fresh install and photographs the ads as a player meets
/// them: the collapsible banner open and collapsed over the lobby, a native full-screen ad and
/// the ad-break countdown, the MREC frame and the web view. AdScreens OUTPUT_FOLDER [price_floor|hybrid];
/// each picture is a PNG named after its state. Naming a controller plays that controller's road instead.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var output = Path.GetFullPath(args.Length > 0 ? args[0] : "ad-screens");
        Directory.CreateDirectory(output);
        var data = Directory.CreateTempSubdirectory("orvalen-ad-screens-").FullName;
        using var host = new DesktopHost(new DesktopOptions { Title = "Ad screens" });
        var road = args.Length > 1 && Enum.TryParse<FirstMediationController>(args[1].Replace("_", "", StringComparison.Ordinal), true, out var c) ? c : (FirstMediationController?)null;
        var screens = new AdScreenScript(output);
        var controllerRoad = road is { } chosen ? new ControllerRoadScript(output, chosen) : null;
        var code = host.Run(new MemoryPreferenceStore(), data, [new Engine.Diagnostics.ConsoleLogSink { MinimumLevel = Engine.Diagnostics.LogLevel.Warning }], runtime =>
        {
            runtime.ClearColor = Color.FromHex("#2A1F5E");
            if (road is { } first) ControllerRoadScript.Script(PlatformServices.For(runtime), first);
            Orvalen.GameBoot.Register(runtime);
            Orvalen.GameBoot.Start(runtime);
            if (controllerRoad != null) runtime.AddSystem(controllerRoad.Attach(runtime));
            else runtime.AddSystem(screens.Attach(runtime));
        });
        var written = controllerRoad?.Written ?? screens.Written;
        foreach (var shot in written) Console.WriteLine(shot);
        return code != 0 ? code : (controllerRoad?.Failed ?? screens.Failed) ? 1 : 0;
    }
}
