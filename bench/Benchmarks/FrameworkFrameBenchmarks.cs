using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Scenes;
using Engine.Testing;
using Orvalen;

namespace Benchmarks;

/// <summary>
/// One headless frame with the framework running: the permanent scenes booted and a level scene
/// registered, so the game manager forwards every tick to the flow machine.
/// </summary>
[MemoryDiagnoser]
public class FrameworkFrameBenchmarks
{
    private HeadlessHost host = null!;

    private sealed class BenchLevel : LevelManager
    {
        public override void StartLevel() { }
    }

    private sealed class BenchLevelScene : SceneBuilder
    {
        public override void Build(Scene scene) => new GameObject("level").AddComponent<BenchLevel>();
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        GameBoot.Register(host.Runtime);
        GameBoot.RegisterLevel(host.Runtime, LEVEL_NAME.LVL_TOOTH, () => new BenchLevelScene());
        var boot = GameBoot.Start(host.Runtime);
        host.RunUntil(() => boot.IsDone);
        GameManager.Instance!.LoadAddressbleLevel((int)LEVEL_NAME.LVL_TOOTH);
        host.RunUntil(() => !GameManager.Instance.IsLevelLoading);
        host.Advance(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWithALevelRunning() => host.Step();
}
