using Orvalen;

namespace Game.Tests.Harness;

/// <summary>
/// Two booted games that must be alive at the same moment, each in its own test class: each waits
/// (awaiting, so its runtime has to follow it across threads) until the other has booted too, then
/// both play on and check that they only ever saw their own game and their own store.
/// </summary>
internal static class SideBySide
{
    private static readonly TaskCompletionSource FirstBooted = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private static readonly TaskCompletionSource SecondBooted = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public static Task PlayFirst() => Play(gold: 1111, FirstBooted, SecondBooted, LEVEL_NAME.LVL_TOOTH);

    public static Task PlaySecond() => Play(gold: 2222, SecondBooted, FirstBooted, LEVEL_NAME.LVL_EGG);

    private static async Task Play(int gold, TaskCompletionSource mine, TaskCompletionSource theirs, LEVEL_NAME level)
    {
        using var game = new GameHarness();
        var manager = game.Manager;
        game.Data.SetGold(gold);
        mine.TrySetResult();
        // The other class starts whenever the runner reaches it, which on a busy machine with the
        // whole suite queued can be minutes after this one.
        await theirs.Task.WaitAsync(TimeSpan.FromMinutes(6));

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
