namespace Orvalen;

/// <summary>The kind of a dot; the two dots of a pair share one.</summary>
public enum TypeDot
{
    NONE = -1,
    DOT_1 = 0,
    DOT_2 = 1,
    DOT_3 = 2,
    DOT_4 = 3,
    DOT_5 = 4,
    DOT_6 = 5,
}
