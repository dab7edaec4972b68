using Orvalen;

namespace Game.Tests.Harness;

/// <summary>
/// Two booted games alive at the same moment, each started on its own worker: each waits (awaiting,
/// so its runtime has to follow it across threads) until the other has booted too, then both play
/// on and check that they only ever saw their own game and their own store. Both run inside one
/// test, so neither holds a test worker while it waits for a partner the runner has not started.
/// </summary>
internal static class SideBySide
{
    public static Task PlayBoth()
    {
        var firstBooted = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var secondBooted = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return Task.WhenAll(
            Task.Run(() => Play(gold: 1111, firstBooted, secondBooted, LEVEL_NAME.LVL_TOOTH)),
            Task.Run(() => Play(gold: 2222, secondBooted, firstBooted, LEVEL_NAME.LVL_EGG)));
    }

    private static async Task Play(int gold, TaskCompletionSource mine, TaskCompletionSource theirs, LEVEL_NAME level)
    {
        using var game = new GameHarness();
        var manager = game.Manager;
        game.Data.SetGold(gold);
        mine.TrySetResult();
        // A busy machine may be slow to boot the other one.
        await theirs.Task.WaitAsync(TimeSpan.FromMinutes(2));

        // Both games run frames now, on whatever threads the awaits left them.
        for (var round = 0; round < 3; round++)
        {
            game.Host.Step(20);
            await Task.Yield();
            Assert.Same(manager, GameManager.Instance);
            Assert.Equal(gold, PlayerDataManager.Instance!.GetGold());
        }
        var opened = game.OpenFromLobby(level);
        Assert.Same(opened, LevelManager.Instance);
        Assert.Equal(gold, game.Prefs.GetInt("GOLD"));
        Assert.Equal(0, game.Runtime.UnhandledCount);
    }
}
