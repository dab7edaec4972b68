using System.Numerics;

namespace Engine;

/// <summary>The current runtime's input, for game code. Positions are logical screen points, y up.</summary>
public static class Input
{
    private static InputSystem S => Runtime.Current.Input;

    public static Vector2 MousePosition => S.MousePosition;
    public static Vector2 MouseDelta => S.MouseDelta;
    public static float MouseScrollDelta => S.Wheel;
    public static int TouchCount => S.TouchCount;
    public static Touch GetTouch(int index) => S.GetTouch(index);
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);
    public static bool GetKey(Key key) => S.GetKey(key);
    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);
    public static bool BackPressed => S.BackPressed;

    /// <summary>Is the given point (the mouse by default) over an element of the UI that blocks it.</summary>
    public static bool IsPointerOverUI() => S.Pointers.IsOverUI(S.MousePosition);
    public static bool IsPointerOverUI(Vector2 screenPosition) => S.Pointers.IsOverUI(screenPosition);
}
