using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Testing;
using Engine.Tweening;

namespace Benchmarks;

/// <summary>The tween pass on its own, and the cost of making and finishing a tween.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int Count = 1000;
    private HeadlessHost host = null!;
    private Transform[] idle = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (var i = 0; i < Count; i++)
        {
            var t = new GameObject("running" + i).Transform;
            t.TweenLocalMove(new Vector3(i, 10f, 0f), 2f).SetLoops(-1, LoopType.Yoyo);
            t.TweenScale(1.5f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutElastic);
        }
        idle = new Transform[Count];
        for (var i = 0; i < Count; i++) idle[i] = new GameObject("idle" + i).Transform;
        host.Step(60);
        MakeAndFinish();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>A frame of 2,000 running tweens (and nothing else of note).</summary>
    [Benchmark]
    public void FrameOfRunningTweens() => host.Runtime.GetSystem<TweenSystem>()!.FrameUpdate();

    /// <summary>1,000 tweens made, completed at once and handed back to the pool.</summary>
    [Benchmark(OperationsPerInvoke = Count)]
    public void MakeAndFinish()
    {
        for (var i = 0; i < idle.Length; i++) idle[i].TweenMoveX(5f, 0.3f).SetEase(Ease.OutBack).Complete();
        host.Runtime.GetSystem<TweenSystem>()!.FrameUpdate();
    }
}
