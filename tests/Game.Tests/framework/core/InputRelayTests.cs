/*
 * Checks the components that turn pointer and physics events on a game object into plain
 * delegates, using a headless host with simulated input and time. A press or drag enters through
 * the host, which runs the frames that carry it to the component under test, and a local list
 * records the calls so that their order is compared as a whole. Each test builds its own objects,
 * because xunit creates a new instance, and with it a new host, for every test.
 */
using System.Numerics;
using Dravune.Utils;
using Engine;
using Engine.Physics2D;
using Engine.Testing;
using Pexund;

namespace Game.Tests.framework.core;

public sealed class InputRelayTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void APressInsideTheAreaIsRelayedAndCountsAsUI()
    {
        var seen = new List<string>();
        var relay = new GameObject("relay").AddComponent<InputHandler>();
        relay.area = new Rect(100, 100, 200, 200);
        relay.pointerDownAction = t => seen.Add($"down {t.Position.X}");
        relay.dragAction = t => seen.Add($"drag {t.Position.X}");
        relay.pointerUpAction = _ => seen.Add("up");

        // (50, 50) lies outside the area, whose corner is at (100, 100), so neither the press nor
        // the release is relayed.
        host.Tap(new Vector2(50, 50));
        Assert.Empty(seen);
        // Two frames over 100 units move the pointer 50 per frame, which gives drags at 200 and
        // 250; the press itself raises no drag.
        host.Drag(new Vector2(150, 150), new Vector2(250, 150), frames: 2);
        Assert.Equal(["down 150", "drag 200", "drag 250", "up"], seen);

        host.Input.PointerPosition = new Vector2(150, 150);
        host.Step();
        Assert.True(OrvalenExtensions.IsPointerOverUIObject());
        // Deactivating the object must take effect without a further host step.
        relay.GameObject.SetActive(false);
        Assert.False(OrvalenExtensions.IsPointerOverUIObject());
    }

    [Fact]
    public void APressAndDragOnACollidersObjectRunTheirActions()
    {
        var seen = new List<string>();
        var target = new GameObject("target");
        target.AddComponent<CircleCollider2D>().Radius = 0.5f;
        // The AddListener call below replaces this action, so "first" must not show up in the
        // list.
        target.AddComponent<OnMouseDownEvent>()._onMouseDown = () => seen.Add("first");
        target.GetComponent<OnMouseDownEvent>()!.AddListener(() => seen.Add("down"));
        target.AddComponent<OnMouseDragEvent>().AddListener(() => seen.Add("drag"));

        // The canvas centre is the world origin; the press there lands on the collider.
        var centre = new Vector2(540, 960);
        host.Tap(centre + new Vector2(0, 400));
        Assert.Empty(seen);
        host.Drag(centre, centre + new Vector2(300, 0), frames: 2);
        Assert.Equal(["down", "drag", "drag"], seen);
    }

    [Fact]
    public void EnteringATriggerHandsTheOtherColliderToTheAction()
    {
        var zone = new GameObject("zone");
        zone.AddComponent<BoxCollider2D>().IsTrigger = true;
        Collider2D? entered = null;
        var count = 0;
        zone.AddComponent<OnTriggerEnter2DEvent>()._onTriggerEnter2D = c => { entered = c; count++; };

        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(0, 2, 0);
        var collider = ball.AddComponent<CircleCollider2D>();
        collider.Radius = 0.25f;
        ball.AddComponent<Rigidbody2D>();
        host.RunUntil(() => entered != null, 120);
        // The extra time keeps the physics running after the entry, so an action called per step
        // instead of per entry would push the count above one.
        host.Advance(0.2);
        Assert.Same(collider, entered);
        Assert.Equal(1, count);
    }

    [Fact]
    public void ASecondListenerReplacesTheFirstAndTheRelaysCanBeRunByHand()
    {
        var seen = new List<string>();
        var target = new GameObject("target");
        var other = target.AddComponent<CircleCollider2D>();
        var down = target.AddComponent<OnMouseDownEvent>();
        var drag = target.AddComponent<OnMouseDragEvent>();
        var trigger = target.AddComponent<OnTriggerEnter2DEvent>();
        down.AddListener(() => seen.Add("down 1"));
        down.AddListener(() => seen.Add("down 2"));
        drag.AddListener(() => seen.Add("drag 1"));
        drag.AddListener(() => seen.Add("drag 2"));
        trigger.AddListener(_ => seen.Add("enter 1"));
        trigger.AddListener(c => seen.Add(c == other ? "enter 2" : "enter ?"));

        // No host step or pointer input is involved from here on; the calls go straight to the
        // stored actions.
        down.MouseDown();
        drag.MouseDrag();
        trigger.TriggerEnter2D(other);
        Assert.Equal(["down 2", "drag 2", "enter 2"], seen);
    }
}
