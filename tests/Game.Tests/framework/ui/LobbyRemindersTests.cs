/*
 * Checks that starting a second game replaces the reminders scheduled by the first instead of
 * adding to them. The test controls the clock through the restartable game and reads the pending
 * notifications back.
 */
using Game.Tests.framework.core.Notifications;
using Orvalen;
using Orvalen.Notifications;

namespace Game.Tests.framework.ui;

public sealed class LobbyRemindersTests : IDisposable
{
    private readonly RestartingGame run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void TwoCellTapsLeaveOneReminderOfEachKindTimedFromTheSecondTap()
    {
        var game = run.Start();
        var lobby = new LobbyView(game);
        lobby.PlayAndGoHome(LEVEL_NAME.LVL_TOOTH);

        // Moving the clock five minutes on makes reminders left from the first tap differ in time
        // from those of the second.
        var secondTap = run.Now.AddMinutes(5);
        run.Now = secondTap;
        lobby.TapCell(LEVEL_NAME.LVL_EGG);
        game.WaitForLevel(LEVEL_NAME.LVL_EGG);

        var pending = NotificationConsole.Instance!.manager!.PendingNotifications;
        Assert.Equal(4, pending.Count);
        // The delays are 40 minutes, one day, three days and seven days after the second tap;
        // sorting makes the check independent of scheduling order.
        Assert.Equal(
            [secondTap.AddSeconds(2400), secondTap.AddSeconds(86400), secondTap.AddSeconds(259200), secondTap.AddSeconds(604800)],
            pending.Select(p => p.DeliveryTime).Order());
        Assert.Equal(
            [Message.DAILY_CHALLENGE, Message.CAMPAIGN_1_DAY, Message.CAMPAIGN_15_MIN, Message.CAMPAIGN_7_DAY],
            NotificationHelper.PushedMessageID.Keys.Order());
        Assert.Equal(2, game.Prefs.GetInt("Number_Open_Game", 0));
    }
}
