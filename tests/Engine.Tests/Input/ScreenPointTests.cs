/*
 * Checks that ScreenPoints turns a game object into the screen point where a tap really hits it,
 * for canvas buttons, 2D colliders and objects seen by several cameras. Each test builds its
 * objects, steps the host once so that they are set up, then compares the point with hand-worked
 * numbers or taps the object and counts what it received. The expected points assume a 1080 by
 * 1920 screen, whose middle is (540, 960).
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Physics2D;
using Engine.Testing;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Input;

public sealed class ScreenPointTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class PressCounter : Behaviour, IMouseDown2D
    {
        public int Presses;
        public void OnMouseDown() => Presses++;
    }

    [Fact]
    public void ATapOnAButtonGoesThroughTheCanvasScale()
    {
        var canvas = Canvas.Create();
        var scaler = canvas.GameObject.GetComponent<CanvasScaler>()!;
        scaler.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        scaler.ScaleFactor = 0.5f;
        canvas.Enabled = false;
        canvas.Enabled = true;
        var clicks = new List<string>();
        // In canvas units this button lies at 1000..1200; on the screen at half that.
        var button = UIFixture.MakeButton(canvas.RectTransform, "Play", new Rect(1000, 1000, 200, 200), clicks);
        host.Step();

        // The button's middle is at 1100 canvas units, and 1100 * 0.5 = 550 on the screen.
        Assert.Equal(new Vector2(550, 550), ScreenPoints.Of(button.GameObject));
        host.Tap(button.GameObject);
        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void ATapOnAColliderLandsInsideItThroughAMovedCamera()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(10, 0, -10);
        cam.AddComponent<Camera>().OrthographicSize = 2.5f;
        // An L whose bounds' middle lies outside the shape.
        var target = new GameObject("L");
        // The bounds run from (9, -1) to (11, 1), so their middle is (10, 0), which is (1, 1) in
        // the shape's own points. Both arms are only 0.5 thick, so a tap aimed at that middle
        // would miss.
        target.Transform.Position = new Vector3(9, -1, 0);
        target.AddComponent<PolygonCollider2D>().Points =
            [new(0, 0), new(2, 0), new(2, 0.5f), new(0.5f, 0.5f), new(0.5f, 2), new(0, 2)];
        var presses = target.AddComponent<PressCounter>();
        host.Step();

        host.Tap(target);
        Assert.Equal(1, presses.Presses);
        // Taking the aimed point back through the camera tests the aim itself, apart from the
        // delivery of the press.
        var world = cam.GetComponent<Camera>()!.ScreenToWorldPoint(ScreenPoints.Of(target));
        Assert.True(target.GetComponent<Collider2D>()!.OverlapPoint(world), $"aimed at {world}");
    }

    [Fact]
    public void AnObjectIsFoundThroughTheTopCameraThatShowsItsLayer()
    {
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // The main camera draws each layer except 8 and the overlay draws layer 8 alone, so
        // exactly one camera shows each object.
        main.CullingMask = ~(1 << 8);
        var overlayObject = new GameObject("Overlay Camera");
        overlayObject.Transform.Position = new Vector3(100, 0, -10);
        var overlay = overlayObject.AddComponent<Camera>();
        overlay.OrthographicSize = 2f;
        overlay.Depth = 1;
        overlay.CullingMask = 1 << 8;
        var onOverlay = new GameObject("Badge") { Layer = 8 };
        // The badge lies (1, 1) from the overlay camera, which gives 480 points each way. The main
        // camera would place it far off the screen.
        onOverlay.Transform.Position = new Vector3(101, 1, 0);
        var inWorld = new GameObject("Tree");
        inWorld.Transform.Position = new Vector3(1, 1, 0);
        host.Step();

        // 1920 points over 4 units on the overlay, over 10 units on the main camera.
        Assert.Equal(new Vector2(540 + 480, 960 + 480), ScreenPoints.Of(onOverlay));
        Assert.Equal(new Vector2(540 + 192, 960 + 192), ScreenPoints.Of(inWorld));
        Assert.Same(overlay, ScreenPoints.CameraDrawing(onOverlay));
    }
    [Fact]
    public void ATapFollowsAFallingBodyThatWasMovedAfterItsShapeWasMade()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().OrthographicSize = 5f;
        var ball = new GameObject("Ball");
        ball.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Dynamic;
        ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var presses = ball.AddComponent<PressCounter>();
        host.Step();
        // The step before this has already made the physics shape at the old place, so the move
        // must carry over to the body, and the fall must then start from (3, 2).
        ball.Transform.Position = new Vector3(3, 2, 0);
        host.Advance(0.5);

        var collider = ball.GetComponent<Collider2D>()!;
        var centre = new Vector2(ball.Transform.Position.X, ball.Transform.Position.Y);
        // The collider's bounds and the transform must agree after the fall, with 0.05 units
        // allowed between them.
        Assert.True(Vector2.Distance(centre, collider.Bounds.Center) < 0.05f, $"bounds {collider.Bounds} for a ball at {centre}");
        host.Tap(ball);
        Assert.Equal(1, presses.Presses);
    }
}
