using System.Globalization;
using Engine;
using Platform.Services;

namespace Platform.Notifications;

/// <summary>
/// The device's local notifications: scheduled items are kept in a file in the data folder, so they
/// survive the run; their status can be asked, they can be replaced, cancelled and dismissed; one
/// that falls due while the game is open is shown as a toast and reported to the game, one that
/// falls due while it is away waits as delivered, as in a phone's tray.
/// </summary>
public sealed class NotificationsStandIn : IFrameSystem
{
    public const string Service = "notifications";
    public const string FileName = "device_notifications.json";

    private readonly PlatformServices services;
    private readonly NotificationStore store;
    private readonly NotificationStore.Contents contents;
    private readonly Dictionary<string, NotificationChannel> channels = new(StringComparer.Ordinal);
    private NotificationToast? toast;
    private DeviceNotification? lastShown;

    internal NotificationsStandIn(PlatformServices services)
    {
        this.services = services;
        store = new NotificationStore(Path.Combine(services.Runtime.DataFolder, FileName), services.Runtime.Log);
        contents = store.Load();
    }

    /// <summary>The device's local clock; tests move it.</summary>
    public Func<DateTime> Clock { get; set; } = static () => DateTime.Now;

    public DateTime Now => Clock();

    /// <summary>Whether the player allows notifications when asked.</summary>
    public bool PermissionGranted { get; set; } = true;

    public int BadgeCount { get; set; }

    public IReadOnlyDictionary<string, NotificationChannel> Channels => channels;

    /// <summary>Everything the device holds, scheduled and delivered.</summary>
    public IReadOnlyList<DeviceNotification> Items => contents.Items;

    public IEnumerable<DeviceNotification> Scheduled => contents.Items.Where(n => !n.Delivered);

    public NotificationToast? Toast => toast;

    /// <summary>A notification fell due while the game was open (raised on the main thread, in a later frame).</summary>
    public event Action<DeviceNotification>? NotificationReceived;

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        channels[channel.Id] = channel;
        services.Journal.Record(Service, "call", "RegisterChannel", [P("channel", channel.Id), P("name", channel.Name)]);
    }

    /// <summary>Schedules a copy of the notification; an id of 0 gets a new one. Returns the id.</summary>
    public int Send(DeviceNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        var item = notification.Copy();
        item.Delivered = false;
        if (item.Id == 0) item.Id = NextId();
        else contents.Items.RemoveAll(n => n.Id == item.Id);
        contents.LastId = Math.Max(contents.LastId, item.Id);
        contents.Items.Add(item);
        Save();
        services.Journal.Record(Service, "call", "Send", Describe(item));
        return item.Id;
    }

    /// <summary>Replaces the notification of that id with new texts and time (scheduled again).</summary>
    public void Update(int id, DeviceNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        var item = notification.Copy();
        item.Id = id;
        item.Delivered = false;
        contents.Items.RemoveAll(n => n.Id == id);
        contents.Items.Add(item);
        Save();
        services.Journal.Record(Service, "call", "Update", Describe(item));
    }

    /// <summary>A notification whose time has come counts as delivered, even before a frame has shown it.</summary>
    public NotificationStatus Status(int id)
    {
        foreach (var n in contents.Items)
            if (n.Id == id) return n.Delivered || n.FireTime <= Now ? NotificationStatus.Delivered : NotificationStatus.Scheduled;
        return NotificationStatus.Unknown;
    }

    /// <summary>Removes the notification of that id, scheduled or shown.</summary>
    public void Cancel(int id)
    {
        services.Journal.Record(Service, "call", "Cancel", [P("id", Text(id))]);
        if (contents.Items.RemoveAll(n => n.Id == id) > 0) Save();
    }

    /// <summary>Cancels every scheduled notification, or only those of one channel.</summary>
    public void CancelAllScheduled(string? channel = null)
    {
        services.Journal.Record(Service, "call", "CancelAllScheduled", [P("channel", channel ?? "*")]);
        if (contents.Items.RemoveAll(n => !n.Delivered && (channel == null || n.Channel == channel)) > 0) Save();
    }

    public void Dismiss(int id)
    {
        services.Journal.Record(Service, "call", "Dismiss", [P("id", Text(id))]);
        if (contents.Items.RemoveAll(n => n.Delivered && n.Id == id) > 0) Save();
    }

    public void DismissAll(string? channel = null)
    {
        services.Journal.Record(Service, "call", "DismissAll", [P("channel", channel ?? "*")]);
        if (contents.Items.RemoveAll(n => n.Delivered && (channel == null || n.Channel == channel)) > 0) Save();
    }

    /// <summary>The last notification shown while the game was open, if any.</summary>
    public DeviceNotification? LastShown => lastShown;

    public void RequestPermission(Action<bool> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        services.Journal.Record(Service, "call", "RequestPermission");
        var granted = PermissionGranted;
        services.Deliver(Service, "PermissionAnswered", () => answer(granted), [P("granted", granted ? "true" : "false")]);
    }

    public int FrameOrder => -900;

    public void FrameUpdate()
    {
        var now = Now;
        var changed = false;
        foreach (var n in contents.Items)
        {
            if (n.Delivered || n.FireTime > now) continue;
            n.Delivered = true;
            changed = true;
            var shownInGame = services.Runtime.HasFocus && !services.Runtime.IsPaused;
            services.Journal.Record(Service, "event", shownInGame ? "Shown" : "Delivered", Describe(n));
            if (shownInGame) ShowInGame(n.Copy());
        }
        if (changed) Save();
    }

    private void ShowInGame(DeviceNotification shown)
    {
        lastShown = shown;
        if (toast == null || toast.IsDestroyed) toast = NotificationToast.Create();
        toast.Show(shown.Title, shown.Body);
        services.Deliver(Service, "NotificationReceived", () => NotificationReceived?.Invoke(shown), [P("id", Text(shown.Id))]);
    }

    private int NextId()
    {
        var id = contents.LastId;
        do id = id == int.MaxValue ? 1 : id + 1;
        while (Status(id) != NotificationStatus.Unknown);
        return id;
    }

    private void Save() => store.Save(contents);

    private static KeyValuePair<string, string>[] Describe(DeviceNotification n) =>
    [
        P("id", Text(n.Id)), P("channel", n.Channel), P("title", n.Title), P("body", n.Body),
        P("fireTime", n.FireTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)), P("badge", Text(n.BadgeNumber)),
    ];

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static KeyValuePair<string, string> P(string key, string value) => PlatformServices.P(key, value);
}
