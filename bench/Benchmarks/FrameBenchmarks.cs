using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Testing;
using Engine.Tweening;

namespace Benchmarks;

/// <summary>
/// One headless frame of 2,000 objects, each with a per-frame behaviour, a running routine and a
/// running tween. The bar: under 1 ms per frame and 0 bytes allocated once warm.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params(2000)]
    public int Objects { get; set; }

    private sealed class Bobber : Behaviour
    {
        private static readonly WaitForSeconds Pause = new(0.05f);

        protected override void Start()
        {
            StartCoroutine(Loop());
            Transform.TweenLocalMoveY(5f, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }

        protected override void Update() => Transform.LocalRotation += Time.DeltaTime;

        private static IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return Pause;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (var i = 0; i < Objects; i++) new GameObject("bobber" + i).AddComponent<Bobber>();
        host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneFrame() => host.Step(1);
}
