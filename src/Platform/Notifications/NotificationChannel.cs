namespace Platform.Notifications;

/// <summary>A group of notifications the player can switch off on its own; importance 3 is the device's default.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance = NotificationChannel.DefaultImportance)
{
    public const int DefaultImportance = 3;
}
