namespace Minigame.Zirto;

/// <summary>How an answer is shown: a picture, a number panel, or a colour and its name.</summary>
public enum SoundDataType
{
    Sprite = 0,
    Index = 1,
    Color = 2,
}
