/*
 * Checks the camera's conversions between screen, viewport and world, the choice of the main
 * camera, drawing order, clipping and the route of taps into the world. The canvas is 1080 by 1920
 * points with y pointing up, and the expected numbers follow from that size. Drawing tests put a
 * CollectingBackend into the runtime, step a frame and inspect the recorded calls; the others
 * mostly ask the camera directly.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Testing;

namespace Engine.Tests.Drawing;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Needs a running host, like the other objects made here. OrthographicSize is half the visible
    /// height in world units, so a size of 5 shows 10 units from bottom to top.
    /// </summary>
    private static Camera MakeCamera(Vector2 position, float size, float rotation = 0, string name = "Camera")
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(position, 0);
        go.Transform.LocalRotation = rotation;
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = size;
        return cam;
    }

    [Fact]
    public void SizeIsHalfTheVisibleHeightAndEdgesFollowTheAspect()
    {
        var cam = MakeCamera(new Vector2(3, 4), 5);
        Assert.Equal(new Vector2(3, 4), cam.ScreenToWorldPoint(new Vector2(540, 960)));
        // The camera stands at y = 4 with size 5, so the top edge is at 4 + 5 = 9 and the bottom
        // edge at 4 - 5 = -1.
        Assert.Equal(9f, cam.ScreenToWorldPoint(new Vector2(540, 1920)).Y, 4);
        Assert.Equal(-1f, cam.ScreenToWorldPoint(new Vector2(540, 0)).Y, 4);
        // 5 * 1080 / 1920 is 2.8125, which puts the edges at 0.1875 and 5.8125. The screen height
        // of 500 used below does not matter, because the camera is not rotated.
        var halfWidth = 5f * 1080f / 1920f;
        Assert.Equal(3 - halfWidth, cam.LeftEdgeX, 4);
        Assert.Equal(3 + halfWidth, cam.RightEdgeX, 4);
        Assert.Equal(cam.LeftEdgeX, cam.ScreenToWorldPoint(new Vector2(0, 500)).X, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 0f)]
    [InlineData(12.5f, -3f, 2f, 0f)]
    [InlineData(-4f, 7f, 9.6f, 30f)]
    [InlineData(1f, 1f, 0.5f, -135f)]
    public void ConversionsRoundTrip(float x, float y, float size, float rotation)
    {
        var cam = MakeCamera(new Vector2(x, y), size, rotation);
        foreach (var screen in new[] { new Vector2(0, 0), new Vector2(1080, 1920), new Vector2(123.5f, 1777), new Vector2(540, 960) })
        {
            var world = cam.ScreenToWorldPoint(new Vector3(screen, 0));
            var back = cam.WorldToScreenPoint(world);
            Assert.Equal(screen.X, back.X, 2);
            Assert.Equal(screen.Y, back.Y, 2);
            var viewport = cam.WorldToViewportPoint(world);
            // Viewport coordinates are screen coordinates divided by the canvas size, so they do
            // not depend on the camera's position, size or rotation.
            Assert.Equal(screen.X / 1080f, viewport.X, 4);
            Assert.Equal(screen.Y / 1920f, viewport.Y, 4);
            var fromViewport = cam.ViewportToWorldPoint(viewport);
            Assert.Equal(world.X, fromViewport.X, 3);
            Assert.Equal(world.Y, fromViewport.Y, 3);
            var direct = cam.ScreenToViewportPoint(new Vector3(screen, 0));
            Assert.Equal(viewport.X, direct.X, 4);
            Assert.Equal(viewport.Y, direct.Y, 4);
        }
    }

    [Fact]
    public void MainIsTheTaggedCameraElseTheFirstEnabled()
    {
        var a = MakeCamera(Vector2.Zero, 5, name: "A");
        var b = MakeCamera(Vector2.Zero, 5, name: "B");
        // Neither camera is tagged yet, so the one made first wins.
        Assert.Same(a, Camera.Main);
        b.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(b, Camera.Main);
        // The tag counts only while the camera is enabled, so the choice falls back to A. Once A's
        // object is inactive as well, no camera is left and the answer is null.
        b.Enabled = false;
        Assert.Same(a, Camera.Main);
        a.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void CamerasDrawInDepthOrderAndADisabledOneDrawsNothing()
    {
        var backend = new CollectingBackend();
        host.Runtime.Draw = backend;
        var game = MakeCamera(Vector2.Zero, 5, name: "Game");
        game.BackgroundColor = Color.Red;
        game.Depth = 1;
        var framework = MakeCamera(Vector2.Zero, 5, name: "Framework");
        framework.BackgroundColor = Color.Blue;
        framework.Depth = 0;
        host.Step();
        // The framework camera was made second but has the lower depth, so it clears first and the
        // game camera draws over it.
        Assert.Equal(new[] { Color.Blue, Color.Red }, backend.Calls.Where(c => c.Kind == "clear").Select(c => c.Color));

        framework.Enabled = false;
        game.Depth = -5;
        host.Step();
        // The backend empties its list at the start of each frame, so this sees only the second
        // one. The game camera still draws at a negative depth.
        Assert.Equal(new[] { Color.Red }, backend.Calls.Where(c => c.Kind == "clear").Select(c => c.Color));
    }

    [Fact]
    public void AViewportCameraClipsToItsRectangle()
    {
        var backend = new CollectingBackend();
        host.Runtime.Draw = backend;
        var cam = MakeCamera(Vector2.Zero, 1);
        cam.Viewport = new Rect(0.5f, 0, 0.5f, 0.5f);
        // The viewport is given in fractions of the canvas: half of 1080 is 540 and half of 1920
        // is 960. The world origin then falls on the middle of that rectangle, 540 + 270 = 810
        // across and 480 up.
        Assert.Equal(new Rect(540, 0, 540, 960), cam.PixelRect);
        Assert.Equal(new Vector2(810, 480), cam.WorldToScreenPoint(Vector2.Zero));
        var go = new GameObject("s");
        go.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(new Texture(10, 10), 10);
        host.Step();
        // Single also fails if the sprite was drawn by more than one call or not at all.
        var quads = backend.Calls.Single(c => c.Kind == "quads");
        Assert.True(quads.State.HasClip);
        Assert.Equal(new Rect(540, 0, 540, 960), quads.State.Clip);
    }

    [Fact]
    public void PointerMappingFollowsTheMainCameraAndFallsBackToTheCanvasCamera()
    {
        // No camera exists yet. The fallback is centred on the origin with a half height of 5, so
        // the top middle of the canvas maps to (0, 5).
        Assert.Equal(new Vector2(0, 5), Camera.MainScreenToWorld(new Vector2(540, 1920)));
        var cam = MakeCamera(new Vector2(10, 20), 2);
        Assert.Equal(cam.ScreenToWorldPoint(new Vector2(100, 200)), Camera.MainScreenToWorld(new Vector2(100, 200)));
        // Now the camera's own pose counts: 20 + 2 = 22 at the top edge.
        Assert.Equal(new Vector2(10, 22), Camera.MainScreenToWorld(new Vector2(540, 1920)));
    }

    /// <summary>
    /// Receives presses through the physics interface, so it has to sit on the same object as the
    /// collider.
    /// </summary>
    private sealed class PressRecorder : Behaviour, Engine.Physics2D.IMouseDown2D
    {
        public int Presses;
        public void OnMouseDown() => Presses++;
    }

    [Fact]
    public void TapsReachWorldCollidersThroughTheMainCamera()
    {
        var target = new GameObject("target");
        target.Transform.Position = new Vector3(10, 20, 0);
        target.AddComponent<Engine.Physics2D.CircleCollider2D>().Radius = 0.5f;
        var presses = target.AddComponent<PressRecorder>();
        MakeCamera(new Vector2(10, 20), 2);
        host.Step();

        // The camera puts (10, 20) at the canvas centre; 480 points per unit, so 400 points is off it.
        host.Tap(new Vector2(540 + 400, 960));
        // 400 points are 400 / 480 = 0.83 units from the centre, outside the radius of 0.5. The
        // next tap, 200 points off, is at 0.42 and hits.
        Assert.Equal(0, presses.Presses);
        host.Tap(new Vector2(540 + 200, 960));
        Assert.Equal(1, presses.Presses);
    }
}
