namespace Engine.Animation;

/// <summary>The shape of a segment between two keys (or of a whole curve).</summary>
public enum Ease
{
    Linear,
    /// <summary>Holds the first key's value until the next key: sprite swaps, flags.</summary>
    Constant,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,
}
