/*
 * Moves each reminder between three places: the list in memory, the device and the saved file.
 * Initialize must run as a coroutine first, because creating, scheduling and cancelling by id
 * throw until it has started. In queue mode ScheduleNotification only lists an entry; losing focus
 * hands the list to the device and then saves it, and regaining focus empties the list and
 * rebuilds it from the file. While the game is open, Update drops overdue entries and the
 * platform's event removes those the device has shown.
 */
using System.Collections;
using Engine;
using Engine.Diagnostics;

namespace Orvalen.Notifications;

/// <summary>
/// Keeps the game's reminders in a queue while the game is open, hands them to the device when it
/// goes away and saves the ones to bring back in "notifications.bin"; when the game comes back it
/// clears what the queue scheduled and restores the saved ones.
/// </summary>
public sealed class GameNotificationsManager : Behaviour
{
    public const string DefaultFilename = "notifications.bin";
    public const string ChannelId = "notifications";
    public const string ChannelName = "Notifications";
    public const string ChannelDescription = "Game notifications";
    public const string NotInitialisedMessage = "Must call Initialize() first.";
    /// <summary>The counter the queue's own ids come from, so ids never repeat across runs.</summary>
    public const string LastIdKey = "NotificationLastId";

    /// <summary>
    /// The lead an entry needs when the game goes away. Leaving at 12:00:00 drops one due at
    /// 12:00:01 and keeps one due at 12:00:02, since the comparison is strict.
    /// </summary>
    public static readonly TimeSpan MinimumNotificationTime = TimeSpan.FromSeconds(2);

    public OperatingMode mode = OperatingMode.QueueClearAndReschedule;
    public bool autoBadging = true;
    private bool inForeground = true;

    public GameNotificationsPlatform? Platform { get; private set; }
    public List<PendingNotification> PendingNotifications { get; private set; } = new();
    public DefaultSerializer? Serializer { get; set; }
    public bool Initialized { get; private set; }

    public event Action<PendingNotification>? LocalNotificationDelivered;
    public event Action<PendingNotification>? LocalNotificationExpired;

    /// <summary>
    /// The device's clock is preferred, so that due times are judged by the same clock that fires
    /// them.
    /// </summary>
    private DateTime Now => Platform?.Now ?? DateTime.Now;

    // Not Enum.HasFlag: that boxes in a debug build, and the check runs every frame.
    private bool Has(OperatingMode flag) => (mode & flag) == flag;

    public IEnumerator Initialize()
    {
        // This is an iterator, so the exception comes when the coroutine is first stepped, not
        // when Initialize is called.
        if (Initialized) throw new InvalidOperationException("NotificationsManager already initialized.");
        // Set before the first yield, so a second start fails even while the permission request is
        // still open.
        Initialized = true;
        Platform = new GameNotificationsPlatform(ChannelId, ChannelName, ChannelDescription);
        PendingNotifications = new List<PendingNotification>();
        Platform.NotificationReceived += OnNotificationReceived;
        Serializer = new DefaultSerializer(Path.Combine(Application.PersistentDataPath, DefaultFilename));
        yield return Platform.RequestNotificationPermission();
        // A fresh start counts as a return to the foreground, which brings back what the last run
        // saved.
        OnForegrounding();
    }

    public GameNotification CreateNotification()
    {
        RequireInitialised();
        return Platform!.CreateNotification();
    }

    public PendingNotification? ScheduleNotification(GameNotification notification, DateTime deliveryTime)
    {
        RequireInitialised();
        if (notification == null || Platform == null) return null;
        // Without the queue the device gets the notification at once and its answer becomes the
        // id, so the entry is listed as already scheduled.
        if (!Has(OperatingMode.Queue))
        {
            Platform.ScheduleNotification(notification, deliveryTime);
            return Add(new PendingNotification(notification) { DeliveryTime = deliveryTime, Scheduled = true });
        }
        // A queued entry needs its id now, before the device has seen it, so that the caller can
        // cancel it. An id that is already set, as on a restored entry, is kept.
        notification.Id ??= NextId();
        return Add(new PendingNotification(notification) { DeliveryTime = deliveryTime });
    }

    private PendingNotification Add(PendingNotification entry)
    {
        PendingNotifications.Add(entry);
        return entry;
    }

    // The next value of the saved counter that no pending entry and no device notification holds.
    private int NextId()
    {
        var prefs = Runtime.Current.Prefs;
        var id = prefs.GetInt(LastIdKey, 0);
        // With 5 saved and 6 held, the result is 7. The largest int and negative values wrap to 1,
        // and 0 is never given out because the platform layer sends 0 for a notification without
        // an id.
        do id = id is int.MaxValue or < 0 ? 1 : id + 1;
        while (IsHeld(id));
        prefs.SetInt(LastIdKey, id);
        return id;
    }

    private bool IsHeld(int id)
    {
        foreach (var p in PendingNotifications)
            if (p.Notification.Id == id) return true;
        return Platform!.IsKnown(id);
    }

    public void CancelNotification(int id)
    {
        RequireInitialised();
        Platform?.CancelNotification(id);
        var at = PendingNotifications.FindIndex(p => p.Notification.Id == id);
        if (at >= 0) PendingNotifications.RemoveAt(at);
    }

