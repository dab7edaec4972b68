namespace Pexund.Minigame.HoriEndless;

/// <summary>The scream-chicken and stick-bridge skins; their names form saved keys.</summary>
public enum TypeSkin
{
    ORIGINAL = 0,
    ROOSTER = 1,
    DUCK = 2,
    PENGUIN = 3,
    OWL = 4,
    PARROT_1 = 5,
    PARROT_2 = 6,
    DINO = 7,
    CAT = 8,
    DOG = 9,
    HIPPO = 10,
    CAPYBARA = 11,
    TURKEY = 12,
    ORVALEN = 13,
}
