using Engine;
using Engine.Drawing;

namespace Orvalen;

/// <summary>
/// The camera rules every one-screen game follows: the lobby's orthographic size is 14; a game that
/// needs another sets it when its scene starts and puts 14 back when its controller goes. A layout
/// drawn for 16:9 keeps that look on taller screens by scaling its root.
/// </summary>
public static class MiniGameCamera
{
    public const float LobbySize = 14f;
    public const float DesignAspect = 1.7777778f;

    public static Camera? Main => GameManager.Instance?.MainCamera?.Camera ?? Camera.Main;

    public static void SetSize(float size)
    {
        if (Main is { } camera) camera.OrthographicSize = size;
    }

    public static void RestoreLobbySize() => SetSize(LobbySize);

    /// <summary>Multiplies the root's scale by 16:9 over the screen's height-to-width ratio.</summary>
    public static void KeepSixteenByNine(Transform root)
    {
        var factor = DesignAspect / ((float)Screen.Height / Screen.Width);
        root.LocalScale *= factor;
    }
}
