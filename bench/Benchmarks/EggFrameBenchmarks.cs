/*
 * Times egg balance under a simple steering rule: each frame reads the egg's position and
 * velocity, sets a held pointer from them and steps the host. Setup must assign game before the
 * first Finger call, and runs 60 such frames unmeasured.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Drawing;
using Engine.Testing;
using Orvalen;
using Orvalen.Egg;

namespace Benchmarks;

/// <summary>One headless frame of egg balance in free play with the finger keeping the spoon under the rolling egg.</summary>
[MemoryDiagnoser]
public class EggFrameBenchmarks
{
    private HeadlessHost host = null!;
    private LevelController game = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = MiniGameBench.Open(EggGame.Entry(), static () => LevelManager.Instance is LevelController);
        game = (LevelController)LevelManager.Instance!;
        host.SetPointer(Finger(), true);
        for (var i = 0; i < 60; i++) FrameWhileBalancing();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWhileBalancing()
    {
        host.SetPointer(Finger(), true);
        host.Step();
    }

    private Vector2 Finger()
    {
        var egg = game.rigEgg!;
        // Velocity leads the finger ahead of the egg: at x = 1 moving at -2, the target is 1.15 -
        // 0.7 = 0.45.
        var x = Camera.Main!.WorldToScreenPoint(new Vector2((1.15f * egg.Position.X) + (0.35f * egg.Velocity.X), 0f)).X;
        return new Vector2(x, Screen.Height * 0.5f);
    }
}
