/*
 * Builds the parts of the colour game that differ from the shared scene: its manager with fresh
 * shade pairs, and the swatches in the slots it is given. LinkGrids then hands the manager a
 * template to copy for later grids and the first grid to play on.
 */
using Engine;
using Engine.Drawing;
using Engine.UI;

namespace Orvalen.SpotDifference;

/// <summary>The colour game's scene: a grid of rounded colour swatches from a fresh set of seeded shade pairs.</summary>
public sealed class GuessColorScene : SpotDifferenceScene
{
    public const int Pairs = 12;

    protected override string Name => "GuessColor";

    protected override SpotDifferenceManager MakeManager()
    {
        var manager = new GameObject("GuessColorManager").AddComponent<GuessColorManager>();
        (manager.colorNormal, manager.colorDifference) = ShadePairs.Make(Pairs, Random.Shared.Next());
        return manager;
    }

    protected override void MakeGrid(RectTransform grid, RectTransform[] slots, Sprite burst)
    {
        var swatch = UISprites.RoundedRect(40, 6);
        var ui = grid.GameObject.AddComponent<UIGameplayGuessColor>();
        ui.psExplo = burst;
        ui.btnChooseColor = new ButtonChooseColor[slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            // White is a placeholder tint; the swatch gets its shade in ButtonChooseColor.Init.
            var image = slots[i].AddImage(swatch, Color.White);
            var button = slots[i].GameObject.AddComponent<ButtonChooseColor>();
            button.imgChooses = image;
            button.btnChooses = Press(slots[i], image);
            // The array keeps slot order, one button per slot.
            ui.btnChooseColor[i] = button;
        }
    }

    protected override void LinkGrids(SpotDifferenceManager manager, GameObject template, GameObject first)
    {
        // The cast holds because MakeManager creates this type.
        var colour = (GuessColorManager)manager;
        colour.UIGameplayGuessColorOrigin = template;
        colour.UIGameplayGuessColor = first.GetComponent<UIGameplayGuessColor>();
    }
}
