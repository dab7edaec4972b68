using System.Numerics;

namespace Engine;

/// <summary>One touch as a host reports it: an id that lasts while the finger is down, and where it is.</summary>
public readonly record struct RawTouch(int Id, Vector2 Position);

/// <summary>
/// What a host saw this frame, in logical screen points (1080 x 1920, origin bottom-left, y up).
/// The runtime turns successive snapshots into presses, releases and touch phases.
/// </summary>
public sealed class RawInput
{
    public const int KeyCount = 512;

    public Vector2 MousePosition;
    public readonly bool[] MouseButtons = new bool[3];
    public float Wheel;
    public readonly bool[] Keys = new bool[KeyCount];

    /// <summary>Real touches; when empty, the left mouse button stands in as touch 0.</summary>
    public readonly List<RawTouch> Touches = new(10);

    public void CopyTo(RawInput other)
    {
        other.MousePosition = MousePosition;
        Array.Copy(MouseButtons, other.MouseButtons, MouseButtons.Length);
        other.Wheel = Wheel;
        Array.Copy(Keys, other.Keys, Keys.Length);
        other.Touches.Clear();
        other.Touches.AddRange(Touches);
    }
}

/// <summary>A host's input device: it fills the snapshot once at the start of each frame.</summary>
public interface IInputSource
{
    void Poll(RawInput into);
}
