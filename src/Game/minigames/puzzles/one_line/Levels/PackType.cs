namespace OnelineGame;

/// <summary>The level packs; a pack's name is also its level folder and the suffix of its saved keys.</summary>
public enum PackType
{
    Beginner = 0,
    Medium = 1,
    Expert = 2,
    Master = 3,
}
