namespace Orvalen.DrawLine;

/// <summary>Where the circle-path mover is: around circle 1, around circle 2, then circle 1 again.</summary>
public enum MovePhase
{
    Phase_1 = 0,
    Phase_2 = 1,
    Phase_3 = 2,
}
