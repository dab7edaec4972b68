using System.Numerics;

namespace Orvalen;

/// <summary>
/// Where the bridge stands in the world: the start deck at the bottom, four rows of two panels
/// climbing into the distance (each smaller and closer together), and the far deck at the top.
/// </summary>
public static class GlassLayout
{
    public const int Rows = 4;
    public const float CameraSize = 14f;
    public static readonly Vector3 Start = new(0f, -8.6f, 0f);
    public static readonly Vector3 End = new(0f, 6.6f, 0f);
    public static readonly float[] RowY = [-5.0f, -1.7f, 1.3f, 4.0f];
    public static readonly float[] RowHalfGap = [1.75f, 1.5f, 1.28f, 1.08f];
    public static readonly float[] PanelScale = [1f, 0.86f, 0.74f, 0.63f];

    /// <summary>The runner's size on each row, smaller as it goes away from the camera.</summary>
    public static readonly float[] RunnerScale = [0.9f, 0.78f, 0.68f, 0.58f];

    public const float StartScale = 1f;
    public const float SplashY = -7f;

    public static Vector3 Panel(int row, int side) => new(side == 0 ? -RowHalfGap[row] : RowHalfGap[row], RowY[row], 0f);
}
