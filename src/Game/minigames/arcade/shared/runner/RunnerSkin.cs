using Engine;

namespace Orvalen;

/// <summary>One look of the runner: its suit, trim, shoes, the number on its chest, and a face or a guard's mask.</summary>
public sealed record RunnerSkin(string Name, Color Suit, Color Trim, Color Shoes, string Number, RunnerHead Head, Color Hair);

/// <summary>What sits on the runner's shoulders: a face with hair, or a guard's mask with its sign.</summary>
public enum RunnerHead
{
    Face,
    MaskCircle,
    MaskTriangle,
    MaskSquare,
}
