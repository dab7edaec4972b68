namespace Orvalen.FruitMerge;

/// <summary>The eleven fruit sizes, smallest first.</summary>
public enum FruitType
{
    One = 1,
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
    Six = 6,
    Seven = 7,
    Eight = 8,
    Nine = 9,
    Ten = 10,
    Eleven = 11,
}
