/*
 * Stands between NotificationHelper and the queue. Awake keeps one console per runtime, and Start
 * initialises the manager only when the play count reaches the remote threshold. SendNotification
 * then creates, fills and schedules an entry in one call, and CancelPendingNotificationItem takes
 * it back by id. Delivered and expired events from the manager are only logged, and the
 * subscription follows the console being enabled or disabled.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Diagnostics;

namespace Orvalen.Notifications;

/// <summary>
/// Owns the notification queue: starts it once the player has come back often enough, schedules
/// and cancels reminders for the helper, and reports what the queue delivered or let expire.
/// </summary>
public sealed class NotificationConsole : Behaviour
{
    public const string ThresholdKey = "notification_prompt_mini_relax";
    public const int DefaultThreshold = 2;

    private static readonly RuntimeLocal<NotificationConsole> instance = new();

    public GameNotificationsManager? manager;
    public bool updatePendingNotifications;
    private bool listening;

    /// <summary>
    /// A destroyed console counts as none, so callers need only a null check.
    /// </summary>
    public static NotificationConsole? Instance => instance.Value is { IsDestroyed: false } held ? held : null;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance.Value = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake also comes through here and must not clear the console
        // that stays.
        if (instance.Value == this) instance.Value = null;
    }

    protected override void Start()
    {
        Listen(true);
        var threshold = TalpexRemoteConfig.GetIntConfig(ThresholdKey, DefaultThreshold);
        var opened = PlayerDataManager.Instance?.GetPlayTimes() ?? 1;
        // With the default of 2 the queue starts from the second play on; without player data the
        // count is taken as 1, which is too few.
        if (opened >= threshold && manager != null)
        {
            StartCoroutine(manager.Initialize());
            return;
        }
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Player must play more than {0} times to initialize notification", threshold - 1));
    }

    // The queue may be handed over after the console was enabled, so its first frame listens too.
    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private void Listen(bool on)
    {
        // OnEnable and Start both ask to listen; without this check the handlers would be added
        // twice and each event logged twice.
        if (manager == null || listening == on) return;
        listening = on;
        if (on)
        {
            manager.LocalNotificationDelivered += OnDelivered;
            manager.LocalNotificationExpired += OnExpired;
        }
        else
        {
            manager.LocalNotificationDelivered -= OnDelivered;
            manager.LocalNotificationExpired -= OnExpired;
        }
    }

    /// <summary>
    /// Gives null without a manager, but a manager that is not initialised throws, so
    /// NotificationHelper checks Initialized first. A non-zero badge number here switches off
    /// automatic badges for the batch it leaves with.
    /// </summary>
    public PendingNotification? SendNotification(string? title, string? body, DateTime deliveryTime, int? badgeNumber = null, bool reschedule = false)
    {
        var notification = manager?.CreateNotification();
        if (notification == null) return null;
        notification.Title = title;
        notification.Body = body;
        if (badgeNumber is { } badge) notification.BadgeNumber = badge;
        var pending = manager!.ScheduleNotification(notification, deliveryTime);
        if (pending == null) return null;
        // Setting this after scheduling is early enough, because the manager reads it only when
        // the game goes to the background.
        pending.Reschedule = reschedule;
        Log.Debug($"Queued notification with ID \"{notification.Id}\" for delivery at \"{deliveryTime:yyyy-MM-dd HH:mm:ss}\"");
        return pending;
    }

    public void CancelPendingNotificationItem(PendingNotification item)
    {
        if (manager == null || item.Notification.Id is not { } id) return;
        manager.CancelNotification(id);
        Log.Debug($"Cancelled notification with ID \"{id}\"");
    }

    private void OnDelivered(PendingNotification item) => StartCoroutine(ShowDeliveryAfterAFrame(item));

    private static IEnumerator ShowDeliveryAfterAFrame(PendingNotification item)
    {
        yield return null;
        Log.Debug($"Queued notification with ID \"{item.Notification.Id}\" shown in foreground.");
    }

    private void OnExpired(PendingNotification item) =>
        Log.Debug($"Queued notification with title \"{item.Notification.Title}\" expired and was not displayed.");

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) StartCoroutine(MarkPendingAfterAFrame());
    }

    private IEnumerator MarkPendingAfterAFrame()
    {
        // The frame's wait lets the manager's own focus handler rebuild the queue first, whichever
        // of the two is called first.
        yield return null;
        updatePendingNotifications = true;
    }
}
