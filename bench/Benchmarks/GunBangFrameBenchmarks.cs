using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Testing;
using Orvalen;

namespace Benchmarks;

/// <summary>One headless frame of gun bang's rifle firing automatically: the trigger held, shells flying, the camera shaking.</summary>
[MemoryDiagnoser]
public class GunBangFrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = MiniGameBench.Open(GunGame.Entry(), static () => GunBangManager.Ins != null);
        // The buzz per shot is a platform call that keeps a journal; the player's setting turns it off.
        GameManager.Instance!.isVibration = false;
        host.PointerDown(new Vector2(Screen.Width * 0.62f, Screen.Height * 0.42f));
        host.Advance(1);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWhileTheGunFiresAutomatically() => host.Step();
}
