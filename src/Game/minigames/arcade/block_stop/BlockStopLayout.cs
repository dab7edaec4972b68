namespace Orvalen.Minecraft;

/// <summary>One column of a layout: where it stands, how wide, where it starts and how it slides.</summary>
public sealed record BlockStopColumn(float X, float Width, float Y, float MinY, float MaxY, float Speed);

/// <summary>
/// One block-stop layout: the sheep's ledge on the left (its top), the columns in play order, the
/// finish platform on the right, the x the sheep must pass and the push it rolls off with.
/// </summary>
public sealed record BlockStopLayout(
    string Name,
    float LedgeX,
    float LedgeWidth,
    float LedgeTop,
    IReadOnlyList<BlockStopColumn> Blocks,
    float FinishX,
    float FinishWidth,
    float PosXWin,
    float Force);
