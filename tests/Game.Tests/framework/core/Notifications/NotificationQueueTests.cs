/*
 * Checks the queue of local notifications across game starts, trips to the background and returns.
 * Requests come in through NotificationHelper or the console and wait in PendingNotifications
 * while the game is open. Background puts them on the simulated device and saves those marked for
 * rescheduling, and Foreground clears them from the device and restores the saved ones that are
 * still ahead. The prefs and the device outlive a restart, and run.Now is the time that the tests
 * move by hand.
 */
using Engine;
using Engine.Diagnostics;
using Orvalen.Notifications;
using Platform.Notifications;

namespace Game.Tests.framework.core.Notifications;

public sealed class NotificationQueueTests : IDisposable
{
    private readonly RestartingGame run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Looked up on each use, because a restart within a test can replace the instance.
    /// </summary>
    private static NotificationConsole Console => NotificationConsole.Instance!;
    private static GameNotificationsManager Queue => Console.manager!;

    private DeviceNotification[] QueueOnDevice => run.Device.Items.Where(n => n.Channel == GameNotificationsManager.ChannelId).ToArray();

    /// <summary>
    /// Reads the queue's save file back through its own serializer, so the tests see what a later
    /// run would restore.
    /// </summary>
    private List<PendingNotification>? Saved() =>
        new DefaultSerializer(Path.Combine(run.Game.Runtime.DataFolder, "notifications.bin")).Deserialize(Queue.Platform!);

    // The lobby's four requests whenever a mini-game is opened from the list.
    private void LobbyRequests()
    {
        // The delays do not all match the names: 2400 s is 40 minutes, while 259200 s is three
        // days, 86400 s one day and 604800 s seven days.
        NotificationHelper.SendNotificationMessage(Message.CAMPAIGN_15_MIN, run.Now.AddSeconds(2400), null, null, null, false);
        NotificationHelper.SendNotificationMessage(Message.DAILY_CHALLENGE, run.Now.AddSeconds(259200), null, null, null, false);
        NotificationHelper.SendNotificationMessage(Message.CAMPAIGN_1_DAY, run.Now.AddSeconds(86400), null, null, null, false);
        NotificationHelper.SendNotificationMessage(Message.CAMPAIGN_7_DAY, run.Now.AddSeconds(604800), null, null, null, false);
        // Lets the requests run to their end before a test looks at the queue or the log.
        run.Game.Host.Step(2);
    }

    [Fact]
    public void OnTheFirstRunTheLobbyRequestsScheduleNothingAndTheNextRunQueuesThem()
    {
        // An open count of 1 marks the first run, on which the queue is left uninitialized.
        run.Prefs.SetInt("Number_Open_Game", 1);
        run.Start();
        Assert.False(Queue.Initialized);
        LobbyRequests();
        var log = run.Game.Host.LogSink;
        // Each of the four requests logs one error and gives up without throwing, so the lobby
        // carries on.
        Assert.Equal(4, log.Lines.Count(l => l.Level == LogLevel.Error && l.Message == "Must call Initialize() first."));
        Assert.Equal(0, run.Game.Runtime.UnhandledCount);
        Assert.Empty(NotificationHelper.PushedMessageID);
        run.Background();
        Assert.Empty(QueueOnDevice);

        run.Prefs.SetInt("Number_Open_Game", 2);
        run.Start();
        Assert.True(Queue.Initialized);
        LobbyRequests();
        Assert.Equal(4, Queue.PendingNotifications.Count);
        Assert.Equal("Ready for another round?", NotificationHelper.PushedMessageID[Message.CAMPAIGN_15_MIN].Notification.Title);
        run.Background();
        Assert.Equal(4, QueueOnDevice.Length);
    }

    [Fact]
    public void TextsComeFromTheKindsLineWithArgumentsAndAKindIsPendingOnlyOnce()
    {
        run.Start();
        // The kind takes the seventh line, with the title in the first column and the body in the
        // second; a third column is not used.
        run.Game.Runtime.Assets.Override("notification.csv", "a,b\nc,d\ne,f\ng,h\ni,j\nk,l\nHurry up,Only {0} minutes left,ignored\n");
        NotificationHelper.SendNotificationMessage(Message.CAMPAIGN_15_MIN, run.Now.AddHours(1), null, ["15"]);
        run.Game.Host.Step(2);
        // The second request for the same kind replaces the first, so one entry remains with the
        // new argument and the later time.
        NotificationHelper.SendNotificationMessage(Message.CAMPAIGN_15_MIN, run.Now.AddHours(2), null, ["10"]);
        run.Game.Host.Step(2);

        var pending = Assert.Single(Queue.PendingNotifications);
        Assert.Equal(("Hurry up", "Only 10 minutes left"), (pending.Notification.Title, pending.Notification.Body));
        Assert.Equal(run.Now.AddHours(2), pending.DeliveryTime);

        // A kind past the end of the file still gets a reminder, without texts.
        NotificationHelper.SendNotificationMessage(Message.CAMPAIGN_7_DAY, run.Now.AddHours(3));
        run.Game.Host.Step(2);
        Assert.Null(NotificationHelper.PushedMessageID[Message.CAMPAIGN_7_DAY].Notification.Title);
    }

