using Engine;
using Platform.Notifications;
using Platform.Services;

/// <summary>
/// Registers the framework's two reminder channels at start and keeps one open-app reminder a day
/// ahead: a start moves the one still waiting, and a start after it was shown clears it.
/// </summary>
public sealed class NotificationManager : Singleton<NotificationManager>
{
    public const string CHANNEL_LUCKY = "channel_lucky";
    public const string CHANNEL_OPEN_APP = "channel_open_app";
    /// <summary>The open-app reminder's device id, kept so the next start finds it again.</summary>
    public const string IdentifierOpenAppKey = "IdentifierOpenApp";
    public const string SmallIcon = "icon_small";
    public const string LargeIcon = "icon_large";

    public static readonly TimeSpan ReminderDelay = TimeSpan.FromHours(24);

    public int identifierSpin;
    private int identifierOpenApp;
    public NotificationChannel luckyChanel = new(CHANNEL_LUCKY, "Spin Channel", "Spin notifications");
    public NotificationChannel openAppChanel = new(CHANNEL_OPEN_APP, "Open App Channel", "Open App notifications");
    public DataNotification data = DataNotification.CreateDefault();

    public int IdentifierOpenApp
    {
        get => identifierOpenApp;
        set
        {
            if (identifierOpenApp == value) return;
            identifierOpenApp = value;
            Runtime.Current.Prefs.SetInt(IdentifierOpenAppKey, value);
        }
    }

    private static NotificationsStandIn Device => PlatformServices.Current.Notifications;

    protected override void OnAwake() => identifierOpenApp = Runtime.Current.Prefs.GetInt(IdentifierOpenAppKey, 0);

    protected override void Start()
    {
        if (isDestroy) return;
        InitNotiChanel();
        SendNotiOpenApp();
    }

    public void InitNotiChanel()
    {
        Device.RegisterChannel(luckyChanel);
        Device.RegisterChannel(openAppChanel);
    }

    public void SendNotiOpenApp() => IdentifierOpenApp = KeepReminder(identifierOpenApp, CHANNEL_OPEN_APP);

    public void SendNotiLuckyWheel() => identifierSpin = KeepReminder(identifierSpin, CHANNEL_LUCKY);

    // Both reminders share the wheel's texts; the id that comes back is the one to look for next time.
    private int KeepReminder(int id, string channel)
    {
        var texts = data.DictDataNoti.GetValueOrDefault(TypeNoti.Spin);
        var notification = new DeviceNotification
        {
            Channel = channel,
            Title = Pick(texts?.ListTitles),
            Body = Pick(texts?.ListContents),
            FireTime = Device.Now + ReminderDelay,
            SmallIcon = SmallIcon,
            LargeIcon = LargeIcon,
        };
        switch (Device.Status(id))
        {
            case NotificationStatus.Scheduled:
                Device.Update(id, notification);
                return id;
            case NotificationStatus.Delivered:
                Device.Cancel(id);
                return id;
            case NotificationStatus.Unknown:
                return Device.Send(notification);
            default:
                return id;
        }
    }

    private static string Pick(List<string>? texts) => texts is { Count: > 0 } ? texts[Random.Shared.Next(texts.Count)] : "";
}