    public void CancelAllNotifications() => Platform?.CancelAllScheduledNotifications();

    public void DismissNotification(int id) => Platform?.DismissNotification(id);

    public void DismissAllNotifications() => Platform?.DismissAllDisplayedNotifications();

    public GameNotification? GetLastNotification() => Platform?.GetLastNotification();

    private void RequireInitialised()
    {
        if (!Initialized) throw new InvalidOperationException(NotInitialisedMessage);
    }

    protected override void Update()
    {
        if (!Has(OperatingMode.Queue) || !inForeground || PendingNotifications.Count == 0) return;
        var now = Now;
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = PendingNotifications.Count - 1; i >= 0; i--)
        {
            var entry = PendingNotifications[i];
            if (entry.DeliveryTime > now) continue;
            PendingNotifications.RemoveAt(i);
            LocalNotificationExpired?.Invoke(entry);
        }
    }

    private void OnNotificationReceived(GameNotification notification)
    {
        // Matched by id because the platform layer builds a new object for each arrival; an id
        // that is not in the list is ignored.
        var at = PendingNotifications.FindIndex(p => p.Notification.Id == notification.Id);
        if (at < 0) return;
        var entry = PendingNotifications[at];
        PendingNotifications.RemoveAt(at);
        LocalNotificationDelivered?.Invoke(entry);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (Platform == null || !Initialized) return;
        if (focused) OnForegrounding();
        else OnBackgrounding();
    }

    private void OnBackgrounding()
    {
        var platform = Platform!;
        inForeground = false;
        platform.OnBackground();
        if (Has(OperatingMode.Queue)) HandQueueToDevice(platform);

        var toSave = new List<PendingNotification>();
        var clears = Has(OperatingMode.ClearOnForegrounding);
        // Without clearing, every scheduled entry is saved; with clearing and rescheduling, only
        // those marked Reschedule; with clearing alone, none.
        if (!clears || Has(OperatingMode.RescheduleAfterClearing))
            foreach (var p in PendingNotifications)
                if (p.Scheduled && (!clears || p.Reschedule)) toSave.Add(p);
        // An empty list is written too, otherwise the previous file's entries would come back.
        Serializer?.Serialize(toSave);
    }

    private void HandQueueToDevice(GameNotificationsPlatform platform)
    {
        var soonest = Now + MinimumNotificationTime;
        for (var i = PendingNotifications.Count - 1; i >= 0; i--)
        {
            var p = PendingNotifications[i];
            // Entries the device already has stay, however soon they are due.
            if (!p.Scheduled && p.DeliveryTime < soonest) PendingNotifications.RemoveAt(i);
        }

        // A single number set by a caller turns automatic badges off for the whole batch.
        var badged = autoBadging && PendingNotifications.TrueForAll(p => p.Notification.BadgeNumber == 0);
        if (badged)
        {
            // Badges count up in the order the player will see the notifications.
            PendingNotifications.Sort((a, b) => a.DeliveryTime.CompareTo(b.DeliveryTime));
            var badge = 1;
            // Three new entries due at 9:00, 12:00 and 18:00 get 1, 2 and 3; an already scheduled
            // entry uses up no number.
            foreach (var p in PendingNotifications)
                if (!p.Scheduled) p.Notification.BadgeNumber = badge++;
        }

        for (var i = PendingNotifications.Count - 1; i >= 0; i--)
        {
            var p = PendingNotifications[i];
            if (p.Scheduled) continue;
            platform.ScheduleNotification(p.Notification, p.DeliveryTime);
            p.Scheduled = true;
        }

        // The device has its numbers by now. Back at zero, the entries pass the test above next
        // time, and the file saved afterwards holds zeros as well.
        if (badged)
            foreach (var p in PendingNotifications) p.Notification.BadgeNumber = 0;
    }

    private void OnForegrounding()
    {
        var platform = Platform!;
        PendingNotifications.Clear();
        inForeground = true;
        platform.OnForeground();
        var saved = Serializer?.Deserialize(platform);
        var now = Now;
        if (Has(OperatingMode.ClearOnForegrounding))
        {
            // Has to come before the loop, since in a mode without the queue the loop schedules on
            // the device directly and this call would cancel those too.
            platform.CancelAllScheduledNotifications();
            if (!Has(OperatingMode.RescheduleAfterClearing) || saved == null) return;
            foreach (var s in saved)
            {
                if (s.DeliveryTime <= now) continue;
                // The mark is lost in the file; unless it is set again, the reminder would survive
                // one absence and not be saved at the next.
                if (ScheduleNotification(s.Notification, s.DeliveryTime) is { } again) again.Reschedule = true;
            }
        }
        else if (saved != null)
        {
            foreach (var s in saved)
                if (s.DeliveryTime > now) PendingNotifications.Add(s);
        }
    }

    protected override void OnDestroy()
    {
        // Platform stays null if Initialize never ran. Clearing it afterwards makes later focus
        // events return early.
        if (Platform == null) return;
        Platform.NotificationReceived -= OnNotificationReceived;
        Platform.Dispose();
        Platform = null;
    }
}
