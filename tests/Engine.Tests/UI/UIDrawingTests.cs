/*
 * Checks what the UI hands to the drawing backend and what a running screen costs. The constructor
 * puts a CollectingBackend in place of the runtime's drawing, so after host.Step a test can search
 * the recorded calls for colours, clips and mask slots. The allocation tests instead load the
 * widget gallery, let it settle, switch recording off and compare the thread's allocated bytes
 * before and after 300 frames.
 */
using Engine.Tests.Testing;
using System.Numerics;
using Engine.Drawing;
using Engine.Testing;
using Engine.Tests.Drawing;
using Engine.Tests.UI.Gallery;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class UIDrawingTests : IDisposable
{
    /// <summary>
    /// A spot away from the gallery's Play button, where the mouse rests between hovers.
    /// </summary>
    private static readonly Vector2 Nowhere = new(540, 1900);

    private readonly HeadlessHost host = new();
    private readonly CollectingBackend backend = new();

    public UIDrawingTests() => host.Runtime.Draw = backend;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ClipsMasksGroupsAndSortingReachTheBackend()
    {
        var back = Canvas.Create("Back");
        var front = Canvas.Create("Front", sortingOrder: 5);
        var onTop = UIFixture.Place(front.RectTransform, "OnTop", new Rect(0, 0, 100, 100));
        UIFixture.Add<TestBox>(onTop).Color = Color.Red;

        var clip = UIFixture.Place(back.RectTransform, "Clip", new Rect(100, 100, 300, 300));
        clip.GameObject.AddComponent<RectMask2D>();
        // Sticks out of the clip on the left, right and bottom, so drawing it correctly depends on
        // the clip rect passed along with the quad.
        var clipped = UIFixture.Place(clip, "Clipped", new Rect(-50, -50, 500, 100));
        UIFixture.Add<TestBox>(clipped).Color = Color.Green;

        var faded = UIFixture.Place(back.RectTransform, "Faded", new Rect(500, 100, 200, 200));
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UIFixture.Add<TestBox>(faded).Color = Color.Blue;

        var round = UIFixture.Place(back.RectTransform, "Round", new Rect(100, 600, 200, 200));
        UIFixture.Add<Image>(round).Sprite = GalleryArt.Disc(Color.White);
        round.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var inside = UIFixture.Place(round, "Inside", new Rect(0, 0, 200, 200));
        UIFixture.Add<TestBox>(inside).Color = Color.Yellow;
        var innerMask = UIFixture.Place(round, "InnerMask", new Rect(50, 50, 100, 100));
        UIFixture.Add<TestBox>(innerMask).Color = Color.Gray;
        innerMask.GameObject.AddComponent<Mask>();
        var deepest = UIFixture.Place(innerMask, "Deepest", new Rect(0, 0, 100, 100));
        UIFixture.Add<TestBox>(deepest).Color = Color.Black;
        host.Step();

        var calls = backend.Calls;
        var quads = calls.Where(c => c.Kind == "quads").ToList();
        var green = quads.Single(c => c.Color == Color.Green);
        Assert.True(green.State.HasClip);
        Assert.Equal(new Rect(100, 100, 300, 300), green.State.Clip);
        // Found by its channels without alpha, since the alpha is what is being checked: the
        // group's 0.5 times the box's own 1.
        Assert.Equal(new Color(0, 0, 1, 0.5f), quads.Single(c => c.Color.B == 1 && c.Color.R == 0 && c.Color.G == 0).Color);

        var maskAt = calls.FindIndex(c => c.Kind == "begin-mask");
        var yellow = quads.Single(c => c.Color == Color.Yellow);
        Assert.True(maskAt >= 0 && calls.IndexOf(yellow) > maskAt);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, yellow.State.MaskInteraction);
        // On a begin-mask call Count holds the slot being filled, and content cut by that mask
        // carries the same number.
        Assert.Equal(calls[maskAt].Count, yellow.State.MaskSlot);
        // The mask's own picture only cuts: it is drawn inside the mask pass and nowhere else.
        Assert.Equal(1, quads.Count(c => c.State.Texture != null));

        // A mask inside it fills the next slot with its shape cut by the outer mask, and cuts its own children.
        var innerAt = calls.FindLastIndex(c => c.Kind == "begin-mask");
        Assert.Equal(calls[maskAt].Count + 1, calls[innerAt].Count);
        // The call right after the inner begin-mask draws the shape that fills its slot. It is
        // taken by position because the gray box may also be drawn as a visible graphic.
        var innerShape = calls[innerAt + 1];
        Assert.Equal(Color.Gray, innerShape.Color);
        Assert.Equal(calls[maskAt].Count, innerShape.State.MaskSlot);
        Assert.Equal(calls[innerAt].Count, quads.Single(c => c.Color == Color.Black).State.MaskSlot);

        // The higher canvas is drawn last, whatever order the canvases were made in.
        Assert.Equal(Color.Red, quads[^1].Color);
    }

    [Fact]
    public void ACanvasMovedUnderAnotherIsDrawnOnceWithItAndOnItsOwnAgainWhenMovedOut()
    {
        var main = Canvas.Create("Main");
        var popup = Canvas.Create("Popup");
        UIFixture.Add<TestBox>(UIFixture.Place(popup.RectTransform, "Box", new Rect(100, 100, 200, 200))).Color = Color.Green;
        var system = UISystem.For(host.Runtime);
        // Counts the boxes of the latest frame; two would mean the popup was drawn both with its
        // parent and by itself.
        int BoxesDrawn() => backend.Quads.Count(q => q.Color == Color.Green);
        host.Step();
        Assert.Equal(1, BoxesDrawn());

        popup.Transform.SetParent(main.Transform, false);
        host.Step();
        Assert.Equal(1, BoxesDrawn());
        // A nested canvas has to leave the list of canvases drawn on their own, since its parent
        // now draws it.
        Assert.DoesNotContain(popup, system.SortedCanvases);

        popup.Transform.SetParent(null, false);
        host.Step();
        Assert.Equal(1, BoxesDrawn());
        Assert.Contains(popup, system.SortedCanvases);
    }

    [Fact]
    public void AStaticGalleryIsLaidOutOnceAndItsFramesAllocateNothing()
    {
        var gallery = new WidgetGalleryScene();
        // The factory returns this very instance, so the test can reach the canvas and button of
        // the scene that gets loaded.
        host.Runtime.Scenes.Registry.Register(WidgetGalleryScene.Key, () => gallery);
        host.LoadScene(WidgetGalleryScene.Key);
        // The warm-up lets first layouts, meshes and caches be built before the baselines are
        // taken.
        host.Step(60);
        // The recorder's own lists would grow with every call and spoil the byte count.
        backend.Recording = false;
        var layout = UISystem.For(host.Runtime).Layout;
        var passes = layout.PassCount;
        // Collected before the measurement, as the array and the sums over it allocate.
        var graphics = gallery.Canvas.GetComponentsInChildren<Graphic>();
        var builds = graphics.Sum(g => g.MeshBuilds);

        // The mouse wanders on and off a button meanwhile: hover routing and highlight fades are part of a static screen.
        var play = ((RectTransform)gallery.Play.Transform).WorldRect.Center;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            // Changes place every 20 frames, starting on the button, so the 300 frames hold
            // several whole hovers and fades.
            host.Input.PointerPosition = (i / 20) % 2 == 0 ? play : Nowhere;
            host.Step();
        }
        // Read before any assertion, because the checks below allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(passes, layout.PassCount);
        Assert.Equal(builds, graphics.Sum(g => g.MeshBuilds));
        var drawn = UISystem.For(host.Runtime).Renderer.DrawnLastFrame;
        // Guards against an empty result: a screen that drew nothing would also allocate nothing.
        Assert.True(drawn > 80, $"the gallery drew only {drawn} graphics");

        backend.Recording = true;
        host.Step();
        Assert.Contains(backend.Calls, c => c.Kind == "glyphs" && c.Text.Contains("Leaderboard"));
    }

    [Fact]
    public void AnImageSwitchingPicturesEveryFewFramesAllocatesNothing()
    {
        var gallery = new WidgetGalleryScene();
        host.Runtime.Scenes.Registry.Register(WidgetGalleryScene.Key, () => gallery);
        host.LoadScene(WidgetGalleryScene.Key);
        host.Step(60);
        backend.Recording = false;
        var images = gallery.Canvas.GetComponentsInChildren<Image>();
        // Two different sprites are needed, since setting the same one again would be no change.
        var pictures = images.Select(i => i.Sprite).OfType<Sprite>().Distinct().Take(2).ToArray();
        Assert.Equal(2, pictures.Length);
        var flipped = images.First(i => i.Sprite != null);
        var builds = flipped.MeshBuilds;

        // A sprite animation does just this: a new picture on the same image, then the mesh and layout follow.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            // Comes up 60 times, once every five frames. The first time sets the picture the image
            // already has, which leaves 59 real changes.
            if (i % 5 == 0) flipped.Sprite = pictures[(i / 5) % 2];
            host.Step();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The bound of 50 stays a little under those changes and shows that the frames measured
        // did rebuild the mesh.
        Assert.True(flipped.MeshBuilds >= builds + 50, "the image was not rebuilt with each picture");
    }
}
