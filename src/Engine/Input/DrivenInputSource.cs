using System.Numerics;
using Engine.Audio.Capture;

namespace Engine;

/// <summary>
/// A device whose controls a program drives: it reads the real device underneath (so the window
/// still gets its keys) and then lays the driven pointer and keys over it. <see cref="BeforeFrame"/>
/// runs once per frame, just before the frame reads its input, with the frame's length.
/// </summary>
public sealed class DrivenInputSource(Runtime runtime, IInputSource? inner, Action<IInputDriver, float> beforeFrame) : IInputSource, IInputDriver
{
    private readonly bool[] keys = new bool[RawInput.KeyCount];
    private Vector2 pointer = new(Screen.Width / 2f, Screen.Height / 2f);
    private bool pointerDown;
    private bool released;

    public Action<IInputDriver, float> BeforeFrame { get; } = beforeFrame;

    public void Poll(RawInput into)
    {
        inner?.Poll(into);
        if (released) return;
        BeforeFrame(this, runtime.Clock.UnscaledDeltaTime);
        // The driven pointer stands for the one finger: real touches would fight it.
        into.Touches.Clear();
        into.MousePosition = pointer;
        into.MouseButtons[0] = pointerDown;
        for (var i = 0; i < keys.Length; i++) into.Keys[i] |= keys[i];
    }

    /// <summary>Hands the controls back to the real device for good: the program stops driving them.</summary>
    public void Release() => released = true;

    public void SetPointer(Vector2 screen, bool down)
    {
        pointer = screen;
        pointerDown = down;
    }

    public void SetKey(Key key, bool down) => keys[(int)key] = down;

    public void SetLoudness(float loudness) => runtime.GetOrAddSystem(() => new MicrophoneSystem(runtime)).FeedLoudness(loudness);
}
