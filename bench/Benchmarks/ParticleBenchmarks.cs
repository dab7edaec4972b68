using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Animation;
using Engine.Drawing;
using Engine.Particles;
using Engine.Testing;

namespace Benchmarks;

/// <summary>One frame of a fountain holding 2,000 live particles (gravity, colour and size over life), simulated and drawn.</summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private HeadlessHost host = null!;

    /// <summary>With drawing, the frame also culls, builds and batches a quad per particle (into a backend that discards them).</summary>
    [Params(false, true)]
    public bool Drawn { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessOptions { RecordDrawing = Drawn });
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.LocalPosition = new Vector3(5.4f, 9.6f, 0f);
        cam.AddComponent<Camera>().OrthographicSize = 9.6f;
        var go = new GameObject("fountain");
        go.Transform.LocalPosition = new Vector3(5.4f, 2f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.MaxParticles = 2000;
        ps.RateOverTime = 4000f;
        ps.StartLifetime = 10f;
        ps.StartSpeed = MinMaxFloat.Between(2f, 4f);
        ps.GravityModifier = 0.3f;
        ps.ColorOverLifetime = new ColorCurve((0f, Color.White), (1f, Color.Clear));
        ps.SizeOverLifetime = new FloatCurve((0f, 1f), (1f, 0.2f));
        go.AddComponent<ParticleRenderer>();
        ps.Play();
        host.Step(60);
        if (ps.ParticleCount != 2000) throw new InvalidOperationException($"expected 2000 live particles, got {ps.ParticleCount}");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWith2000Particles() => host.Step();
}
