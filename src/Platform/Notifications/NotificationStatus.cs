namespace Platform.Notifications;

/// <summary>What the device knows of a notification id.</summary>
public enum NotificationStatus
{
    /// <summary>The device cannot tell (no notification service).</summary>
    Unavailable = -1,
    /// <summary>No notification with this id exists (never sent, cancelled, or dismissed).</summary>
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}
