/*
 * Checks how a canvas scaler picks its scale and how that scale sizes the root canvas, against a
 * 1080 by 1920 fixture screen.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasScalerTests : IDisposable
{
    private readonly UIFixture ui = new();

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(2160, 1920, 0f, 2f)]
    [InlineData(2160, 1920, 1f, 1f)]
    // Halfway between matching width (x2) and height (x1): the geometric mean.
    [InlineData(2160, 1920, 0.5f, 1.41421356f)]
    [InlineData(1080, 3840, 0.5f, 1.41421356f)]
    public void ScaleBlendsWidthAndHeightInLogSpace(float w, float h, float match, float expected)
    {
        // At 2160 by 1920 the ratios are 2 for width and 1 for height; a match of 0.5 gives 2^0.5
        // × 1^0.5 = 1.414.
        var scaler = ui.Canvas.GameObject.GetComponent<CanvasScaler>()!;
        scaler.MatchWidthOrHeight = match;
        Assert.Equal(expected, scaler.ComputeScale(new Vector2(w, h)), 4);
    }

    [Fact]
    public void ARootCanvasSizedByItsScalerStillCoversTheScreen()
    {
        var scaler = ui.Canvas.GameObject.GetComponent<CanvasScaler>()!;
        scaler.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        scaler.ScaleFactor = 2;
        // The new size appears after a frame: 1080 / 2 by 1920 / 2 units, which the scale of 2
        // spreads over the whole screen again.
        ui.Host.Step();
        Assert.Equal(new Vector2(540, 960), ui.Root.Rect.Size);
        var r = ui.Root.WorldRect;
        Assert.Equal(new Rect(0, 0, 1080, 1920), r);
    }
}
