using System.Numerics;

namespace Orvalen.DrawLine;

/// <summary>What kind of outline a level asks the player to fill.</summary>
public enum DrawLineKind
{
    TwoCircles,
    OneCircle,
    HalfCircle,
}

/// <summary>One circle outline of a level: its centre on the level's canvas and its diameter.</summary>
public readonly record struct DrawLineCircle(Vector2 Center, float Diameter);

/// <summary>
/// One level's layout: the outlines (a one-circle or half-circle level still carries a second
/// outline, measured and then ignored), the pouring speed in canvas units a second and the countdown.
/// </summary>
public sealed record DrawLineLevel(DrawLineKind Kind, DrawLineCircle Circle1, DrawLineCircle Circle2, float SpeedFillBall, float Seconds);
