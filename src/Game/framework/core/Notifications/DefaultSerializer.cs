/*
 * Carries the queue's entries from one run to the next in a binary layout that both methods walk
 * in the same field order, so a change to one needs the same change in the other.
 * GameNotificationsManager calls Serialize when the game loses focus and Deserialize when it
 * returns. Only the path is kept between calls. File errors are logged here and do not reach the
 * manager: a failed save is skipped and a failed read gives null.
 */
using System.Text;
using Engine.Diagnostics;

namespace Orvalen.Notifications;

/// <summary>
/// The saved notifications file: a version byte, a record count, then per record an optional id,
/// title, body and data texts, the badge number and the delivery time as local ticks.
/// </summary>
public sealed class DefaultSerializer
{
    private const byte Version = 1;

    private readonly string filename;

    public DefaultSerializer(string filename) => this.filename = filename;

    public string Filename => filename;

    public void Serialize(IList<PendingNotification> notifications)
    {
        ArgumentNullException.ThrowIfNull(notifications);
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(filename));
            if (dir != null) Directory.CreateDirectory(dir);
            // Written beside and moved over, so a cut-off write leaves the last good file.
            var temp = filename + ".tmp";
            // The braces close and flush the writer before the move; a file still open could be
            // moved incomplete or refuse to move.
            using (var writer = new BinaryWriter(File.Create(temp), Encoding.UTF8))
            {
                writer.Write(Version);
                writer.Write(notifications.Count);
                foreach (var pending in notifications)
                {
                    var n = pending.Notification;
                    // This flag tells the reader whether four id bytes follow: id 7 writes 1 and
                    // then 7, no id writes just 0.
                    writer.Write((byte)(n.Id.HasValue ? 1 : 0));
                    if (n.Id is { } id) writer.Write(id);
                    // BinaryWriter refuses a null string, so a null text is saved as empty and
                    // comes back as empty.
                    writer.Write(n.Title ?? "");
                    writer.Write(n.Body ?? "");
                    writer.Write(n.Data ?? "");
                    writer.Write(n.BadgeNumber);
                    writer.Write(pending.DeliveryTime.Ticks);
                }
            }
            File.Move(temp, filename, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Pending notifications cannot be saved to {filename}: {ex.Message}");
        }
    }

    /// <summary>The saved entries, or none when there is no file or it cannot be read whole.</summary>
    public List<PendingNotification>? Deserialize(GameNotificationsPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        if (!File.Exists(filename)) return null;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(filename), Encoding.UTF8);
            reader.ReadByte();
            var count = reader.ReadInt32();
            if (count < 0) throw new InvalidDataException($"negative record count {count}");
            // The capacity is capped so that a damaged count of two billion reserves no huge
            // block; the loop then runs off the end of the file, and that error is caught below.
            var result = new List<PendingNotification>(Math.Min(count, 64));
            for (var i = 0; i < count; i++)
            {
                var notification = platform.CreateNotification();
                if (reader.ReadByte() == 1) notification.Id = reader.ReadInt32();
                notification.Title = reader.ReadString();
                notification.Body = reader.ReadString();
                notification.Data = reader.ReadString();
                notification.BadgeNumber = reader.ReadInt32();
                var ticks = reader.ReadInt64();
                if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) throw new InvalidDataException($"delivery time {ticks} out of range");
                // Reschedule is not in the file, so the manager has to set it again on what it
                // restores.
                result.Add(new PendingNotification(notification) { DeliveryTime = new DateTime(ticks, DateTimeKind.Local), Reschedule = false });
            }
            return result;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or FormatException or ArgumentException)
        {
            // One bad record discards the whole list, including the records already read.
            Log.Error($"Pending notifications in {filename} cannot be read: {ex.Message}");
            return null;
        }
    }
}
