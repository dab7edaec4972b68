namespace Orvalen.Notifications;

/// <summary>A notification the game asked for, with when it is due and whether the device has it yet.</summary>
public sealed class PendingNotification
{
    public PendingNotification(GameNotification notification)
    {
        Notification = notification ?? throw new ArgumentNullException(nameof(notification));
    }

    public GameNotification Notification { get; }
    public DateTime DeliveryTime { get; set; }
    /// <summary>Saved when the game goes away and scheduled again when it comes back.</summary>
    public bool Reschedule { get; set; }
    /// <summary>Already handed to the device.</summary>
    public bool Scheduled { get; set; }
}
