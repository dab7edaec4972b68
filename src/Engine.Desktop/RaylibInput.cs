using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Reads mouse, keys, wheel and touches from raylib and maps them through the letterbox.</summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly int[] KeyCodes = Enum.GetValues<Key>().Where(k => k != Key.None).Select(k => (int)k).ToArray();
    private readonly Func<Letterbox> letterbox;

    public RaylibInput(Func<Letterbox> letterbox) => this.letterbox = letterbox;

    public void Poll(RawInput into)
    {
        var box = letterbox();
        into.MousePosition = box.WindowToLogical(Raylib.GetMousePosition());
        into.MouseButtons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        into.MouseButtons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        into.MouseButtons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        into.Wheel += Raylib.GetMouseWheelMove();
        foreach (var code in KeyCodes) into.Keys[code] = Raylib.IsKeyDown((KeyboardKey)code);

        // On a desktop raylib mirrors the mouse as a single touch; only several points mean real fingers.
        into.Touches.Clear();
        var count = Raylib.GetTouchPointCount();
        if (count < 2) return;
        for (var i = 0; i < count; i++)
            into.Touches.Add(new RawTouch(Raylib.GetTouchPointId(i), box.WindowToLogical(Raylib.GetTouchPosition(i))));
    }
}
