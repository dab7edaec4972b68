namespace Orvalen.Kneading;

/// <summary>The kind of a shape and of the slot that takes it: circle, square, triangle, star, heart, hexagon.</summary>
public enum TypeShape
{
    One = 0,
    Tow = 1,
    Three = 2,
    Four = 3,
    Five = 4,
    Six = 5,
}
