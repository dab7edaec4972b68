namespace Orvalen.Phone;

/// <summary>A plug's width: a long one put into a strip's first outlet also takes the second.</summary>
public enum TypeCharger
{
    SHORT = 0,
    LONG = 1,
}
