namespace Engine;

/// <summary>
/// The logical screen game code lays itself out on. It is always the portrait reference canvas;
/// hosts scale it into whatever window or display they have.
/// </summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static float Aspect => Width / (float)Height;
}
