/*
 * Gives one tile a picture from the pair its grid has chosen and wires it as the right or a wrong
 * answer.
 */
namespace Orvalen.SpotDifference;

/// <summary>One picture tile of a grid.</summary>
public sealed class ButtonChooseIcon : SpotButton
{
    public UIGameplayGuessIcon? GuessIcon;

    protected override SpotDifferenceManager? Manager => GuessIcon?.guessIconManager;

    protected override SpotGrid? Grid => GuessIcon;

    public void Init(int numBtn, bool isRight, UIGameplayGuessIcon guessIcon, int numColor, bool isRandom)
    {
        _ = numBtn;
        GuessIcon = guessIcon;
        var manager = guessIcon.guessIconManager!;
        // isRandom swaps the roles of the pair: when false, the right tile shows the normal sprite
        // and the wrong ones the different sprite, so the right tile is still the odd one.
        var odd = isRight == isRandom;
        if (imgChooses != null) imgChooses.Sprite = odd ? manager.spriteDifference[numColor] : manager.spriteNormal[numColor];
        Wire(isRight);
    }
}
