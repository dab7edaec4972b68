namespace OnelineGame;

/// <summary>The puzzle's own clips.</summary>
public enum AudioClipType
{
    LevelStart = 0,
    LevelSuccess = 1,
    LevelUp = 2,
    LightsOff = 3,
    LightsOn = 4,
    PlacePipe = 5,
}
