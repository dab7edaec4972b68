namespace Engine.Tweening;

/// <summary>How a path tween joins its way points.</summary>
public enum PathType
{
    /// <summary>Straight segments.</summary>
    Linear,

    /// <summary>A smooth curve through every point.</summary>
    CatmullRom,
}
