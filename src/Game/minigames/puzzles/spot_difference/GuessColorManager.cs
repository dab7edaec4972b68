/*
 * Supplies the shared game base with the colour pairs, the prompt text and the swatch grid, which
 * it replaces by copying a kept template.
 */
using Engine;

namespace Orvalen.SpotDifference;

/// <summary>The colour game: every swatch has the same shade but one, a touch lighter or darker.</summary>
public sealed class GuessColorManager : SpotDifferenceManager
{
    /// <summary>
    /// Entry i here pairs with entry i of colorDifference; PairCount reads this array's length, so
    /// both must be equally long.
    /// </summary>
    public Color[] colorNormal = [];
    public Color[] colorDifference = [];
    public GameObject? UIGameplayGuessColorOrigin;
    public UIGameplayGuessColor? UIGameplayGuessColor;

    protected override int PairCount => colorNormal.Length;

    protected override string NormalText => "Choose the difference color";

    protected override void InitCurrentGrid() => UIGameplayGuessColor?.Init(this);

    protected override void ReplaceGrid()
    {
        if (UIGameplayGuessColor != null) GameObject.Destroy(UIGameplayGuessColor.GameObject);
        if (UIGameplayGuessColorOrigin == null) return;
        var copy = GameObject.Instantiate(UIGameplayGuessColorOrigin, canvasParent);
        copy.Name = UIGameplayGuessColorOrigin.Name;
        copy.SetActive(true);
        // InitCurrentGrid works through this field, so it must point at the new copy.
        UIGameplayGuessColor = copy.GetComponent<UIGameplayGuessColor>();
    }
}
