namespace Engine.Tweening;

/// <summary>How a tween's progress is shaped between its start and its end.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuint,
    OutQuint,
    InOutQuint,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>A curve given by the caller (<see cref="Tween.SetEase(Func{float, float})"/>).</summary>
    Custom,
}
