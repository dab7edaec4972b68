/*
 * Checks what images and text draw and how masks and canvas order steer taps. Each test places
 * rects through a fixture that owns the UI host, then reads a mesh or text layout, or taps at a
 * screen point and looks at the list of clicked names. Tests that depend on a layout pass step the
 * host first, while meshes are read directly after a change. Rects here have their origin at the
 * bottom-left, with y pointing up.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Tests.UI.Gallery;
using Engine.UI;

namespace Engine.Tests.UI;

using Text = Engine.UI.Text;

public sealed class GraphicTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees rects or
    /// canvases left by another, and Dispose ends the fixture after each.
    /// </summary>
    private readonly UIFixture ui = new();

    public void Dispose() => ui.Dispose();

    [Theory]
    // A 2:1 sprite in a tall, a wide and a matching rect; pivot in the middle.
    [InlineData(100, 400, 0, 175, 100, 50)]
    [InlineData(400, 100, 100, 0, 200, 100)]
    [InlineData(200, 100, 0, 0, 200, 100)]
    public void PreserveAspectFitsTheSpriteInsideTheRectAroundThePivot(float w, float h, float x, float y, float dw, float dh)
    {
        // The smaller of the two scales wins. For 100 by 400 these are 0.5 and 4, so the sprite
        // becomes 100 by 50, and the middle pivot puts half of the spare 350 below it, hence y =
        // 175.
        var rt = ui.Place("Icon", new Rect(0, 0, w, h));
        var img = UIFixture.Add<Image>(rt);
        img.Sprite = Sprite.Create(new Texture(200, 100), 100);
        img.PreserveAspect = true;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        var p = img.Mesh.Positions;
        // Vertices 0 and 2 are opposite corners of the quad, lower-left and upper-right, so their
        // difference is the drawn size.
        var min = p[0] - rt.Rect.Min;
        Assert.Equal(new Vector2(x, y), min);
        Assert.Equal(new Vector2(dw, dh), p[2] - p[0]);

        img.SetNativeSize();
        Assert.Equal(new Vector2(200, 100), rt.Rect.Size);
    }

    [Fact]
    public void ASlicedImageKeepsItsCornersAtAnySize()
    {
        var rt = ui.Place("Panel", new Rect(100, 100, 600, 300));
        var img = UIFixture.Add<Image>(rt);
        img.Sprite = GalleryArt.Card();
        img.Type = ImageType.Sliced;
        // Borders are stored in sprite pixels; dividing by the sprite's density and multiplying by
        // the reference one gives the units in which the mesh is built.
        var border = img.Sprite.Border / img.Sprite.PixelsPerUnit * Image.ReferencePixelsPerUnit;
        var mesh = img.Mesh;
        Assert.Equal(9, mesh.QuadCount);
        // Nine quads whose areas add up to the rect's leave no room for a gap unless others
        // overlap.
        Assert.Equal(600 * 300, mesh.Area(), 0);
        // The bottom-left quad is exactly the left and bottom borders.
        var p = mesh.Positions;
        Assert.Equal(rt.Rect.Min, p[0]);
        Assert.Equal(border.X, p[2].X - p[0].X, 3);
        Assert.Equal(border.Y, p[2].Y - p[0].Y, 3);
        Assert.Equal(border.X + border.Z, img.PreferredWidth, 3);

        // Growing the rect rebuilds the mesh once; drawing the same rect again does not.
        var builds = img.MeshBuilds;
        rt.SizeDelta = new Vector2(800, 300);
        _ = img.Mesh;
        _ = img.Mesh;
        Assert.Equal(builds + 1, img.MeshBuilds);
        Assert.Equal(800 * 300, img.Mesh.Area(), 0);
    }

    [Fact]
    public void TextOffersItsWrappedSizeToLayoutsAndBestFitShrinksIt()
    {
        var column = ui.Place("Column", new Rect(0, 0, 400, 100));
        column.Pivot = new Vector2(0, 1);
        // Without forced expansion the label gets just its preferred height, so the fitted
        // column's height measures the text itself.
        column.GameObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var label = UIFixture.Add<Text>(UIFixture.Place(column, "Label", default));
        label.FontSize = 40;
        label.Value = "One line";
        ui.Host.Step();
        var oneLine = column.Rect.Height;
        Assert.InRange(oneLine, 30, 60);

        label.Value = "A much longer line of text that has to wrap over several lines in a narrow column";
        ui.Host.Step();
        Assert.True(column.Rect.Height > 3 * oneLine, $"wrapped text should grow the column, got {column.Rect.Height}");
        Assert.Equal(label.Layout.Size.Y, column.Rect.Height, 1);
        // The 0.01 allows for float rounding in the measured widths.
        Assert.All(label.Layout.Lines.ToArray(), l => Assert.True(l.Width <= 400.01f));

        var box = UIFixture.Add<Text>(ui.Place("Box", new Rect(500, 0, 200, 60)));
        box.FontSize = 60;
        box.BestFit = true;
        box.MinFontSize = 10;
        box.Value = "Shrinks to fit";
        Assert.True(box.UsedFontSize < 60);
        Assert.True(box.Layout.Fits);
    }

    [Fact]
    public void ARowScrolledOutsideItsRectMaskCannotBeClicked()
    {
        var clicks = new List<string>();
        var view = ui.Place("View", new Rect(0, 500, 1080, 400));
        view.GameObject.AddComponent<RectMask2D>();
        // The view covers y from 500 to 900. This button lies at 950 to 1150 and the other at 600
        // to 800, so the tap at 1050 is inside the button but outside the mask, while the one at
        // 700 hits both.
        UIFixture.MakeButton(view, "Hidden", new Rect(100, 450, 500, 200), clicks);
        UIFixture.MakeButton(view, "Shown", new Rect(100, 100, 500, 200), clicks);
        ui.Host.Tap(new Vector2(300, 1050));
        ui.Host.Tap(new Vector2(300, 700));
        Assert.Equal(["Shown"], clicks);
        Assert.False(Engine.Input.IsPointerOverUI(new Vector2(300, 1050)));
    }

    [Fact]
    public void ANestedCanvasThatOverridesSortingRisesAboveALaterRootCanvas()
    {
        var clicks = new List<string>();
        var nested = UIFixture.Place(ui.Root, "Nested", new Rect(0, 0, 1080, 1920)).GameObject.AddComponent<Canvas>();
        UIFixture.MakeButton(nested.RectTransform, "NestedButton", new Rect(100, 100, 400, 400), clicks);
        var later = Canvas.Create("Later", sortingOrder: 3);
        UIFixture.MakeButton(later.RectTransform, "LaterButton", new Rect(100, 100, 400, 400), clicks);

        // Both buttons cover this point. At first the root canvas of order 3 wins; once the nested
        // one sorts for itself with order 4, the same tap goes to it.
        ui.Host.Tap(new Vector2(200, 200));
        nested.OverrideSorting = true;
        nested.SortingOrder = 4;
        ui.Host.Tap(new Vector2(200, 200));
        Assert.Equal(["LaterButton", "NestedButton"], clicks);
    }
}
