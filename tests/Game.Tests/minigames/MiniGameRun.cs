using Engine;
using Engine.Testing;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.minigames;

/// <summary>
/// The framework booted headless with one real mini-game in its table, and the runs the play checks
/// make on it: a player to a result, and random play followed by the way home.
/// </summary>
public sealed class MiniGameRun : IDisposable
{
    public MiniGameRun(MiniGame game, Action<Platform.Services.PlatformServices>? services = null)
    {
        Game = game;
        Harness = new GameHarness(games: new MiniGameTable([game]), services: services);
    }

    public MiniGame Game { get; }
    public GameHarness Harness { get; }
    public HeadlessHost Host => Harness.Host;
    public Runtime Runtime => Harness.Runtime;

    /// <summary>Opens the game in a mode and lets the player play until a result or <paramref name="seconds"/>.</summary>
    public PlayReport Play(TypeLevelPlay mode, AutoPlayer player, double seconds)
    {
        var run = new PlayRun(Runtime, Game, mode, player, seconds);
        while (run.Report == null) Drive(run.BeforeFrame);
        return run.Report;
    }

    /// <summary>
    /// Opens the game, plays seeded random gestures for <paramref name="seconds"/>, then tries the
    /// way home. Returns that check; the game code's exceptions are in <see cref="Runtime.UnhandledCount"/>.
    /// </summary>
    public WayHome Soak(int seed, double seconds)
    {
        Harness.OpenLevel(Game.Level);
        var monkey = new GestureRunner(MonkeyGestures.Play(seed));
        var end = Host.Runtime.Clock.UnscaledTime + seconds;
        while (Host.Runtime.Clock.UnscaledTime < end) Host.Step(monkey);
        monkey.Release(Host);
        return GoHome();
    }

    /// <summary>Tries the way home (the back key, then the home request) until it succeeds or gives up.</summary>
    public WayHome GoHome()
    {
        var home = new WayHome(Runtime);
        while (home.Succeeded == null) Drive(home.BeforeFrame);
        return home;
    }

    private void Drive(Action<IInputDriver, float> beforeFrame)
    {
        beforeFrame(Host, (float)Host.FrameStep);
        Host.Step();
    }

    public void Dispose() => Harness.Dispose();
}
