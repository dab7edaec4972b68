using Engine;

namespace Orvalen.SpotDifference;

/// <summary>One grid of buttons in which one differs; the twins say what a button shows.</summary>
public abstract class SpotGrid : Behaviour
{
    public int numButtonRandom;
    public Engine.Drawing.Sprite? psExplo;

    /// <summary>The pair this grid shows.</summary>
    public int numColor;

    /// <summary>True when the odd button shows the pair's second picture.</summary>
    public bool isSwap;

    protected abstract int ButtonCount { get; }

    protected abstract void InitButton(int i, bool isRight, int numColor, bool isRandom);

    protected void SetUp(SpotDifferenceManager manager)
    {
        numButtonRandom = Random.Shared.Next(ButtonCount);
        numColor = manager.GetRandomListColor();
        isSwap = Random.Shared.NextSingle() <= 0.5f;
        for (var i = 0; i < ButtonCount; i++) InitButton(i, i == numButtonRandom, numColor, isSwap);
    }
}
