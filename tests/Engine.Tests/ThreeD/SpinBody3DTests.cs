/*
 * Checks how a spin body turns torque into rotation, loses speed to damping and steps without
 * allocating. Drum builds the body under test, a torque or a set velocity starts it, and the host
 * runs physics time before the result is read. xUnit makes a new instance for each case, so no
 * body outlives its own host.
 */
using System.Numerics;
using Engine.Testing;
using Engine.Tests.Testing;
using Engine.ThreeD;

namespace Engine.Tests.ThreeD;

/// <summary>A spinning body: torque through inertia, damping, the turn it makes, and nothing allocated while it spins.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class SpinBody3DTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static SpinBody3D Drum(float damping, float inertia = 1)
    {
        var go = new GameObject("Drum");
        go.AddComponent<Transform3D>();
        var body = go.AddComponent<SpinBody3D>();
        body.AngularDamping = damping;
        body.Inertia = inertia;
        return body;
    }

    [Fact]
    public void ATorqueTurnsTheBodyAboutItsAxisThroughItsInertia()
    {
        var body = Drum(0, inertia: 2);
        // The impulse acts at once, before a step runs: 4 over an inertia of 2 gives 2 rad/s.
        body.AddTorque(new Vector3(4, 0, 0), ForceMode3D.Impulse);
        Assert.Equal(new Vector3(2, 0, 0), body.AngularVelocity);
        host.Advance(0.5);
        var pose = body.GetComponent<Transform3D>()!;
        // 2 rad/s for half a second is a one-radian turn about x: the up axis tips towards the viewer (+z).
        var up = Vector3.Transform(Vector3.UnitY, pose.Rotation);
        Assert.Equal(MathF.Cos(1), up.Y, 1);
        Assert.Equal(MathF.Sin(1), up.Z, 1);

        var steady = Drum(0);
        steady.AddTorque(new Vector3(0, 3, 0));
        host.Advance(0.1);
        // A torque is a push over one physics step, then gone.
        var once = steady.AngularVelocity.Y;
        Assert.True(once > 0);
        host.Advance(0.5);
        Assert.Equal(once, steady.AngularVelocity.Y, 5);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0.5)]
    [InlineData(4, 0.2)]
    public void DampingSlowsTheSpinByOnePlusDampingEachSecond(float damping, float keptAfterASecond)
    {
        // The rate kept after one second is 1 / (1 + damping), so damping 4 leaves 10 * 0.2 = 2.
        var body = Drum(damping);
        body.AngularVelocity = new Vector3(10, 0, 0);
        host.Advance(1);
        Assert.Equal(10 * keptAfterASecond, body.AngularVelocity.X, 1);
        Assert.Equal(0, body.AngularVelocity.Y);
    }

    [Fact]
    public void SpinningAndCastingRaysAllocateNothing()
    {
        var body = Drum(0.1f);
        var cylinder = body.GameObject.AddComponent<CylinderCollider3D>();
        cylinder.Height = 4;
        body.AngularVelocity = new Vector3(3, 0, 0);
        var world = World3D.For(host.Runtime);
        // Half a second of warm-up keeps first-use costs out of the count.
        host.Advance(0.5);
        // The counter covers the current thread alone, so the loop has to run on the thread that
        // reads it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            world.Raycast(new Vector3(0, 0, 10), -Vector3.UnitZ, out _, 50);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
