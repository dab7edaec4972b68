/*
 * Shows loudness as the fill of one bar, held between 0 and 1, and gives each entry the answer at
 * its own position, stopping at the shorter list.
 */
using Engine;
using Engine.UI;

namespace Minigame.Zirto;

/// <summary>The loudness bar and its five entries, quietest first.</summary>
public sealed class AnimalSoundGauge : Behaviour
{
    public Image? displayBar;
    public AnimalGaugeElement[] animalElements = [];

    public void SetAnimalElements(List<AnimalSoundData> gauge)
    {
        for (var i = 0; i < animalElements.Length && i < gauge.Count; i++) animalElements[i].SetUp(gauge[i]);
    }

    public void UpdateValue(float fill)
    {
        if (displayBar != null) displayBar.FillAmount = Mathf.Clamp01(fill);
    }
}
