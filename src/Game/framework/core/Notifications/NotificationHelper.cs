using System.Collections;
using System.Globalization;
using Engine;
using Engine.Diagnostics;

namespace Orvalen.Notifications;

/// <summary>
/// Reminders by kind, with their texts from "notification.csv" (one line per kind: title, comma,
/// body). At most one reminder of a kind waits at a time: asking again replaces it.
/// </summary>
public static class NotificationHelper
{
    public const string TextsFile = "notification.csv";

    private static readonly RuntimeLocal<Dictionary<Message, PendingNotification>> pushedMessageID = new();

    /// <summary>The reminder last scheduled for each kind in this run; each run keeps its own.</summary>
    public static Dictionary<Message, PendingNotification> PushedMessageID => pushedMessageID.GetOrCreate(static () => new Dictionary<Message, PendingNotification>());

    public static void SendNotificationMessage(Message message, DateTime deliveryTime, object[]? argsTitle = null, object[]? args = null, int? badgeNumber = null, bool reschedule = false)
    {
        var console = NotificationConsole.Instance;
        if (console == null)
        {
            Log.Error("No notification console to send " + message);
            return;
        }
        if (PushedMessageID.Remove(message, out var previous)) console.CancelPendingNotificationItem(previous);
        console.StartCoroutine(Schedule(console, message, deliveryTime, argsTitle, args, badgeNumber, reschedule));
    }

    private static IEnumerator Schedule(NotificationConsole console, Message message, DateTime deliveryTime, object[]? argsTitle, object[]? args, int? badgeNumber, bool reschedule)
    {
        // The file is read as a request that ends on a later frame, as streaming assets are.
        yield return null;
        var text = Runtime.Current.Assets.ReadText(TextsFile);
        if (text == null)
        {
            Log.Error($"{TextsFile}: the file cannot be read");
            yield break;
        }

        string? title = null;
        string? body = null;
        try
        {
            var fields = text.Split('\n')[(int)message].Split(',');
            (title, body) = (fields[0], fields[1]);
        }
        catch (IndexOutOfRangeException ex)
        {
            Log.Error(ex.ToString());
        }

        try
        {
            if (argsTitle != null && title != null) title = string.Format(CultureInfo.InvariantCulture, title, argsTitle);
            if (args != null && body != null) body = string.Format(CultureInfo.InvariantCulture, body, args);
        }
        catch (FormatException ex)
        {
            Log.Error($"{TextsFile} line {(int)message}: {ex.Message}");
        }

        // Before the queue is up (the player has not come back often enough) nothing is scheduled.
        if (console.manager is not { Initialized: true })
        {
            Log.Error(GameNotificationsManager.NotInitialisedMessage);
            yield break;
        }
        var pending = console.SendNotification(title, body, deliveryTime, badgeNumber, reschedule);
        Log.Debug(title + " " + body);
        if (pending != null) PushedMessageID[message] = pending;
    }
}
