namespace Skarnel;

/// <summary>What the drawing manager tells its listeners, once per frame or at the pointer's moments.</summary>
public enum BraskEvent
{
    OnUpdate = 0,
    OnPointerDown = 1,
    OnPointer = 2,
    OnPointerUp = 3,
}
