using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Testing;
using Orvalen;
using Skarnel;

namespace Benchmarks;

/// <summary>
/// One headless frame of connect the dots while a line some fifteen units long is being drawn: each
/// measured frame adds a point, so the whole line is tested again sample by sample.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(16)]
[IterationCount(20)]
public class ConnectDotsFrameBenchmarks
{
    /// <summary>Two dots far apart on empty paper, and a way between them round the board's edge.</summary>
    private static readonly LinkDotLevel Open = new("bench",
        [new(TypeDot.DOT_1, new(-4.3f, -6f)), new(TypeDot.DOT_1, new(4.3f, -6f))],
        [],
        [new(TypeDot.DOT_1, [new(-4.3f, -6f), new(-4.3f, 4f), new(4.3f, 4f), new(4.3f, -6f)])]);

    private HeadlessHost host = null!;
    private Vector2 finger;

    [GlobalSetup]
    public void Setup() => host = MiniGameBench.Open(ConnectDotsGame.Entry(), static () => LinkDotGameplayController.Ins is { levelClone: not null });

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>A fresh level, and a line drawn up the left edge and along the top: 15 units so far.</summary>
    [IterationSetup]
    public void DrawFifteenUnits()
    {
        host.SetPointer(finger, false);
        host.Step(2);
        var game = LinkDotGameplayController.Ins!;
        game.levelNew = [Open];
        game.LoadLevel(0);
        host.Step(2);
        finger = new Vector2(-4.3f, -6f);
        host.SetPointer(Screen(finger), true);
        host.Step();
        while (Brask_DrawingManager.Instance!.currentDrawing is { length: < 15f })
        {
            finger = finger.Y < 4f ? finger + new Vector2(0f, 0.25f) : finger + new Vector2(0.25f, 0f);
            host.SetPointer(Screen(finger), true);
            host.Step();
        }
    }

    [Benchmark]
    public void FrameWhileAFifteenUnitLineIsDrawn()
    {
        finger += new Vector2(0.25f, 0f);
        host.SetPointer(Screen(finger), true);
        host.Step();
    }

    private static Vector2 Screen(Vector2 world) => ScreenPoints.FromWorld(world, MiniGameCamera.Main);
}
