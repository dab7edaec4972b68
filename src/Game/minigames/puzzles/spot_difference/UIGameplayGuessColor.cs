/*
 * Binds the shared SpotGrid set-up to an array of colour buttons, whose length sets how many
 * buttons the random choice covers.
 */
namespace Orvalen.SpotDifference;

/// <summary>A grid of colour swatches.</summary>
public sealed class UIGameplayGuessColor : SpotGrid
{
    public ButtonChooseColor[] btnChooseColor = [];
    public GuessColorManager? guessColorManager;

    protected override int ButtonCount => btnChooseColor.Length;

    public void Init(GuessColorManager manager)
    {
        // Stored before SetUp, which hands this grid to the buttons.
        guessColorManager = manager;
        SetUp(manager);
    }

    protected override void InitButton(int i, bool isRight, int numColor, bool isRandom) =>
        btnChooseColor[i].Init(i, isRight, this, numColor, isRandom);
}
