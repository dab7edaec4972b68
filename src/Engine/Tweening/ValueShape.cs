namespace Engine.Tweening;

/// <summary>What a property tween computes from its eased progress.</summary>
internal enum ValueShape
{
    /// <summary>Straight from the start to the end.</summary>
    Lerp,

    /// <summary>To the end, hopping up and down on the way.</summary>
    Jump,

    /// <summary>Out along a vector and back, swinging with less each time.</summary>
    Punch,

    /// <summary>Random offsets that die down, back at the start at the end.</summary>
    Shake,

    /// <summary>Along way points.</summary>
    Path,
}
