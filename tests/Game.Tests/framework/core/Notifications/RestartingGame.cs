using Engine.Storage;
using Game.Tests.Harness;
using Platform.Notifications;
using Platform.Services;

namespace Game.Tests.framework.core.Notifications;

/// <summary>
/// Starts the game again and again as a player would, with the same saves, the same device
/// notifications and the same saved queue, on a device clock the test moves.
/// </summary>
internal sealed class RestartingGame : IDisposable
{
    private static readonly string[] CarriedFiles = [NotificationsStandIn.FileName, "notifications.bin"];

    private readonly Dictionary<string, byte[]> files = new();

    public RestartingGame(int openGameCounter = 2)
    {
        Prefs.SetInt("Number_Open_Game", openGameCounter);
    }

    public MemoryPreferenceStore Prefs { get; } = new();
    public DateTime Now { get; set; } = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);
    public GameHarness Game { get; private set; } = null!;
    public NotificationsStandIn Device => Game.Services.Notifications;

    public GameHarness Start()
    {
        if (Game != null) Quit();
        Game = new GameHarness(prefs: Prefs, beforeBoot: rt =>
        {
            foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(rt.DataFolder, name), bytes);
            PlatformServices.For(rt).Notifications.Clock = () => Now;
        });
        // The queue starts with a permission answer a frame later.
        Game.Host.Step(3);
        return Game;
    }

    /// <summary>The game goes to the background (the window loses focus).</summary>
    public void Background()
    {
        Game.Runtime.SetFocus(false);
        Game.Host.Step();
    }

    public void Foreground()
    {
        Game.Runtime.SetFocus(true);
        Game.Host.Step(2);
    }

    private void Quit()
    {
        files.Clear();
        foreach (var name in CarriedFiles)
        {
            var path = Path.Combine(Game.Runtime.DataFolder, name);
            if (File.Exists(path)) files[name] = File.ReadAllBytes(path);
        }
        Game.Dispose();
    }

    public void Dispose() => Game?.Dispose();
}
