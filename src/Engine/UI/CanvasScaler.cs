using System.Numerics;

namespace Engine.UI;

/// <summary>How a canvas picks its scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one screen point times <see cref="CanvasScaler.ScaleFactor"/>.</summary>
    ConstantPixelSize,

    /// <summary>Scaled so the reference resolution fits the screen, matching width, height or between.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// Scales a root canvas from the 1080 x 1920 reference resolution to the screen. Matching blends in log
/// space between fitting the width (0) and the height (1), so halfway between a wide and a tall screen
/// the scale is their geometric mean and the layout shrinks evenly both ways.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private float match;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 matches the width, 1 the height; clamped to 0..1.</summary>
    public float MatchWidthOrHeight { get => match; set => match = Mathf.Clamp01(value); }

    /// <summary>The factor used in constant pixel size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public float ComputeScale(Vector2 screen)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || screen.X <= 0 || screen.Y <= 0)
            return ScaleFactor > 0 ? ScaleFactor : 1f;
        var logW = MathF.Log2(screen.X / ReferenceResolution.X);
        var logH = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2, Mathf.LerpUnclamped(logW, logH, match));
    }
}
