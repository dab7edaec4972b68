/*
 * Offers themes other than the one in play: Open deals the tiles different random themes, hides
 * those left without one and shows the canvas. The back button closes it, as does the stage once
 * it has switched theme.
 */
using Engine;
using Engine.Drawing;
using Engine.UI;
using Orvalen.UI;

namespace Minigame.Zirto;

/// <summary>The offer of another theme for this level, shown from the second level on.</summary>
public sealed class AnimalSoundThemeSelect : UICanvas
{
    public Button? backBtn;
    public AnimalSoundThemeElement[] elements = [];
    public Dictionary<ASGameMode, Sprite> spriteDict = new();

    private Random random = Random.Shared;

    public void UseRandom(Random source) => random = source;

    protected override void Start() => backBtn?.OnClick.AddListener(Close);

    public void Open(ASGameMode excludedMode)
    {
        var left = Enum.GetValues<ASGameMode>().Where(m => m != excludedMode).ToList();
        foreach (var element in elements)
        {
            if (left.Count == 0)
            {
                element.GameObject.SetActive(false);
                continue;
            }
            // Removing the pick keeps the tiles distinct. A theme missing from spriteDict still
            // gets a tile, with a null icon.
            var pick = random.Next(left.Count);
            element.SetUp(left[pick], spriteDict.GetValueOrDefault(left[pick]));
            left.RemoveAt(pick);
        }
        Show(true, true);
    }

    public void Close() => Show(false, true);
}
