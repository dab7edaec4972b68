/*
 * Gives the physics tests a headless host and static builders for common bodies. A test class
 * holds one instance as a field, builds its objects, calls Step to advance the world, and disposes
 * the instance to shut the host down.
 */
using System.Numerics;
using Engine.Physics2D;
using Engine.Testing;

namespace Engine.Tests.Physics;

/// <summary>Small builders for physics tests: a headless host stepping at the physics rate.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        // The frame length and the fixed step must stay equal: with frames of 0.04 s each would
        // cover two physics steps, and step counts in the tests would mean twice the time.
        Host = new HeadlessHost(new HeadlessOptions { FrameStep = 0.02 });
        Host.Runtime.Clock.FixedDeltaTime = 0.02f;
    }

    public HeadlessHost Host { get; }

    /// <summary>One frame is one physics step.</summary>
    public void Step(int steps = 1) => Host.Step(steps);

    public static GameObject Ground(float y = 0f, float width = 20f, int layer = 0)
    {
        var go = new GameObject("Ground") { Layer = layer };
        // Half the height of 1 is taken off, so y is the top surface that bodies land on.
        go.Transform.Position = new Vector3(0, y - 0.5f, 0);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, 1f);
        return go;
    }

    public static Rigidbody2D Ball(Vector2 at, float radius = 0.5f, int layer = 0, string name = "Ball")
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<CircleCollider2D>().Radius = radius;
        return go.AddComponent<Rigidbody2D>();
    }

    public static Rigidbody2D Box(Vector2 at, Vector2 size, int layer = 0, string name = "Box")
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<BoxCollider2D>().Size = size;
        return go.AddComponent<Rigidbody2D>();
    }

    public void Dispose() => Host.Dispose();
}