    [Fact]
    public void GoingAwayDropsWhatIsDueTooSoonAndBadgesTheRestInDeliveryOrder()
    {
        run.Start();
        var soon = Console.SendNotification("soon", "", run.Now.AddSeconds(1))!;
        // The entries are queued out of order on purpose, so the badge numbers can only match if
        // they follow the delivery time.
        Console.SendNotification("third", "", run.Now.AddHours(3), reschedule: true);
        Console.SendNotification("first", "", run.Now.AddHours(1), reschedule: true);
        Console.SendNotification("second", "", run.Now.AddHours(2));
        run.Background();

        Assert.DoesNotContain(Queue.PendingNotifications, p => p == soon);
        var shown = QueueOnDevice.OrderBy(n => n.FireTime).Select(n => (n.Title, n.BadgeNumber));
        Assert.Equal([("first", 1), ("second", 2), ("third", 3)], shown);
        // Badge numbers are only filled in for the hand-over and are reset to 0 on the pending
        // entries afterwards.
        Assert.All(Queue.PendingNotifications, p => Assert.Equal(0, p.Notification.BadgeNumber));
        // Only the entries that asked to be rescheduled are saved.
        Assert.Equal(["first", "third"], Saved()!.Select(p => p.Notification.Title).Order());
    }

    [Fact]
    public void ComingBackClearsOnlyTheQueuesNotificationsAndRestoresTheSavedOnesStillAhead()
    {
        run.Start();
        Console.SendNotification("tomorrow", "", run.Now.AddDays(1), reschedule: true);
        Console.SendNotification("in an hour", "", run.Now.AddHours(1), reschedule: true);
        Console.SendNotification("once", "", run.Now.AddHours(5));
        run.Background();
        Assert.Equal(3, QueueOnDevice.Length);

        // Two hours later "in an hour" is overdue and is not restored. "once" is still ahead but
        // was never saved, which leaves only "tomorrow".
        run.Now = run.Now.AddHours(2);
        run.Foreground();
        Assert.Empty(QueueOnDevice);
        // The open-app reminder sits in a channel of its own and must survive the clearing.
        Assert.Single(run.Device.Items, n => n.Channel == NotificationManager.CHANNEL_OPEN_APP);
        var back = Assert.Single(Queue.PendingNotifications);
        Assert.Equal("tomorrow", back.Notification.Title);
        Assert.True(back.Reschedule);
        Assert.True(Console.updatePendingNotifications);
    }

    [Fact]
    public void QueuedIdsComeFromASavedCounterAndNeverCollide()
    {
        run.Start();
        var reminderId = run.Prefs.GetInt("IdentifierOpenApp");
        // The next number would be the reminder's own id, so the counter has to skip it and hand
        // out the two after it.
        run.Prefs.SetInt(GameNotificationsManager.LastIdKey, reminderId - 1);
        var a = Console.SendNotification("a", "", run.Now.AddHours(1), reschedule: true)!;
        var b = Console.SendNotification("b", "", run.Now.AddHours(2), reschedule: true)!;
        Assert.Equal(reminderId + 1, a.Notification.Id);
        Assert.Equal(reminderId + 2, b.Notification.Id);
        run.Background();

        // Winding the counter back makes the next candidates collide with the restored entries a
        // and b, so the first free id is reminderId + 3.
        run.Prefs.SetInt(GameNotificationsManager.LastIdKey, reminderId);
        run.Start();
        var c = Console.SendNotification("c", "", run.Now.AddHours(3))!;
        Assert.Equal(reminderId + 3, c.Notification.Id);
        Assert.Equal(reminderId + 3, run.Prefs.GetInt(GameNotificationsManager.LastIdKey));
        run.Background();
        // The four ids belong to a, b, c and the open-app reminder.
        Assert.Equal(4, run.Device.Items.Select(n => n.Id).Distinct().Count());
    }

    [Fact]
    public void AnEntryDueWhileTheGameIsOpenExpiresAndIsReported()
    {
        run.Start();
        Console.SendNotification("short", "", run.Now.AddMinutes(1));
        // Moves the time past the delivery while the game stays open, so the entry is never handed
        // to the device and the next step has to expire it.
        run.Now = run.Now.AddMinutes(2);
        run.Game.Host.Step();
        Assert.Empty(Queue.PendingNotifications);
        Assert.True(run.Game.Host.LogSink.Contains("Queued notification with title \"short\" expired and was not displayed.", LogLevel.Debug));
    }

    [Fact]
    public void TheQueueStartsOnlyOnce()
    {
        run.Start();
        // Runs the start routine a second time by hand; it must notice the earlier start and only
        // log.
        var again = run.Game.Runtime.Routines.Start(null, Queue.Initialize());
        run.Game.Host.Step();
        Assert.True(run.Game.Host.LogSink.Contains("NotificationsManager already initialized."));
        _ = again;
    }
}
