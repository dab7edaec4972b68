namespace Orvalen.FruitArt;

/// <summary>The three looks every fruit has: calm, startled by a bump, and knocked out.</summary>
public enum FruitFace
{
    Normal = 0,
    Reacting = 1,
    Dead = 2,
}
