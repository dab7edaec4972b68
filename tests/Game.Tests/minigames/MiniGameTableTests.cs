using Game.Tests.minigames.TapToWin;
using Orvalen;

namespace Game.Tests.minigames;

public sealed class MiniGameTableTests
{
    [Fact]
    public void TheTableIsWhatTheLobbyListsAndWhatTheChallengeDraws()
    {
        using var run = new MiniGameRun(TapToWinGame.Entry());
        var data = run.Harness.Data.DataLevel;

        Assert.Equal([TapToWinGame.Level], data.ListLevelChoose);
        Assert.Equal(["2\tLVL_TOOTH\tTap to win"], LobbyGames.Listed(MiniGameTable.For(run.Runtime), data).Select(LobbyGames.Line));
        // The lobby shows the same games under the same names.
        Assert.Equal(["Tap to win"], new Game.Tests.framework.ui.LobbyView(run.Harness).Names());
        Assert.True(run.Runtime.Scenes.Registry.Contains(nameof(LEVEL_NAME.LVL_TOOTH)));
        Assert.False(run.Runtime.Scenes.Registry.Contains(nameof(LEVEL_NAME.LVL_EGG)));

        // Past the designer's order every draw comes from the pool, and only the built game is in it.
        var manager = run.Harness.Manager;
        manager.LevelDisplay = data.ListLevelCore.Count + 1;
        for (var i = 0; i < 3; i++)
        {
            manager.SetDataLevelNew();
            Assert.Equal((int)TapToWinGame.Level, manager.levelNow);
        }
    }

    [Fact]
    public void AGameCannotBeInTheTableTwice()
    {
        Assert.Throws<ArgumentException>(() => new MiniGameTable([TapToWinGame.Entry(), TapToWinGame.Entry(taps: 2)]));
    }
}
