using System.Numerics;

namespace Engine.UI;

/// <summary>What a pointer handler is told: where the pointer is, where it was pressed and who took the press.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>Logical screen point, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Presses in a row on the same object, each within the double-click time of the last.</summary>
    public int ClickCount { get; internal set; }
    public double ClickTime { get; internal set; }

    /// <summary>True once the pointer moved past the drag threshold with a drag handler under it.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The object that took the press (its down or click handler); null once a drag took it over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object receiving the drag events.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the press first hit (the topmost graphic), before bubbling.</summary>
    public GameObject? PointerPressRaycast { get; internal set; }

    /// <summary>The topmost graphic's object under the pointer now.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>Object the pointer is over for enter and exit.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>Wheel movement (positive: away from the user, content moves down).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>
    /// A handler's mark that it dealt with the press, for other handlers on the same object to see;
    /// events already stop at the nearest handler up the hierarchy. Cleared when a new press begins.
    /// </summary>
    public bool Used { get; private set; }

    public bool EligibleForClick { get; internal set; }

    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;
}
