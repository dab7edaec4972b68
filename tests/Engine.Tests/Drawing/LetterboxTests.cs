using System.Numerics;
using Engine.Desktop;

namespace Engine.Tests.Drawing;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(900, 1600)]
    [InlineData(333, 2000)]
    public void CanvasKeepsNineBySixteenAndPointersMapToTheSameLogicalPoints(int width, int height)
    {
        var box = Letterbox.Fit(width, height);
        Assert.Equal(9f / 16f, box.ViewWidth / box.ViewHeight, 4);
        Assert.True(box.ViewWidth <= width + 0.01f && box.ViewHeight <= height + 0.01f);
        // It touches the window on one axis and is centred on the other.
        Assert.True(Math.Abs(box.ViewWidth - width) < 0.01f || Math.Abs(box.ViewHeight - height) < 0.01f);
        Assert.Equal(width - box.ViewWidth, box.OffsetX * 2, 3);
        Assert.Equal(height - box.ViewHeight, box.OffsetY * 2, 3);

        foreach (var logical in new[] { new Vector2(0, 0), new Vector2(1080, 1920), new Vector2(540, 960), new Vector2(100, 1800) })
        {
            var window = box.LogicalToWindow(logical);
            var back = box.WindowToLogical(window);
            Assert.Equal(logical.X, back.X, 2);
            Assert.Equal(logical.Y, back.Y, 2);
        }
        // The canvas's top-left corner is the view's top-left in the window (y down there).
        var topLeft = box.LogicalToWindow(new Vector2(0, 1920));
        Assert.Equal(box.OffsetX, topLeft.X, 3);
        Assert.Equal(box.OffsetY, topLeft.Y, 3);
    }

    [Fact]
    public void TheSameRelativeWindowSpotIsTheSameLogicalPointAtEverySize()
    {
        var points = new[] { (540, 960), (1280, 720), (900, 1600) }.Select(s =>
        {
            var box = Letterbox.Fit(s.Item1, s.Item2);
            // A quarter across and a third down the canvas, in that window's pixels.
            return box.WindowToLogical(new Vector2(box.OffsetX + (box.ViewWidth * 0.25f), box.OffsetY + (box.ViewHeight / 3f)));
        }).ToArray();
        foreach (var p in points)
        {
            Assert.Equal(270f, p.X, 2);
            Assert.Equal(1280f, p.Y, 2);
        }
    }
}
