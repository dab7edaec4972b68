/*
 * Binds the shared SpotGrid set-up to picture buttons: SetUp picks the odd index and pair, then
 * calls back InitButton for each tile.
 */
namespace Orvalen.SpotDifference;

/// <summary>A grid of picture tiles.</summary>
public sealed class UIGameplayGuessIcon : SpotGrid
{
    public ButtonChooseIcon[] btnChooseIcon = [];
    public GuessIconManager? guessIconManager;

    protected override int ButtonCount => btnChooseIcon.Length;

    public void Init(GuessIconManager manager)
    {
        // Set first, because SetUp passes this grid to the tiles.
        guessIconManager = manager;
        SetUp(manager);
    }

    protected override void InitButton(int i, bool isRight, int numColor, bool isRandom) =>
        btnChooseIcon[i].Init(i, isRight, this, numColor, isRandom);
}
