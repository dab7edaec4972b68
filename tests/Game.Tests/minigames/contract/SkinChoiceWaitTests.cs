/*
 * Checks that SkinChoiceWait.OpenAtStart shows the popup, runs its callback once and returns true
 * only outside a challenge with the win key at 1.
 */
using Engine;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.minigames.contract;

public sealed class SkinChoiceWaitTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, 1, false)]
    public void ThePopupOpensInFreePlayOnlyAfterTheFirstWin(bool challenge, int firstWin, bool waits)
    {
        game.Prefs.SetInt("WinGlass", firstWin);
        var popup = new GameObject("Popup").AddComponent<UICanvas>();
        // Hidden first, so that IsShow can turn true only through the call under test.
        popup.GameObject.SetActive(false);
        var inits = 0;
        Assert.Equal(waits, SkinChoiceWait.OpenAtStart(challenge, "WinGlass", popup, () => inits++));
        Assert.Equal(waits, popup.IsShow);
        Assert.Equal(waits ? 1 : 0, inits);
    }
}
