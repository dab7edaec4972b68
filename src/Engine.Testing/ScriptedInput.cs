using System.Numerics;
using Engine;

namespace Engine.Testing;

/// <summary>Input that a test script sets; the runtime polls it like a real device.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly bool[] keys = new bool[RawInput.KeyCount];
    private readonly List<RawTouch> touches = new();
    private float wheel;

    public Vector2 PointerPosition { get; set; } = new(540, 960);
    public bool PointerDown { get; set; }

    public void SetKey(Key key, bool down) => keys[(int)key] = down;

    /// <summary>Scroll that the next frame reports, then clears.</summary>
    public void Scroll(float amount) => wheel += amount;

    public void SetTouches(IEnumerable<RawTouch> points)
    {
        touches.Clear();
        touches.AddRange(points);
    }

    public void Poll(RawInput into)
    {
        into.MousePosition = PointerPosition;
        into.MouseButtons[0] = PointerDown;
        into.Wheel = wheel;
        wheel = 0;
        Array.Copy(keys, into.Keys, keys.Length);
        into.Touches.Clear();
        into.Touches.AddRange(touches);
    }
}
