/*
 * Keeps two snapshots of the host's input and compares them, so a press or release is a difference
 * between this frame's state and the last one's. ReadAndDispatch shifts the current snapshot into
 * the previous one, polls the source, builds the touch list and passes it to the dispatcher;
 * ReadWithoutDispatch stops after the poll. Only one of them should run per frame, because a
 * second poll of an unchanged device would wipe out the edges.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Turns the host's snapshots into edges (down this frame, up this frame) and touches with phases,
/// then hands each pointer to the pointer layers (UI first, world after).
/// </summary>
public sealed class InputSystem
{
    private readonly Runtime runtime;
    private readonly RawInput current = new();
    private readonly RawInput previous = new();
    private readonly List<Touch> touches = new(10);
    /// <summary>
    /// Fingers still down, by id: the press position and time stay fixed from Began, while Last
    /// follows the finger to give the next delta.
    /// </summary>
    private readonly Dictionary<int, (Vector2 PressPos, double PressTime, Vector2 Last)> active = new(10);
    private readonly List<int> ended = new(10);

    internal InputSystem(Runtime runtime)
    {
        this.runtime = runtime;
        Pointers = new PointerDispatcher();
    }

    public IInputSource? Source { get; set; }
    public PointerDispatcher Pointers { get; }

    public Vector2 MousePosition => current.MousePosition;
    public Vector2 MouseDelta => current.MousePosition - previous.MousePosition;
    public float Wheel => current.Wheel;
    public int TouchCount => touches.Count;
    public IReadOnlyList<Touch> Touches => touches;

    public Touch GetTouch(int index) => touches[index];

    public bool GetMouseButton(int button) => current.MouseButtons[button];
    public bool GetMouseButtonDown(int button) => current.MouseButtons[button] && !previous.MouseButtons[button];
    public bool GetMouseButtonUp(int button) => !current.MouseButtons[button] && previous.MouseButtons[button];

    /// <summary>
    /// The key's numeric value is the array index, so it must stay below RawInput.KeyCount.
    /// </summary>
    public bool GetKey(Key key) => current.Keys[(int)key];
    public bool GetKeyDown(Key key) => current.Keys[(int)key] && !previous.Keys[(int)key];
    public bool GetKeyUp(Key key) => !current.Keys[(int)key] && previous.Keys[(int)key];

    /// <summary>The phone's back key: Escape on a desktop.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    /// <summary>Step 2 of the frame: read the host once and dispatch the pointers.</summary>
    internal void ReadAndDispatch()
    {
        // Must come before the poll, which overwrites current in place.
        current.CopyTo(previous);
        // Scroll is a per-frame amount, so a source that writes none must not repeat the last one.
        current.Wheel = 0;
        Source?.Poll(current);
        BuildTouches();
        Pointers.Dispatch(touches, current.Wheel, current.MousePosition);
    }

    /// <summary>Reads the host without dispatching: what covers the app reads the pointer itself.</summary>
    internal void ReadWithoutDispatch()
    {
        // Mouse and key edges advance here, but touches and active stay as they were; a finger
        // lifted meanwhile gets its Ended on the next dispatching read.
        current.CopyTo(previous);
        current.Wheel = 0;
        Source?.Poll(current);
    }

    private void BuildTouches()
    {
        touches.Clear();
        var now = runtime.Clock.UnscaledTime;
        ended.Clear();
        foreach (var id in active.Keys) ended.Add(id);

        if (current.Touches.Count > 0)
        {
            foreach (var t in current.Touches) AddTouch(t.Id, t.Position, now);
        }
        else if (current.MouseButtons[0])
        {
            AddTouch(0, current.MousePosition, now);
        }

        // Ids left here were down before and were not struck out by AddTouch. The mouse finger
        // ends at the current mouse position, others at their last known one with a zero delta.
        foreach (var id in ended)
        {
            var a = active[id];
            var pos = id == 0 && current.Touches.Count == 0 ? current.MousePosition : a.Last;
            touches.Add(new Touch(id, pos, pos - a.Last, TouchPhase.Ended, a.PressPos, a.PressTime));
            active.Remove(id);
        }
    }

    private void AddTouch(int id, Vector2 pos, double now)
    {
        if (active.TryGetValue(id, out var a))
        {
            ended.Remove(id);
            var delta = pos - a.Last;
            touches.Add(new Touch(id, pos, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, a.PressPos, a.PressTime));
            active[id] = (a.PressPos, a.PressTime, pos);
        }
        else
        {
            touches.Add(new Touch(id, pos, Vector2.Zero, TouchPhase.Began, pos, now));
            active[id] = (pos, now, pos);
        }
    }
}
