/*
 * Shows one AnimalSoundData on a gauge entry: SetUp hides both the picture holder and the text,
 * then turns on the one the data type needs, so the entry can be set up again.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Minigame.Zirto;

/// <summary>One entry of the gauge: a picture, a number or a colour's name in its colour.</summary>
public sealed class AnimalGaugeElement : Behaviour
{
    public GameObject? spriteHolder;
    public Image? spriteDisplay;
    public Text? textDisplay;

    public void SetUp(AnimalSoundData data)
    {
        spriteHolder?.SetActive(false);
        textDisplay?.GameObject.SetActive(false);
        switch (data.dataType)
        {
            case SoundDataType.Sprite:
                spriteHolder?.SetActive(true);
                if (spriteDisplay != null) spriteDisplay.Sprite = data.sprite;
                break;
            case SoundDataType.Index:
                // AnimalSoundAutoPlayer compares this text with the number on the wall, so its
                // format must not follow the device's culture.
                ShowText(data.index.ToString(CultureInfo.InvariantCulture), Color.FromHex("#3D2C8D"));
                break;
            // Catches each type without a case of its own.
            default:
                ShowText(data.id, data.color);
                break;
        }
    }

    private void ShowText(string value, Color color)
    {
        if (textDisplay == null) return;
        textDisplay.GameObject.SetActive(true);
        textDisplay.Value = value;
        textDisplay.Color = color;
    }
}
