using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Animation;
using Engine.Particles;
using Engine.Testing;

namespace Benchmarks;

/// <summary>One frame of a fountain holding 2,000 live particles (gravity, colour and size over life).</summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var ps = new GameObject("fountain").AddComponent<ParticleSystem>();
        ps.MaxParticles = 2000;
        ps.RateOverTime = 4000f;
        ps.StartLifetime = 10f;
        ps.StartSpeed = MinMaxFloat.Between(2f, 4f);
        ps.GravityModifier = 0.3f;
        ps.ColorOverLifetime = new ColorCurve((0f, Color.White), (1f, Color.Clear));
        ps.SizeOverLifetime = new FloatCurve((0f, 1f), (1f, 0.2f));
        ps.Play();
        host.Step(60);
        if (ps.ParticleCount != 2000) throw new InvalidOperationException($"expected 2000 live particles, got {ps.ParticleCount}");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWith2000Particles() => host.Step();
}
