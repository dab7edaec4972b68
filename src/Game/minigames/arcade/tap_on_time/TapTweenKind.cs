namespace Orvalen.TapCorrect;

/// <summary>What a scene's tween does to its target.</summary>
public enum TapTweenKind
{
    /// <summary>Glides to <see cref="TapTween.value"/> (local) and back, without end.</summary>
    SwingTo,

    /// <summary>Grows to <see cref="TapTween.value"/> and back, without end.</summary>
    Pulse,

    /// <summary>One squash by <see cref="TapTween.value"/>.</summary>
    Jolt,

    /// <summary>Shakes by <see cref="TapTween.value"/>.X units.</summary>
    Shake,

    /// <summary>Squashes by <see cref="TapTween.value"/> again and again.</summary>
    Flutter,

    /// <summary>A 3D object glides to <see cref="TapTween.value"/> (local) and back, without end.</summary>
    SwingTo3D,
}
