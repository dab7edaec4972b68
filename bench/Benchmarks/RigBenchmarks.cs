/*
 * Measures one engine step with 50 animated skeletons in a headless host. Setup builds one rig,
 * shares its data among the dancers, starts two looping animations on each and steps 30 frames, so
 * the benchmark times a scene already in motion.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rigs;
using Engine.Testing;

namespace Benchmarks;

/// <summary>One frame of 50 dancers, each a 12-bone rig mixing between two looping animations on two tracks.</summary>
[MemoryDiagnoser]
public class RigBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var builder = new RigBuilder("dancer").Bone("root");
        var parent = "root";
        for (var i = 0; i < 11; i++)
        {
            var name = "b" + i;
            builder.Bone(name, parent, x: 0.3f, length: 0.3f).Slot(name, name, attachment: name);
            // Restarts the chain at the root after every third bone: b0, b1 and b2 hang in a line,
            // b3 starts again from the root, and the last chain is just b9 and b10.
            parent = i % 3 == 2 ? "root" : name;
        }
        builder.Skin("default", s =>
        {
            for (var i = 0; i < 11; i++) s.Attachment("b" + i, "b" + i, "part" + i, 0.3f, 0.1f);
        });
        builder.Animation("dance", a =>
        {
            for (var i = 0; i < 11; i++) a.Rotate("b" + i, (0f, 0f), (0.5f, 20f + i), (1f, 0f));
            a.Event(0.5f, "beat");
        });
        builder.Animation("sway", a =>
        {
            for (var i = 0; i < 11; i += 2) a.Translate("b" + i, (0f, 0f, 0f), (1f, 0.1f, 0.2f), (2f, 0f, 0f));
        });
        var data = builder.Build();
        for (var i = 0; i < 50; i++)
        {
            var sk = new GameObject("dancer" + i).AddComponent<SkeletonAnimation>();
            sk.Initialize(data, mixes: new RigMixTable { DefaultMix = 0.2f });
            sk.Play("dance");
            // The sway goes on track 1 at half strength, so it blends with the dance instead of
            // replacing it.
            sk.State!.SetAnimation(1, "sway", true).Alpha = 0.5f;
        }
        host.Step(30);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWith50Rigs() => host.Step();
}
