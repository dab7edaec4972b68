/*
 * Checks what the particle renderer sends to the drawing backend: one quad for each live particle,
 * in the right place, size and colour, and without allocating. The constructor swaps in a backend
 * that collects quads and sets up a camera in which one unit is 100 canvas points. Tests make an
 * emitter with Fountain, step the host and compare the collected quads with the system's own
 * particles, index by index.
 */
using Engine.Tests.Testing;
using System.Numerics;
using Engine.Drawing;
using Engine.Particles;
using Engine.Testing;
using Engine.Tests.Drawing;

namespace Engine.Tests.Particles;

[Collection(AllocationCountCollection.Name)]
public sealed class ParticleRendererTests : IDisposable
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so 16 steps make exactly one second.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameStep = 0.0625 });
    private readonly CollectingBackend backend = new();

    public ParticleRendererTests()
    {
        host.Runtime.Draw = backend;
        // 1 world unit = 100 canvas points, world origin at the canvas's bottom-left.
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.LocalPosition = new Vector3(5.4f, 9.6f, 0f);
        cam.AddComponent<Camera>().OrthographicSize = 9.6f;
    }

    public void Dispose() => host.Dispose();

    private static ParticleSystem Fountain(Vector3 at, ParticleSimulationSpace space = ParticleSimulationSpace.World)
    {
        var go = new GameObject("fountain");
        go.Transform.LocalPosition = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.SimulationSpace = space;
        ps.RateOverTime = 40f;
        ps.StartLifetime = 2f;
        ps.StartSpeed = MinMaxFloat.Between(3f, 5f);
        ps.StartSize = 0.4f;
        ps.StartColor = MinMaxColor.Between(Color.Red, Color.Yellow);
        ps.GravityModifier = 0.5f;
        go.AddComponent<ParticleRenderer>();
        return ps;
    }

    [Fact]
    public void EveryLiveParticleIsOneQuadAtItsPlaceSizeAndColour()
    {
        var ps = Fountain(new Vector3(5f, 2f, 0f));
        // One second at 40 a second gives about 40 particles, and none has reached its 2 s life
        // yet.
        host.Step(16);
        Assert.True(ps.ParticleCount > 20);

        var quads = backend.Quads;
        Assert.Equal(ps.ParticleCount, quads.Count);
        for (var i = 0; i < quads.Count; i++)
        {
            var p = ps.Particles[i];
            var b = quads[i].Bounds;
            Assert.Equal(p.Position.X * 100f, b.Center.X, 1);
            Assert.Equal(p.Position.Y * 100f, b.Center.Y, 1);
            Assert.Equal(p.Color, quads[i].Color);
            // A square of 40 points has bounds 40 wide when upright and about 56.6, or 40 times
            // the root of two, when turned by 45 degrees.
            Assert.InRange(b.Width, 0.4f * 100f - 0.5f, (0.4f * 100f * 1.415f) + 0.5f); // square, turned or not
        }
    }

    [Fact]
    public void LocalParticlesAreDrawnThroughTheEmittersTransform()
    {
        var ps = Fountain(new Vector3(2f, 2f, 0f), ParticleSimulationSpace.Local);
        ps.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        host.Step(4);
        var p = ps.Particles[0];
        var b = backend.Quads[0].Bounds;
        // The emitter's scale and position both apply: a local X of 0.5 becomes 2 + 0.5 * 2 = 3
        // units, or 300 points.
        Assert.Equal((2f + (p.Position.X * 2f)) * 100f, b.Center.X, 1);
        Assert.Equal((2f + (p.Position.Y * 2f)) * 100f, b.Center.Y, 1);
    }

    [Fact]
    public void TwoThousandParticlesDrawWithoutAllocating()
    {
        var ps = Fountain(new Vector3(5f, 2f, 0f));
        ps.MaxParticles = 2000;
        ps.RateOverTime = 4000f;
        ps.StartLifetime = 10f;
        ps.GravityModifier = 0.05f;
        // 40 steps are 2.5 s, enough for 10000 births, so the pool is at its cap of 2000.
        host.Step(40);
        Assert.Equal(2000, ps.ParticleCount);
        backend.Recording = false; // the test backend copies what it is sent; the engine side must not allocate
        host.Step(10);

        // 300 steps span 18.75 s, longer than the 10 s lives, so deaths and new births are
        // measured as well as plain drawing.
        Assert.Equal(0, SteadyAllocation.Bytes(() => host.Step(300)));
        Assert.True(RenderSystem.Current.DrawnLastFrame > 0);
    }
}
