/*
 * Boots the framework once with the block puzzle as the only mini-game, then times work on that
 * one host, so the board left by one invocation is where the next begins. Setup derives two screen
 * points from the first tray shape: slot, where it is pressed, and over, where it is held.
 * PressAShape uses them to put a shape in hand before an iteration of FrameWhileDragging; the
 * other two benchmarks do without it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BlockPuzzle;
using Engine;
using Engine.Drawing;
using Engine.Storage;
using Engine.Testing;
using Orvalen;

namespace Benchmarks;

/// <summary>
/// Headless frames of the block puzzle in classic play: a shape held over the board, the board at
/// rest, and one whole move (press, drag, drop, settle, clear or deal) through the pointer.
/// </summary>
[MemoryDiagnoser]
public class BlockPuzzleBenchmarks
{
    private HeadlessHost host = null!;
    private Vector2 slot;
    private Vector2 over;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GameController.BasicHelpKey, 1);
        host = new HeadlessHost(new HeadlessOptions { Prefs = store, AssetsRoot = AssetsRoot() });
        GameBoot.Register(host.Runtime, new MiniGameTable([BlockPuzzleGame.Entry()]));
        var boot = GameBoot.Start(host.Runtime, 0.2f);
        host.RunUntil(() => boot.IsDone, 1200);
        host.Step(5);
        GameManager.Instance!.isPlaying = 1;
        GameManager.Instance.LoadAddressbleLevel((int)LEVEL_NAME.LVL_BLOCK_BLAST);
        host.RunUntil(() => !GameManager.Instance.IsLevelLoading && LevelManager.Instance != null, 600);
        host.Advance(1.5);
        var reader = new BoardReader();
        reader.Read();
        var shape = reader.Tray()[0];
        slot = ScreenPoints.Of(shape.Slot_);
        over = Camera.Main!.WorldToScreenPoint(BlockPuzzlePlayer.FingerFor(reader, shape, 3, 3));
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [IterationSetup(Target = nameof(FrameWhileDragging))]
    public void PressAShape()
    {
        // The previous iteration ended with the pointer down, so it is released and given time
        // before the next press.
        host.PointerUp();
        host.Advance(1);
        host.PointerDown(slot);
        host.Step();
        host.PointerMove(over);
        host.Step();
    }

    [Benchmark]
    public void FrameWhileDragging()
    {
        // Alternates between 0 and 3 pixels right of over, so successive measured frames differ in
        // pointer position.
        host.PointerMove(over + new Vector2((frame++ % 2) * 3, 0));
        host.Step();
    }

    [Benchmark]
    public void FrameAtRest() => host.Step();

    [Benchmark]
    public void OneMoveThroughThePointer()
    {
        var player = new GestureRunner(new BlockPuzzlePlayer(1).Play());
        while (!player.Finished) host.Step(player);
        host.Advance(0.6);
    }

    internal static string AssetsRoot()
    {
        // Climbs from the executable's folder to the first ancestor holding
        // assets/levels/block_puzzle; above the root Parent is null, the loop ends and the default
        // root is used.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "levels", "block_puzzle"))) return Path.Combine(dir.FullName, "assets");
        return Engine.Content.AssetStore.DefaultRoot;
    }
}
