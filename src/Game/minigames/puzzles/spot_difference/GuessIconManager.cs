/*
 * Supplies the shared game base with the sprite pairs, the prompt text and the tile grid, which it
 * replaces by copying a kept template.
 */
using Engine;
using Engine.Drawing;

namespace Orvalen.SpotDifference;

/// <summary>The icon game: every tile shows the same picture but one, mirrored or missing a stroke.</summary>
public sealed class GuessIconManager : SpotDifferenceManager
{
    /// <summary>
    /// Sprite i and spriteDifference[i] form one pair; PairCount is taken from this array, so the
    /// other must be as long.
    /// </summary>
    public Sprite[] spriteNormal = [];
    public Sprite[] spriteDifference = [];
    public GameObject? UIGameplayGuessIconOrigin;
    public UIGameplayGuessIcon? UIGameplayGuessIcon;

    protected override int PairCount => spriteNormal.Length;

    protected override string NormalText => "Choose the difference icon";

    protected override void InitCurrentGrid() => UIGameplayGuessIcon?.Init(this);

    protected override void ReplaceGrid()
    {
        if (UIGameplayGuessIcon != null) GameObject.Destroy(UIGameplayGuessIcon.GameObject);
        if (UIGameplayGuessIconOrigin == null) return;
        var copy = GameObject.Instantiate(UIGameplayGuessIconOrigin, canvasParent);
        copy.Name = UIGameplayGuessIconOrigin.Name;
        // A copy starts in its template's active state, so it is switched on explicitly.
        copy.SetActive(true);
        UIGameplayGuessIcon = copy.GetComponent<UIGameplayGuessIcon>();
    }
}
