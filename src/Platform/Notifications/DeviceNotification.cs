namespace Platform.Notifications;

/// <summary>One notification as the device keeps it.</summary>
public sealed class DeviceNotification
{
    public int Id { get; set; }
    public string Channel { get; set; } = "";
    public string Title { get; set; } = "";
    public string Body { get; set; } = "";
    public string Data { get; set; } = "";
    public int BadgeNumber { get; set; }
    /// <summary>Local time at which it shows.</summary>
    public DateTime FireTime { get; set; }
    public string SmallIcon { get; set; } = "";
    public string LargeIcon { get; set; } = "";
    public bool Delivered { get; set; }

    public DeviceNotification Copy() => (DeviceNotification)MemberwiseClone();
}
