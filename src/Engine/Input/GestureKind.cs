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
}
