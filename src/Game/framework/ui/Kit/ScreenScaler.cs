using System.Numerics;
using Engine;

/// <summary>
/// How the kit's scalers adapt an object to screens taller than their design ratio: k is the design
/// ratio over the screen's height-to-width ratio, and nothing changes while k is 1 or more.
/// </summary>
public static class ScreenScaler
{
    public const float Ratio16By9 = 1.7777778f;
    public const float Ratio17By9 = 1.8888888f;

    public static float Factor(float designRatio, float screenWidth, float screenHeight) => designRatio / (screenHeight / screenWidth);

    /// <summary>The scale after adapting: divided by k to grow, multiplied by k to shrink.</summary>
    public static Vector3 Adapt(Vector3 scale, float designRatio, bool grow, float screenWidth, float screenHeight)
    {
        var k = Factor(designRatio, screenWidth, screenHeight);
        if (k >= 1f) return scale;
        return grow ? scale / k : scale * k;
    }

    internal static void Apply(Transform t, float designRatio, bool grow) =>
        t.LocalScale = Adapt(t.LocalScale, designRatio, grow, Screen.Width, Screen.Height);
}
