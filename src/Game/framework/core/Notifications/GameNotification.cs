namespace Orvalen.Notifications;

/// <summary>One notification of the game; its id is set once the device has it (or the queue gave one).</summary>
public sealed class GameNotification
{
    public int? Id { get; set; }
    public string? Title { get; set; }
    public string? Body { get; set; }
    public string? Data { get; set; }
    public int BadgeNumber { get; set; }
}
