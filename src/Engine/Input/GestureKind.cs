namespace Engine;

public enum GestureKind
{
    /// <summary>Nothing pressed for a while (at least one frame).</summary>
    Wait,
    Tap,
    Drag,
    Hold,
    Key,
    Loudness,

    /// <summary>A drag through several points in turn, at an even speed along the way.</summary>
    Slide,
}
