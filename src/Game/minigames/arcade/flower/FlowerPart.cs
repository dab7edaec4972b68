namespace Orvalen;

/// <summary>A flower in play: its petals, and the check that every one of them has fallen.</summary>
public sealed class FlowerPart : Engine.Behaviour
{
    public FlowerFall[] flowerFalls = [];

    public void CheckWin()
    {
        var game = FlowerManager.Ins;
        if (game == null) return;
        game.TurnOffTut();
        if (!game.isChallenge) MiniGameSteps.SlideStripAway(game.UILeftMove);
        foreach (var petal in flowerFalls)
            if (!petal.isFallen) return;
        game.WinGame();
    }
}
