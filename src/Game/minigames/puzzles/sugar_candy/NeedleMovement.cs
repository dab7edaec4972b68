using System.Numerics;
using Dravune.Utils;
using Engine;
using Engine.Drawing;
using Orvalen;

namespace Dravune.Game2;

/// <summary>The needle: a press on it takes hold, a drag moves it by the pointer's movement, never jumping to the finger.</summary>
public sealed class NeedleMovement : Behaviour
{
    public CheckLine? checkLine;
    public OnMouseDownEvent? mouseDown;
    public OnMouseDragEvent? mouseDrag;

    private Camera? mainCamera;
    private Vector3 lastPosition;

    protected override void Start()
    {
        mainCamera = MiniGameCamera.Main;
        mouseDown?.AddListener(HandleMouseDown);
        mouseDrag?.AddListener(HandleMouseDrag);
    }

    public void HandleMouseDown()
    {
        lastPosition = GetInputPosition();
        checkLine?.HideTut();
    }

    public void HandleMouseDrag()
    {
        if (checkLine == null || checkLine.isStopTouch) return;
        var now = GetInputPosition();
        Transform.Position += now - lastPosition;
        Vibration.Vibrate(20);
        lastPosition = now;
    }

    /// <summary>The pointer's world position through the main camera.</summary>
    public Vector3 GetInputPosition()
    {
        mainCamera ??= MiniGameCamera.Main;
        var screen = Input.MousePosition;
        var world = mainCamera != null ? mainCamera.ScreenToWorldPoint(screen) : Camera.MainScreenToWorld(screen);
        return new Vector3(world, 0f);
    }
}
