/*
 * Builds the theme selector under a given canvas and returns it wired but inactive. Build makes
 * the dimmed backdrop and card, puts the selector component on the root, then adds the tiles, back
 * button and icon table that the selector's Open and Start read. The stage shows it later by
 * calling Open.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Orvalen.UI;

namespace Minigame.Zirto;

/// <summary>Lays out the theme selector: a card of five theme tiles with their video badges and a "no thanks" button.</summary>
public static class AnimalSoundThemeSelectBuilder
{
    public const string BackName = "ThemeBack";

    public static AnimalSoundThemeSelect Build(RectTransform canvas)
    {
        var root = canvas.AddChild("ThemeSelect", Anchors.Stretch);
        root.AddImage(color: new Color(0.1f, 0.06f, 0.25f, 0.6f));
        var card = root.AddChild("Card", Anchors.Center, new Vector2(0, 40), new Vector2(960, 1080));
        card.AddImage(UISprites.RoundedRect(70), Color.White);
        card.AddChild("Title", Anchors.Top, new Vector2(0, -40), new Vector2(900, 110)).AddText("PICK A NEW THEME", 70, ShellArt.Ink);
        var select = root.GameObject.AddComponent<AnimalSoundThemeSelect>();
        select.elements = new AnimalSoundThemeElement[5];
        for (var i = 0; i < select.elements.Length; i++)
        {
            // Three tiles on the first row and two centred below: columns -1, 0 and 1 give x =
            // -300, 0 and 300, while tiles 3 and 4 get -0.5 and 0.5, so x = -150 and 150. The rows
            // sit at y = -300 and -620.
            var col = i < 3 ? i - 1 : (i - 3) - 0.5f;
            var row = i < 3 ? 0 : 1;
            var tile = card.AddChild("Theme" + i.ToString(CultureInfo.InvariantCulture), Anchors.Top, new Vector2(col * 300, -300 - (row * 320)), new Vector2(260, 260));
            var element = tile.GameObject.AddComponent<AnimalSoundThemeElement>();
            element.button = tile.AddButton("", color: Color.FromHex("#F1EDFF"));
            element.iconDisplay = tile.AddChild("Icon", Anchors.Center, size: new Vector2(210, 210)).AddImage();
            var badge = tile.AddChild("Video", Anchors.TopRight, new Vector2(10, 10), new Vector2(110, 70));
            element.adsIcon = badge.AddImage(UISprites.RoundedRect(30), ShellArt.Pink);
            badge.AddChild("Label", Anchors.Stretch).AddText("AD", 40);
            // SendReward asks the owner whether it is still shown before it switches theme.
            element.owner = select;
            select.elements[i] = element;
        }
        select.backBtn = card.AddChild(BackName, Anchors.Bottom, new Vector2(0, 60), new Vector2(520, 130)).AddButton("NO THANKS", color: ShellArt.Sky, fontSize: 56);
        // Icons for all themes are made up front, since Open may deal any of them except the
        // current one.
        foreach (var mode in Enum.GetValues<ASGameMode>()) select.spriteDict[mode] = UISprites.FromRecipe(AnimalSoundArt.ThemeIcon(mode));
        root.GameObject.SetActive(false);
        return select;
    }
}
