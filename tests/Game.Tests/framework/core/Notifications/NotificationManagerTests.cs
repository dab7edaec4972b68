using Platform.Notifications;

namespace Game.Tests.framework.core.Notifications;

public sealed class NotificationManagerTests : IDisposable
{
    private readonly RestartingGame run = new();

    public void Dispose() => run.Dispose();

    private DeviceNotification[] OpenAppReminders => run.Device.Items.Where(n => n.Channel == NotificationManager.CHANNEL_OPEN_APP).ToArray();

    [Fact]
    public void EachStartRegistersTheChannelsAndKeepsOneOpenAppReminderADayAhead()
    {
        var start = run.Now;
        run.Start();
        Assert.Equal("Spin Channel", run.Device.Channels["channel_lucky"].Name);
        Assert.Equal("Open App notifications", run.Device.Channels["channel_open_app"].Description);
        Assert.Equal(3, run.Device.Channels["channel_open_app"].Importance);
        var first = Assert.Single(OpenAppReminders);
        Assert.Equal(start.AddHours(24), first.FireTime);
        Assert.Equal(("icon_small", "icon_large"), (first.SmallIcon, first.LargeIcon));
        Assert.NotEmpty(first.Title);
        Assert.Equal(first.Id, run.Prefs.GetInt("IdentifierOpenApp"));

        // A second start the same day finds it by its saved id and moves it.
        run.Now = start.AddHours(3);
        run.Start();
        var moved = Assert.Single(OpenAppReminders);
        Assert.Equal(first.Id, moved.Id);
        Assert.Equal(start.AddHours(27), moved.FireTime);

        // A start after it was shown clears it, and the start after that makes a new one.
        run.Now = start.AddHours(28);
        run.Start();
        Assert.Empty(OpenAppReminders);
        run.Now = start.AddHours(29);
        run.Start();
        Assert.Equal(start.AddHours(53), Assert.Single(OpenAppReminders).FireTime);
    }
}
