namespace Orvalen.Notifications;

[Flags]
public enum OperatingMode
{
    NoQueue = 0,
    /// <summary>Keep requests in the game while it is open and hand them to the device when it goes away.</summary>
    Queue = 1,
    /// <summary>Cancel the queue's device notifications when the game comes back.</summary>
    ClearOnForegrounding = 2,
    QueueAndClear = Queue | ClearOnForegrounding,
    /// <summary>After clearing, schedule again the saved ones that asked to be rescheduled.</summary>
    RescheduleAfterClearing = 4,
    QueueClearAndReschedule = Queue | ClearOnForegrounding | RescheduleAfterClearing,
}
