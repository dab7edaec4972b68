/*
 * Checks how the notifications device schedules, delivers, cancels and stores items, using a
 * headless host and a clock the test moves by hand. Each test sends items timed from the field
 * `now`, moves that field, and then steps the host, because the device compares times during a
 * frame. Shown and reported deliveries, focus loss, a second host on the same data folder and a
 * damaged file are covered.
 */
using Engine.Testing;
using Platform.Notifications;
using Platform.Services;

namespace Game.Tests.framework.core.Notifications;

public sealed class NotificationsStandInTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private DateTime now = new(2026, 1, 2, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Field initialisers run before this body, so `host` exists when `Device` asks for its
    /// runtime. The lambda reads the field at each call, so assigning `now` later moves the
    /// device's time too.
    /// </summary>
    public NotificationsStandInTests() => Device.Clock = () => now;

    public void Dispose() => host.Dispose();

    private NotificationsStandIn Device => PlatformServices.For(host.Runtime).Notifications;

    private int Send(string title, TimeSpan after, string channel = "c") =>
        Device.Send(new DeviceNotification { Title = title, Body = title + " body", Channel = channel, FireTime = now + after });

    [Fact]
    public void ADueNotificationShowsAsAToastWhileTheGameIsOpenAndIsReportedAFrameLater()
    {
        var id = Send("Hello", TimeSpan.FromMinutes(5));
        DeviceNotification? received = null;
        Device.NotificationReceived += n => received = n;
        // The item is five minutes away, so a frame without a clock change must leave it
        // scheduled.
        host.Step();
        Assert.Equal(NotificationStatus.Scheduled, Device.Status(id));
        Assert.Null(Device.Toast);

        now = now.AddMinutes(5);
        host.Step();
        Assert.Equal(NotificationStatus.Delivered, Device.Status(id));
        Assert.True(Device.Toast!.IsShowing);
        Assert.Equal(("Hello", "Hello body"), (Device.Toast.TitleText, Device.Toast.BodyText));
        // Delivery and the toast come in one frame and the event in the next, so `received` is
        // still null here.
        Assert.Null(received);
        host.Step();
        Assert.Equal(id, received!.Id);

        host.Advance(NotificationToast.ShowSeconds + 0.1);
        Assert.False(Device.Toast.IsShowing);
    }

    [Fact]
    public void AwayFromTheGameItIsDeliveredWithoutAToast()
    {
        var id = Send("Later", TimeSpan.FromMinutes(1));
        host.Runtime.SetFocus(false);
        // The clock goes one minute past the fire time while focus is away; the item is delivered,
        // and the journal rather than a toast shows it.
        now = now.AddMinutes(2);
        host.Step();
        Assert.Equal(NotificationStatus.Delivered, Device.Status(id));
        Assert.Null(Device.Toast);
        Assert.Contains(PlatformServices.For(host.Runtime).Journal.Of(NotificationsStandIn.Service, "event"), e => e.Name == "Delivered" && e["id"] == id.ToString());
    }

    [Fact]
    public void ScheduledItemsOutliveTheRunAndCancelAllCanKeepToOneChannel()
    {
        var mine = Send("mine", TimeSpan.FromHours(1), "notifications");
        var other = Send("other", TimeSpan.FromHours(1), "channel_open_app");
        Device.CancelAllScheduled("notifications");
        Assert.Equal(NotificationStatus.Unknown, Device.Status(mine));
        Assert.Equal(NotificationStatus.Scheduled, Device.Status(other));

        // The next run on the same data folder finds what is still scheduled.
        var folder = host.Runtime.DataFolder;
        // The first host is still open here, so the schedule must already be on disk after the
        // send and the cancel, not first at shutdown.
        using var next = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        var later = PlatformServices.For(next.Runtime).Notifications;
        later.Clock = () => now;
        Assert.Equal(NotificationStatus.Scheduled, later.Status(other));
        Assert.Equal(NotificationStatus.Unknown, later.Status(mine));
        // The restored item keeps its id, so numbering in the new run must not hand out that id
        // again.
        Assert.NotEqual(other, later.Send(new DeviceNotification { Title = "new", FireTime = now.AddDays(1) }));
    }

    [Fact]
    public void ADamagedFileStartsEmptyWithOneLogLine()
    {
        using var next = new HeadlessHost();
        // The text goes in before the services of this runtime are first asked for, so the device
        // meets it on loading.
        File.WriteAllText(Path.Combine(next.Runtime.DataFolder, NotificationsStandIn.FileName), "{ not json");
        var device = PlatformServices.For(next.Runtime).Notifications;
        Assert.Empty(device.Items);
        Assert.Single(next.LogSink.Lines, l => l.Message.Contains("cannot be read", StringComparison.Ordinal));
        device.Send(new DeviceNotification { Title = "fresh", FireTime = now.AddDays(1) });
        Assert.Contains("fresh", File.ReadAllText(Path.Combine(next.Runtime.DataFolder, NotificationsStandIn.FileName)), StringComparison.Ordinal);
    }
}
