/*
 * Checks how UI children are placed, drawn and clicked when built through the AddChild, AddImage,
 * AddText and AddButton helpers and the UISprites sprites. Layout tests build under the fixture's
 * root, step the host, then compare world rects in canvas units with y up. Click tests tap at
 * canvas points and count callbacks. Expected rects are worked out for the 1080 x 1920 canvas, so
 * a different reference size would invalidate the numbers.
 */
using System.Numerics;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UIFactoryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own host
    /// and canvas and Dispose ends them.
    /// </summary>
    private readonly UIFixture ui = new();

    public void Dispose() => ui.Dispose();

    // Each way of placing a child, on the 1080 x 1920 canvas, and the screen rect it must cover.
    public static TheoryData<string, Func<RectTransform, RectTransform>, Rect> Placements => new()
    {
        { "top-left anchor, position to the top-left corner", p => p.AddChild("A", Anchors.TopLeft, new Vector2(40, -210), new Vector2(1000, 540)), new Rect(40, 1170, 1000, 540) },
        { "sketched from the top-left, y down", p => p.AddChildFromTopLeft("A", 40, 210, 1000, 540), new Rect(40, 1170, 1000, 540) },
        { "bottom anchor, position to the bottom edge", p => p.AddChild("A", Anchors.Bottom, new Vector2(0, 200), new Vector2(420, 140)), new Rect(330, 200, 420, 140) },
        { "right anchor", p => p.AddChild("A", Anchors.Right, new Vector2(-20, 0), new Vector2(100, 200)), new Rect(960, 860, 100, 200) },
        { "centred", p => p.AddChild("A", Anchors.Center, size: new Vector2(920, 560)), new Rect(80, 680, 920, 560) },
        { "a given pivot", p => p.AddChild("A", Anchors.BottomLeft, new Vector2(160, 1600), new Vector2(100, 100), pivot: new Vector2(0.5f)), new Rect(110, 1550, 100, 100) },
        { "stretched, inset by a negative size", p => p.AddChild("A", Anchors.Stretch, size: new Vector2(-40, -60)), new Rect(20, 30, 1040, 1860) },
        { "a span of the parent", p => p.AddChild("A", new Anchors(new Vector2(0, 0.5f), Vector2.One)), new Rect(0, 960, 1080, 960) },
        { "a rect from the bottom-left", p => p.AddChild("A", new Rect(100, 200, 300, 400)), new Rect(100, 200, 300, 400) },
    };

    /// <summary>
    /// Each row is one case. With a top-left anchor, y counts down from 1920: 1920 - 210 - 540
    /// gives a bottom edge of 1170. With stretch anchors the size is added to the parent's, so -40
    /// leaves 1040 wide with 20 on each side.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void AChildCoversTheRectItsPlacementSays(string placement, Func<RectTransform, RectTransform> place, Rect expected)
    {
        var child = place(ui.Root);
        ui.Host.Step();

        Assert.Same(ui.Root, child.Parent);
        var actual = child.WorldRect;
        // Compared within a tolerance because anchors and pivots go through float arithmetic. The
        // placement text is there to name the failing row.
        Assert.True(Near(expected, actual), $"{placement}: expected {expected}, got {actual}");
    }

    [Fact]
    public void ATitledPanelWithAButtonLaysOutInsideThePanelAndClicks()
    {
        var resumed = 0;
        // Centred, 800 x 600 covers x 140..940. The 700 wide title therefore starts at 540 - 350 =
        // 190 and the 420 wide button at 540 - 210 = 330.
        var panel = ui.Root.AddChild("Panel", Anchors.Center, size: new Vector2(800, 600));
        panel.AddImage(UISprites.RoundedRect());
        var title = panel.AddChild("Title", Anchors.Top, new Vector2(0, -40), new Vector2(700, 120)).AddText("Paused", 72);
        var resume = panel.AddChild("Resume", Anchors.Bottom, new Vector2(0, 60), new Vector2(420, 140)).AddButton("Resume", () => resumed++);
        ui.Host.Step();

        // The panel spans 660..1260: the title hangs 40 below its top, the button stands 60 above its bottom.
        Assert.True(Near(new Rect(190, 1100, 700, 120), title.RectTransform.WorldRect), title.RectTransform.WorldRect.ToString());
        var button = resume.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(Near(new Rect(330, 720, 420, 140), button), button.ToString());
        // The first tap is on the button's centre, (540, 790). The second is on bare panel, above
        // the button's top at 860 and below the title's bottom at 1100, so it must not count.
        ui.Host.Tap(button.Center);
        ui.Host.Tap(new Vector2(540, 960));
        Assert.Equal(1, resumed);
    }

    [Fact]
    public void AnImageIsSlicedExactlyWhenItsSpriteHasSliceBorders()
    {
        // No type is passed for the first three images, so the sprite decides: borders give
        // Sliced, no borders or no sprite gives Simple. The fourth passes Simple, which must win
        // over a bordered sprite.
        var panel = ui.Root.AddChild("Panel", new Rect(0, 0, 400, 300)).AddImage(UISprites.RoundedRect());
        var ball = ui.Root.AddChild("Ball", new Rect(0, 0, 100, 100)).AddImage(UISprites.FromRecipe(RecipeLibrary.Ball(40, Color.White)));
        var flat = ui.Root.AddChild("Flat", new Rect(0, 0, 100, 100)).AddImage(color: Color.Clear);
        var forced = ui.Root.AddChild("Forced", new Rect(0, 0, 100, 100)).AddImage(UISprites.RoundedRect(), type: ImageType.Simple);

        Assert.Equal(ImageType.Sliced, panel.Type);
        Assert.Equal(ImageType.Simple, ball.Type);
        Assert.Equal(ImageType.Simple, flat.Type);
        Assert.Null(flat.Sprite);
        Assert.Equal(Color.Clear, flat.Color);
        Assert.Equal(ImageType.Simple, forced.Type);
    }

    [Theory]
    [InlineData(36, 14)]
    [InlineData(64, 18)]
    [InlineData(14, 0)]
    public void TheRoundedSpriteIsMadeOnceAndItsSlicesHoldWholeCorners(float radius, float shadow)
    {
        var sprite = UISprites.RoundedRect(radius, shadow);

        // The same radius and shadow must return the same object, not an equal copy. The button
        // test below relies on this when it compares sprites by reference.
        Assert.Same(sprite, UISprites.RoundedRect(radius, shadow));
        Assert.Equal(UISprites.Density * Image.ReferencePixelsPerUnit, sprite.PixelsPerUnit);
        // In canvas units each border spans the corner's radius and the shadow's margin, so stretching never bends a corner.
        var border = sprite.Border / sprite.PixelsPerUnit * Image.ReferencePixelsPerUnit;
        // The lower bound for radius 36 and shadow 14 is 36 + 22.4 = 58.4. With no shadow it is
        // just the radius.
        Assert.All(new[] { border.X, border.Y, border.Z, border.W }, b => Assert.InRange(b, radius + (shadow * 1.6f), (sprite.Size.X * 50) + 1));
    }

    [Fact]
    public void AButtonShowsItsLabelAndClicksThroughThePointer()
    {
        var clicks = 0;
        // The button covers x 330..750 and y 200..340, so (540, 270) is its centre and (300, 270)
        // lies 30 left of its edge.
        var button = ui.Root.AddChild("Play", Anchors.Bottom, new Vector2(0, 200), new Vector2(420, 140)).AddButton("PLAY", () => clicks++);
        ui.Host.Step();

        var image = button.GameObject.GetComponent<Image>()!;
        Assert.Same(UISprites.RoundedRect(), image.Sprite);
        Assert.Equal(UIFactory.DefaultButtonColor, image.Color);
        var label = button.Transform.Find("Label")!.GameObject.GetComponent<Engine.UI.Text>()!;
        Assert.Equal("PLAY", label.Value);
        Assert.Equal(button.GetComponent<RectTransform>()!.WorldRect, ((RectTransform)label.Transform).WorldRect);

        // On the label, which covers the whole button; then beside the button.
        ui.Host.Tap(new Vector2(540, 270));
        ui.Host.Tap(new Vector2(300, 270));
        Assert.Equal(1, clicks);

        // The same point that clicked before must now leave the count at 1.
        button.Interactable = false;
        ui.Host.Tap(new Vector2(540, 270));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Both the minimum corner and the size must be within 0.01, so a rect that is shifted but
    /// correctly sized still fails.
    /// </summary>
    private static bool Near(Rect a, Rect b) =>
        Vector2.Distance(a.Min, b.Min) < 0.01f && Vector2.Distance(a.Size, b.Size) < 0.01f;
}
