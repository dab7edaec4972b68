/*
 * Checks the saved queue file that DefaultSerializer writes and reads, down to its byte positions.
 * The tests share one path in the data folder of a headless host and one list of two entries, and
 * use a new serializer for each call, so that what is read comes from the file. Damaged content
 * must give null and an error line, while a missing file gives null without any log.
 */
using Engine.Testing;
using Orvalen.Notifications;

namespace Game.Tests.framework.core.Notifications;

public sealed class PendingFileTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameNotificationsPlatform platform = new("notifications", "Notifications", "Game notifications");
    private readonly string path;

    public PendingFileTests() => path = Path.Combine(host.Runtime.DataFolder, "notifications.bin");

    public void Dispose() => host.Dispose();

    private static readonly DateTime When = new(2026, 5, 1, 18, 30, 15, DateTimeKind.Local);

    /// <summary>
    /// The first entry fills many fields, with text outside ASCII, and the second leaves out the id
    /// and title, so both present and missing values are written.
    /// </summary>
    private static List<PendingNotification> Entries() =>
    [
        new(new GameNotification { Id = 42, Title = "Glückwunsch 🎉", Body = "Play again", Data = "d", BadgeNumber = 3 }) { DeliveryTime = When, Reschedule = true, Scheduled = true },
        new(new GameNotification { Title = null, Body = "no id" }) { DeliveryTime = When.AddDays(1) },
    ];

    [Fact]
    public void TheFileRoundTripsInItsByteLayout()
    {
        new DefaultSerializer(path).Serialize(Entries());
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(1, bytes[0]);
        Assert.Equal(2, BitConverter.ToInt32(bytes, 1));
        Assert.Equal(1, bytes[5]);
        Assert.Equal(42, BitConverter.ToInt32(bytes, 6));
        // The first entry's ticks fill the eight bytes that end 21 bytes before the file's end.
        // Changing the second entry's texts can move this offset.
        Assert.Equal(When.Ticks, BitConverter.ToInt64(bytes, bytes.Length - 21 - 8));

        var read = new DefaultSerializer(path).Deserialize(platform)!;
        Assert.Equal(2, read.Count);
        Assert.Equal((42, "Glückwunsch 🎉", "Play again", "d", 3), (read[0].Notification.Id!.Value, read[0].Notification.Title, read[0].Notification.Body, read[0].Notification.Data, read[0].Notification.BadgeNumber));
        Assert.Equal(When, read[0].DeliveryTime);
        // It was true when written, so this flag does not come back from the file, whereas the
        // delivery time does.
        Assert.False(read[0].Reschedule);
        Assert.Null(read[1].Notification.Id);
        // A null title comes back as an empty text, but a missing id stays null.
        Assert.Equal("", read[1].Notification.Title);
    }

    [Theory]
    [InlineData("count larger than the records")]
    [InlineData("cut off in a text")]
    [InlineData("negative count")]
    public void ADamagedFileRestoresNothingAndIsReplacedByTheNextSave(string damage)
    {
        new DefaultSerializer(path).Serialize(Entries());
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            // Bytes 1 to 4 hold the count. Saying 3 with two records present makes the reader run
            // past the end.
            case "count larger than the records": BitConverter.GetBytes(3).CopyTo(bytes, 1); break;
            // The first ten bytes run to the end of the id, so twelve leave two bytes of what
            // follows it.
            case "cut off in a text": bytes = bytes[..12]; break;
            case "negative count": BitConverter.GetBytes(-1).CopyTo(bytes, 1); break;
        }
        File.WriteAllBytes(path, bytes);

        Assert.Null(new DefaultSerializer(path).Deserialize(platform));
        Assert.True(host.LogSink.Contains("cannot be read", Engine.Diagnostics.LogLevel.Error));

        new DefaultSerializer(path).Serialize(Entries());
        Assert.Equal(2, new DefaultSerializer(path).Deserialize(platform)!.Count);
    }

    [Fact]
    public void NoFileRestoresNothingQuietly()
    {
        Assert.Null(new DefaultSerializer(path).Deserialize(platform));
        Assert.Empty(host.LogSink.Lines);
    }

    [Fact]
    public void AnEntryNeedsANotification() =>
        Assert.Equal("notification", Assert.Throws<ArgumentNullException>(() => new PendingNotification(null!)).ParamName);
}
