using Engine;
using Engine.Drawing;

namespace OnelineGame;

/// <summary>The camera the board is drawn and touched through: the puzzle's own, else the main one.</summary>
public static class OneLineCamera
{
    private static readonly RuntimeLocal<Camera> own = new();

    public static Camera? Main => own.Value is { IsDestroyed: false } camera ? camera : Camera.Main;

    public static void Use(Camera camera) => own.Value = camera;
}
