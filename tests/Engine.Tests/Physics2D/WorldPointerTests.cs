/*
 * Checks how presses on the canvas reach 2D colliders as mouse-style callbacks. Each test places
 * circle targets whose handler component logs its calls, feeds taps or drags through the scene's
 * host, then compares the logged order. The canvas-to-world mapping is a static delegate, so a
 * test that replaces it relies on Dispose to put the default back.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics;

public sealed class WorldPointerTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose()
    {
        // The mapping is static and outlives this instance; left replaced, it would carry over
        // into later tests.
        WorldPointer.ScreenToWorld = WorldPointer.DefaultScreenToWorld;
        scene.Dispose();
    }

    private sealed class Clicks : Behaviour, IMouseDown2D, IMouseDrag2D, IMouseUp2D, IMouseUpAsButton2D
    {
        public readonly List<string> Calls = new();

        public void OnMouseDown() => Calls.Add("down");
        public void OnMouseDrag() => Calls.Add("drag");
        public void OnMouseUp() => Calls.Add("up");
        public void OnMouseUpAsButton() => Calls.Add("click");
    }

    private static Clicks Target(string name, Vector2 at, float z)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, z);
        go.AddComponent<CircleCollider2D>().Radius = 0.5f;
        return go.AddComponent<Clicks>();
    }

    [Fact]
    public void TheNearestColliderUnderAPressGetsItsPressDragAndClick()
    {
        var back = Target("Back", Vector2.Zero, 1f);
        var front = Target("Front", Vector2.Zero, -1f);
        // The canvas centre is the world origin by default.
        var centre = new Vector2(540, 960);

        scene.Host.Tap(centre);
        Assert.Equal(["down", "up", "click"], front.Calls);
        Assert.Empty(back.Calls);

        // Released off the collider: up, but no click. 192 points are one world unit.
        front.Calls.Clear();
        // 400 points are about 2.08 units, well past the 0.5 radius, so the release misses the
        // circle.
        scene.Host.Drag(centre, centre + new Vector2(400, 0), frames: 2);
        Assert.Equal(["down", "drag", "drag", "up"], front.Calls);
    }

    [Fact]
    public void APressOnEmptyWorldOrAnObjectWithoutHandlersIsNotTaken()
    {
        var plain = new GameObject("Plain");
        plain.AddComponent<BoxCollider2D>();
        var target = Target("Target", new Vector2(2, 0), 0f);

        scene.Host.Tap(new Vector2(540, 960));
        // This tap lands about 4.5 units from the origin (860 / 192), where no collider stands.
        scene.Host.Tap(new Vector2(540, 100));
        Assert.Empty(target.Calls);
        Assert.Null(scene.Host.Runtime.Input.Pointers.OwnerOf(0));

        // A camera that maps the canvas differently is honoured.
        WorldPointer.ScreenToWorld = s => new Vector2(s.X / 100f, s.Y / 100f);
        // (200, 0) divided by 100 gives (2, 0), the target's centre.
        scene.Host.Tap(new Vector2(200, 0));
        Assert.Equal(["down", "up", "click"], target.Calls);
    }
}
