namespace Minigame.Zirto;

/// <summary>The theme of a level: what its walls and gauge show.</summary>
public enum ASGameMode
{
    Animal = 0,
    Color = 1,
    Number = 2,
    Fruit = 3,
    Food = 4,
    CarBrand = 5,
}
