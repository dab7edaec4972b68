using System.Numerics;
using Engine.Desktop.Drawing;
using Engine.Drawing;
using Engine.Drawing.Recipes;

namespace Engine.Tests.Drawing;

/// <summary>
/// Draws a small scene in a real window and reads the captured frame back: orientation of uploaded
/// textures and render targets, sprite masks (inside and outside), rectangular clipping.
/// One world unit is 100 canvas points, 50 pixels in the 540 x 960 window.
/// </summary>
[Collection(TestWindow.Collection)]
public sealed class RaylibBackendPixelTests
{
    private static readonly Color Gray = Color.FromBytes(60, 60, 60);

    // Top row red, green; bottom row blue, white (texture rows are stored top first).
    private static Texture Quadrants() => new(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255]);

    private static Texture Solid() => new(1, 1, [255, 255, 255, 255]);

    private static SpriteRenderer Square(string name, Texture texture, Vector2 at, float size, Color color, int order = 0, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = new Vector3(at, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), texture.Width / size);
        sr.Color = color;
        sr.SortingOrder = order;
        return sr;
    }

    private static Color At(Texture shot, Vector2 world)
    {
        var x = (int)(world.X * 50);
        var y = (int)(960 - (world.Y * 50));
        return shot.GetPixel(x, y);
    }

    private static void AssertColour(Color expected, Color actual, string where)
    {
        var d = MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B);
        Assert.True(d < 0.08f, $"{where}: expected {expected}, got {actual}");
    }

    [Fact]
    public void MasksClipsAndTargetsLandWhereTheyShould()
    {
        using var window = TestWindow.OpenOrSkip();
        using var runtime = window.CreateRuntime();
        var camGo = new GameObject("cam");
        camGo.Transform.LocalPosition = new Vector3(5.4f, 9.6f, 0);
        var cam = camGo.AddComponent<Camera>();
        cam.OrthographicSize = 9.6f;
        cam.BackgroundColor = Gray;
        cam.CullingMask = ~(1 << 6);

        // Mask: a disc of radius 1 at (2.7, 14.4); green only inside it, yellow only outside.
        var maskGo = new GameObject("mask");
        maskGo.Transform.LocalPosition = new Vector3(2.7f, 14.4f, 0);
        maskGo.AddComponent<SpriteMask>().Sprite = Sprites.FromRecipe(RecipeLibrary.Disc(100, Color.White), 100);
        Square("inside", Solid(), new Vector2(2.7f, 14.4f), 4, Color.Green, 1, maskGo.Transform).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        Square("outside", Solid(), new Vector2(2.7f, 14.4f), 4, Color.Yellow, 0, maskGo.Transform).MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;

        // Clip: a 2 x 2 window at (8.1, 14.4) onto a blue 4 x 4 square.
        var clipGo = new GameObject("clip");
        clipGo.Transform.LocalPosition = new Vector3(8.1f, 14.4f, 0);
        clipGo.AddComponent<RectClip>().Size = new Vector2(2, 2);
        Square("clipped", Solid(), new Vector2(8.1f, 14.4f), 4, Color.Blue, 0, clipGo.Transform);

        // The quadrant texture drawn directly, and filmed by a second camera into a texture shown beside it.
        var quadrants = Quadrants();
        Square("direct", quadrants, new Vector2(2.7f, 5), 4, Color.White);
        var filmed = Square("filmed", quadrants, new Vector2(100, 100), 4, Color.White);
        filmed.GameObject.Layer = 6;
        var target = new RenderTexture(64, 64);
        var rtCam = new GameObject("rt cam");
        rtCam.Transform.LocalPosition = new Vector3(100, 100, 0);
        var film = rtCam.AddComponent<Camera>();
        film.OrthographicSize = 2;
        film.TargetTexture = target;
        film.Depth = -1;
        film.CullingMask = 1 << 6;
        Square("shown", target, new Vector2(8.1f, 5), 4, Color.White);

        Texture? shot = null;
        for (var i = 0; i < 4; i++)
        {
            CanvasWindow.PollEvents();
            if (i == 2) ScreenCapture.CaptureToTexture(t => shot = t);
            runtime.RunFrame(1 / 60.0);
        }
        Assert.NotNull(shot);
        Assert.Equal((540, 960), (shot!.Width, shot.Height));

        AssertColour(Color.Green, At(shot, new Vector2(2.7f, 14.4f)), "mask centre");
        AssertColour(Color.Yellow, At(shot, new Vector2(2.7f + 1.5f, 14.4f)), "beside the mask");
        AssertColour(Gray, At(shot, new Vector2(2.7f + 2.5f, 14.4f)), "past both squares");

        AssertColour(Color.Blue, At(shot, new Vector2(8.1f + 0.8f, 14.4f + 0.8f)), "inside the clip");
        AssertColour(Gray, At(shot, new Vector2(8.1f + 1.5f, 14.4f)), "clipped away");

        AssertQuadrants(shot, "");

        // Text baked into recipes comes from the backend's font as a coverage mask.
        var text = (ITextCoverageSource)window.Backend;
        Assert.True(text.TryRenderText("Hi", 48, out var tw, out var th, out var coverage));
        Assert.InRange(th, 40, 70);
        Assert.InRange(tw, 30, 120);
        Assert.Contains(coverage, c => c == 255);
        Assert.Contains(coverage, c => c > 0 && c < 255);
        Assert.False(text.TryRenderText("", 48, out _, out _, out _));

        // The win screen's photo: the frame copied into a texture, then shown over the whole screen
        // (a 270 x 480 texture one unit wide is 1.78 tall: scaled by 10.8 it covers 10.8 x 19.2).
        var photo = new RenderTexture(270, 480);
        bool? copied = null;
        ScreenCapture.CaptureInto(photo, ok => copied = ok);
        runtime.RunFrame(1 / 60.0);
        Assert.True(copied);
        var shown = Square("photo", photo, new Vector2(5.4f, 9.6f), 1, Color.White, 100);
        shown.Transform.LocalScale = new Vector3(10.8f, 10.8f, 1);
        // From now on the main camera sees only the photo, so whatever shows comes from it.
        shown.GameObject.Layer = 7;
        cam.CullingMask = 1 << 7;
        Texture? second = null;
        ScreenCapture.CaptureToTexture(t => second = t);
        runtime.RunFrame(1 / 60.0);
        AssertColour(Color.Green, At(second!, new Vector2(2.7f, 14.4f)), "photo of the mask centre");
        AssertQuadrants(second!, "photo of the ");
    }

    [Fact]
    public void GpuCopiesOfDroppedTexturesAreFreedAndKeptOnesStay()
    {
        using var window = TestWindow.OpenOrSkip();
        using var runtime = window.CreateRuntime();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = 9.6f;
        var kept = Square("kept", Solid(), Vector2.Zero, 1, Color.White);
        DrawRoundOfThrowawaySprites(runtime, 5);
        var before = window.RaylibBackend.UploadedTextures;
        Assert.True(before >= 6, $"{before} textures uploaded");

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(5, window.RaylibBackend.SweepTextures());
        Assert.Equal(before - 5, window.RaylibBackend.UploadedTextures);

        // The one still in use draws on from its existing copy.
        CanvasWindow.PollEvents();
        runtime.RunFrame(1 / 60.0);
        Assert.Equal(before - 5, window.RaylibBackend.UploadedTextures);
        GC.KeepAlive(kept);
    }

    // Kept out of line so no local keeps the throwaway textures reachable.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void DrawRoundOfThrowawaySprites(Runtime runtime, int count)
    {
        var round = new List<SpriteRenderer>();
        for (var i = 0; i < count; i++) round.Add(Square($"round {i}", Solid(), new Vector2(i, 1), 1, Color.Red));
        CanvasWindow.PollEvents();
        runtime.RunFrame(1 / 60.0);
        foreach (var sr in round) GameObject.Destroy(sr.GameObject);
        CanvasWindow.PollEvents();
        runtime.RunFrame(1 / 60.0);
    }

    private static void AssertQuadrants(Texture shot, string prefix)
    {
        foreach (var (name, cx) in new[] { ("direct", 2.7f), ("render target", 8.1f) })
        {
            AssertColour(Color.Red, At(shot, new Vector2(cx - 1, 6)), $"{prefix}{name} top-left");
            AssertColour(Color.Green, At(shot, new Vector2(cx + 1, 6)), $"{prefix}{name} top-right");
            AssertColour(Color.Blue, At(shot, new Vector2(cx - 1, 4)), $"{prefix}{name} bottom-left");
            AssertColour(Color.White, At(shot, new Vector2(cx + 1, 4)), $"{prefix}{name} bottom-right");
        }
    }
}
