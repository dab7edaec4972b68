/*
 * Boots the framework with the phone game alone, opens its level and finds one plug, which stays
 * the target for the whole run. Before each iteration PressAPlug releases the pointer, reads where
 * that plug now lies and presses there; the benchmark then drags relative to that point. The frame
 * counter is not reset between iterations, so the sweep resumes where it stopped.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Testing;
using Orvalen;
using Orvalen.Phone;

namespace Benchmarks;

/// <summary>Headless frames of the phone game with a plug held and dragged across the table.</summary>
[MemoryDiagnoser]
public class PhoneChargingBenchmarks
{
    private HeadlessHost host = null!;
    private GameObject plugObject = null!;
    private Vector2 plug;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessOptions { AssetsRoot = AssetsRoot() });
        GameBoot.Register(host.Runtime, new MiniGameTable([PhoneGame.Entry()]));
        var boot = GameBoot.Start(host.Runtime, 0.2f);
        host.RunUntil(() => boot.IsDone, 1200);
        host.Step(5);
        GameManager.Instance!.isPlaying = 1;
        GameManager.Instance.LoadAddressbleLevel((int)LEVEL_NAME.LVL_CHARGE_PHONE);
        host.RunUntil(() => !GameManager.Instance.IsLevelLoading && LevelManager.Instance != null, 600);
        host.Advance(1.5);
        plugObject = GameObject.Find(PhoneLayout.PlugName("Phone3"))!;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [IterationSetup(Target = nameof(FrameWhileDraggingAPlug))]
    public void PressAPlug()
    {
        host.PointerUp();
        host.Advance(0.2);
        // Pressed where the plug lies now: the last iteration left it where it was let go.
        var at = plugObject.Transform.Position;
        plug = ScreenPoints.FromWorld(new Vector2(at.X, at.Y), Engine.Drawing.Camera.Main);
        host.PointerDown(plug);
        // Starts the drag 40 pixels off the press point, the same vertical offset the measured
        // moves keep.
        host.PointerMove(plug + new Vector2(0, 40));
    }

    [Benchmark]
    public void FrameWhileDraggingAPlug()
    {
        // Sweeps sideways in steps of 4 pixels from 0 to 156, then jumps back: frame 39 gives 156
        // and frame 40 gives 0.
        host.PointerMove(plug + new Vector2((frame++ % 40) * 4, 40));
    }

    private static string AssetsRoot()
    {
        // Looks for the phone levels in each folder from the executable upwards; when no ancestor
        // has them, the default asset root is returned.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "assets", "levels", "phone_charging"))) return Path.Combine(dir.FullName, "assets");
        return Engine.Content.AssetStore.DefaultRoot;
    }
}
