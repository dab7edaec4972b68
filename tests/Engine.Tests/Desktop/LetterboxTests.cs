/*
 * Checks that a 9:16 canvas is fitted into windows of several shapes and that points survive the
 * trip from logical to window coordinates and back.
 */
using System.Numerics;
using Engine.Desktop;

namespace Engine.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(900, 1600)]
    [InlineData(333, 1000)]
    public void TheCanvasKeepsNineBySixteenAndPointsMapBackToTheSameLogicalPoints(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal(9f / 16f, box.ViewWidth / box.ViewHeight, 4);
        Assert.True(box.ViewWidth <= w + 0.01f && box.ViewHeight <= h + 0.01f);
        // Together with the check above this means the largest canvas that fits: a 1280 by 720
        // window is filled in height, which leaves a canvas 405 wide.
        Assert.True(Math.Abs(box.ViewWidth - w) < 0.01f || Math.Abs(box.ViewHeight - h) < 0.01f, "the canvas touches two edges");

        foreach (var logical in new[] { new Vector2(0, 0), new Vector2(540, 960), new Vector2(1080, 1920), new Vector2(100, 1800) })
        {
            var back = box.WindowToLogical(box.LogicalToWindow(logical));
            Assert.True(Vector2.Distance(logical, back) < 0.01f, $"{logical} came back as {back}");
        }

        // The window's top-left corner of the canvas is the logical top-left (y up).
        var topLeft = box.WindowToLogical(new Vector2(box.OffsetX, box.OffsetY));
        Assert.True(Vector2.Distance(new Vector2(0, 1920), topLeft) < 0.01f);
    }
}
