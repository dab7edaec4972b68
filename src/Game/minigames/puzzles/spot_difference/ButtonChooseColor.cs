/*
 * Paints one swatch from the shade pair its grid has chosen and wires it as the right or a wrong
 * answer.
 */
namespace Orvalen.SpotDifference;

/// <summary>One colour swatch of a grid.</summary>
public sealed class ButtonChooseColor : SpotButton
{
    public UIGameplayGuessColor? GuessColor;

    protected override SpotDifferenceManager? Manager => GuessColor?.guessColorManager;

    protected override SpotGrid? Grid => GuessColor;

    public void Init(int numBtn, bool isRight, UIGameplayGuessColor guessColor, int numColor, bool isRandom)
    {
        _ = numBtn;
        GuessColor = guessColor;
        var manager = guessColor.guessColorManager!;
        // With isRandom true the right swatch takes the different shade; with it false the right
        // one takes the normal shade and the others the different one, so the right swatch stands
        // out either way.
        var odd = isRight == isRandom;
        if (imgChooses != null) imgChooses.Color = odd ? manager.colorDifference[numColor] : manager.colorNormal[numColor];
        Wire(isRight);
    }
}
