/*
 * Keeps two headless hosts alive side by side, one left on the home scene and one taken on into
 * play, and times a single Step of each. Open builds both by the same route and branches only for
 * the board, so the two figures differ by the play window and its countdown.
 */
using BenchmarkDotNet.Attributes;
using BlockPuzzle;
using Engine.Storage;
using Engine.Testing;

namespace Benchmarks;

/// <summary>
/// Headless frames of the stand-alone block puzzle: the home screen at rest, and the board's
/// play window with a countdown ticking over it.
/// </summary>
[MemoryDiagnoser]
public class BlockTemplateBenchmarks
{
    private HeadlessHost home = null!;
    private HeadlessHost board = null!;

    [GlobalSetup]
    public void Setup()
    {
        home = Open(false);
        board = Open(true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        home.Dispose();
        board.Dispose();
    }

    [Benchmark]
    public void HomeFrame() => home.Step();

    [Benchmark]
    public void PlayWindowFrameWithCountdown() => board.Step();

    private static HeadlessHost Open(bool withBoard)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GameController.BasicHelpKey, 1);
        var host = new HeadlessHost(new HeadlessOptions { Prefs = store, AssetsRoot = BlockPuzzleBenchmarks.AssetsRoot() });
        HomeScene.Register(host.Runtime);
        SceneFader.LoadScene(HomeScene.Key);
        // Waits for the fade to finish as well as for the scene, so no transition work leaks into
        // the measured frames.
        host.RunUntil(() => SceneFader.Instance is { IsFading: false, Current: not null } && StackManager.Instance != null, 600);
        if (withBoard)
        {
            StackManager.Instance!.ActivateGamePlay();
            host.Advance(2);
            var holder = new Engine.GameObject("Countdown");
            // The holder stays inactive while the timer's limit and progress image are assigned,
            // so the timer first becomes active with both in place.
            holder.SetActive(false);
            var timer = holder.AddComponent<Timer_Help>();
            timer.MaxTimeCounter = 100000;
            timer.imageProgress = holder.AddComponent<Engine.UI.Image>();
            holder.SetActive(true);
        }
        host.Advance(1);
        return host;
    }
}
