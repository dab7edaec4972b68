/*
 * Runs the render system without a window and checks what reaches the drawing backend: order,
 * culling, batching, masks, clips and per-frame allocation. The constructor installs a collecting
 * backend and a camera, tests add sprites through Add, and host.Step() draws them. Each sprite is
 * usually given its own texture, so the texture ids read by DrawnTextureIds show the draw order.
 * RenderSystem.Current and Camera.Main are reached statically, and Dispose ends the host after
 * each test.
 */
using Engine.Tests.Testing;
using System.Numerics;
using Engine.Drawing;
using Engine.Testing;
using Engine.Text;

namespace Engine.Tests.Drawing;

[Collection(AllocationCountCollection.Name)]
public sealed class RenderOrderTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CollectingBackend backend = new();

    public RenderOrderTests()
    {
        host.Runtime.Draw = backend;
        var cam = new GameObject("Camera");
        // Half the view height is 10 units, so 1920 canvas points cover 20 units: 96 points per
        // unit, and about 5.6 units to either side of the centre.
        cam.AddComponent<Camera>().OrthographicSize = 10;
    }

    public void Dispose() => host.Dispose();

    private static SpriteRenderer Add(string name, Texture texture, string layer = "Default", int order = 0, Vector2 at = default)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprite.Create(texture, 100);
        sr.SortingLayerName = layer;
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>
    /// Yields one id per batch, not per sprite: neighbours sharing a texture would show up as a
    /// single entry.
    /// </summary>
    private int[] DrawnTextureIds() => backend.Calls.Where(c => c.Kind == "quads").Select(c => c.State.Texture!.Id).ToArray();

    [Fact]
    public void SortsByLayerThenOrderThenEnableOrder()
    {
        RenderSystem.Current.SortingLayers.Define("Background", "Default", "Front");
        var t = Enumerable.Range(0, 6).Select(_ => new Texture(4, 4)).ToArray();
        Add("front-low", t[0], "Front", -10);
        Add("bg-high", t[1], "Background", 50);
        Add("default-2", t[2], "Default", 2);
        Add("default-1a", t[3], "Default", 1);
        Add("default-1b", t[4], "Default", 1);
        Add("unknown-layer", t[5], "NoSuchLayer", 0);
        host.Step();
        // Layer wins over order, so Background at 50 comes before Front at -10. The undefined
        // layer sorts as Default with order 0, ahead of the 1s, and the two 1s keep the order they
        // were added in.
        Assert.Equal(new[] { t[1].Id, t[5].Id, t[3].Id, t[4].Id, t[2].Id, t[0].Id }, DrawnTextureIds());
    }

    [Fact]
    public void ChangingOrderResortsOnTheNextFrame()
    {
        var a = new Texture(4, 4);
        var b = new Texture(4, 4);
        var ra = Add("a", a);
        Add("b", b);
        host.Step();
        Assert.Equal(new[] { a.Id, b.Id }, DrawnTextureIds());
        ra.SortingOrder = 1;
        host.Step();
        Assert.Equal(new[] { b.Id, a.Id }, DrawnTextureIds());
    }

    [Fact]
    public void CullsWhatNoCameraSeesAndLayersOutsideTheCullingMask()
    {
        var seen = new Texture(4, 4);
        var far = new Texture(4, 4);
        var hidden = new Texture(4, 4);
        Add("seen", seen);
        // At x = 50 this is far beyond the view's right edge near 5.6, so it is culled by
        // position, while the next one is culled by its layer bit.
        var farR = Add("far", far, at: new Vector2(50, 0));
        var hiddenR = Add("hidden", hidden);
        hiddenR.GameObject.Layer = 3;
        Camera.Main!.CullingMask = ~(1 << 3);
        host.Step();
        Assert.Equal(new[] { seen.Id }, DrawnTextureIds());
        Assert.False(farR.IsVisible);
        Assert.Equal(1, RenderSystem.Current.DrawnLastFrame);
    }

    [Fact]
    public void RunsOfOneTextureBecomeOneBackendCall()
    {
        var shared = new Texture(4, 4);
        var other = new Texture(4, 4);
        // Equal order inside each group keeps the shared texture's 50 sprites adjacent, which is
        // what lets them merge into one call.
        for (var i = 0; i < 50; i++) Add("s" + i, shared, order: 0);
        for (var i = 0; i < 50; i++) Add("o" + i, other, order: 1);
        host.Step();
        var calls = backend.Calls.Where(c => c.Kind == "quads").ToArray();
        Assert.Equal(2, calls.Length);
        Assert.Equal(50, calls[0].Count);
        Assert.Equal(2, RenderSystem.Current.BatchesLastFrame);
    }

    [Fact]
    public void MaskedChildrenCarryTheirMaskAndClippedOnesTheirRectangle()
    {
        var maskTex = new Texture(4, 4);
        var maskGo = new GameObject("mask");
        maskGo.AddComponent<SpriteMask>().Sprite = Sprite.Create(maskTex, 4);
        var inside = Add("inside", new Texture(4, 4));
        inside.Transform.SetParent(maskGo.Transform);
        inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var plain = Add("plain", new Texture(4, 4));
        plain.Transform.SetParent(maskGo.Transform);

        var clipGo = new GameObject("clip");
        var clip = clipGo.AddComponent<RectClip>();
        clip.Size = new Vector2(2, 1);
        var clipped = Add("clipped", new Texture(4, 4), order: 5);
        clipped.Transform.SetParent(clipGo.Transform);
        // A clip inside it, shifted right by one unit: only the overlap of the two windows shows.
        var innerGo = new GameObject("inner clip", clipGo.Transform);
        innerGo.Transform.LocalPosition = new Vector3(1, 0, 0);
        innerGo.AddComponent<RectClip>().Size = new Vector2(2, 2);
        var nested = Add("nested", new Texture(4, 4), order: 6);
        nested.Transform.SetParent(innerGo.Transform);
        host.Step();

        var kinds = backend.Calls.Select(c => c.Kind).ToArray();
        // The mask's own sprite is drawn between begin-mask and end-mask, before the sprites that
        // refer to it.
        Assert.Equal("begin-mask", kinds[1]);
        Assert.Equal("quads", kinds[2]);
        Assert.Equal(maskTex.Id, backend.Calls[2].State.Texture!.Id);
        Assert.Equal("end-mask", kinds[3]);
        // Skipping the first quads call drops the mask's shape, leaving one call per distinct
        // texture to look up.
        var byTexture = backend.Calls.Where(c => c.Kind == "quads").Skip(1).ToDictionary(c => c.State.Texture!.Id);
        var st = byTexture[inside.Sprite!.Texture.Id].State;
        Assert.Equal((0, SpriteMaskInteraction.VisibleInsideMask), (st.MaskSlot, st.MaskInteraction));
        Assert.False(byTexture[plain.Sprite!.Texture.Id].State.IsMasked);
        // 2 x 1 units around the origin, at 96 points per unit, centred on the canvas.
        var clipState = byTexture[clipped.Sprite!.Texture.Id].State;
        Assert.True(clipState.HasClip);
        Assert.Equal(new Rect(540 - 96, 960 - 48, 192, 96), clipState.Clip);
        // The inner window spans x 0 to 2 and y -1 to 1, the outer x -1 to 1 and y -0.5 to 0.5.
        // They share one square unit starting at the centre line, hence x 540 and 96 by 96 points.
        Assert.Equal(new Rect(540, 960 - 48, 96, 96), byTexture[nested.Sprite!.Texture.Id].State.Clip);
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        // Recorded calls need storage of their own, which could otherwise be counted as the
        // renderer's allocations.
        backend.Recording = false;
        var textures = Enumerable.Range(0, 8).Select(_ => new Texture(8, 8)).ToArray();
        for (var i = 0; i < 2000; i++)
        {
            // A grid of 40 columns from x -5 to 4.75 and 50 rows from y -9 to 8.15, which keeps
            // the sprite centres inside the view; i / 40 is integer division.
            var sr = Add("s" + i, textures[i % 8], order: i % 5, at: new Vector2(((i % 40) * 0.25f) - 5, ((i / 40) * 0.35f) - 9));
            if (i % 3 == 0) { sr.DrawMode = SpriteDrawMode.Sliced; sr.Size = new Vector2(0.6f, 0.3f); }
            if (i % 7 == 0) sr.FlipX = true;
        }
        var text = new GameObject("text").AddComponent<TextRenderer>();
        text.Text = "Score <color=#FF0000>12</color>";
        text.Effects = new TextEffects { OutlineWidth = 0.02f };
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-3, 0, 0), new Vector3(0, 2, 0), new Vector3(3, 0, 0)]);
        line.ColorGradient = ColorGradient.Between(Color.Red, Color.Blue);
        var mover = Add("mover", textures[0]);
        var maskGo = new GameObject("mask");
        maskGo.AddComponent<SpriteMask>().Sprite = Sprite.Create(textures[1], 4);
        var masked = Add("masked", textures[2]);
        masked.Transform.SetParent(maskGo.Transform);
        masked.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        masked.Material = new WobbleMaterial();
        var clipGo = new GameObject("clip");
        clipGo.AddComponent<RectClip>().Size = new Vector2(3, 3);
        Add("clipped", textures[3]).Transform.SetParent(clipGo.Transform);
        var photoCam = new GameObject("photo cam").AddComponent<Camera>();
        photoCam.TargetTexture = new RenderTexture(64, 64);
        // Warm-up: buffers and caches that fill on first use must do so before the counter is
        // read.
        host.Step(30);

        // The counter covers this thread only, so it measures the work host.Step() does on the
        // calling thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            // Moving one sprite each frame makes the loop cover changed transforms as well as a
            // scene at rest.
            mover.Transform.LocalPosition = new Vector3(i * 0.01f, 0, 0);
            host.Step();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Guards against a zero that only means nothing was drawn.
        Assert.True(RenderSystem.Current.DrawnLastFrame > 2000, $"only {RenderSystem.Current.DrawnLastFrame} renderers were drawn");
    }
}
