using System.Collections;
using Platform.Notifications;
using Platform.Services;

namespace Orvalen.Notifications;

/// <summary>
/// The queue's layer over the device's notifications, on one channel of its own. Its cancel-all and
/// dismiss-all touch only that channel: the open-app and lucky-wheel reminders are not the queue's.
/// </summary>
public sealed class GameNotificationsPlatform : IDisposable
{
    private readonly NotificationsStandIn device;
    private GameNotification? lastReceived;

    public GameNotificationsPlatform(string channelId, string channelName, string channelDescription)
    {
        ChannelId = channelId;
        device = PlatformServices.Current.Notifications;
        device.RegisterChannel(new NotificationChannel(channelId, channelName, channelDescription));
        device.NotificationReceived += OnDeviceReceived;
    }

    public string ChannelId { get; }

    public DateTime Now => device.Now;

    /// <summary>A notification of this channel showed while the game was open.</summary>
    public event Action<GameNotification>? NotificationReceived;

    public GameNotification CreateNotification() => new();

    public void ScheduleNotification(GameNotification gameNotification, DateTime deliveryTime)
    {
        ArgumentNullException.ThrowIfNull(gameNotification);
        gameNotification.Id = device.Send(new DeviceNotification
        {
            Id = gameNotification.Id ?? 0,
            Channel = ChannelId,
            Title = gameNotification.Title ?? "",
            Body = gameNotification.Body ?? "",
            Data = gameNotification.Data ?? "",
            BadgeNumber = gameNotification.BadgeNumber,
            FireTime = deliveryTime,
        });
    }

    /// <summary>Whether the device holds a notification of this id on any channel.</summary>
    public bool IsKnown(int id) => device.Status(id) != NotificationStatus.Unknown;

    public void CancelNotification(int id) => device.Cancel(id);

    public void CancelAllScheduledNotifications() => device.CancelAllScheduled(ChannelId);

    public void DismissNotification(int id) => device.Dismiss(id);

    public void DismissAllDisplayedNotifications() => device.DismissAll(ChannelId);

    public GameNotification? GetLastNotification() => lastReceived;

    public IEnumerator RequestNotificationPermission()
    {
        var answered = false;
        device.RequestPermission(_ => answered = true);
        while (!answered) yield return null;
    }

    public void OnForeground() => device.BadgeCount = 0;

    public void OnBackground() { }

    private void OnDeviceReceived(DeviceNotification shown)
    {
        if (shown.Channel != ChannelId) return;
        lastReceived = new GameNotification { Id = shown.Id, Title = shown.Title, Body = shown.Body, Data = shown.Data, BadgeNumber = shown.BadgeNumber };
        NotificationReceived?.Invoke(lastReceived);
    }

    public void Dispose() => device.NotificationReceived -= OnDeviceReceived;
}
