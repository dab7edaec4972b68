namespace Minigame.Zirto;

/// <summary>A designed level: its theme, its walls nearest first and its gauge quietest first.</summary>
public sealed class AnimalSoundLevel
{
    public ASGameMode gameMode;
    public AnimalSoundData[] levelData = [];
    public AnimalSoundData[] gaugeData = [];
}
