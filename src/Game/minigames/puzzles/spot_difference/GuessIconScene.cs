/*
 * Builds the parts of the icon game that differ from the shared scene: its manager with one sprite
 * pair per glyph, and tiles made of a background with a picture on top. LinkGrids then gives the
 * manager the template for later grids and the first grid to play on.
 */
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Orvalen.SpotDifference;

/// <summary>The icon game's scene: a grid of white tiles with line glyphs, one of them mirrored or missing a stroke.</summary>
public sealed class GuessIconScene : SpotDifferenceScene
{
    protected override string Name => "GuessIcon";

    protected override SpotDifferenceManager MakeManager()
    {
        var manager = new GameObject("GuessIconManager").AddComponent<GuessIconManager>();
        manager.spriteNormal = new Sprite[IconGlyphs.Count];
        manager.spriteDifference = new Sprite[IconGlyphs.Count];
        for (var k = 0; k < IconGlyphs.Count; k++)
        {
            // Both sprites come from the same glyph index, so a tile and its odd twin differ just
            // by the twin flag.
            manager.spriteNormal[k] = UISprites.FromRecipe(IconGlyphs.Recipe(k, twin: false));
            manager.spriteDifference[k] = UISprites.FromRecipe(IconGlyphs.Recipe(k, twin: true));
        }
        return manager;
    }

    protected override void MakeGrid(RectTransform grid, RectTransform[] slots, Sprite burst)
    {
        var tile = UISprites.RoundedRect(40, 6);
        var ui = grid.GameObject.AddComponent<UIGameplayGuessIcon>();
        ui.psExplo = burst;
        ui.btnChooseIcon = new ButtonChooseIcon[slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            var back = slots[i].AddImage(tile, Color.FromHex("#FFF6E0"));
            // The picture is 30 units smaller than the button side, 15 on each edge, and has no
            // sprite until ButtonChooseIcon.Init sets one.
            var picture = slots[i].AddChild("Icon", Anchors.Center, size: new(ButtonSide - 30, ButtonSide - 30)).AddImage();
            // Presses must pass through the picture to the tile behind it, which is the image
            // given to Press.
            picture.RaycastTarget = false;
            var button = slots[i].GameObject.AddComponent<ButtonChooseIcon>();
            // Init changes the sprite of this image, so it has to be the picture and not the tile.
            button.imgChooses = picture;
            button.btnChooses = Press(slots[i], back);
            ui.btnChooseIcon[i] = button;
        }
    }

    protected override void LinkGrids(SpotDifferenceManager manager, GameObject template, GameObject first)
    {
        var icon = (GuessIconManager)manager;
        icon.UIGameplayGuessIconOrigin = template;
        icon.UIGameplayGuessIcon = first.GetComponent<UIGameplayGuessIcon>();
    }
}
